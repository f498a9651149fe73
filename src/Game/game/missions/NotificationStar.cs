using LaunchStomp.Engine;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// An unlock star of the run: it pops out of the hero, drifts on the screen for 100 frames, flies into the HUD's
/// star tray and waits there for the debrief. It is a reward bag: it holds the end of the run from its creation until
/// 40 frames after it has settled. A star with a nature is called out by the debrief; a candy, rift or mission star
/// answers the missions page, which flies it to its counter.
/// </summary>
public class NotificationStar : CashBag
{
    public const string Path = "ui/notificationStar", MajorPath = "ui/notificationStarMajor";
    public const string CandyPath = "ui/notificationCandy", MissionPath = "ui/notificationMission";
    public const string NaturePrefix = "nature";
    public const string CallCandy = "callCandy", CallRiftAdd = "callRiftAdd", CallRiftStar = "callRiftStar";
    public const string BusinessInMissionScreen = "businessInMissionScreen";
    public const string StarTray = "starTray";
    public const string CardGlow = "ui/card_glow";
    public const float TraySpacing = 70f;
    /// <summary>More stars than a session sends to the tray.</summary>
    public const int TrayRoom = 32;
    const string FloatTask = "updateFloat";

    static NotificationStar() => GameHost.AddResetHook(static () => { numStars = 0; natureEvents.Clear(); });

    // The event a star of a nature listens for, named once per nature.
    static readonly Dictionary<string, string> natureEvents = new(StringComparer.Ordinal);

    /// <summary>The event a star of this nature waits for; named now, a first star of it in play builds no name.</summary>
    public static string NatureEvent(string nature)
    {
        if (!natureEvents.TryGetValue(nature, out string? name))
        {
            name = NaturePrefix + nature;
            natureEvents[nature] = name;
        }
        return name;
    }

    public int delay;
    public float phase;
    public Vector3 target;
    public float vX2, vY2;
    public bool isBig, isCandy, isRift, isRiftStar, isMissionPhone;
    public float distance;
    [NonSerialized] public SpriteCollection? sprCol;
    /// <summary>Stars sent to the tray in this run; the run start resets it.</summary>
    public static int numStars;
    public Vector3 targetPos;
    public bool isMajor;
    /// <summary>The star has settled in the tray (its rocking began); the tests read it.</summary>
    [NonSerialized] public bool settled;

    string? natureEvent;
    Action? homein, floatInTray, settle, release2, onNature, pulseWhite, pulseBlack, rotateLeft, rotateRight, atTray, goToTray,
        setPhoneFinal, candyLook, riftLook, starLook, popMe2Now, startDrift;
    Func<bool>? business;
    Func<NotificationStar>? returnMe;
    Action<float>? setDistance;
    Func<float>? getDistance;
    // The pulse's colour tweens go on for as long as the star is shown: their getter and setter are made once.
    Func<Color>? readColor;
    Action<Color>? writeColor;
    BaseSprite? pulsed;

    public override void OnCreate()
    {
        base.OnCreate();
        homein ??= Homein;
        floatInTray ??= UpdateFloat;
        settle ??= Settle;
        release2 ??= ReleaseStar;
        onNature ??= OnNatureCalled;
        pulseWhite ??= ColorTweenWhite;
        pulseBlack ??= ColorTweenBlack;
        rotateLeft ??= RotateLeft;
        rotateRight ??= RotateRight;
        atTray ??= fajitaAtDestination;
        goToTray ??= UpdateGoToTray;
        setPhoneFinal ??= SetPhoneToFinal;
        candyLook ??= () => SmallLook("ui_fx_unlocknotif_timecandy_small", true);
        riftLook ??= () => SmallLook("ui_fx_unlocknotif_rift", false);
        starLook ??= () => spr?.SetSprite("ui_fx_unlocknotif_star_small");
        popMe2Now ??= PopMe2;
        startDrift ??= () => pup?.SetUpdate(homein, FloatTask, UpdatePhase.Update);
        business ??= ReturnTrue;
        returnMe ??= ReturnMe;
        setDistance ??= v => distance = v;
        getDistance ??= () => distance;
        readColor ??= () => pulsed!.color;
        writeColor ??= c => pulsed!.color = c;
    }

    Tween Pulse(BaseSprite s, float grey)
    {
        pulsed = s;
        return Tweens.To(readColor!, writeColor!, new Color(grey, grey, grey, 1), 0.45f).SetTarget(s).SetEase(Ease.InOutSine);
    }

    public override void OnInstantiate()
    {
        settled = false;
        base.OnInstantiate();
        if (spr is { } s) s.scale = Vector3.one;
        if (isRift && transform.Find("whatFloor")?.GetComponent<TextRenderer>() is { } floor)
            floor.text = ((GameHelper.instance?.riftLevel ?? 0) + 1).ToString();
    }

