using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// The root of a page pack template. When a copy is made it registers the pack's items, moves the pack under the UI
/// root and then removes itself at the end of the frame, leaving an ordinary object tree.
/// </summary>
public sealed class UIPack : Behaviour
{
    const string CloneSuffix = "(Clone)";

    /// <summary>The local position the pack takes under the root.</summary>
    public Vector3 localPosition;
    public bool isFresh;

    /// <summary>Pack name → pack root, for packs set up in the current frame only.</summary>
    public static readonly Dictionary<string, GameObject> instantiatedPacks = new(StringComparer.Ordinal);

    static readonly List<UIItem> found = new();
    static readonly List<CameraAnchor> anchors = new();
    static UIPack() => GameHost.AddResetHook(static () => { found.Clear(); anchors.Clear(); });

    protected override void Awake()
    {
        int clone = name.IndexOf(CloneSuffix, StringComparison.Ordinal);
        if (clone >= 0) name = name.Substring(0, clone);

        UI? root = UI.instance;
        if (root is null) return;

        instantiatedPacks.TryAdd(name, gameObject);

        gameObject.GetComponentsInChildren(false, found);
        for (int i = found.Count - 1; i >= 0; i--) found[i].Register();
        found.Clear();

        Transform? formerParent = transform.parent;
        transform.SetParent(root.transform, true);

        // A pack that hugs the screen's edges hangs under the UI camera and anchors to it.
        gameObject.GetComponentsInChildren(false, anchors);
        Camera? uiCamera = anchors.Count > 0 ? UI.camera : null;
        if (uiCamera is not null)
        {
            transform.SetParent(uiCamera.transform, true);
            for (int i = 0; i < anchors.Count; i++) anchors[i].anchorCamera = uiCamera;
        }
        anchors.Clear();

        if (formerParent is not null) Destroy(formerParent.gameObject);

        Destroy(this);

        // The companion must collect its parts again once this component is gone.
        Puppet? puppet = GetComponent<Puppet>();
        if (puppet is not null) PuppetMaster.WaitToDo(puppet.UpdateBehaviours, 1, null, GameState.Generic);

        transform.localPosition = localPosition;
    }

    protected override void OnDestroy()
    {
        if (instantiatedPacks.TryGetValue(name, out GameObject? cached) && cached == gameObject) instantiatedPacks.Remove(name);
    }

    /// <summary>Authoring mark, set until the end of the frame.</summary>
    public void Fresh()
    {
        isFresh = true;
        StartCoroutine(ClearFresh());
    }

    System.Collections.IEnumerator ClearFresh()
    {
        yield return new WaitForEndOfFrame();
        isFresh = false;
    }

    internal static void ResetShared() => instantiatedPacks.Clear();
}
