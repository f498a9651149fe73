using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.World;

/// <summary>
/// One parallax layer of a backdrop; its direct children are its panels. Each frame it cancels a share of its
/// motion against the camera (<see cref="parallaxPercent"/>: 1 stays with the camera, 0 moves with the world),
/// follows a share of the camera's climb, takes a random parked panel where the screen would show a gap at
/// either end and parks the panels that left the screen. Panels are only ever moved between the two lists; the
/// one panel marked <see cref="DeleteMeFromMyPane"/> is destroyed the first time it leaves.
/// </summary>
public class BGPane : Behaviour
{
    public const string PaneTask = "paneUpdate";
    /// <summary>How far a new panel reaches over the one it is put next to, so no seam shows.</summary>
    public const float Overlap = 9;
    /// <summary>Panel moves a layer makes at most in a frame.</summary>
    public const int MovesPerFrame = 100;
    public const float ParkedAtStart = -100000, ParkedInPlay = -1000000;

    public Vector2 parallaxPercent;
    /// <summary>Room kept between neighbouring panels on top of what they draw (below 0, more overlap).</summary>
    public float panelGap;
    [NonSerialized] public List<Transform> panels = new();
    [NonSerialized] public List<Transform> bgPool = new();
    /// <summary>Per panel: its left and right extent from its own x.</summary>
    [NonSerialized] public Dictionary<Transform, Vector2> bounds = new(ReferenceEqualityComparer.Instance);
    [NonSerialized] public Transform? cam;
    public Vector2 lP, diff;
    public float initialY;
    [NonSerialized] public Transform? toDelete;
    public bool transiting, isSky;
    public float campixelWidth = 1000;

    [NonSerialized] SpriteCamera? lens;
    [NonSerialized] bool begun, disabledByFault;
    // Where the view starts on the left, in world x, for this frame's screen tests.
    [NonSerialized] float viewLeft;
    [NonSerialized] int moves;
    [NonSerialized] readonly List<Vector3> laidOut = new();
    [NonSerialized] readonly List<Transform> laidOutPanels = new();
    [NonSerialized] Vector3 laidOutLayer;
    [NonSerialized] readonly SceneryDice dice = new();
    // A panel's own renderers, looked up when the layer begins, which is in the middle of a door.
    [NonSerialized] readonly List<Renderer> own = new(4);
    [NonSerialized] Action? step, onReset;
    [NonSerialized] string? task;

    static readonly Comparison<Transform> byX = static (a, b) => (int)(a.position.x - b.position.x);

    protected override void Awake()
    {
        step = LateStep;
        onReset = onResetContainer;
        task = PaneTask + "/" + name;
        laidOutLayer = transform.localPosition;
        int n = transform.childCount;
        panels.Capacity = n;
        bgPool.Capacity = n;
        bounds.EnsureCapacity(n);
        for (int i = 0; i < n; i++)
        {
            Transform panel = transform.GetChild(i);
            laidOutPanels.Add(panel);
            laidOut.Add(panel.localPosition);
        }
    }

    // A layer with its own companion starts by itself; the layers of a backdrop are started by it (Backdrop).
    void OnInstantiate() => Restart();

    /// <summary>
    /// The layer begins again on its next frame with its panels where they were laid out (a pooled backdrop
    /// comes back with them wherever the last run left them), the same picks as before and no move remembered.
    /// </summary>
    public void Restart()
    {
        for (int i = 0; i < laidOutPanels.Count; i++)
            if (Exists(laidOutPanels[i])) laidOutPanels[i].localPosition = laidOut[i];
        transform.localPosition = laidOutLayer;
        panels.Clear();
        bgPool.Clear();
        begun = false;
        transiting = false;
        diff = Vector2.zero;
        dice.Reseed();
        if (disabledByFault) { disabledByFault = false; enabled = true; }
        Puppet? pup = GetComponentInParent<Puppet>();
        pup?.SetUpdate(step, task, UpdatePhase.Late, 0);
        pup?.Listen(GameHelper.ResetContainerEvent, onReset!);
    }

