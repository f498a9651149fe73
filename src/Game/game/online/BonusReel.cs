using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The bonus reel, the local network's rewarded video: a full-screen page that counts five seconds down with its
/// hero, gummies and stars dancing. It tells the network it opened on its first frame; at the end of the count the
/// reward is earned, and a moment later the reel closes itself. Its close button ends it at any time: before the
/// end of the count that is a close without reward. Created with its page; plays while the page shows; the page's
/// own button and the back key close it.
/// </summary>
public class BonusReel : Behaviour
{
    public const string PageName = "pop_bonusReel";
    public const int ReelFrames = 300, CloseBeatFrames = 40;
    static readonly string[] seconds = { "0", "1", "2", "3", "4", "5" };

    public TextRenderer? countdown;
    public Localize? caption;
    public ClippedSprite? fill;
    public Transform? hero, gummy;
    public Transform[] stars = Array.Empty<Transform>();
    public UIButton? closeButton;

    public bool playing { get; private set; }
    public int frame { get; private set; }
    public bool rewardEarned { get; private set; }
    string placement = "";
    bool openedSent;
    int shownSecond = -1;

    public static BonusReel? current => UI.GetPage(PageName, false)?.GetComponent<BonusReel>();

    /// <summary>Opens the reel for a placement.</summary>
    public static void Play(string placement)
    {
        UIPage? page = UI.GetPage(PageName, true);
        BonusReel? reel = page?.GetComponent<BonusReel>();
        if (page is null || reel is null)
        {
            Log.Error("The bonus reel's page is missing; the video fails.");
            AdNetwork.RaiseShowFailed(new AdError("The reel's page is missing", AdNetwork.FailCode));
            return;
        }
        page.Show(false, true);
        reel.Begin(placement);
        Log.Development("Bonus reel for " + placement + " at frame " + Time.frameCount);
    }

    void Begin(string what)
    {
        placement = what;
        frame = 0;
        shownSecond = -1;
        playing = true;
        rewardEarned = openedSent = false;
        if (caption is not null) caption.SetTerm(OnlineTerms.ReelWatch);
        if (fill is not null) fill.clipTopRight = new Vector2(0f, 1f);
        ShowSecond();
    }

    protected override void Update()
    {
        if (!playing) return;
        if (!openedSent)
        {
            openedSent = true;
            AdNetwork.RaiseOpened();
            // The hub takes every button away while a video plays; the reel's own close stays the player's.
            if (closeButton is not null) closeButton.available = true;
        }
        frame++;
        Animate();
        ShowSecond();
        if (frame == ReelFrames)
        {
            rewardEarned = true;
            if (caption is not null) caption.SetTerm(OnlineTerms.ReelEarned);
            AdNetwork.RaiseRewarded(placement);
        }
        if (frame >= ReelFrames + CloseBeatFrames) Close();
    }

    void ShowSecond()
    {
        int left = Math.Clamp((ReelFrames - frame + 59) / 60, 0, seconds.Length - 1);
        if (left == shownSecond || countdown is null) return;
        shownSecond = left;
        countdown.text = seconds[left];
    }

    void Animate()
    {
        float t = Math.Min(1f, frame / (float)ReelFrames);
        if (fill is not null) fill.clipTopRight = new Vector2(t, 1f);
        float phase = frame * 0.12f;
        if (hero is not null) hero.localPosition = new Vector3(-420, 40 + 60 * MathF.Abs(MathF.Sin(phase)), 0);
        if (gummy is not null) gummy.localPosition = new Vector3(420, 40 + 60 * MathF.Abs(MathF.Sin(phase + 1.6f)), 0);
        for (int i = 0; i < stars.Length; i++)
        {
            float a = frame * 0.03f + i * (MathF.PI * 2f / stars.Length);
            stars[i].localPosition = new Vector3(MathF.Cos(a) * 260, 40 + MathF.Sin(a) * 200, -1);
        }
    }

    /// <summary>Ends the reel: the page goes and the network reports the close.</summary>
    public void Close()
    {
        if (!playing) return;
        playing = false;
        Log.Development("Bonus reel closed at frame " + Time.frameCount + (rewardEarned ? ", watched" : ", early"));
        GetComponent<UIPage>()?.Hide(false, false);
        AdNetwork.RaiseClosed();
    }
}
