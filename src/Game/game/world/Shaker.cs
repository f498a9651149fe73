using LaunchStomp.Engine;

namespace LaunchStomp.Game.World;

/// <summary>
/// Shakes its object by offsetting its local position: punches that add up, and one steady shake that a new one
/// replaces. Each shake is a tween of one slot of offsets; a task writes the sum of the slots every frame.
/// </summary>
public class Shaker : Behaviour
{
    static Shaker() => GameHost.AddResetHook(static () => { punchTags.Clear(); comebackTags.Clear(); });

    public const string UpdateTask = "updateShake";
    public const string ShakeTag = "shake";

    [NonSerialized] public Puppet? pup;
    [NonSerialized] public Transform? tr;
    /// <summary>Slot 0 is the steady shake's, 1 and up the punches'.</summary>
    public readonly List<Vector2> shockValues = new();

    Action? updateShake1;

    /// <summary>The handlers of one slot's tweens, made once per slot number: a landing shocks the camera every time.</summary>
    sealed class SlotHandlers
    {
        public readonly Func<Vector3> read;
        public readonly Action<Vector3> write;
        public readonly Func<Vector2> read2;
        public readonly Action<Vector2> write2;
        public readonly Action done;

        public SlotHandlers(Shaker shaker, int slot)
        {
            read = () => shaker.Read(slot);
            write = v => shaker.setTransformPos(new Vector2(v.x, v.y), slot);
            read2 = () => (Vector2)shaker.Read(slot);
            write2 = v => shaker.setTransformPos(v, slot);
            done = () => shaker.ComebackFinished(slot);
        }
    }

    readonly List<SlotHandlers> handlers = new();

    SlotHandlers HandlersOf(int slot)
    {
        while (handlers.Count <= slot) handlers.Add(new SlotHandlers(this, handlers.Count));
        return handlers[slot];
    }
    // Tags "punch1", "punch2" … and "punch 0" … are made once per slot number.
    static readonly List<string> punchTags = new(), comebackTags = new();

    /// <summary>Punches that overlap in a busy moment; their slots, handlers and tags are made with the shaker.</summary>
    const int SlotsAhead = 8;

    protected override void Awake()
    {
        Bind();
        shockValues.EnsureCapacity(SlotsAhead + 1);
        HandlersOf(SlotsAhead);
        for (int i = 0; i <= SlotsAhead; i++)
        {
            PunchTag(i);
            Tag(comebackTags, "punch ", i);
        }
    }

    /// <summary>More shocks than ever overlap: a pack of dogs bursting one after another keeps a slot each.</summary>
    const int SlotRoom = 48;

    void Bind()
    {
        if (pup is not null) return;
        pup = GetComponentInParent<Puppet>(true);
        tr = transform;
        updateShake1 = updateShake;
        // The slots' handlers, tags and values are made with the shaker, so a burst of shocks in play makes none.
        HandlersOf(SlotRoom - 1);
        pup?.ReserveTweenTags(2 * SlotRoom + 4);
        shockValues.EnsureCapacity(SlotRoom);
        PunchTag(SlotRoom - 1);
        Tag(comebackTags, "punch ", SlotRoom - 1);
    }

    static string Tag(List<string> tags, string prefix, int n)
    {
        while (tags.Count <= n) tags.Add(prefix + tags.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return tags[n];
    }

    public static string PunchTag(int n) => Tag(punchTags, "punch", n);

    /// <summary>A punch on top of the running shakes.</summary>
    public void Shock(float time, float punchX, float punchY, int vibrato, float randomness)
    {
        Bind();
        tr!.localPosition *= 0.8f;
        float r = Rng.Range(-randomness, randomness);
        var punch = new Vector2(punchX, punchY) * (1 + 0.5f * r);
        if (punchX == 0 && punchY == 0) punch = new Vector2(5, 0);
        int n = shockValues.Count;
        if (n == 0)
        {
            pup?.SetUpdate(updateShake1, UpdateTask, UpdatePhase.Update, 0);
            shockValues.Add(Vector2.zero);
            n = 1;
        }
        shockValues.Add(Vector2.zero);
        int slot = n;
        SlotHandlers h = HandlersOf(slot);
        Tween t = Tweens.Shake(h.read, h.write, time,
                new Vector3(0.75f * punch.x, 0.75f * punch.y, 0), 2 * vibrato, MathF.Min(100, 900 * randomness), true)
            // On completion, not on kill: the puppet that owns the tween takes its kill handler for itself, and a
            // slot never freed would keep the shake task and its list growing for the rest of the run.
            .OnComplete(h.done);
        if (pup is not null) pup.Tween(PunchTag(slot), t);
    }

    /// <summary>The steady shake, replacing one that runs; (0, 0) becomes (5, 5), a time of 0 or less 10 s.</summary>
    public void Shake(float time, float shakeX, float shakeY, int vibrato, float randomness)
    {
        Bind();
        pup?.CancelTween(ShakeTag);
        tr!.localPosition *= 0.8f;
        if (shockValues.Count == 0)
        {
            pup?.SetUpdate(updateShake1, UpdateTask, UpdatePhase.Update, 0);
            shockValues.Add(Vector2.zero);
        }
        shockValues[0] = Vector2.zero;
        if (shakeX == 0 && shakeY == 0) { shakeX = 5; shakeY = 5; }
        float duration = time > 0 ? time : 10;
        SlotHandlers h = HandlersOf(0);
        Tween t = Tweens.Shake(h.read, h.write, duration, new Vector3(shakeX, shakeY, 0), vibrato, randomness, true)
            .OnComplete(h.done);
        pup?.Tween(ShakeTag, t);
    }

    public void stopShake()
    {
        pup?.CancelTween(ShakeTag);
        ComebackFinished(0);
    }

    Vector3 Read(int slot) => slot < shockValues.Count ? new Vector3(shockValues[slot].x, shockValues[slot].y, 0) : Vector3.zero;

    /// <summary>Writes a slot; a slot that is gone takes nothing.</summary>
    public void setTransformPos(Vector2 value, int index)
    {
        if (index < shockValues.Count) shockValues[index] = value;
    }

    public static Vector2 rotateVector(Vector2 v, float angle)
    {
        float a = angle * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.x * c - v.y * s, v.x * s + v.y * c);
    }

    public void ComebackTo0(int index)
    {
        if (index + 1 < shockValues.Count) shockValues[index + 1] = Vector2.zero;
        ComebackTo0Shake(index);
    }

    public void ComebackTo0Shake(int index)
    {
        SlotHandlers h = HandlersOf(index);
        Tween t = Tweens.To(h.read2, h.write2, Vector2.zero, 0.1f).OnComplete(h.done);
        pup?.Tween(Tag(comebackTags, "punch ", index), t);
    }

    public void updateShake()
    {
        float sx = 0, sy = 0;
        for (int i = 0; i < shockValues.Count; i++) { sx += shockValues[i].x; sy += shockValues[i].y; }
        Vector3 p = tr!.localPosition;
        tr.localPosition = new Vector3(sx, sy, p.z);
    }

    /// <summary>A slot is back at rest; once every slot is, the task stops and the list empties.</summary>
    public void ComebackFinished(int index)
    {
        if (index >= shockValues.Count) return;
        shockValues[index] = Vector2.zero;
        for (int i = shockValues.Count - 1; i >= 0; i--)
            if (shockValues[i].sqrMagnitude > 0) return;
        pup?.SetUpdate(null, UpdateTask);
        shockValues.Clear();
    }

    // Any leftover offset fades back toward the parent's origin.
    protected override void Update()
    {
        if (tr is not null) tr.localPosition *= 0.9f;
    }
}
