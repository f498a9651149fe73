using System.Collections;
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.UI;

/// <summary>
/// Keeps one edge or the centre of its content (the renderers of its object and below) where it was placed while
/// the content changes size: it compares the content's bounds with the reference recorded when the screen was
/// laid out and moves its object so that the anchor comes back to its place. It runs in the late phase of every
/// frame, or only for a few passes after it is enabled or asked to.
/// </summary>
public class AlignMe : Behaviour
{
    public const int None = 0;
    public const int LeftOrBottom = 1;
    public const int Centre = 2;
    public const int RightOrTop = 3;
    const float Far = 1000000f;
    const int ForcedPasses = 3;
    const float SameExtents = 1e-10f;
    const float NarrowestReference = 0.1f;

    /// <summary>The content's renderers, collected again in place: a tray that fills in play makes no new list.</summary>
    public readonly List<Renderer> allRenderers = new();
    bool renderersKnown;
    public Vector2 lExtents;
    public int enabledTime;
    public Align _alignment;
    public float lerpPercent = 1f;
    public bool autoUpdate = true;
    public bool aroundTheCenterPoint;
    public Bounds initialBounds;
    public Vector3 diffWithMin;
    public Vector3 diffWithMax;
    public Vector3 initialPos;
    public int _alignmentX;
    public int _alignmentY;
    public Bounds bdsForOptim;


