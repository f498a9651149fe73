using LaunchStomp.Engine;

namespace LaunchStomp.Framework;

/// <summary>
/// Makes the save inspector reachable in a development run: it puts the inspector on the save root as soon as
/// the store exists (shown at once or not), and F12 switches it on and off. Plain runs never make one.
/// </summary>
public sealed class SaveEditorSwitch : Behaviour
{
    public const string ObjectName = "SaveEditorSwitch";
    public const KeyCode ToggleKey = KeyCode.F12;

    public bool showAtStart;
    bool placed;

    /// <summary>Allows the inspector for the rest of this world.</summary>
    public static SaveEditorSwitch Allow(bool showAtStart)
    {
        SaveObject.inspectorType = typeof(SaveObjectIngameInspector);
        // It goes on the save root in play: the save learns now, not at a save in the middle of a run, that it is no record.
        JSONLevelSerializer.Know(typeof(SaveObjectIngameInspector));
        SaveEditorSwitch? existing = GameObject.FindObjectOfType<SaveEditorSwitch>(true);
        if (existing is not null)
        {
            existing.showAtStart |= showAtStart;
            return existing;
        }
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        SaveEditorSwitch made = go.AddComponent<SaveEditorSwitch>();
        made.showAtStart = showAtStart;
        made.Place();
        return made;
    }

    protected override void Update()
    {
        if (!placed) Place();
        if (placed && Input.GetKeyDown(ToggleKey))
        {
            SaveObjectIngameInspector? inspector = Inspector();
            inspector?.SetIngameInspectorEnabled(!inspector.activated);
        }
    }

    /// <summary>Shows the inspector when hidden and hides it when shown; false when there is none to show.</summary>
    public static bool Toggle()
    {
        SaveObjectIngameInspector? inspector = Inspector();
        if (inspector is null) return false;
        inspector.SetIngameInspectorEnabled(!inspector.activated);
        return true;
    }

    void Place()
    {
        if (!SaveObject.isAvailable) return;
        SaveObject.inspectorType = typeof(SaveObjectIngameInspector);
        bool had = Inspector() is not null;
        SaveObject.ShowAllProperties();
        SaveObjectIngameInspector? inspector = Inspector();
        if (inspector is null) return;
        placed = true;
        if (!had) inspector.activated = showAtStart;
    }

    static SaveObjectIngameInspector? Inspector() =>
        SaveObject.isAvailable ? SaveObject.GetInstance()!.GetComponent<SaveObjectIngameInspector>() : null;
}