    public void onResetContainer() => transiting = true;

    /// <summary>The speed the layer is handed, as it is (a kind of layer may change it).</summary>
    public virtual Vector2 changeSpeed(Vector2 speed) => speed;

    /// <summary>The panel's left edge is on the screen (or near it): a panel is wanted on its left.</summary>
    public virtual bool insideScreenLeft(Transform panel) => ScreenLeft(panel) > -700;

    /// <summary>The panel's right edge is on the screen (or near it): a panel is wanted on its right.</summary>
    public virtual bool insideScreenRight(Transform panel) => ScreenRight(panel) < campixelWidth + 500;

    public bool outsideScreen(Transform panel) =>
        ScreenLeft(panel) > campixelWidth + 300 || ScreenRight(panel) < parallaxPercent.x * -500 - 700;

    float ScreenLeft(Transform panel) => panel.position.x + Extents(panel).x - viewLeft;
    float ScreenRight(Transform panel) => panel.position.x + Extents(panel).y + 440 - viewLeft;

    Vector2 Extents(Transform panel) => bounds.TryGetValue(panel, out Vector2 e) ? e : Vector2.zero;

    bool FindCamera()
    {
        if (cam is not null && Exists(cam)) return true;
        GameObject? holder = GameObject.Find(BGPaneAdjust.GameCameraObject);
        lens = holder?.GetComponentInChildren<SpriteCamera>(true);
        cam = lens is not null ? lens.transform : holder?.transform;
        return cam is not null;
    }

    // The screen tests count from the view's left edge and take its width as it is this frame: the camera sits
    // in the middle of the view, and a zoom out widens it.
    void MeasureView()
    {
        if (lens is not null && Exists(lens))
        {
            Rect view = lens.WorldExtents;
            viewLeft = view.x;
            campixelWidth = view.width;
        }
        else viewLeft = cam!.position.x;
    }

    void Begin()
    {
        begun = true;
        isSky = transform.localPosition.y > 0;
        if (lens is null)
        {
            float ratio = ScaleWithCamera.GetRatio();
            if (ratio < 0.95f) campixelWidth /= ratio;
        }
        MeasureView();
        toDelete = null;
        for (int i = 0; i < transform.childCount; i++)
        {
            Transform panel = transform.GetChild(i);
            bounds[panel] = OwnExtents(panel);
            if (toDelete is null && panel.GetComponentInChildren<DeleteMeFromMyPane>(true) is not null) toDelete = panel;
        }
        // A backdrop brought in while the level kept scrolling may have been carried past the screen with all its
        // panels: they come in round the camera, or the layer would stay empty.
        if (transform.childCount > 0 && !AnyInside())
        {
            Vector3 at = transform.position;
            transform.position = new Vector3(at.x + cam!.position.x - MiddleOfPanels(), at.y, at.z);
        }
        initialY = transform.position.y;
        lP = new Vector2(transform.position.x - cam!.position.x, transform.position.y - cam.position.y);
        for (int i = 0; i < transform.childCount; i++)
        {
            Transform panel = transform.GetChild(i);
            if (outsideScreen(panel))
            {
                panel.position += new Vector3(ParkedAtStart, 0, 0);
                bgPool.Add(panel);
            }
            else panels.Add(panel);
        }
        panels.Sort(byX);
    }

