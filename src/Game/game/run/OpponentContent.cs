using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The six ring opponents' templates, each with its kind, its own clip and its own pictures of its moves, and the
/// pooled props they throw: rubber bands, the shield bubble, the smoke puff.
/// </summary>
/// <remarks>
/// Every template stands with its origin at the ring's opponent spot and its body 455 to the right and 170 below
/// it (ours), which is where the kinds' own numbers (band muzzles, wander areas, twin rails) put the art.
/// </remarks>
public static class OpponentContent
{
    public const string RubberBandPath = "enemies/00_opponents/RubberBand";
    public const string Collection = "opponents";
    public static readonly Vector3 BodyOffset = new(455, -170, 0);

    static readonly SpriteCollection looks = BuildLooks();

    static readonly string[] sounds =
    {
        StretchnabOpponent.ShootSound, StretchnabOpponent.HitSound,
        HulgorOpponent.DistractedSound, HulgorOpponent.UndistractSound, HulgorOpponent.HitSound,
        IceCreamWizardOpponent.FlexSound, IceCreamWizardOpponent.HitSound,
        TheMizzitOpponent.CoughSound, TheMizzitOpponent.HitSound,
        SkarnOpponent.FireSoundId, SkarnOpponent.HitSound,
        FerrixOpponent.AppearSound, FerrixOpponent.DisappearSound, FlyRingOpponent.HitSound,
    };

    public static void Register()
    {
        Resources.Register(GameHelper.OpponentsFolder + "Stretchnab", static () => Stretchnab());
        Resources.Register(GameHelper.OpponentsFolder + "HulgorBikini", static () => Hulgor());
        Resources.Register(GameHelper.OpponentsFolder + "Brawnik", static () => Brawnik());
        Resources.Register(GameHelper.OpponentsFolder + "TheMizzit", static () => Mizzit());
        Resources.Register(GameHelper.OpponentsFolder + "SKARN", static () => Skarn());
        Resources.Register(GameHelper.OpponentsFolder + "Ferrix", static () => Ferrix());
        Resources.Register(RubberBandPath, static () => Band());
        Resources.Register(SkarnOpponent.SmokePath, static () => Smoke());
        for (int i = 0; i < sounds.Length; i++)
            if (!AudioManager.IsRegistered(sounds[i])) AudioManager.Register(sounds[i], AudioManager.SFX, SoundLength(sounds[i]));
    }

    // The bubble's sounds and the cough last as long as the poses they go with; the rest are short (ours).
    static float SoundLength(string id) => id switch
    {
        HulgorOpponent.DistractedSound or TheMizzitOpponent.CoughSound => 0.9f,
        HulgorOpponent.UndistractSound or IceCreamWizardOpponent.FlexSound => 0.6f,
        _ => 0.4f,
    };

