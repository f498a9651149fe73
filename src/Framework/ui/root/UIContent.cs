using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Where page packs are registered: one call per pack, by its resource path and builder. The UI root's tables (which
/// pack holds each item, which items form each group) are filled from the registered packs when the "UIRoot"
/// template is built, and a pack registered after the root exists is entered into the live root as well.
/// </summary>
public static class UIContent
{
    public const string UICameraName = "UICamera";
    /// <summary>The layer the UI camera draws.</summary>
    public const int UILayer = Layers.UI;

    static readonly List<string> packPaths = new();
    static Func<GameObject, Behaviour>? addHandlerTarget;

    internal static void ResetShared()
    {
        packPaths.Clear();
        addHandlerTarget = null;
    }

    /// <summary>
    /// Names the front-end controller the root template carries: the game registers its own at start-up, before the
    /// root is first built. Without one the root has none and handler names bind nothing.
    /// </summary>
    public static void RegisterHandlerTarget<T>() where T : Behaviour, new()
    {
        addHandlerTarget = static root => root.AddComponent<T>();
        if (Resources.Has(UI.RootPath)) Resources.Register(UI.RootPath, BuildRoot);
    }

    public static IReadOnlyList<string> packs => packPaths;

    /// <summary>Registers a page pack template; its items are found by name from now on.</summary>
    public static void RegisterPack(string packPath, Func<GameObject> build)
    {
        EnsureRootTemplate();
        Resources.Register(packPath, build);
        if (!packPaths.Contains(packPath)) packPaths.Add(packPath);
        // The root template rebuilds with the new pack in its tables on its next load.
        Resources.Register(UI.RootPath, BuildRoot);
        UI? live = LiveRoot();
        GameObject? pack = live is null ? null : Resources.Load(packPath);
        if (live is not null && pack is not null) live.Submit(pack, packPath);
    }

    static UI? LiveRoot() => GameObject.FindObjectOfType<UI>(true);

    /// <summary>Registers the root template when nothing has; returns its path.</summary>
    internal static string EnsureRootTemplate()
    {
        if (!Resources.Has(UI.RootPath)) Resources.Register(UI.RootPath, BuildRoot);
        return UI.RootPath;
    }

    static GameObject BuildRoot()
    {
        var root = new GameObject(UI.RootPath);
        UI ui = root.AddComponent<UI>();

        var cameraObject = new GameObject(UICameraName);
        cameraObject.transform.SetParent(root.transform, false);
        cameraObject.layer = UILayer;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.cullingMask = 1 << UILayer;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.depth = 10;

        if (addHandlerTarget is not null) ui._FPI = addHandlerTarget(root);

        for (int i = 0; i < packPaths.Count; i++)
        {
            GameObject? pack = Resources.Load(packPaths[i]);
            if (pack is not null) ui.Submit(pack, packPaths[i]);
        }
        return root;
    }
}