    float MiddleOfPanels()
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < transform.childCount; i++)
        {
            float x = transform.GetChild(i).position.x;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }
        return (min + max) * 0.5f;
    }

    bool AnyInside()
    {
        for (int i = 0; i < transform.childCount; i++)
            if (!outsideScreen(transform.GetChild(i))) return true;
        return false;
    }

    // From the panel's own renderers, its children's aside; a panel that draws nothing itself (a generator's
    // holder) stands as a point, so it is never taken for off the screen at once.
    Vector2 OwnExtents(Transform panel)
    {
        float left = 100000, right = -100000, x = panel.position.x;
        panel.gameObject.GetComponents(own);
        for (int i = 0; i < own.Count; i++)
        {
            Bounds b = own[i].bounds;
            left = MathF.Min(left, b.min.x - x);
            right = MathF.Max(right, b.max.x - x);
        }
        if (own.Count == 0) left = right = 0;
        own.Clear();
        return new Vector2(left - panelGap * 0.5f, right + panelGap * 0.5f);
    }

    void LateStep()
    {
        if (!enabled) return;
        if (!FindCamera()) return;
        if (!begun) Begin();
        if (panels.Count == 0) return;
        moves = 0;
        MeasureView();
        Vector3 at = transform.position, c = cam!.position;
        Vector2 offset = new(at.x - c.x, at.y - c.y);
        AddPanels();
        if (transiting) transiting = false;
        else diff = offset - lP;
        if (!Move(at, c))
        {
            disabledByFault = true;
            enabled = false;
            return;
        }
        // The view measured above still holds: moving the layer moves no camera.
        RemovePanels();
    }

    bool Move(Vector3 at, Vector3 c)
    {
        try
        {
            Cameraman? cm = Cameraman.inst;
            float climb = cm is not null ? c.y - cm.startY : 0;
            float y = initialY + climb * parallaxPercent.y;
            // Zoomed out, the view reaches higher: the sky is lifted so its top stays out of sight.
            if (isSky && lens is not null) y += (1 - lens.zoomScale) * -350 * parallaxPercent.y;
            float x = at.x - diff.x * parallaxPercent.x;
            transform.position = new Vector3(x, y, at.z);
            lP = new Vector2(x - c.x, y - c.y);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("the backdrop layer " + name + " could not follow the camera: " + e.Message);
            return false;
        }
    }

    void AddPanels()
    {
        while (moves < MovesPerFrame && insideScreenLeft(panels[0]))
        {
            moves++;
            if (bgPool.Count == 0) break;
            Transform panel = TakeFromPool();
            SetX(panel, LeftEnd() + Overlap - Extents(panel).y);
            panels.Insert(0, panel);
        }
        while (moves < MovesPerFrame && insideScreenRight(panels[^1]))
        {
            moves++;
            if (bgPool.Count == 0) break;
            Transform panel = TakeFromPool();
            SetX(panel, RightEnd() - Overlap - Extents(panel).x);
            panels.Add(panel);
        }
    }

    void RemovePanels()
    {
        while (moves < MovesPerFrame && panels.Count > 1 && outsideScreen(panels[0]))
        {
            moves++;
            Park(panels[0]);
            panels.RemoveAt(0);
        }
        while (moves < MovesPerFrame && panels.Count > 1 && outsideScreen(panels[^1]))
        {
            moves++;
            Park(panels[^1]);
            panels.RemoveAt(panels.Count - 1);
        }
    }

    Transform TakeFromPool()
    {
        int pick = dice.Range(0, bgPool.Count);
        Transform panel = bgPool[pick];
        bgPool.RemoveAt(pick);
        return panel;
    }

    void Park(Transform panel)
    {
        if (ReferenceEquals(panel, toDelete))
        {
            toDelete = null;
            bounds.Remove(panel);
            Destroy(panel.gameObject);
            return;
        }
        panel.position += new Vector3(ParkedInPlay, 0, 0);
        bgPool.Add(panel);
    }

    static void SetX(Transform panel, float x)
    {
        Vector3 at = panel.position;
        panel.position = new Vector3(x, at.y, at.z);
    }

    float LeftEnd()
    {
        float end = float.MaxValue;
        for (int i = 0; i < panels.Count; i++)
        {
            float x = panels[i].position.x;
            if (x > ParkedAtStart) end = MathF.Min(end, x + Extents(panels[i]).x);
        }
        return end;
    }

    float RightEnd()
    {
        float end = float.MinValue;
        for (int i = 0; i < panels.Count; i++)
        {
            float x = panels[i].position.x;
            if (x > ParkedAtStart) end = MathF.Max(end, x + Extents(panels[i]).y);
        }
        return end;
    }
}
