/*
 * Runs the paste flow from the settings page: button, question, answer, result page. AtSettings
 * must come first in each test, since it creates the kit and starts the save at 500 golds, the
 * figure that later shows whether a paste took effect. The nested Shell stands in for the system
 * clipboard, so a test chooses the pasted text by setting a field.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Tests;

/// <summary>The settings page's pasted save: asked first, loaded whole or not at all, the save it replaced kept aside.</summary>
public sealed class PasteSaveTests : IDisposable
{
    sealed class Shell : ISystemShell
    {
        public string clipboard = "";
        public string GetClipboardText() => clipboard;
        public void SetClipboardText(string text) => clipboard = text;
        public void OpenURL(string address) { }
    }

    readonly Shell shell = new();
    FrontEndKit? kit;

    public void Dispose() => kit?.Dispose();

    static bool Shown(string page) => FrontEndKit.Shown(page);

    void AtSettings()
    {
        kit = ShopKit.AtShop(p => p.golds = 500);
        // Set before anything is pasted, so the page reads this object's text and not the
        // machine's clipboard.
        Clipboard.shell = shell;
        kit.Tap(FPI.ShopPage + "_settings");
        kit.StepUntil(() => Shown(FPI.SettingsPage), 120, "settings");
        kit.host.StepFrames(20);
    }

    [Fact]
    public void Yes_to_the_question_loads_the_pasted_save_says_so_and_keeps_the_old_one_aside()
    {
        AtSettings();
        Progress p = SaveObject.Get<Progress>();
        // A second valid save is made from the live one: remember the text, change golds to 98765,
        // copy that text, then load the remembered one. The game is back at 500 while the
        // clipboard holds 98765.
        string old = SaveObject.GetSaveString();
        p.golds = 98765;
        shell.clipboard = SaveObject.GetSaveString();
        SaveObject.LoadFromString(old);
        Assert.Equal(500, SaveObject.Get<Progress>().golds);
        kit!.Tap(PasteSavePages.Button);
        kit.StepUntil(() => Shown(PasteSavePages.AskPage), 60, "the question");
        // Still 500 here, as asking alone must not load anything.
        Assert.Equal(500, SaveObject.Get<Progress>().golds);
        kit.Tap("bt_yesPasteSave");
        kit.StepUntil(() => Shown(PasteSavePages.LoadedPage), 60, "the word that it loaded");
        Assert.Equal(98765, SaveObject.Get<Progress>().golds);
        // The copy kept aside is the save as it stood before the paste.
        Assert.True(SaveObject.LoadFromString(PlayerPrefs.GetString(FPI.BeforePastePref)));
        Assert.Equal(500, SaveObject.Get<Progress>().golds);
    }

    [Fact]
    public void No_to_the_question_leaves_the_save_and_keeps_nothing_aside()
    {
        AtSettings();
        // The search text has to match exactly how the save writes the field, or the clipboard
        // would hold the current save and the check for 500 could not tell No from Yes.
        shell.clipboard = SaveObject.GetSaveString().Replace("\"golds\":500", "\"golds\":1", StringComparison.Ordinal);
        kit!.Tap(PasteSavePages.Button);
        kit.StepUntil(() => Shown(PasteSavePages.AskPage), 60, "the question");
        kit.Tap("bt_noPasteSave");
        kit.StepUntil(() => !Shown(PasteSavePages.AskPage), 60, "closed");
        Assert.Equal(500, SaveObject.Get<Progress>().golds);
        Assert.False(PlayerPrefs.HasKey(FPI.BeforePastePref));
        Assert.True(Shown(FPI.SettingsPage));
    }

    [Theory]
    [InlineData("not a save")]
    [InlineData("{\"broken\": [")]
    public void A_clipboard_without_a_readable_save_says_so_changes_nothing_and_keeps_nothing_aside(string pasted)
    {
        // One input is plain words, the other JSON cut off midway. Both still reach the question,
        // and only the answer Yes brings up the failure page.
        AtSettings();
        shell.clipboard = pasted;
        kit!.Tap(PasteSavePages.Button);
        kit.StepUntil(() => Shown(PasteSavePages.AskPage), 60, "the question");
        kit.Tap("bt_yesPasteSave");
        kit.StepUntil(() => Shown(PasteSavePages.FailedPage), 60, "the word that it did not load");
        Assert.Equal(500, SaveObject.Get<Progress>().golds);
        Assert.False(PlayerPrefs.HasKey(FPI.BeforePastePref));
    }
}