    // --- presentation and drift ---

    public override void Go()
    {
        AudioManager.PlayOneShot("ZSL_SFX_Gift_Icon_Popping");
        Transform? cam = UI.camera?.transform;
        if (cam is not null) trans.SetParent(cam, true);
        var local = new Vector3(posToGo.x + Rng.Range(-100, 100), posToGo.y + Rng.Range(-100, 100), 300);
        target = cam is null ? local : cam.TransformPoint(local);
        vX = vY = vX2 = vY2 = 0;
        if (spr is { } s) s.color = Color.white;
        trans.localScale = new Vector3(3, 3, 1);
        if (pup is not { } p) return;
        BaseSprite? sp = spr;
        p.Tween("popScale", trans.DOScale(1f, 0.3f).SetEase(Ease.OutQuad),
            sp is null ? default : TweenHelpers.DOSpriteColor(sp, Color.black, 0.3f).SetEase(Ease.InOutSine));
        p.WaitToDo(popMe2Now, 100, null, UpdatePhase.Fixed);
        p.WaitToDo(startDrift!, 20, null, UpdatePhase.Fixed);
        p.Tween(MoveCenterGroup,
            trans.DOLocalRotate(new Vector3(0, 0, -1155), 2.2f, RotateMode.Beyond360).SetEase(Ease.InOutQuad),
            trans.DOScale(1.5f, 0.8f).SetDelay(0.4f).SetEase(Ease.InOutQuad),
            trans.DOScale(1f, 0.8f).SetDelay(1.2f).SetEase(Ease.InOutQuad),
            sp is null ? default : TweenHelpers.DOSpriteColor(sp, Color.white, 0.8f).SetDelay(0.4f).SetEase(Ease.InOutSine));
        if (sp is not null)
            p.Tween("ColorToBlack", TweenHelpers.DOSpriteColor(sp, Color.black, 0.8f).SetDelay(1.2f).SetEase(Ease.InOutSine).OnComplete(pulseWhite));
    }

    void ColorTweenWhite()
    {
        if (spr is { } s) pup?.Tween("color", Pulse(s, 0.65f).OnComplete(pulseBlack));
    }

    void ColorTweenBlack()
    {
        if (spr is { } s) pup?.Tween("color", Pulse(s, 0.45f).OnComplete(pulseWhite));
    }

    /// <summary>The drift: a damped spring toward the drift point, along the star's own turning axes.</summary>
    public void Homein()
    {
        float a = trans.localEulerAngles.z * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        trans.localPosition += new Vector3(vX2 * c - vY2 * s, vX2 * s + vY2 * c, 0);
        Vector3 d = trans.position - target;
        vX2 = (vX2 - 0.006f * d.x) * 0.93f;
        vY2 = (vY2 - 0.006f * d.y) * 0.93f;
    }

    // --- to the tray ---

    public override void PopMe() { }

    public override void PopMe2()
    {
        pup?.WaitToDo(settle, delay, null, UpdatePhase.Fixed);
        Vector3 tray = UI.Get(StarTray, false)?.transform.position ?? trans.position;
        targetPos = tray + new Vector3(TraySpacing * numStars, 0, 0);
        numStars++;
        Vector3 d = trans.position - targetPos;
        distance = MathF.Sqrt(d.x * d.x + d.y * d.y);
        pup?.Tween("tween", Tweens.To(getDistance!, setDistance!, 0f, 0.88f).SetEase(Ease.InOutQuart).OnUpdate(goToTray).OnComplete(atTray));
    }

    void UpdateGoToTray()
    {
        Vector3 from = trans.position - targetPos;
        float len = MathF.Sqrt(from.x * from.x + from.y * from.y);
        Vector3 dir = len > 0 ? new Vector3(from.x / len, from.y / len, 0) : Vector3.zero;
        Vector3 p = new(targetPos.x + dir.x * distance, targetPos.y + dir.y * distance, targetPos.z);
        trans.position = (p + trans.position) * 0.5f;
    }

    public void fajitaAtDestination()
    {
        pup?.SetUpdate(floatInTray, FloatTask, UpdatePhase.Update);
        trans.position = targetPos;
        if (UI.Get(StarTray, false) is { } tray)
        {
            trans.SetParent(tray.transform, true);
            tray.GetComponent<AlignMe>()?.GetRends();
            ShowTrayPlate(true);
        }
    }

    /// <summary>Makes room in the tray for a session's stars and their pictures, so a star arriving in play makes none.</summary>
    public static void ReserveTray()
    {
        if (UI.Get(StarTray, true) is not { } tray) return;
        tray.transform.ReserveChildren(TrayRoom);
        tray.GetComponent<AlignMe>()?.allRenderers.EnsureCapacity(4 * TrayRoom);
    }

