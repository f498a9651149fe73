using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Shows a content object through a rectangular window and lets the player drag it: the content follows the
/// finger one to one, resists when pulled past an end, glides on after release with a decaying speed and springs
/// back inside. It scrolls only along the axes on which the content is larger than the window; optional bars show
/// which part is visible and can be dragged themselves.
/// </summary>
public class ScrollArea : UIClickNDrag
{
    public const string MouseUpdateTag = "MouseUpdate";
    const string MaskedSuffix = "Masked";

    public Renderer? scrollRect;
    [NonSerialized] public Vector3 lastMousePosition;
    public GameObject? scrollContent;
    [NonSerialized] public bool horizontal, vertical;
    public SlicedSprite? scrollBarY;
    public GameObject? scrollBarFullY;
    public Vector2 scrollBarYMinMax;
    public SlicedSprite? scrollBarX;
    public GameObject? scrollBarFullX;
    public Vector2 scrollBarXMinMax;
    [NonSerialized] public Bounds contentBounds;
    [NonSerialized] public Bounds scrollRectBounds;
    [NonSerialized] public Vector2 displayPercent;
    [NonSerialized] public Vector3 contentMinPosition;
    [NonSerialized] public Vector3 contentMaxPosition;
    [NonSerialized] public Vector3 contentMaxPositionX;
    /// <summary>The scrolling speed, world units per frame.</summary>
    [NonSerialized] public Vector2 delta;
    public List<Material> materialKeys = new();
    public List<Material> materialValues = new();
    public Material? scrollRectMaterial;
    public bool addScrollbarHandles;
    public bool disableActualMasking;

    Action? resetIfMust;
    static readonly List<Renderer> found = new();
    static ScrollArea() => GameHost.AddResetHook(found.Clear);

    Action ResetIfMustStep => resetIfMust ??= ResetIfMust;

    protected override void Awake2()
    {
        if (scrollRect is not null && scrollRectMaterial is not null) scrollRect.sharedMaterial = scrollRectMaterial;
        base.Awake2();
    }