    public Align alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            _alignmentX = 0;
            _alignmentY = 0;
            switch (value)
            {
                case Align.CenterX: _alignmentX = Centre; break;
                case Align.MidY: _alignmentY = Centre; break;
                case Align.TopLeft: _alignmentX = LeftOrBottom; _alignmentY = RightOrTop; break;
                case Align.TopCenter: _alignmentX = Centre; _alignmentY = RightOrTop; break;
                case Align.TopRight: _alignmentX = RightOrTop; _alignmentY = RightOrTop; break;
                case Align.MidLeft: _alignmentX = LeftOrBottom; _alignmentY = Centre; break;
                case Align.MidCenter: _alignmentX = Centre; _alignmentY = Centre; break;
                case Align.MidRight: _alignmentX = RightOrTop; _alignmentY = Centre; break;
                case Align.BottomLeft: _alignmentX = LeftOrBottom; _alignmentY = LeftOrBottom; break;
                case Align.BottomCenter: _alignmentX = Centre; _alignmentY = LeftOrBottom; break;
                case Align.BottomRight: _alignmentX = RightOrTop; _alignmentY = LeftOrBottom; break;
                case Align.Left: _alignmentX = LeftOrBottom; break;
                case Align.Top: _alignmentY = RightOrTop; break;
                case Align.Right: _alignmentX = RightOrTop; break;
                case Align.Bottom: _alignmentY = LeftOrBottom; break;
            }
        }
    }

    protected override void Awake() => alignment = _alignment;

    protected override void OnEnable()
    {
        lExtents = new Vector2(-Far, -Far);
        enabledTime = ForcedPasses;
    }

    protected override void LateUpdate()
    {
        if (autoUpdate || enabledTime >= 0) UpdateMeInside();
    }

    /// <summary>Collects the content's renderers again, leaving out particles and objects marked not to align.</summary>
    public void GetRends()
    {
        gameObject.GetComponentsInChildren(false, allRenderers);
        for (int i = allRenderers.Count - 1; i >= 0; i--)
        {
            GameObject owner = allRenderers[i].gameObject;
            if (owner.GetComponent<ParticleSystem>() is not null || owner.GetComponent<DoNotAlign>() is not null) allRenderers.RemoveAt(i);
        }
        renderersKnown = true;
    }

    /// <summary>The content's x-y bounds in the world; an axis without content collapses to the object's position.</summary>
    public Bounds GetBounds()
    {
        if (!renderersKnown) GetRends();
        float minX = Far, minY = Far, maxX = -Far, maxY = -Far;
        for (int i = allRenderers.Count - 1; i >= 0; i--)
        {
            Renderer r = allRenderers[i];
            if (!Exists(r))
            {
                GetRends();
                i = allRenderers.Count;
                continue;
            }
            if (!r.enabled || !r.gameObject.activeInHierarchy) continue;
            Bounds b = r.bounds;
            if (b.extents.x <= 0f) continue;
            Vector3 lo = b.min, hi = b.max;
            minX = MathF.Min(minX, lo.x);
            minY = MathF.Min(minY, lo.y);
            maxX = MathF.Max(maxX, hi.x);
            maxY = MathF.Max(maxY, hi.y);
        }
        Vector3 p = transform.position;
        if (minX == Far) minX = p.x;
        if (minY == Far) minY = p.y;
        if (maxX == -Far) maxX = p.x;
        if (maxY == -Far) maxY = p.y;
        var result = new Bounds();
        result.SetMinMax(new Vector3(minX, minY, p.z), new Vector3(maxX, maxY, p.z));
        return result;
    }

    /// <summary>Forces the next passes and makes both axes align again.</summary>
    public void UpdateMe()
    {
        lExtents = new Vector2(-Far, -Far);
        enabledTime = ForcedPasses;
        UpdateMeInside();
    }

    /// <summary>One pass: nothing when the content kept its size; else the object goes where the anchor wants it.</summary>
    public void UpdateMeInside()
    {
        if (lerpPercent <= 0f) return;
        Bounds measured = GetBounds();
        Vector3 d = measured.extents - bdsForOptim.extents;
        if (d.x * d.x + d.y * d.y + d.z * d.z < SameExtents) return;
        bdsForOptim = measured;

        Vector3 saved = transform.localPosition;
        transform.localPosition = initialPos;
        Transform? parent = transform.parent;
        if (parent is null) return;

        Vector3 parentRotation = parent.eulerAngles;
        parent.eulerAngles = Vector3.zero;

        Bounds content = GetBounds();
        content.center = parent.InverseTransformPoint(content.center);
        bool moved = false;

        if (_alignmentX != None && content.extents.x != lExtents.x)
        {
            Vector3 p = parent.InverseTransformPoint(transform.position);
            float target = _alignmentX switch
            {
                RightOrTop => initialPos.x + ((p - content.max).x - diffWithMax.x),
                Centre => initialPos.x + (initialBounds.center.x - content.center.x),
                _ => initialPos.x + ((p - content.min).x - diffWithMin.x),
            };
            transform.position = parent.TransformPoint(Vector3.LerpUnclamped(initialPos, new Vector3(target, p.y, p.z), lerpPercent));
            moved = true;
        }
        if (_alignmentY != None && content.extents.y != lExtents.y)
        {
            Vector3 p = parent.InverseTransformPoint(transform.position);
            float target = _alignmentY switch
            {
                RightOrTop => initialPos.y + ((p - content.max).y - diffWithMax.y),
                Centre => initialPos.y + (initialBounds.center.y - content.center.y),
                _ => initialPos.y + ((p - content.min).y - diffWithMin.y),
            };
            transform.position = parent.TransformPoint(Vector3.LerpUnclamped(initialPos, new Vector3(p.x, target, p.z), lerpPercent));
            moved = true;
        }
        lExtents = new Vector2(content.extents.x, content.extents.y);
        if (!moved) transform.localPosition = saved;
        parent.eulerAngles = parentRotation;
        enabledTime--;
    }

    /// <summary>Records where the content stands now as the reference to keep (done when a screen is laid out).</summary>
    public void SetInitialBounds()
    {
        Transform? parent = transform.parent;
        Vector3 parentRotation = parent?.eulerAngles ?? Vector3.zero;
        initialPos = transform.localPosition;
        if (parent is not null) parent.eulerAngles = Vector3.zero;
        Bounds reference;
        if (aroundTheCenterPoint) reference = new Bounds(transform.position, Vector3.zero);
        else
        {
            reference = GetBounds();
            if (reference.extents.x <= NarrowestReference)
            {
                if (parent is not null) parent.eulerAngles = parentRotation;
                return;
            }
        }
        initialBounds = reference;
        diffWithMin = transform.position - initialBounds.min;
        diffWithMax = transform.position - initialBounds.max;
        if (parent is not null)
        {
            initialBounds.center = parent.InverseTransformPoint(initialBounds.center);
            parent.eulerAngles = parentRotation;
        }
    }

    /// <summary>Records the reference at the end of the frame, once the content has been laid out.</summary>
    public void SetBoundsAfer()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(RecordAtEndOfFrame());
    }

    IEnumerator RecordAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        if (gameObject.activeInHierarchy) SetInitialBounds();
    }
}
