using LaunchStomp.Engine;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Frontend;

// The online services' handlers: the bonus reel's close and the settings page's cloud folder.
public partial class FPI
{
    public const string CloudFolderText = "settingsCloudFolder";
    public const string PasteCloudButton = "bt_pasteCloudFolder", CloudOffButton = "bt_cloudOff";

    /// <summary>The reel's close button and back key.</summary>
    public void CloseBonusReel(UIItem? item) => BonusReel.current?.Close();

    /// <summary>
    /// Takes the folder on the clipboard as the cloud folder; what is not a whole path is refused, a blank clipboard
    /// too (only "Turn off" turns the copy off). No more is read than a path can hold, and one character past it.
    /// </summary>
    public void PasteCloudFolder(UIItem? item)
    {
        if (CloudFolder.Choose(Clipboard.Read(CloudFolder.MaxPathLength + 1)) && SaveObject.isAvailable)
            GameServicesCloudSave.SaveToCloud(SaveObject.saveName, SaveObject.GetSaveString(), false);
        ShowCloudFolder();
    }

    public void TurnOffCloudFolder(UIItem? item)
    {
        CloudFolder.Choose(null);
        ShowCloudFolder();
    }

    /// <summary>The settings page names the folder in use, or says the copy is off.</summary>
    public void ShowCloudFolder()
    {
        if (UI.Get<Localize>(CloudFolderText, false) is not { } text) return;
        string? folder = CloudFolder.folder;
        if (folder is null)
        {
            text.SetTerm(OnlineTerms.CloudOff);
            return;
        }
        // A path is no term: the binding lets go and the path itself is shown.
        text.term = "";
        if (text.target is { } shown) shown.text = folder.Length <= 60 ? folder : "…" + folder[^59..];
    }
}