    protected override void OnEnable()
    {
        if (fakeEnable) return;
        if (scrollBarY is not null && scrollBarYMinMax == Vector2.zero) SetUpBar(scrollBarY, scrollBarFullY, false);
        if (scrollBarX is not null && scrollBarXMinMax == Vector2.zero) SetUpBar(scrollBarX, scrollBarFullX, true);
        RefreshScrollRect();
        RefreshContent();
        DetermineOrientation();
        PuppetMaster.SetUpdate(ResetIfMustStep, MouseUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    // --- measuring ---

    public void RefreshScrollRect()
    {
        if (scrollRect is null) return;
        Bounds b = scrollRect.bounds;
        b.center = transform.InverseTransformPoint(b.center);
        scrollRectBounds = b;
    }

    /// <summary>Measures the content (every renderer under it, hidden ones too) and where its ends meet the window's.</summary>
    public void RefreshContent()
    {
        contentBounds = default;
        if (scrollContent is null) return;
        float minX = 1_000_000f, minY = 1_000_000f, maxX = -1_000_000f, maxY = -1_000_000f;
        scrollContent.GetComponentsInChildren(true, found);
        bool any = false;
        for (int i = found.Count - 1; i >= 0; i--)
        {
            Renderer r = found[i];
            if (!disableActualMasking) Mask(r);
            Bounds b = r.bounds;
            minX = MathF.Min(minX, b.min.x); minY = MathF.Min(minY, b.min.y);
            maxX = MathF.Max(maxX, b.max.x); maxY = MathF.Max(maxY, b.max.y);
            any = true;
        }
        found.Clear();
        if (any)
        {
            Vector3 centre = transform.InverseTransformPoint(new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f));
            contentBounds = new Bounds(centre, new Vector3(maxX - minX, maxY - minY, 0f));
        }

        Vector3 c = transform.InverseTransformPoint(scrollContent.transform.position);
        contentMinPosition = c - contentBounds.min + scrollRectBounds.min;
        // Scrolled all the way (1), the content's top rests at the window's top, as its right edge does at the
        // window's right edge.
        contentMaxPosition = c - contentBounds.max + scrollRectBounds.max;
        contentMaxPositionX = c - contentBounds.max + scrollRectBounds.max;

        if (scrollBarY is not null) { UpdateScrollYbarDisplay(); ResizeHandle(scrollBarY); }
        if (scrollBarX is not null) { UpdateScrollXbarDisplay(); ResizeHandle(scrollBarX); }
    }

    static void ResizeHandle(SlicedSprite bar)
    {
        ScrollbarHandle? h = bar.GetComponent<ScrollbarHandle>();
        h?.ResizeCol();
    }

    // Content drawn only inside the window: a hand-made masked counterpart when there is one, else the masked
    // variant of its shader.
    void Mask(Renderer r)
    {
        Material? shared = r.sharedMaterial;
        if (shared is not null)
        {
            for (int k = materialKeys.Count - 1; k >= 0; k--)
            {
                Material? key = materialKeys[k];
                if (key is null || key.name != shared.name || k >= materialValues.Count) continue;
                r.sharedMaterial = materialValues[k];
                return;
            }
        }
        Material own = r.material;
        if (!own.shader.name.Contains(MaskedSuffix, StringComparison.Ordinal)) own.shader = Shader.Find(own.shader.name + MaskedSuffix);
    }

    public void DetermineOrientation()
    {
        horizontal = contentBounds.extents.x > scrollRectBounds.extents.x;
        vertical = contentBounds.extents.y > scrollRectBounds.extents.y;
        if (scrollBarFullX is not null) scrollBarFullX.SetActive(horizontal);
        if (scrollBarFullY is not null) scrollBarFullY.SetActive(vertical);
    }

    // --- bars ---

    void SetUpBar(SlicedSprite bar, GameObject? track, bool isHorizontal)
    {
        Transform? parent = bar.transform.parent;
        Bounds b = bar.bounds;
        Vector3 lo = ToParent(parent, b.min), hi = ToParent(parent, b.max);
        if (isHorizontal) scrollBarXMinMax = new Vector2(lo.x, hi.x);
        else scrollBarYMinMax = new Vector2(lo.y, hi.y);

        // Anchored at its lower (left) end, the bar's position is that end.
        Vector3 keep = isHorizontal ? b.center - new Vector3(b.extents.x, 0f, 0f) : b.center - new Vector3(0f, b.extents.y, 0f);
        bar.anchor = isHorizontal ? Anchor.MiddleLeft : Anchor.LowerCenter;
        bar.transform.position = new Vector3(keep.x, keep.y, bar.transform.position.z);

        ScrollbarHandle handle = bar.GetComponent<ScrollbarHandle>() ?? bar.gameObject.AddComponent<ScrollbarHandle>();
        handle.isHorizontal = isHorizontal;
        handle.rend = bar;
        if (addScrollbarHandles) handle.SetupCol();
        if (track is not null)
        {
            ScrollbarBarArea area = track.GetComponent<ScrollbarBarArea>() ?? track.AddComponent<ScrollbarBarArea>();
            area.myHandle = handle;
            area.ResizeCol();
        }

        Bounds after = bar.bounds;
        handle.point0 = ToParent(parent, after.min);
        handle.point1 = ToParent(parent, after.max);
        handle.area = this;
    }

    static Vector3 ToParent(Transform? parent, Vector3 world) => parent is null ? world : parent.InverseTransformPoint(world);
    static Vector3 FromParent(Transform? parent, Vector3 local) => parent is null ? local : parent.TransformPoint(local);

    static float Fraction(float part, float whole) => whole > 0f ? part / whole : 0f;

    public void UpdateScrollYbarDisplay()
    {
        if (scrollBarY is null) return;
        float h = contentBounds.size.y;
        float lo = Mathf.Clamp01(Fraction(scrollRectBounds.min.y - contentBounds.min.y, h));
        float hi = Mathf.Clamp01(1f - Fraction(contentBounds.max.y - scrollRectBounds.max.y, h));
        Transform t = scrollBarY.transform;
        Transform? parent = t.parent;
        Vector3 local = t.localPosition;
        float e = scrollBarYMinMax.x, f = scrollBarYMinMax.y;
        Vector3 low = FromParent(parent, new Vector3(local.x, e + lo * (f - e), local.z));
        Vector3 high = FromParent(parent, new Vector3(local.x, e + hi * (f - e), local.z));
        t.position = low;
        scrollBarY.dimensions = new Vector2(scrollBarY.dimensions.x, Vector3.Distance(low, high));
    }

    public void UpdateScrollXbarDisplay()
    {
        if (scrollBarX is null) return;
        float w = contentBounds.size.x;
        float lo = Mathf.Clamp01(Fraction(scrollRectBounds.min.x - contentBounds.min.x, w));
        float hi = Mathf.Clamp01(1f - Fraction(contentBounds.max.x - scrollRectBounds.max.x, w));
        Transform t = scrollBarX.transform;
        Transform? parent = t.parent;
        Vector3 local = t.localPosition;
        float e = scrollBarXMinMax.x, f = scrollBarXMinMax.y;
        Vector3 left = FromParent(parent, new Vector3(e + lo * (f - e), local.y, local.z));
        Vector3 right = FromParent(parent, new Vector3(e + hi * (f - e), local.y, local.z));
        t.position = left;
        scrollBarX.dimensions = new Vector2(right.x - left.x, scrollBarX.dimensions.y);
    }

    void UpdateBars()
    {
        if (scrollBarY is not null) UpdateScrollYbarDisplay();
        if (scrollBarX is not null) UpdateScrollXbarDisplay();
    }

    // --- moving the content ---

    /// <summary>Pulls the content back inside by a share of the gap, halving the speed along an axis that overshoots.</summary>
    public void KeepWithinBounds(float lerp)
    {
        float cx = Correction(contentBounds.min.x, contentBounds.max.x, scrollRectBounds.min.x, scrollRectBounds.max.x, ref delta.x) * lerp;
        float cy = Correction(contentBounds.min.y, contentBounds.max.y, scrollRectBounds.min.y, scrollRectBounds.max.y, ref delta.y) * lerp;
        if (!horizontal) { delta.x = 0f; cx = 0f; }
        if (!vertical) { delta.y = 0f; cy = 0f; }
        Move(new Vector3(cx, cy, 0f));
        UpdateBars();
    }

    static float Correction(float cmin, float cmax, float wmin, float wmax, ref float speed)
    {
        if (cmin > wmin) { speed *= 0.5f; return wmin - cmin; }
        if (cmax < wmax) { speed *= 0.5f; return wmax - cmax; }
        return 0f;
    }

    void Move(Vector3 by)
    {
        if (by.x == 0f && by.y == 0f) return;
        if (scrollContent is not null) scrollContent.transform.position += by;
        contentBounds.center += by;
    }

    public void UpdateScrollableAreaWithDelta()
    {
        if (!horizontal) delta.x = 0f;
        if (!vertical) delta.y = 0f;
        Move(new Vector3(delta.x, delta.y, 0f));
    }

    // --- dragging and gliding ---

    /// <summary>
    /// An area whose content fits its window along both axes cannot be selected. A press catches gliding content:
    /// the finger holds it where it is, rather than both moving it at once.
    /// </summary>
    public override bool Select(bool instant)
    {
        if (!horizontal && !vertical) return false;
        bool done = base.Select(instant);
        if (!done) return false;
        lastMousePosition = Input.mousePosition;
        delta = Vector2.zero;
        PuppetMaster.SetUpdate(null, MouseUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
        return true;
    }

    public void EnterScrollMode() => lastMousePosition = Input.mousePosition;

    public override void SelectedUpdate() => MouseUpdate();

    /// <summary>One drag step: the content follows the pointer one to one, with resistance past an end.</summary>
    public void MouseUpdate()
    {
        Vector3 pointer = Input.mousePosition;
        delta = new Vector2(pointer.x - lastMousePosition.x, pointer.y - lastMousePosition.y);
        UpdateScrollableAreaWithDelta();
        lastMousePosition = pointer;
        KeepWithinBounds(0.05f);
        ClearHandling(scrollBarX);
        ClearHandling(scrollBarY);
    }

    static void ClearHandling(SlicedSprite? bar)
    {
        if (bar is null) return;
        ScrollbarHandle? h = bar.GetComponent<ScrollbarHandle>();
        if (h is not null) h.lastHandling = false;
    }

    public override void UnSelectOnMouseUp()
    {
        base.UnSelectOnMouseUp();
        PuppetMaster.SetUpdate(ResetIfMustStep, MouseUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    /// <summary>One glide step: the speed loses a tenth a frame, and the glide ends once the content all but stands.</summary>
    public void ResetIfMust()
    {
        Vector3 before = contentBounds.center;
        UpdateScrollableAreaWithDelta();
        delta *= 0.9f;
        KeepWithinBounds(0.15f);
        Vector3 moved = contentBounds.center - before;
        if (moved.x * moved.x + moved.y * moved.y < 1f) PuppetMaster.SetUpdate(null, MouseUpdateTag, GameState.Generic, 0, UpdatePhase.Update);
    }

    /// <summary>Places the content at a fraction (clamped to 0..1) of its travel along one axis.</summary>
    public void ScrollTo(float percent, bool alongX)
    {
        if (scrollContent is null) return;
        float p = Mathf.Clamp01(percent);
        Transform t = scrollContent.transform;
        Vector3 local = t.localPosition;
        if (alongX)
        {
            float x = contentMinPosition.x + (contentMaxPositionX.x - contentMinPosition.x) * p;
            t.localPosition = new Vector3(x, local.y, local.z);
            contentBounds.center += new Vector3(x - local.x, 0f, 0f);
            UpdateScrollXbarDisplay();
        }
        else
        {
            float y = contentMinPosition.y + (contentMaxPosition.y - contentMinPosition.y) * p;
            t.localPosition = new Vector3(local.x, y, local.z);
            contentBounds.center += new Vector3(0f, y - local.y, 0f);
            UpdateScrollYbarDisplay();
        }
    }
}
