using System.Globalization;
using LaunchStomp.Engine;
using LaunchStomp.Game.Online;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Frontend;

/// <summary>
/// The boot scene's one behaviour: logo, the studio-and-publisher clip, the licensor's video, the age gate on a
/// first start and the promotion card that a touch closes; each step reported as "loading_ends". At its end the
/// application comes up (save store, UI root with the front-end controller, play-session master).
/// </summary>
public class Stub : Behaviour
{
    public const string PlayerAgePref = "playerAge";
    public const string LoadingEndsEvent = "loading_ends";
    public const string BumperSound = "qvx_bumper_sfx_only";
    public const string VideoQuadName = "VideoQuad", CloserName = "Closer";
    const float CrossHide = 500f, CrossLeave = 200f;

    public static Stub? instance;
    public static bool lowMemory;
    public static float lastStop;
    /// <summary>The device's memory in megabytes; tests set it.</summary>
    public static long deviceMemoryMB;

    public SlicedSprite? FadeBlack;
    public SplashClip? QvxZorbIntro;
    public VideoPlayer? QvornIntro;
    public GameObject? QvornFakeAd;
    public GameObject? AgeSelector;
    public Transform? videoQuad;
    public Transform? XToClose;
    public float xToCloseY;
    public bool canGoOn;
    public int playerAge = -1;

    static Stub() => GameHost.InitialiseStatics(static () => { instance = null; lowMemory = false; lastStop = 0f; deviceMemoryMB = DetectMemory(); });