    /// <summary>The tray's plate shows once a star is in it: an empty plate over the road reads as a fault.</summary>
    public static void ShowTrayPlate(bool on)
    {
        if (UI.Get(StarTray, false)?.transform.parent?.Find("trayPlate")?.GetComponent<Renderer>() is { } plate) plate.enabled = on;
    }

    void UpdateFloat()
    {
        phase += 0.05f;
        Vector3 l = trans.localPosition;
        trans.localPosition = new Vector3(l.x, l.y + 0.4f * MathF.Sin(phase), l.z);
    }

    /// <summary>In the tray: the star rocks, takes its small look, answers the missions page, and lets the run end 40 frames on.</summary>
    void Settle()
    {
        settled = true;
        trans.localScale = Vector3.one;
        pup?.SetUpdate(null, FloatTask, UpdatePhase.Update);
        UI.Get(StarTray, false)?.GetComponent<AlignMe>()?.GetRends();
        RotateLeft();
        Caller bus = GameMaster.caller;
        if (isCandy)
        {
            pup?.WaitToDo(candyLook, 15, null, UpdatePhase.Fixed);
            bus.ListenEcho(CallCandy, returnMe!);
            bus.ListenEcho(BusinessInMissionScreen, business!);
        }
        else if (isRift)
        {
            pup?.WaitToDo(riftLook, 15, null, UpdatePhase.Fixed);
            bus.ListenEcho(CallRiftAdd, returnMe!);
            bus.ListenEcho(BusinessInMissionScreen, business!);
        }
        else if (isMissionPhone)
            pup?.WaitToDo(() => pup?.Tween("ScaleDownAgain", trans.DOScale(new Vector3(0.5f, 0.5f, 1), 0.3f).OnComplete(setPhoneFinal)), 15, null, UpdatePhase.Fixed);
        else if (!isMajor) pup?.WaitToDo(starLook, 15, null, UpdatePhase.Fixed);
        if (isRiftStar)
        {
            bus.ListenEcho(CallRiftStar, returnMe!);
            bus.ListenEcho(BusinessInMissionScreen, business!);
        }
        float c = isCandy ? 0.35f : 1f;
        pup?.Tween(ScaleDownGroup, trans.DOScale(new Vector3(c, c, 1), 0.3f));
        GameMaster.allPlaysPuppet?.WaitToDo(release2, 40, null, UpdatePhase.Fixed);
    }

    void ReleaseStar() => Release();

    void SmallLook(string sprite, bool resetScale)
    {
        if (spr is not { } s) return;
        s.SetSprite(sprite);
        if (resetScale)
        {
            pup?.CancelTween(ScaleDownGroup);
            s.scale = Vector3.one;
        }
        pup?.CancelTween("ColorToBlack");
        Color k = s.color;
        s.color = new Color(k.r * 2, k.g * 2, k.b * 2, k.a * 2);
        pup?.Tween("ColorToBlack", TweenHelpers.DOSpriteColor(s, new Color(0.33f, 0.33f, 0.33f, 1), 0.4f).SetEase(Ease.InOutSine).OnComplete(pulseWhite));
    }

    void SetPhoneToFinal()
    {
        trans.localScale = Vector3.one;
        spr?.SetSprite("ui_fx_unlocknotif_missions_small");
    }

    void RotateLeft() => pup?.Tween("RotateNotif", trans.DOLocalRotate(new Vector3(0, 0, 25), 0.5f).SetDelay(0.1f).SetEase(Ease.InOutQuad).OnComplete(rotateRight));

    void RotateRight() => pup?.Tween("RotateNotif", trans.DOLocalRotate(new Vector3(0, 0, -25), 0.5f).SetDelay(0.1f).SetEase(Ease.InOutQuad).OnComplete(rotateLeft));

    // --- called out ---

    public void ListenToNaturesCall(string nature)
    {
        natureEvent = NatureEvent(nature);
        GameMaster.caller.Listen(natureEvent, onNature!);
        if (nature.Contains("Quenchet", StringComparison.Ordinal) || nature.Contains("Kestro", StringComparison.Ordinal)) isBig = true;
    }

    public void OnNatureCalled()
    {
        if (!Exists(this) || !gameObject.activeInHierarchy) return;
        if (natureEvent is not null) GameMaster.caller.CancelListen(natureEvent, onNature!);
        LeaveTray();
        Vector3 p = trans.position;
        trans.position = new Vector3(p.x, p.y, p.z - 600);
        Vector3 cam = UI.camera?.transform.position ?? Vector3.zero;
        // Not in the companion's groups: the debrief calls it out while play may be held, and it must still fly.
        pup?.CancelTween(MoveCenterGroup);
        trans.DOMove(new Vector3(cam.x, cam.y, trans.position.z), 0.6f).SetEase(Ease.InQuad).OnComplete(StarFinished);
    }

