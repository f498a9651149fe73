using LaunchStomp.Engine;
using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// A small lasting notice at the foot of the screen while this copy of the game cannot write its save (another
/// copy holds the data folder): the player learns it in the window, not only in the log. It goes as soon as this
/// copy takes the save back. Made on the UI root with the front end; it reads one flag a frame.
/// </summary>
public sealed class ReadOnlyNotice : Behaviour
{
    public const string ObjectName = "readOnlyNotice";
    static readonly Vector2 Size = new(1180, 84);

    [NonSerialized] public GameObject? shown;

    /// <summary>Puts the notice on the interface, in front of every page, hidden until it is needed.</summary>
    public static ReadOnlyNotice Build(Transform uiRoot)
    {
        var go = new GameObject(ObjectName) { layer = UIContent.UILayer };
        go.transform.SetParent(uiRoot, false);
        go.transform.localPosition = new Vector3(0, -488, -880);
        GameObject plate = PageKit.Child(go, ObjectName + "_plate", Vector3.zero);
        PageKit.Plate(plate, ObjectName + "_back", "fe_plate", Vector3.zero, Size);
        PageKit.Label(plate, ObjectName + "_text", OnlineTerms.SaveInUse, "", new Vector3(0, 0, -1), new Vector2(Size.x - 48, Size.y - 20), 30f, PageKit.Ink);
        plate.SetActive(false);
        ReadOnlyNotice notice = go.AddComponent<ReadOnlyNotice>();
        notice.shown = plate;
        return notice;
    }

    protected override void Update()
    {
        if (shown is null) return;
        bool readOnly = PlayerPrefs.readOnly;
        if (shown.activeSelf != readOnly) shown.SetActive(readOnly);
    }
}
