/*
 * Gives derived objects lazily found parts and shorthand for moving, animating and identifying
 * them. Each part property returns its cached field while that object still exists and otherwise
 * looks it up again, so read the property, not the underscored field, which may be null or stale.
 * playAnim reaches the animator the same way. BasicSimpleEntity builds its movement on these and
 * reads colIdentity when circles touch.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// Base of every object of a run: cached components, short position accessors, clips by name and the collision
/// identity that a contact reports.
/// </summary>
public class Base : Behaviour
{
    public const string DefaultIdentity = "basic";

    [NonSerialized] public Puppet? _pup;
    [NonSerialized] public Transform? _trans;
    [NonSerialized] public FakeCollider? _col;
    [NonSerialized] public Renderer? _rend;
    [NonSerialized] public SpriteAnimator? _anim;
    [NonSerialized] public BaseSprite? _spr;
    [NonSerialized] public Transform? _sprTrans;
    public string? currentAnim;
    [NonSerialized] public GameTimeline? _time;
    /// <summary>
    /// On contact BasicSimpleEntity reads this from the other body; the value "none" would select
    /// the Attack overload that takes only the collider.
    /// </summary>
    public string colIdentity = DefaultIdentity;

    // A missing part is not an error: the lookup simply runs again on the next access.
    public Puppet? pup => Live(_pup) ? _pup : _pup = GetComponent<Puppet>();
    public Transform trans => Live(_trans) ? _trans! : _trans = transform;
    public FakeCollider? col => Live(_col) ? _col : _col = GetComponent<FakeCollider>();
    public Renderer? rend => Live(_rend) ? _rend : _rend = GetComponentInChildren<Renderer>(true);
    public SpriteAnimator? anim => Live(_anim) ? _anim : _anim = GetComponentInChildren<SpriteAnimator>(true);
    public BaseSprite? spr => Live(_spr) ? _spr : _spr = GetComponentInChildren<BaseSprite>(true);
    public Transform? sprTrans => Live(_sprTrans) ? _sprTrans : _sprTrans = spr?.transform;
    public GameTimeline? time => Live(_time) ? _time : _time = GetComponent<GameTimeline>();

    /// <summary>
    /// A null test alone is not enough: a cached reference can outlive its object, and exists is
    /// what reveals that.
    /// </summary>
    static bool Live(EngineObject? o) => o is not null && o.exists;

    public float x
    {
        get => transform.position.x;
        // Vector3 is a struct, so the edited copy must be assigned back to move the object.
        set { Vector3 p = transform.position; p.x = value; transform.position = p; }
    }

    public float y
    {
        get => transform.position.y;
        set { Vector3 p = transform.position; p.y = value; transform.position = p; }
    }

    public float z
    {
        get => transform.position.z;
        set { Vector3 p = transform.position; p.z = value; transform.position = p; }
    }

    public float localX
    {
        get => transform.localPosition.x;
        set { Vector3 p = transform.localPosition; p.x = value; transform.localPosition = p; }
    }

    public float localY
    {
        get => transform.localPosition.y;
        set { Vector3 p = transform.localPosition; p.y = value; transform.localPosition = p; }
    }

    public float localZ
    {
        get => transform.localPosition.z;
        set { Vector3 p = transform.localPosition; p.z = value; transform.localPosition = p; }
    }

    /// <summary>Starts the clip unless it is the current one (or playAnyway); true when it started.</summary>
    public virtual bool playAnim(string animation, bool playAnyway = false)
    {
        if (animation == currentAnim && !playAnyway) return false;
        // The name is stored even when no animator is found, and the call still returns true.
        currentAnim = animation;
        anim?.Play(animation);
        return true;
    }

    public Vector2 rotateVector(float vX, float vY, float angle)
    {
        // Converts degrees to radians; a positive angle turns +x towards +y, so (1, 0) by 90 gives
        // about (0, 1).
        float a = angle * 0.017453292f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(c * vX - s * vY, s * vX + c * vY);
    }
}