    void StarFinished()
    {
        if (!Exists(this)) return;
        GameObject? glow = Puppet.instantiate(CardGlow, trans.position);
        if (glow is not null && isBig)
        {
            glow.transform.localScale = new Vector3(0.2f, 0.2f, 1);
            glow.transform.DOScale(8f, 0.25f).SetEase(Ease.OutQuad).OnComplete(() => { if (Exists(glow)) glow.GetComponent<Puppet>()?.Pool(); });
        }
        poolMe();
    }

    void LeaveTray()
    {
        Transform? tray = trans.parent;
        trans.SetParent(null, true);
        tray?.GetComponent<AlignMe>()?.GetRends();
    }

    /// <summary>Flies to a counter of the missions page, runs the grant there, and goes back to its pool.</summary>
    public void gotoTarget(Action action, Vector3 to)
    {
        LeaveTray();
        // Not in the companion's groups: the missions page runs while play may be held, and the star must arrive.
        pup?.CancelTween(MoveCenterGroup);
        // Cashed once: a later pass of the page must not find it again.
        StopAnswering();
        trans.DOMove(to + new Vector3(0, 0, -10), 0.3f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            action();
            if (Exists(this)) poolMe();
        });
    }

    void StopAnswering()
    {
        Caller bus = GameMaster.caller;
        if (returnMe is not null)
        {
            bus.CancelListenEcho(CallCandy, returnMe);
            bus.CancelListenEcho(CallRiftAdd, returnMe);
            bus.CancelListenEcho(CallRiftStar, returnMe);
        }
        if (business is not null) bus.CancelListenEcho(BusinessInMissionScreen, business);
    }

    public void TranslateToInterfaceCam()
    {
        if (InterfacePoint.Of(trans.position) is { } w) trans.position = w;
    }

    public void SwitchToInterfaceCamera()
    {
        TranslateToInterfaceCam();
        trans.localScale = trans.localScale * 1.5f;
    }

    public void CopySprite(Sprite sprite)
    {
        if (spr is not { } s) return;
        if (sprite.collection is { } c) s.SetSprite(c, sprite.spriteName);
        else s.SetSprite(sprite.spriteName);
    }

    public NotificationStar ReturnMe() => this;

    public bool ReturnTrue() => true;

    public void PopMe3() => poolMe();

    public override void OnPool()
    {
        base.OnPool();
        if (natureEvent is not null) GameMaster.caller.CancelListen(natureEvent, onNature!);
        natureEvent = null;
    }

    protected override void OnDestroy()
    {
        if (business is not null) GameMaster.caller.CancelListenEcho(BusinessInMissionScreen, business);
        UI.Get(StarTray, false)?.GetComponent<AlignMe>()?.GetRends();
        base.OnDestroy();
    }

    // --- templates ---

    public static void Register()
    {
        Resources.Register(Path, static () => Template(Path, "ui_fx_unlocknotif_star", s => { }));
        Resources.Register(MajorPath, static () => Template(MajorPath, "ui_fx_unlocknotif_star", s => s.isMajor = true));
        Resources.Register(CandyPath, static () => Template(CandyPath, "ui_fx_unlocknotif_timecandy", s => s.isCandy = true));
        Resources.Register(MissionPath, static () => Template(MissionPath, "ui_fx_unlocknotif_missions", s => { s.isMissionPhone = true; s.isRiftStar = true; }));
        Resources.Register(CardGlow, static () =>
        {
            GameObject go = RunTemplates.Pooled(CardGlow);
            go.layer = UIContent.UILayer;
            go.AddComponent<Sprite>().SetSprite(DebriefPages.Art, "cardGlow");
            go.AddComponent<ParkAfter>().frames = 30;
            return go;
        });
    }

    static GameObject Template(string path, string sprite, Action<NotificationStar> kind)
    {
        GameObject go = RunTemplates.Pooled(path);
        go.layer = UIContent.UILayer;
        go.AddComponent<GameTimeline>();
        NotificationStar star = go.AddComponent<NotificationStar>();
        star.posToGo = new Vector2(0, 150);
        kind(star);
        var art = new GameObject("star") { layer = UIContent.UILayer };
        art.transform.SetParent(go.transform, false);
        Sprite look = art.AddComponent<Sprite>();
        look.SetSprite(MissionPages.Art, sprite);
        look.sharedMaterial = FlashMaterial;
        return go;
    }

    // The star's colour is a flash added to its picture: black, as it mostly is, shows it as drawn, white shows it
    // white, and its pulse's greys make it glow.
    static readonly Material FlashMaterial = new(Shader.WhiteName);
}
