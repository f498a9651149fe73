using LaunchStomp.Engine;
using LaunchStomp.Game.Records;

namespace LaunchStomp.Game.Online;

/// <summary>
/// The game's part of the services hub: its keys, the common properties every analytics event carries (from the
/// save), which save slot the services' user plays, and what follows a sign-in.
/// </summary>
public sealed partial class ZorbCustom : Zorb
{
    public const string Guest = "Guest";
    static readonly int[] ageOfBracket = { 10, 20, 35, 50 };

    public bool saveInitialized;
    /// <summary>Loads the cloud copy of the current save; none while no cloud copy is wanted.</summary>
    public static Action? LoadCloud;

    public const string ReplacedByGuestMark = ".replaced-by-guest-";
    const string CloudAfterStoreTag = "cloudAfterStore";
    static readonly Action loadCloudOnceStored = LoadCloudOnceStored;

    static ZorbCustom() => GameHost.AddResetHook(static () => { LoadCloud = null; submitAllAchievements = null; });

    /// <summary>The start-up hook: the hidden hub that lives for the whole application.</summary>
    public static ZorbCustom StartHub() => new GameObject(ObjectName).AddComponent<ZorbCustom>();

    // Our own values in the forms the services issue; nothing is sent anywhere with them.
    protected override void GetZorbKeys()
    {
        debug = false;
        appKeyIOS = "1a2b3c4d";
        appKeyAndroid = "5e6f7a8b";
        appKeyAmazon = "9c0d1e2f";
        gameIdMobile = 424242;
        gameIdWeb = 424243;
        apiKeyMobile = "0b1c2d3e-4f50-6172-8394-a5b6c7d8e9f0";
        apiKeyWeb = "1c2d3e4f-5061-7283-94a5-b6c7d8e9f0a1";
        attributionAppToken = "ls0app0token";
        attributionSaleToken = "sale01";
        attributionSessionToken = "sess01";
        attributionInstallToken = "inst01";
        analyticsEnvironmentKeySandbox = "00000000000000000000000000000001";
        analyticsEnvironmentKeyProduction = "00000000000000000000000000000002";
        analyticsCollectURL = "https://localhost/collect/api";
        analyticsEngageURL = "https://localhost";
        zorbAnalyticsIDSandbox = "launchstomp/game/dev";
        zorbAnalyticsIDProduction = "launchstomp/game/live";
        zorbAnalyticsKey = "LaunchStompLocalAnalyticsKey000000000000";
    }

    public override Dictionary<string, object> GetCommonPropertiesForEvents()
    {
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!APIVerification()) return map;
        int age = playerAge < 0 || playerAge >= ageOfBracket.Length ? -1 : ageOfBracket[playerAge];
        map["player_age"] = age;
        map["game_username"] = PublisherServices.userName;
        if (!SaveObject.isAvailable) return map;
        Progress p = SaveObject.Get<Progress>();
        ZorbStats z = SaveObject.Get<ZorbStats>();
        int[] keys = ShopStats.keysForChest;
        long keysUsed = keys[Math.Clamp(p.chestLevel, 0, keys.Length - 1)];
        map["player_level"] = p.rift + p.numDoors;
        map["max_distance"] = 0.01f * (p.bestDistanceRift > 0 ? p.bestDistanceRift : p.bestDistance);
        map["soft_currency_balance"] = p.golds;
        map["soft_currency_spent"] = z.spent;
        map["soft_currency_earned"] = z.earn;
        map["soft_currency_2_balance"] = p.numKeys - keysUsed;
        map["soft_currency_2_spent"] = keysUsed;
        map["soft_currency_2_earned"] = (long)p.numKeys;
        map["ab_version"] = p.ABversion;
        map["num_launches"] = p.numLaunches;
        return map;
    }

    /// <summary>The services' user decides the live save; a guest's progress carries over to a user who has less.</summary>
    public override void LoadUserGame()
    {
        bool initializedHere = false;
        if (!saveInitialized)
        {
            saveInitialized = true;
            initializedHere = SaveObject.Initialize(SaveTemplate.Path);
        }
        string user = PublisherServices.userName;
        string current = SaveObject.saveName;
        if (current == user)
        {
            if (initializedHere) SaveObject.Load("");
            return;
        }
        if (current != Guest)
        {
            SaveObject.Load(user);
            return;
        }
        long guestScore = CloudSaving.GetProgress();
        SaveObject.Load(user);
        long userScore = CloudSaving.GetProgress();
        if (userScore >= guestScore) return;
        // The user's own save is about to be written over by the guest's: it stays once under a dated name.
        KeepUserSaveAside(user);
        SaveObject.Load(Guest);
        SaveObject.Save(user, true);
    }

    static void KeepUserSaveAside(string user)
    {
        if (!PlayerPrefs.HasKey(user)) return;
        (string key, bool added) = PlayerPrefs.KeepOnce(user + ReplacedByGuestMark, PlayerPrefs.GetString(user));
        if (added) Log.Warning("The guest's progress replaces the save of \"" + user + "\"; that save was kept as \"" + key + "\".");
    }

    /// <summary>Sends every achievement's progress; the missions set it as their catalogue is built.</summary>
    public static Action? submitAllAchievements;

    public override void OnAchievementsLoaded(IReadOnlyDictionary<string, double> achievements) => submitAllAchievements?.Invoke();

    public override void OnSocialLogin()
    {
        if (!willHaveCloudSave || LoadCloud is null) return;
        // The sign-in can come before the save is loaded: the score of a save not there yet is no score, and a
        // cloud copy compared with it would replace a further local save.
        if (SaveObject.isAvailable) LoadCloud();
        else PuppetMaster.GetStaticPuppet(GameState.Generic).SetUpdate(loadCloudOnceStored, CloudAfterStoreTag);
        BackendLogin.Do(null);
    }

    static void LoadCloudOnceStored()
    {
        if (!SaveObject.isAvailable) return;
        PuppetMaster.GetStaticPuppet(GameState.Generic).SetUpdate(null, CloudAfterStoreTag);
        LoadCloud?.Invoke();
    }

    // The saved games' results come back on the main thread, once a frame.
    protected override void Update() => CloudFolder.Pump();
}
