/*
 * Starts the publisher's services, the ad network and the sign-in for the game, and gives other
 * code one static way to send events and statistics. Awake claims the static instance, picks the
 * keys and starts the services; a delayed step then sets up ads and sign-in and, if the services
 * are ready, has the subclass load the save. The static methods test the api flag first and drop
 * the call with a warning while it is down. Sign-in and video results come back through callbacks
 * and end in the abstract methods at the bottom.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The hub through which the game talks to the publisher's services and the platform's game services. It holds
/// no game knowledge: keys, common properties, the save choice and the sign-in follow-up are the subclass's.
/// </summary>
public abstract partial class Zorb : Behaviour
{
    public const string ObjectName = "ZorbObj";
    public const string NotSetUp = "Zorbeon API not properly set up";
    public const string Duplicate = "Don't manually instantiate the Zorbeon Game Object";
    public const string EconomyTransactions = "economy_transactions";
    public const string Initialized = "initialized";

    public bool debug;
    public string appKeyIOS = "", appKeyAmazon = "", appKeyAndroid = "", appKey = "";
    public string analyticsEnvironmentKeySandbox = "", analyticsEnvironmentKeyProduction = "", analyticsEnvironmentKey = "";
    public string zorbAnalyticsIDSandbox = "", zorbAnalyticsIDProduction = "", zorbAnalyticsID = "";
    public string analyticsCollectURL = "", analyticsEngageURL = "";
    public string zorbAnalyticsKey = "";
    public int gameIdWeb, gameIdMobile, gameId;
    public string apiKeyWeb = "", apiKeyMobile = "", apiKey = "";
    public string attributionAppToken = "";
    public string attributionSaleToken = "", attributionSessionToken = "", attributionInstallToken = "";
    /// <summary>
    /// Set by the ad network's reward event and tested when the video closes. It is cleared before
    /// a show and at its outcome, so one reward pays one video.
    /// </summary>
    public bool rewarded;

    public static Zorb? instance;
    public static bool api;
    public static bool willHaveCloudSave;
    /// <summary>
    /// An index into the subclass's age brackets, not an age in years: 0 is reported as 10 and 3 as
    /// 50, and an index outside the brackets as -1.
    /// </summary>
    public static int playerAge;

    /// <summary>
    /// Looks the hub up at the time of the event, so this one delegate stays right when the
    /// instance changes; without a hub it gives an empty map.
    /// </summary>
    static readonly Func<Dictionary<string, object>> commonProperties = static () => instance is { } z ? z.GetCommonPropertiesForEvents() : new Dictionary<string, object>();

    static Zorb() => GameHost.AddResetHook(ResetWorld);

    static void ResetWorld()
    {
        instance = null;
        api = false;
        willHaveCloudSave = false;
        playerAge = 0;
        ResetVideos();
    }

    protected override void Awake()
    {
        gameObject.name = ObjectName;
        // A hub that was destroyed may still be referenced here, so exists is tested too and a new
        // hub can take its place. A true duplicate leaves before it touches the keys, the services
        // or the ad handlers of the first.
        if (instance is not null && instance.exists)
        {
            Log.Error(Duplicate);
            Destroy(gameObject);
            return;
        }
        instance = this;
        // Must come before Start, which is handed the gameId and apiKey chosen here.
        SetupZorbSettings();
        DontDestroyOnLoad(gameObject);
        try
        {
            PublisherServices.Start(gameId, apiKey);
            // If Start throws, the hub lives on with api down: ads and sign-in are still set up,
            // but the save load in DelayedSetup is skipped and events are dropped.
            api = PublisherServices.started;
        }
        catch (Exception) { api = false; }
        Invoke(DelayedSetup, 0.1f);
    }

    void SetupZorbSettings()
    {
        GetZorbKeys();
        zorbAnalyticsID = zorbAnalyticsIDProduction;
        gameId = gameIdMobile;
        appKey = appKeyAndroid;
        analyticsEnvironmentKey = analyticsEnvironmentKeyProduction;
        apiKey = apiKeyMobile;
    }

    void DelayedSetup()
    {
        // Sign-in is asked for before the save is loaded, so OnSocialLogin has to cope with a save
        // that is not there yet.
        SetupSocial();
        if (api && PublisherServices.isReady) OnAPIReady();
    }

    /// <summary>Also run at each ready event of the services, so it may run twice.</summary>
    public void OnAPIReady()
    {
        // The save comes first because the common properties joined to the event below are read
        // from it. On a second run the event is added again, while the statistic is just set to 1
        // once more.
        LoadUserGame();
        AddEvent(Initialized, new Dictionary<string, object> { ["value"] = 1 });
        SubmitStat(Initialized, 1);
    }

    /// <summary>The services' user changed: the save of that user becomes the live one.</summary>
    public void OnUserChanged() => LoadUserGame();

    void SetupSocial()
    {
        StartAdNetwork();
        SocialLogin(null);
    }

    // ---- static interface ----

    public static bool APIVerification()
    {
        if (api) return true;
        Log.Warning(NotSetUp);
        return false;
    }

    public static void AddEvent(string eventName, Dictionary<string, object>? fields)
    {
        if (!APIVerification()) return;
        // Set again at each event because the services' own reset clears it. A key in both maps
        // takes the event's value, since the fields are joined after the common ones.
        PublisherServices.commonProperties = commonProperties;
        PublisherServices.AddEvent(eventName, fields);
    }

    public static void TrackEconomyTransactions(string type, string resourcesSummary, int hardCurrencyChange, long softCurrencyChange, string contextOfOffer)
    {
        var fields = new Dictionary<string, object>
        {
            ["type"] = type,
            ["resources_summary"] = resourcesSummary,
            ["context_of_offer"] = contextOfOffer,
        };
        // A zero change is left out rather than sent as 0: spending 500 soft currency alone sends
        // soft_currency_change and no hard_currency_change.
        if (softCurrencyChange != 0) fields["soft_currency_change"] = softCurrencyChange;
        if (hardCurrencyChange != 0) fields["hard_currency_change"] = hardCurrencyChange;
        AddEvent(EconomyTransactions, fields);
    }

    public static void SubmitStat(string name, long value)
    {
        if (!APIVerification()) return;
        PublisherServices.SubmitStat(name, value);
    }

    public static void SubmitStat(string name, int value) => SubmitStat(name, (long)value);

    public static void SubmitStat(string name) => SubmitStat(name, 1L);

    public static void CallSocial(Action? action, bool autoLogin)
    {
        // Without a sign-in the action waits for a successful login if autoLogin is set, and is
        // dropped if not.
        if (GameServices.localUserAuthenticated) action?.Invoke();
        else if (autoLogin) SocialLogin(action);
    }

    public static void SocialLogin(Action? action)
    {
        // The local guest always signs in; the lines are the services' debug logging.
        bool log = instance is { debug: true };
        if (log) Log.Info("SOCIAL LOGIN");
        GameServices.Authenticate(success =>
        {
            if (log) Log.Info("SOCIAL HAS LOGIN SUCCESS " + (success ? "True" : "False"));
            // A failed sign-in ends here: the caller's action is not run and gets no notice.
            if (!success) return;
            action?.Invoke();
            // The instance is read when the achievements arrive, not when they are asked for, so
            // an answer after a reset finds null and is ignored.
            GameServices.LoadAchievements(static a => instance?.OnAchievementsLoaded(a));
            instance?.OnSocialLogin();
        });
    }

    // ---- what the game supplies ----

    protected abstract void GetZorbKeys();
    public abstract void LoadUserGame();
    public abstract Dictionary<string, object> GetCommonPropertiesForEvents();
    public abstract void OnSocialLogin();
    public abstract void OnAchievementsLoaded(IReadOnlyDictionary<string, double> achievements);
    public abstract void OnVideoClosedNonRewarded();
    public abstract void OnVideoRewarded();
    public abstract void OnRewardedAdOpened();
    /// <summary>
    /// Also called when no video was available, before any show began; in that case the base does
    /// not call ResumeMusicAfterAd after it.
    /// </summary>
    public abstract void OnVideoInitFailed(AdError error);
    public virtual void StopMusic() { }
    public virtual void ResumeMusicAfterAd() { }
}