    static long DetectMemory()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return bytes > 0 ? bytes / (1024 * 1024) : 4096;
    }

    /// <summary>The milliseconds since the last reported step, as text; starts the next lap.</summary>
    public static string GetStopwatch()
    {
        float now = Time.realtimeSinceStartup;
        float ms = (now - lastStop) * 1000f;
        lastStop = now;
        return ms.ToString(CultureInfo.InvariantCulture);
    }

    public static Dictionary<string, object> LoadingStep(string step) => new()
    {
        ["load_time_ms"] = GetStopwatch(),
        ["loading_type"] = step,
    };

    static void Step(string step) => Zorb.AddEvent(LoadingEndsEvent, LoadingStep(step));

    protected override void Start()
    {
        instance = this;
        if (PlayerPrefs.HasKey(PlayerAgePref) && int.TryParse(PlayerPrefs.GetString(PlayerAgePref), NumberStyles.Integer, CultureInfo.InvariantCulture, out int age))
        {
            playerAge = age;
            Zorb.playerAge = age;
        }
        Step("1.splash_started");

        // Found while the card is still active: a search does not see inactive objects.
        videoQuad = GameObject.Find(VideoQuadName)?.transform;
        XToClose = GameObject.Find(CloserName)?.transform;
        QvornIntro?.gameObject.SetActive(false);
        AgeSelector?.SetActive(false);
        if (QvornIntro is not null) QvornIntro.errorReceived += OnErrorVideo;
        QvornFakeAd?.SetActive(false);
        if (FadeBlack is not null) FadeBlack.color = new Color(0, 0, 0, 0);

        if (XToClose is not null)
        {
            xToCloseY = XToClose.position.y;
            XToClose.position += new Vector3(0, CrossHide, 0);
        }
        Camera? cam = Camera.allCameras.Count > 0 ? Camera.allCameras[0] : null;
        if (videoQuad is not null && cam is not null)
        {
            videoQuad.position = cam.transform.position + new Vector3(0, 0, 750);
            float r = cam.pixelWidth / (float)cam.pixelHeight / 1.7777778f;
            videoQuad.localScale = new Vector3(1920 * r, 1080 * r, 0);
            videoQuad.gameObject.SetActive(false);
        }

        if (Screen.width > 1549 && deviceMemoryMB > 1000) SpriteCollection.assetPlatform = "2x";
        lowMemory = deviceMemoryMB < 500;
        LoadAudioController.stubbing = true;

        if (QvxZorbIntro is not null)
        {
            QvxZorbIntro.Stop();
            QvxZorbIntro.stopped += ShowQvornIntro;
        }

        BaseSprite? logo = GetComponentInChildren<BaseSprite>();
        if (logo is null)
        {
            PlayClip();
            return;
        }
        logo.color = new Color(1, 1, 1, 0);
        Fade(logo, new Color(1, 1, 1, 1), 0.2f, 0f, Ease.OutQuad, null);
        Fade(logo, new Color(1, 1, 1, 0), 0.2f, 1.8f, Ease.OutQuad, PlayClip);
    }

    void PlayClip()
    {
        QvxZorbIntro?.Play();
        AudioManager.Play(BumperSound);
    }

    Tween Fade(BaseSprite sprite, Color to, float seconds, float delay, Ease ease, Action? done)
    {
        // The second fade of one sprite waits out the first: its delay counts from the start.
        Tween t = Tweens.To(() => sprite.color, c => sprite.color = c, to, seconds).SetEase(ease).SetTarget(this);
        if (delay > 0f) t.SetDelay(delay);
        if (done is not null) t.OnComplete(done);
        return t;
    }

    void FadeTo(float alpha, float seconds, float delay, Ease ease, Action? done)
    {
        if (FadeBlack is null) { done?.Invoke(); return; }
        Fade(FadeBlack, new Color(0, 0, 0, alpha), seconds, delay, ease, done);
    }

    public void ShowQvornIntro()
    {
        Step("2.qvorn_intro_started");
        if (QvxZorbIntro is not null) Destroy(QvxZorbIntro.gameObject);
        videoQuad?.gameObject.SetActive(true);
        if (QvornIntro is not null)
        {
            QvornIntro.gameObject.SetActive(true);
            QvornIntro.started += OnVideoStarted;
            QvornIntro.errorReceived += (_, _) => DecideWhatIDo();
            QvornIntro.loopPointReached += DecideWhatIDo2;
            QvornIntro.Play();
        }
        if (FadeBlack is not null) FadeBlack.color = new Color(0, 0, 0, 1);
        if (QvornIntro is null) DecideWhatIDo();
    }

    void OnVideoStarted(VideoPlayer player) => FadeTo(0f, 0.1f, 0.1f, Ease.OutSine, null);

    void OnErrorVideo(VideoPlayer player, string message) => Log.Error("CANNOT PLAY " + message);

    void DecideWhatIDo2(VideoPlayer player) => FadeTo(1f, 0.2f, 0f, Ease.OutSine, DecideWhatIDo);

    public void DecideWhatIDo()
    {
        if (SaveObject.isAvailable) SaveObject.Get<ZorbStats>().ageBracket = playerAge;
        Zorb.playerAge = playerAge;
        if (playerAge == -1) ShowAgeSelector();
        else SkipWatchZSL();
    }

    /// <summary>
    /// A start after the first: the card belongs with the age gate's answer, and a player who has seen both goes on
    /// from the video to the title.
    /// </summary>
    void SkipWatchZSL()
    {
        Step("3.qvorn_intro_finished");
        DestroyVideo();
        FadeTo(1f, 0.2f, 0f, Ease.OutSine, OnFinish);
    }

    void ShowAgeSelector()
    {
        Step("3.qvorn_intro_finished");
        Step("4.age_selection_started");
        DestroyVideo();
        FadeTo(0f, 0.3f, 0.66f, Ease.OutSine, null);
        AgeSelector?.SetActive(true);
    }

    void DestroyVideo()
    {
        if (QvornIntro is not null && Exists(QvornIntro)) Destroy(QvornIntro.gameObject);
        if (videoQuad is not null && Exists(videoQuad)) Destroy(videoQuad.gameObject);
    }

    /// <summary>The gate's confirm button was pressed (its save written when the store is up).</summary>
    public void ContinueAfterAgeSelection()
    {
        FadeTo(1f, 0.2f, 0f, Ease.OutSine, ShowWatchZSL1);
        // Before the store is up the bracket comes from the gate itself; it is written into the save at the end.
        playerAge = SaveObject.isAvailable ? SaveObject.Get<ZorbStats>().ageBracket : global::LaunchStomp.Game.Frontend.AgeSelector.lastChosen;
        Zorb.playerAge = playerAge;
        PlayerPrefs.SetString(PlayerAgePref, playerAge.ToString(CultureInfo.InvariantCulture));
    }

    void ShowWatchZSL1()
    {
        Step("5.age_selection_finished");
        ShowWatchZSL();
    }

    void ShowWatchZSL()
    {
        Step("6.watch_zsl_started");
        AgeSelector?.SetActive(false);
        DestroyVideo();
        QvornFakeAd?.SetActive(true);
        if (XToClose is not null)
        {
            Transform cross = XToClose;
            cross.DOMoveY(xToCloseY, 0.2f).SetDelay(0.4f).SetTarget(this).OnComplete(() => canGoOn = true);
        }
        else canGoOn = true;
        FadeTo(0f, 0.3f, 0.66f, Ease.OutSine, null);
    }

    protected override void Update()
    {
        if (canGoOn && (Input.touchCount > 0 || MenuKeys.Pressed() || MenuKeys.Back())) HideWatchZSL();
    }

    public void HideWatchZSL()
    {
        Step("7.watch_zsl_finished");
        FadeTo(1f, 0.3f, 0f, Ease.InSine, OnFinish);
        XToClose?.DOMoveY(xToCloseY + CrossLeave, 0.2f).SetTarget(this);
        canGoOn = false;
    }

    public void OnFinish()
    {
        if (QvornFakeAd is not null) Destroy(QvornFakeAd);
        Destroy(gameObject);
        Zorb.playerAge = playerAge;
        Step("8.splash_finished");
        Master.MandatoryInitialize();
        SaveObject.Get<ZorbStats>().ageBracket = playerAge;
        // Written now: a save reloaded before the next write (a run left from the pause page) would lose the answer.
        SaveObject.Save();
        PuppetMaster.WaitToDo(showBlack, 1, null, GameState.Generic);
    }

    // The first pages are made the frame after the services start: in one frame together they took longer than a
    // frame may. The splash has ended on black, and the screen stays black in between.
    static readonly Action showBlack = static () => UI.GetPage(FPI.BlackPage, true)?.Show(true, false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
