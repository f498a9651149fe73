/*
 * Holds the wording of the reel, pinata, cloud folder and save-in-use messages as a table from
 * term to translations. Pages and handlers pass a constant such as ReelTitle to a label, button or
 * Localize binding, and the same constant heads the row with its texts. Nothing is looked up or
 * chosen here: a row carries its texts by position alone, so the order within it is what ties a
 * text to its language.
 */
namespace LaunchStomp.Game.Online;

/// <summary>The online services' texts, by term, in the eleven languages of the front end's table (in its order).</summary>
public static class OnlineTerms
{
    /// <summary>
    /// The string value is the key that ties a widget to its row. Changing a value here moves both
    /// together, since both use the constant, but a literal copy elsewhere would stop matching.
    /// </summary>
    public const string ReelTitle = "bonus reel title", ReelWatch = "bonus reel watch", ReelEarned = "bonus reel earned";
    /// <summary>
    /// OnlinePages.PinataOffer puts these two side by side, the sentence as a wrapped label and the
    /// other on the button that starts the reel. The button is 340 wide and also carries an icon,
    /// so its translations are kept to a single short word.
    /// </summary>
    public const string PinataOffer = "pinata offer text", WatchReel = "button watch reel";
    /// <summary>
    /// The question and its two answers on the second chance dialog. TryAgain leads to
    /// FPI.JustShowAd, while NoThanks and the back key both lead to FPI.NegativeSecondChance.
    /// </summary>
    public const string SecondChance = "pop second chance", TryAgain = "button try again", NoThanks = "button no thanks";
    /// <summary>
    /// CloudOff and TurnOff are easy to mix up: the first is the state FPI.ShowCloudFolder displays
    /// when no folder is chosen, the second is a button's wording. Inside this class the name
    /// CloudFolder means this string, not the class of that name in the same namespace, which would
    /// have to be qualified here.
    /// </summary>
    public const string CloudFolder = "settings cloud", CloudOff = "cloud off", PasteFolder = "button paste folder", TurnOff = "button cloud off";
    public const string SaveInUse = "save in use elsewhere";

