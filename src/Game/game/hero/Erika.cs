/*
 * Runs one cotton-cloud ride from start to pool, in two phases that share the same fields. Begin
 * parents the cloud to the hero, and FirstLand plays the flash, schedules the slow-down and starts
 * CheckIfIsFalling, which watches for a drop. GetOff then detaches the cloud and registers
 * IndependentUpdate under the same task name, so from there the cloud moves itself until it is far
 * enough left to be pooled. The height in lY, the slowed flag and the spin in vR carry over
 * between these steps and decide which pose and effects apply. Awake must have run first, since it
 * finds the children and creates the delegates the other methods pass on.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Hero;

/// <summary>
/// The cotton-candy cloud the hero rides down from above the sky: it carries the rider's picture while the hero's
/// own is hidden, flashes as it first lands, and once the hero gets off flies on by itself, lands, slides and goes
/// back to its pool.
/// </summary>
public class Erika : Behaviour
{
    public const string ClipChild = "Erika";
    public const string FallSequence = "fall", LandSequence = "land", BounceSequence = "bounce", BounceFallSequence = "bounceFall";
    public const string UpdateTask = "update", UpdateShweenTask = "updateShween", ShweenGroup = "shween";
    public const string PlayShweenTag = "playShween", SlowDownTag = "slowDown";
    public const string AfterLandingSound = "ZSL_SFX_Erika_After_Landing";
    /// <summary>The frame of "bounceFall" on which a cloud left in a door stops.</summary>
    public const int StoppedFrame = 175;
    /// <summary>Rider picture pairs of the four hero kinds, by child path.</summary>
    public static readonly string[][] RiderPaths =
    {
        new[] { "Erika/21_60", "Erika/18_57" }, new[] { "Erika/20_59", "Erika/17_56" },
        new[] { "Erika/22_61", "Erika/16_55" }, new[] { "Erika/23_62", "Erika/19_58" },
    };
    static readonly string[] particleChildren = { "CloudParticle1", "CloudParticle2", "CloudParticle3" };

    [NonSerialized] public FakeCollider? col;
    [NonSerialized] public MovieClip? clip;
    [NonSerialized] public Puppet? pup;
    [NonSerialized] public GameTimeline? time;
    [NonSerialized] public Renderer[] rumbaloClips = Array.Empty<Renderer>(), quenchetClips = Array.Empty<Renderer>(),
        kestroClips = Array.Empty<Renderer>(), grovakClips = Array.Empty<Renderer>();
    [NonSerialized] public ParticleSystem[] cloudParts = Array.Empty<ParticleSystem>();
    [NonSerialized] public ParticleSystem? emission;
    /// <summary>Set on the template: the landing flash's shine and the shade over the cloud.</summary>
    public BaseSprite? shine, shade;
    /// <summary>
    /// Movement per frame at time scale 1, with vR in degrees. Only IndependentUpdate applies them,
    /// and a vR other than 0 also marks a cloud left in a door, which gets no landing pose,
    /// slow-down or falling check.
    /// </summary>
    public float vX, vY, vR;
    public float floorLevel = -285;
    public bool wasSliding;
    /// <summary>
    /// Height at the last check, against which the next frame's drop is measured.
    /// </summary>
    public float lY;
    public float shinevR;
    /// <summary>
    /// Set once the hero has been slowed for this ride, so that IndependentUpdate does not ask for
    /// it again.
    /// </summary>
    public bool slowed;

    Action? checkIfIsFalling, updateShween, independentUpdate, noMoreShween, slowDown, playShween;
    Func<Color>? shadeGet, shineGet;
    Action<Color>? shadeSet, shineSet;
    Func<float>? spinGet;
    Action<float>? spinSet;

    protected override void Awake()
    {
        col = GetComponent<FakeCollider>();
        pup = GetComponent<Puppet>();
        time = GetComponent<GameTimeline>();
        clip = transform.Find(ClipChild)?.GetComponent<MovieClip>();
        // Set up with the parked cloud, its fall chosen once, so the first ride's fall plays without building anything.
        clip?.Setup();
        clip?.gotoAndStop(FallSequence);
        rumbaloClips = Riders(0);
        quenchetClips = Riders(1);
        kestroClips = Riders(2);
        grovakClips = Riders(3);
        cloudParts = new ParticleSystem[particleChildren.Length];
        // A missing child leaves a null entry in spite of the element type, so Begin tests each
        // one before using it.
        for (int i = 0; i < particleChildren.Length; i++) cloudParts[i] = transform.Find(particleChildren[i])?.GetComponent<ParticleSystem>()!;
        emission = transform.Find("particles")?.GetComponent<ParticleSystem>();
        checkIfIsFalling = CheckIfIsFalling;
        updateShween = UpdateShween;
        independentUpdate = IndependentUpdate;
        noMoreShween = NoMoreShween;
        slowDown = SlowDown;
        playShween = static () => AudioManager.PlayOneShot(AfterLandingSound);
        shadeGet = () => shade is { } s ? s.color : Color.white;
        shadeSet = c => { if (shade is { } s) s.color = c; };
        shineGet = () => shine is { } s ? s.color : Color.white;
        shineSet = c => { if (shine is { } s) s.color = c; };
        spinGet = () => shinevR;
        spinSet = v => shinevR = v;
    }

    Renderer[] Riders(int kind)
    {
        var found = new Renderer[2];
        // Either entry may be null when its child is missing; Show skips those.
        for (int i = 0; i < 2; i++) found[i] = transform.Find(RiderPaths[kind][i])?.GetComponent<Renderer>()!;
        return found;
    }

    /// <summary>
    /// Scales each frame's movement and divides the height thresholds; without a timeline the cloud
    /// runs at normal speed.
    /// </summary>
    float ts => time is { } t ? t.timeScale : 1f;

    static void Show(Renderer[] pair, bool on)
    {
        for (int i = 0; i < pair.Length; i++) if (pair[i] is { } r) r.enabled = on;
    }

    static void Show(BaseSprite? s, bool on)
    {
        if (s is not null) s.enabled = on;
    }

    /// <summary>Under the hero, carrying its picture, falling.</summary>
    public void Begin(MainChar hero)
    {
        // The cloud comes back from a pool, so the marks of its previous ride are cleared here. A
        // leftover vR or wasSliding would suppress the landing pose, and a leftover slowed would
        // suppress the slow-down in free flight.
        vR = 0;
        Show(shade, false);
        Show(shine, false);
        slowed = false;
        wasSliding = false;
        // The isGrovak flag wins over the other three, so a hero carrying it shows only the last
        // pair.
        Show(rumbaloClips, hero.isMoxtar && !hero.isGrovak);
        Show(quenchetClips, hero.isQuenchet && !hero.isGrovak);
        Show(kestroClips, hero.isKestro && !hero.isGrovak);
        Show(grovakClips, hero.isGrovak);
        transform.SetParent(hero.trans, false);
        transform.localEulerAngles = Vector3.zero;
        transform.localPosition = new Vector3(0, 0, -10);
        // FakeCollider sends its contact messages to this transform's object, so during the ride
        // the hero answers for the cloud's circle. GetOff hands that role back to the cloud.
        if (col is not null) col.attachedRigidbody = hero.trans;
        PlayLoop(FallSequence, 60);
        if (emission is not null) emission.emission = false;
        for (int i = 0; i < cloudParts.Length; i++)
        {
            if (cloudParts[i] is not { } p) continue;
            p.Clear();
            p.Play();
        }
    }

    void PlayLoop(string sequence, float fps)
    {
        if (clip is null) return;
        clip.Setup();
        if (clip.clip is { } player)
        {
            player.frameRate = fps;
            player.loop = true;
        }
        clip.gotoAndPlay(sequence, false);
    }

    /// <summary>The landing flash, still under the hero.</summary>
    public void FirstLand()
    {
        Show(shade, true);
        Show(shine, true);
        // The tweens start from the current values, so both pictures must be transparent, and the
        // shine at zero size, before they begin.
        if (shade is not null) shade.color = new Color(1, 1, 1, 0);
        if (shine is not null)
        {
            shine.color = new Color(1, 1, 1, 0);
            shine.transform.localScale = new Vector3(0, 0, 1);
        }
        shinevR = 0;
        // The shine swells to 3 between 0.2 and 0.23 s, then shrinks to 0.75 between 0.3 and 0.4
        // s, while its spin builds up to 10 over half a second. Without a shine the shade's fade
        // is skipped too.
        if (shine is not null)
            pup?.Tween(ShweenGroup,
                Tweens.To(shadeGet!, shadeSet!, new Color(1, 1, 1, 0.15f), 0.5f).SetEase(Ease.InQuint),
                Tweens.To(shineGet!, shineSet!, new Color(1, 1, 1, 1), 0.12f).SetEase(Ease.InQuint).SetDelay(0.22f),
                shine.transform.DOScale(new Vector3(3, 3, 1), 0.03f).SetEase(Ease.InQuint).SetDelay(0.2f),
                shine.transform.DOScale(new Vector3(0.75f, 0.75f, 1), 0.1f).SetEase(Ease.InOutSine).SetDelay(0.3f),
                Tweens.To(spinGet!, spinSet!, 10, 0.5f).SetEase(Ease.InQuint));
        if (clip is not null)
        {
            clip.Setup();
            if (clip.clip is { } player)
            {
                player.loop = false;
                clip.gotoAndPlay(BounceSequence, false);
                player.frameRate = 300;
            }
        }
        lY = transform.position.y;
        pup?.WaitToDo(playShween, 8, PlayShweenTag, UpdatePhase.Fixed);
        pup?.WaitToDo(slowDown, 15, SlowDownTag, UpdatePhase.Fixed);
        pup?.SetUpdate(checkIfIsFalling, UpdateTask, UpdatePhase.Update, 0);
        pup?.SetUpdate(updateShween, UpdateShweenTask, UpdatePhase.Update, 0);
    }

    public void UpdateShween()
    {
        if (shine is not null) shine.transform.Rotate(new Vector3(0, 0, shinevR * ts));
    }

    public void CheckIfIsFalling()
    {
        float y = transform.position.y;
        // A drop of more than 3 units in one frame at time scale 1 counts as falling. With lY at
        // -100, a height of -102 only moves lY down to -102, while -104 starts the fall. At time
        // scale 0.5 the limit becomes 6.
        if (y < lY - 3 / ts)
        {
            IsFalling();
            // lY stays put once the fall is found, so without this the test would keep passing and
            // restart the falling clip every frame.
            pup?.CancelUpdate(UpdateTask);
        }
        else lY = y;
    }

    public void IsFalling()
    {
        // Reached both while ridden and in free flight. The fade-out uses the same tween group as
        // the landing flash, and the end of its spin tween calls NoMoreShween, which hides the
        // pictures and stops the rotation task.
        PlayLoop(BounceFallSequence, 60);
        if (shine is null) return;
        pup?.Tween(ShweenGroup,
            Tweens.To(shadeGet!, shadeSet!, new Color(1, 1, 1, 0), 0.15f).SetEase(Ease.OutQuint),
            Tweens.To(shineGet!, shineSet!, new Color(1, 1, 1, 0), 0.15f).SetEase(Ease.OutQuint),
            shine.transform.DOScale(new Vector3(0, 0, 1), 0.15f).SetEase(Ease.OutQuint),
            Tweens.To(spinGet!, spinSet!, 0, 0.15f).SetEase(Ease.InQuad).OnComplete(noMoreShween));
    }

    public void NoMoreShween()
    {
        pup?.CancelUpdate(UpdateShweenTask);
        Show(shade, false);
        Show(shine, false);
    }

    public void SlowDown()
    {
        MainChar.instance?.CottonSlow();
        slowed = true;
    }

    /// <summary>Off the hero: the cloud flies on by itself (spinning away backwards when it was left in a door).</summary>
    public void GetOff(bool onStopped, float vY)
    {
        Show(rumbaloClips, false);
        Show(quenchetClips, false);
        Show(kestroClips, false);
        Show(grovakClips, false);
        transform.SetParent(null, true);
        if (col is not null) col.attachedRigidbody = transform;
        pup?.SetUpdate(independentUpdate, UpdateTask, UpdatePhase.Update, 0);
        vX = 10;
        if (onStopped)
        {
            // The cloud may already have slowed the hero, so being left in a door lifts that
            // again.
            MainChar.instance?.CottonUnSlow();
            pup?.CancelTween();
            Show(shade, false);
            Show(shine, false);
            vR = 3;
            if (clip is not null)
            {
                clip.gotoAndPlay(BounceFallSequence, (uint)StoppedFrame);
                clip.Stop();
            }
            vX = -60;
        }
        this.vY = vY;
    }

    public void IndependentUpdate()
    {
        float s = ts;
        Transform t = transform;
        // Moves with the speed from before this frame's gravity: a vY of 0 gives no drop on the
        // first frame, then about 1.19 on the next when no hero supplies a gravity.
        t.position += new Vector3(vX * s, vY * s, 0);
        t.Rotate(new Vector3(0, 0, vR * s));
        vY -= (MainChar.instance?.gravity ?? 1.19f) * s;
        Vector3 p = t.position;
        if (p.y <= floorLevel)
        {
            vY = 0;
            t.position = new Vector3(p.x, floorLevel, p.z);
            // wasSliding lets the landing clip and the particles start once, on the first frame at
            // the floor.
            if (vR == 0 && !wasSliding)
            {
                Show(shade, false);
                Show(shine, false);
                wasSliding = true;
                PlayLoop(LandSequence, 60);
                if (emission is not null) emission.emission = true;
            }
            // On the floor the speed loses 2 per frame, even for a spinning cloud. One landing
            // with vX at 10 is at 0 after five such frames, then slides left towards the pooling
            // limit.
            vX -= 2;
        }
        else if (vR == 0)
        {
            // Once falling it keeps its falling pose, rather than starting it again every frame.
            if (p.y < lY - 3 / s) { if (clip?.clip?.currentSequenceName != BounceFallSequence) IsFalling(); }
            else if (p.y < lY + 10 / s && !slowed) SlowDown();
            // Updated last, because the checks above need the previous frame's height.
            lY = t.position.y;
        }
        if (t.position.x < -600) pup?.Pool();
    }
}