    static SpriteCollection BuildLooks()
    {
        var c = new SpriteCollection(Collection);
        var body = new SpriteLook(SpriteShape.Capsule, new Color(0.45f, 0.3f, 0.75f), new Color(0.25f, 0.15f, 0.5f));
        for (int i = 0; i < CharacterStats.opponents.Length; i++) c.Add(CharacterStats.opponents[i] + "_hit", 190, 260, body);
        c.Add("Stretchnab_shoot", 170, 260, body);
        c.Add("Brawnik_flex", 170, 260, body);
        c.Add("TheMizzit_cough", 170, 260, body);
        for (int i = 1; i <= 6; i++) c.Add("SKARN_form" + i, 170, 260, body);
        c.Add("Ferrix_glitch", 170, 260, body);
        var bubble = new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.8f, 0.95f, 0.5f), new Color(0.9f, 0.3f, 0.6f, 0.5f));
        c.Add("bubble_idle", 230, 230, bubble);
        c.Add("bubble_blink", 230, 230, bubble);
        c.Add("bubble_burst", 230, 230, bubble);
        c.Add("rubberBand", 64, 24, new SpriteLook(SpriteShape.Ellipse, new Color(1f, 0.5f, 0.7f), new Color(0.7f, 0.1f, 0.35f)));
        c.Add("skarnSmoke", 150, 130, new SpriteLook(SpriteShape.Ellipse, new Color(0.9f, 0.85f, 0.95f), new Color(0.5f, 0.45f, 0.6f)));
        return c;
    }

    /// <summary>A stretch of a sequence showing one look, its scale going from one value to another.</summary>
    readonly record struct Span(int length, string look, float from = 1, float to = 1);

    /// <summary>A sequence: its spans one after another and its events at frames counted from its start.</summary>
    sealed record Seq(string name, Span[] spans, params (int at, string text)[] events);

    /// <summary>
    /// Lays the sequences one after another; every look gets a track, shown at its span's scale and shrunk away
    /// elsewhere (a frozen level keeps every renderer on, so nothing is switched off).
    /// </summary>
    static ClipAsset Clip(string name, string[] lookNames, params Seq[] seqs)
    {
        int total = 0;
        for (int i = 0; i < seqs.Length; i++)
            for (int k = 0; k < seqs[i].spans.Length; k++) total += seqs[i].spans[k].length;
        var clip = new ClipAsset(name, total, 30f);
        var tracks = new ClipTrack[lookNames.Length];
        for (int i = 0; i < lookNames.Length; i++) tracks[i] = clip.Track(lookNames[i]);
        int f = 0;
        for (int i = 0; i < seqs.Length; i++)
        {
            Seq s = seqs[i];
            int start = f;
            for (int k = 0; k < s.spans.Length; k++)
            {
                Span span = s.spans[k];
                for (int t = 0; t < lookNames.Length; t++)
                {
                    bool shown = lookNames[t] == span.look;
                    tracks[t].Key(f, Pose(shown ? span.from : 0)).Key(f + span.length - 1, Pose(shown ? span.to : 0));
                }
                f += span.length;
            }
            clip.Sequence(s.name, start, f - 1);
            for (int e = 0; e < s.events.Length; e++) clip.Event(start + s.events[e].at, s.events[e].text);
        }
        return clip;
    }

    static ClipPose Pose(float scale) => new(Vector3.zero, new Vector3(scale, scale, 1));

    const string N = BasicRingOpponent.Normal, O = BasicRingOpponent.Open, D = BasicRingOpponent.Defend, H = "hit";
    static readonly string[] stanceLooks = { N, O, D, H };

    static Seq Hit => new(BasicRingOpponent.HitSequence, new[] { new Span(12, H) });
    static Seq Posing => new(BasicRingOpponent.PaparazziSequence, new[] { new Span(12, O) });

    /// <summary>
    /// An opponent's object: its kind on <paramref name="holder"/>, a body under it carrying the collider, the clip
    /// and one child per look (the stances with the opponent's own pictures, its hit, and its extra moves).
    /// </summary>
    static GameObject Body(GameObject holder, string name, ClipAsset clip, string[] extraLooks, Vector3 bodyAt)
    {
        var body = new GameObject("body");
        body.transform.SetParent(holder.transform, false);
        body.transform.localPosition = bodyAt;
        body.layer = BasicSimpleEntity.EntityLayer;
        FakeCollider col = body.AddComponent<FakeCollider>();
        col.radius = 110;
        col.attachedRigidbody = holder.transform;
        for (int i = 0; i < 3; i++) RunTemplates.SpriteChild(body, stanceLooks[i], RunContent.Looks, RunContent.StanceSprite(name, stanceLooks[i]), Vector3.zero);
        RunTemplates.SpriteChild(body, H, looks, name + "_hit", Vector3.zero);
        for (int i = 0; i < extraLooks.Length; i++) RunTemplates.SpriteChild(body, extraLooks[i], looks, name + "_" + extraLooks[i], Vector3.zero);
        ClipPlayer player = body.AddComponent<ClipPlayer>();
        player.asset = clip;
        player.loop = true;
        body.AddComponent<MovieClip>();
        return body;
    }

    static string[] Looks(params string[] extra)
    {
        var all = new string[stanceLooks.Length + extra.Length];
        stanceLooks.CopyTo(all, 0);
        extra.CopyTo(all, stanceLooks.Length);
        return all;
    }

    static GameObject Holder(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        go.AddComponent<Puppet>();
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        return go;
    }

    // Shots come from alternate hands between the stances; the seventeenth right-hand shot opens it for good.
    static readonly ClipAsset stretchnabClip = Clip("Stretchnab", Looks("shoot"),
        new Seq(BasicRingOpponent.IdleSequence, new[] { new Span(6, N), new Span(4, "shoot"), new Span(10, N), new Span(4, "shoot"), new Span(6, D), new Span(4, "shoot"), new Span(6, D), new Span(4, "shoot") },
            (0, N), (6, StretchnabOpponent.ShootLeftEvent), (20, StretchnabOpponent.ShootRightEvent), (24, D), (30, StretchnabOpponent.ShootLeftEvent), (40, StretchnabOpponent.ShootRightEvent)),
        Hit, Posing);

    static GameObject Stretchnab()
    {
        GameObject go = Holder("Stretchnab");
        go.AddComponent<StretchnabOpponent>();
        Body(go, "Stretchnab", stretchnabClip, new[] { "shoot" }, BodyOffset);
        return go;
    }

    // Normal, open behind the bubble, normal again, then a guard (ours: 1, 0.8, 0.6 and 0.8 s).
    static readonly ClipAsset hulgorClip = Clip("HulgorBikini", stanceLooks,
        new Seq(BasicRingOpponent.IdleSequence, new[] { new Span(30, N), new Span(24, O), new Span(18, N), new Span(24, D) },
            (0, N), (30, O), (54, HulgorOpponent.HideBubbleEvent), (54, N), (72, D)),
        Hit, Posing);

    static GameObject Hulgor()
    {
        GameObject go = Holder("HulgorBikini");
        HulgorOpponent kind = go.AddComponent<HulgorOpponent>();
        GameObject body = Body(go, "HulgorBikini", hulgorClip, Array.Empty<string>(), BodyOffset);
        var bubble = new GameObject("bubble");
        bubble.transform.SetParent(body.transform, false);
        bubble.transform.localPosition = new Vector3(0, 10, -2);
        bubble.AddComponent<Puppet>();
        Sprite sprite = bubble.AddComponent<Sprite>();
        sprite.SetSprite(looks, "bubble_idle");
        var animation = new SpriteAnimation("hulgorBubble");
        animation.Add(new SpriteAnimationClip(HulgorBubble.IdleAnim, 12, SpriteWrapMode.Single).Frames("bubble_idle"));
        animation.Add(new SpriteAnimationClip(HulgorBubble.BlinkAnim, 12, SpriteWrapMode.Single).Frames("bubble_blink"));
        animation.Add(new SpriteAnimationClip(HulgorBubble.BurstAnim, 20, SpriteWrapMode.Once).Frames("bubble_burst", "bubble_burst", "bubble_burst"));
        SpriteAnimator animator = bubble.AddComponent<SpriteAnimator>();
        animator.library = animation;
        kind.hulgorBubble = bubble.AddComponent<HulgorBubble>();
        return go;
    }

    // A short guard, then the flex ("normal") held until the kind recovers into its open phase (ours).
    static readonly ClipAsset brawnikClip = Clip("Brawnik", Looks("flex"),
        new Seq(IceCreamWizardOpponent.MainSequence, new[] { new Span(8, D), new Span(52, "flex") }, (0, D), (8, N)),
        new Seq(IceCreamWizardOpponent.FlexRecoverSequence, new[] { new Span(16, O) }, (0, O), (15, MovieClip.GotoAndPlayKey + ":" + IceCreamWizardOpponent.MainSequence)),
        Hit, Posing);

    // Its bob is counted in the space of a rig a fifth of the world's scale, so a second of flexing lifts it about
    // 60 units rather than 300 (ours); the opponent itself is drawn at full size.
    const float BobScale = 0.2f;

    static GameObject Brawnik()
    {
        var go = new GameObject("BrawnikRig");
        var bob = new GameObject("bob");
        bob.transform.SetParent(go.transform, false);
        bob.transform.localScale = new Vector3(BobScale, BobScale, 1);
        GameObject kind = Holder("Brawnik", bob);
        kind.transform.localScale = new Vector3(1 / BobScale, 1 / BobScale, 1);
        kind.AddComponent<IceCreamWizardOpponent>();
        Body(kind, "Brawnik", brawnikClip, new[] { "flex" }, BodyOffset);
        return go;
    }

    // Wandering between normal and guard; the cough opens it and tells the kind when it is over (ours: 1.2 s).
    static readonly ClipAsset mizzitClip = Clip("TheMizzit", Looks("cough"),
        new Seq(TheMizzitOpponent.MainSequence, new[] { new Span(30, N), new Span(30, D) }, (0, N), (30, D)),
        new Seq(TheMizzitOpponent.CoughSequence, new[] { new Span(8, "cough"), new Span(20, O), new Span(8, "cough") }, (8, O), (35, TheMizzitOpponent.OpenFinishedEvent)),
        Hit, Posing);

    // The wander area lies in the holder's space: the holder stands where that area covers the ring's air.
    static GameObject Mizzit()
    {
        var go = new GameObject("TheMizzitRig");
        var air = new GameObject("air");
        air.transform.SetParent(go.transform, false);
        air.transform.localPosition = new Vector3(BodyOffset.x + 620, BodyOffset.y - 520, 0);
        GameObject kind = Holder("TheMizzit", air);
        kind.AddComponent<TheMizzitOpponent>();
        Body(kind, "TheMizzit", mizzitClip, new[] { "cough" }, Vector3.zero);
        return go;
    }

    // Six forms, normal and guard by turns, each ending on "transform"; the seventh is the open one (ours: 1.5 s each).
    static readonly ClipAsset skarnClip = BuildSkarnClip();

    static ClipAsset BuildSkarnClip()
    {
        var seqs = new List<Seq>();
        for (int i = 1; i <= 6; i++)
            seqs.Add(new Seq(SkarnOpponent.FormPrefix + i, new[] { new Span(45, "form" + i) }, (0, i % 2 == 1 ? N : D), (44, SkarnOpponent.TransformEvent)));
        seqs.Add(new Seq(SkarnOpponent.OpenForm, new[] { new Span(36, O) }, (0, O), (35, SkarnOpponent.TransformEvent)));
        seqs.Add(Hit);
        seqs.Add(Posing);
        return Clip("SKARN", Looks("form1", "form2", "form3", "form4", "form5", "form6"), seqs.ToArray());
    }

    static GameObject Skarn()
    {
        GameObject go = Holder("SKARN");
        go.AddComponent<SkarnOpponent>();
        GameObject body = Body(go, "SKARN", skarnClip, new[] { "form1", "form2", "form3", "form4", "form5", "form6" }, BodyOffset);
        var smokePoint = new GameObject(SkarnOpponent.SmokePoint);
        smokePoint.transform.SetParent(go.transform, false);
        smokePoint.transform.localPosition = BodyOffset + new Vector3(-40, 20, 0);
        var target = new GameObject(Tacorazzi.SkarnTargetPoint);
        target.transform.SetParent(go.transform, false);
        target.transform.localPosition = BodyOffset + new Vector3(0, 60, 0);
        return go;
    }

    // Both copies look alike: open in their idle; they pop in and out and the fake gives itself away by a glitch.
    static readonly ClipAsset ferrixClip = Clip("Ferrix", Looks("glitch"),
        new Seq(BasicRingOpponent.IdleSequence, new[] { new Span(30, O) }),
        new Seq(FerrixOpponent.ShowSequence, new[] { new Span(8, O, 0, 1) }),
        new Seq(FerrixOpponent.HideSequence, new[] { new Span(8, O, 1, 0) }),
        new Seq(FerrixOpponent.GlitchSequence, new[] { new Span(2, "glitch"), new Span(2, O), new Span(2, "glitch") }),
        Hit, Posing);

    // The twins' rail lies in the rig's space: the rig puts it across the ring (ours: the fake one 150 higher).
    static GameObject Ferrix()
    {
        var go = new GameObject("FerrixRig");
        var twins = new GameObject("twins");
        twins.transform.SetParent(go.transform, false);
        twins.transform.localPosition = new Vector3(BodyOffset.x + 930, BodyOffset.y, 0);
        GameObject fake = Holder("FerrixFake", twins);
        fake.transform.localPosition = new Vector3(-930, 150, 0);
        GameObject real = Holder("Ferrix", twins);
        real.transform.localPosition = new Vector3(-930, 0, 0);
        FerrixOpponent fakeKind = fake.AddComponent<FerrixOpponent>();
        FerrixOpponent realKind = real.AddComponent<FerrixOpponent>();
        fakeKind.isFake = true;
        fakeKind.realFerrix = realKind;
        Body(fake, "Ferrix", ferrixClip, new[] { "glitch" }, Vector3.zero);
        Body(real, "Ferrix", ferrixClip, new[] { "glitch" }, Vector3.zero);
        return go;
    }

    // Its own clock, so its task is the time-scaled movement.
    static GameObject Band()
    {
        GameObject go = RunTemplates.Pooled(RubberBandPath);
        go.layer = BasicSimpleEntity.EntityLayer;
        go.AddComponent<GameTimeline>();
        go.AddComponent<RubberBand>();
        RunTemplates.SpriteChild(go, "band", looks, "rubberBand", Vector3.zero);
        return go;
    }

    // Puffs up and fades, then parks itself (ours: 0.6 s).
    static GameObject Smoke()
    {
        GameObject go = RunTemplates.Pooled(SkarnOpponent.SmokePath);
        RunTemplates.SpriteChild(go, "puff", looks, "skarnSmoke", Vector3.zero);
        go.AddComponent<SmokePuff>();
        return go;
    }
}