    /// <summary>
    /// Each row has eleven texts in the order English, French, Italian, Portuguese, Spanish,
    /// German, Russian, Japanese, Korean, Traditional Chinese, Simplified Chinese. For WatchReel,
    /// index 0 is "Watch" and index 5 is "Ansehen". A skipped entry would shift the later languages
    /// by one, and the compiler would not notice. Equal neighbours are no slip: NoThanks ends with
    /// the same text twice because both Chinese scripts write it alike. Two rows take their keys
    /// from ZorbCustom, so a new term needs a row here even when its constant lives elsewhere. The
    /// order of the rows carries no language meaning; readonly fixes the array, not its contents.
    /// </summary>
    public static readonly (string term, string?[] texts)[] rows =
    {
        (ReelTitle, new[] { "BONUS REEL", "BOBINE BONUS", "BOBINA BONUS", "ROLO BÔNUS", "BOBINA EXTRA", "BONUSROLLE", "БОНУС-РОЛИК", "ボーナスリール", "보너스 릴", "獎勵影片", "奖励影片" }),
        (ReelWatch, new[] { "Watch to the end for your reward", "Regarde jusqu'au bout pour ta récompense", "Guarda fino alla fine per il premio", "Assista até o fim para ganhar o prêmio", "Míralo hasta el final para tu premio", "Schau bis zum Ende für deine Belohnung", "Досмотри до конца и получи награду", "最後まで見てごほうびをゲット", "끝까지 보면 보상을 받아요", "看到最後就能得到獎勵", "看到最后就能得到奖励" }),
        (ReelEarned, new[] { "Reward earned!", "Récompense gagnée !", "Premio ottenuto!", "Prêmio ganho!", "¡Premio conseguido!", "Belohnung verdient!", "Награда получена!", "ごほうびゲット！", "보상 획득!", "獲得獎勵！", "获得奖励！" }),
        (PinataOffer, new[] { "Watch the bonus reel and this pinata is yours!", "Regarde la bobine bonus et cette piñata est à toi !", "Guarda la bobina bonus e questa pentolaccia è tua!", "Assista ao rolo bônus e esta pinhata é sua!", "¡Mira la bobina extra y esta piñata es tuya!", "Schau die Bonusrolle und diese Piñata gehört dir!", "Посмотри бонус-ролик, и эта пиньята твоя!", "ボーナスリールを見ればこのピニャータはきみのもの！", "보너스 릴을 보면 이 피냐타는 네 거야!", "看完獎勵影片，這個皮納塔就歸你！", "看完奖励影片，这个皮纳塔就归你！" }),
        (WatchReel, new[] { "Watch", "Regarder", "Guarda", "Assistir", "Ver", "Ansehen", "Смотреть", "見る", "보기", "觀看", "观看" }),
        (SecondChance, new[] { "The bonus reel stopped before its end. Try again?", "La bobine bonus s'est arrêtée avant la fin. Réessayer ?", "La bobina bonus si è fermata prima della fine. Riprovare?", "O rolo bônus parou antes do fim. Tentar de novo?", "La bobina extra se paró antes del final. ¿Otra vez?", "Die Bonusrolle hat vor dem Ende gestoppt. Nochmal?", "Бонус-ролик остановился раньше времени. Ещё раз?", "ボーナスリールが途中で止まったよ。もう一度？", "보너스 릴이 끝나기 전에 멈췄어요. 다시 할까요?", "獎勵影片沒播完。再試一次？", "奖励影片没播完。再试一次？" }),
        (TryAgain, new[] { "Try again", "Réessayer", "Riprova", "Tentar de novo", "Reintentar", "Nochmal", "Ещё раз", "もう一度", "다시 하기", "再試一次", "再试一次" }),
        (NoThanks, new[] { "No thanks", "Non merci", "No grazie", "Não, obrigado", "No, gracias", "Nein danke", "Нет, спасибо", "いらない", "괜찮아요", "不用了", "不用了" }),
        (ZorbCustom.AdsUnavailableTerm, new[] { "No bonus reel is ready right now. Come back a little later!", "Aucune bobine bonus n'est prête pour l'instant. Reviens un peu plus tard !", "Nessuna bobina bonus è pronta ora. Torna più tardi!", "Nenhum rolo bônus está pronto agora. Volte mais tarde!", "Ahora no hay ninguna bobina extra lista. ¡Vuelve más tarde!", "Gerade ist keine Bonusrolle bereit. Komm etwas später wieder!", "Сейчас бонус-ролика нет. Загляни чуть позже!", "いまはボーナスリールがないよ。少したってからまた来てね！", "지금은 보너스 릴이 없어요. 조금 뒤에 다시 와요!", "現在沒有獎勵影片。晚點再來吧！", "现在没有奖励影片。晚点再来吧！" }),
        (ZorbCustom.NoStoreTerm, new[] { "The bonus reel needs the game's store, which is missing here.", "La bobine bonus a besoin de la boutique du jeu, absente ici.", "La bobina bonus ha bisogno del negozio del gioco, che qui manca.", "O rolo bônus precisa da loja do jogo, que não está aqui.", "La bobina extra necesita la tienda del juego, que aquí falta.", "Die Bonusrolle braucht den Laden des Spiels, der hier fehlt.", "Бонус-ролику нужен магазин игры, а его здесь нет.", "ボーナスリールにはゲームのストアが必要だけど、ここにはないよ。", "보너스 릴에는 게임 상점이 필요한데 여기에 없어요.", "獎勵影片需要遊戲商店，但這裡沒有。", "奖励影片需要游戏商店，但这里没有。" }),
        (CloudFolder, new[] { "Cloud folder", "Dossier cloud", "Cartella cloud", "Pasta na nuvem", "Carpeta en la nube", "Cloud-Ordner", "Облачная папка", "クラウドフォルダー", "클라우드 폴더", "雲端資料夾", "云端文件夹" }),
        (CloudOff, new[] { "Off: saved on this computer only", "Désactivé : sauvegarde sur cet ordinateur seulement", "Spento: salvataggio solo su questo computer", "Desligado: salvo só neste computador", "Desactivado: solo se guarda en este ordenador", "Aus: nur auf diesem Computer gespeichert", "Выкл.: сохранение только на этом компьютере", "オフ：このパソコンだけに保存", "끔: 이 컴퓨터에만 저장", "關閉：只存在這台電腦", "关闭：只保存在这台电脑" }),
        (PasteFolder, new[] { "Paste folder", "Coller le dossier", "Incolla cartella", "Colar pasta", "Pegar carpeta", "Ordner einfügen", "Вставить папку", "フォルダーを貼り付け", "폴더 붙여넣기", "貼上資料夾", "粘贴文件夹" }),
        (SaveInUse, new[] { "Another copy of the game is using this save: progress here is not kept", "Une autre copie du jeu utilise cette sauvegarde : la progression ici n'est pas gardée", "Un'altra copia del gioco usa questo salvataggio: i progressi qui non vengono tenuti", "Outra cópia do jogo está usando este save: o progresso aqui não é guardado", "Otra copia del juego está usando esta partida: aquí no se guarda el progreso", "Eine andere Kopie des Spiels nutzt diesen Spielstand: Fortschritt hier wird nicht behalten", "Это сохранение использует другая копия игры: прогресс здесь не сохраняется", "ゲームの別のコピーがこのセーブを使っています：ここでの進行は保存されません", "다른 게임 사본이 이 저장을 쓰고 있어요: 여기서의 진행은 저장되지 않아요", "遊戲的另一個副本正在使用這個存檔：這裡的進度不會保留", "游戏的另一个副本正在使用这个存档：这里的进度不会保留" }),
        (TurnOff, new[] { "Turn off", "Désactiver", "Disattiva", "Desligar", "Desactivar", "Ausschalten", "Выключить", "オフにする", "끄기", "關閉", "关闭" }),
    };
}
