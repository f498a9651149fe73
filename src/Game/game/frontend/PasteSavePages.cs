/*
 * Holds the texts of the paste-a-save flow and builds its dialogs into a pack the caller owns.
 * Build frames the question and the two outcome pages through PopupPages.Dialog, then gives each
 * its buttons, which carry a front-end handler by name. No clipboard is read and no page is shown
 * here: Yes leads to ConfirmPasteSave, while the other buttons only run HideMe. The terms tie the
 * rows to the labels that look them up.
 */
using LaunchStomp.Engine;
using static LaunchStomp.Game.Frontend.PageKit;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A save pasted back from the clipboard (the support mail's copy): the settings page's button, the question before
/// it loads, and the word after, that it loaded or that the clipboard held nothing the game can read.
/// </summary>
public static class PasteSavePages
{
    /// <summary>
    /// A page's name is also the stem of its parts' names: Dialog appends _dim, _plate and _text to
    /// it.
    /// </summary>
    public const string Button = "bt_pasteSave", AskPage = "pop_pasteSave", LoadedPage = "pop_pasteSaveLoaded", FailedPage = "pop_pasteSaveFailed";
    public const string ButtonTerm = "paste save", AskTerm = "paste save ask", LoadedTerm = "paste save loaded", FailedTerm = "paste save failed";

    /// <summary>
    /// Each row is a term and eleven texts, told apart only by position: English, French, Italian,
    /// Portuguese, Spanish, German, Russian, Japanese, Korean, traditional Chinese, simplified
    /// Chinese. A text left out would shift every later language onto its neighbour's words.
    /// </summary>
    public static readonly (string term, string?[] texts)[] rows =
    {
        (ButtonTerm, new[] { "Paste a save", "Coller une sauvegarde", "Incolla un salvataggio", "Colar um save", "Pegar una partida", "Spielstand einfügen", "Вставить сохранение", "セーブを貼りつけ", "저장 붙여넣기", "貼上存檔", "粘贴存档" }),
        (AskTerm, new[] { "Load the save on the clipboard? Your current save is kept aside.", "Charger la sauvegarde du presse-papiers ? Ta sauvegarde actuelle est mise de côté.", "Caricare il salvataggio dagli appunti? Quello attuale viene messo da parte.", "Carregar o save da área de transferência? Seu save atual fica guardado.", "¿Cargar la partida del portapapeles? Tu partida actual se guarda aparte.", "Spielstand aus der Zwischenablage laden? Dein jetziger wird beiseitegelegt.", "Загрузить сохранение из буфера обмена? Текущее будет отложено.", "クリップボードのセーブを読みこみますか？今のセーブは別に取っておかれます。", "클립보드의 저장을 불러올까요? 지금 저장은 따로 보관돼요.", "要載入剪貼簿裡的存檔嗎？目前的存檔會另外保留。", "要载入剪贴板里的存档吗？当前的存档会另外保留。" }),
        (LoadedTerm, new[] { "The pasted save is loaded.", "La sauvegarde collée est chargée.", "Il salvataggio incollato è caricato.", "O save colado foi carregado.", "La partida pegada está cargada.", "Der eingefügte Spielstand ist geladen.", "Вставленное сохранение загружено.", "貼りつけたセーブを読みこみました。", "붙여넣은 저장을 불러왔어요.", "已載入貼上的存檔。", "已载入粘贴的存档。" }),
        (FailedTerm, new[] { "The clipboard holds no save the game can read. Your save is unchanged.", "Le presse-papiers ne contient aucune sauvegarde lisible. Ta sauvegarde n'a pas changé.", "Negli appunti non c'è un salvataggio leggibile. Il tuo è invariato.", "A área de transferência não tem um save legível. Seu save não mudou.", "El portapapeles no tiene una partida legible. Tu partida no ha cambiado.", "In der Zwischenablage ist kein lesbarer Spielstand. Deiner bleibt, wie er ist.", "В буфере обмена нет читаемого сохранения. Твоё не изменилось.", "クリップボードに読みこめるセーブがありません。セーブはそのままです。", "클립보드에 읽을 수 있는 저장이 없어요. 저장은 그대로예요.", "剪貼簿裡沒有可讀取的存檔，你的存檔沒有改變。", "剪贴板里没有可读取的存档，你的存档没有改变。" }),
    };

    public static void Build(GameObject pack)
    {
        UIPage ask = PopupPages.Dialog(pack, AskPage, AskTerm, -220);
        // The safe answer first: a slip of the key keeps the save.
        PageKit.Button(ask.gameObject, "bt_noPasteSave", nameof(FPI.HideMe), FrontEndTerms.No, new Vector3(190, -130, -2), new Vector2(320, 110));
        PageKit.Button(ask.gameObject, "bt_yesPasteSave", nameof(FPI.ConfirmPasteSave), FrontEndTerms.Yes, new Vector3(-190, -130, -2), new Vector2(320, 110), "fe_buttonPink");
        // The outcome pages differ only in name and term. At -230 they lie 10 nearer than the
        // question at -220, so either can show over it.
        foreach ((string page, string term) in new[] { (LoadedPage, LoadedTerm), (FailedPage, FailedTerm) })
        {
            UIPage word = PopupPages.Dialog(pack, page, term, -230);
            // The page's name keeps the two buttons apart: pop_pasteSaveLoaded gives
            // bt_pop_pasteSaveLoadedOk.
            PageKit.Button(word.gameObject, "bt_" + page + "Ok", nameof(FPI.HideMe), FrontEndTerms.Ok, new Vector3(0, -130, -2), new Vector2(320, 110));
        }
    }
}
