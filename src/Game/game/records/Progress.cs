/*
 * Holds the saved state and no logic: the code around it reads and changes the live record through
 * SaveObject.Get. SaveTemplate.Build constructs one for the template, where the initialisers here
 * give the starting values and Build then fills the unset lists and lastBossHealth.
 * SaveLimits.Apply repairs the live record in place, falling back on the template's values. It
 * finds float and double fields by reflection, so a new one is checked for NaN and infinity
 * without being listed, but a minimum or maximum needs its own entry in SaveLimits.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Game.Records;

/// <summary>
/// The main save record: everything the player has earned and unlocked. Field names are the record's keys in the
/// save string and the names shop items bind to, so they never change. A new game takes the save template's values.
/// </summary>
public sealed class Progress : Component
{
    /// <summary>
    /// SaveLimits.Apply raises a negative count to 0.
    /// </summary>
    public int numLaunches;
    public int ABversion;
    public long bestDistance;
    [SaveAsText] public int timeAttackTotalLevel;
    /// <summary>
    /// RecordAccess.riftLevel does not read this field: it asks the run in progress and answers 0
    /// between runs.
    /// </summary>
    [SaveAsText] public int rift;
    /// <summary>
    /// Additions belong in SaveLimits.AddSaturating. At long.MaxValue a plain + 1 wraps to
    /// long.MinValue, which the next SaveLimits.Apply would raise to 0, wiping out the fortune.
    /// </summary>
    [SaveAsText] public long golds;
    [SaveAsText] public int bounciness;
    [SaveAsText] public int launchPower;
    [SaveAsText] public int maxStomp;
    [SaveAsText] public int oil;
    [SaveAsText] public int pickpocket;
    [SaveAsText] public int strength;
    [SaveAsText] public int speedometer;
    [SaveAsText] public int bodybuilding;
    [SaveAsText] public int cakecarver;
    [SaveAsText] public int extractor;
    [SaveAsText] public int copControl;
    [SaveAsText] public int luck;
    [SaveAsText] public int aerodynamics;
    [SaveAsText] public int stompInDoor;
    /// <summary>
    /// Starts at level 1 while the other five start at 0, so entry 0 of ShopStats.opponent1 (666)
    /// is passed over in a new game and the first raise is priced by entry 1, 2000.
    /// </summary>
    [SaveAsText] public int opponent1 = 1;
    [SaveAsText] public int opponent2;
    [SaveAsText] public int opponent3;
    [SaveAsText] public int opponent4;
    [SaveAsText] public int opponent5;
    [SaveAsText] public int opponent6;
    public bool initialShop;
    public bool initialShopDone;
    public bool launchAvailable;
    public bool stompAvailable;
    public bool isStrengthUnlocked;
    public bool isCakeCarverUnlocked;
    public bool isCopControlUnlocked;
    public bool isCorruptedCopsUnlocked;
    public bool isLuckyGummyUnlocked;
    public bool isBodyBuildingUnlocked;
    public bool isLuckUnlocked;
    public bool isRatingFlowUnlocked;
    public bool isAerodynamicsUnlocked;
    public bool isStompInDoorUnlocked;
    public bool isBarrelUnlocked;
    public bool isFlappyUnlocked;
    public bool isDrillUnlocked;
    public bool isCactusUnlocked;
    [SaveAsText] public int pogo;
    [SaveAsText] public int barrel;
    [SaveAsText] public int flappy;
    [SaveAsText] public int drill;
    [SaveAsText] public int hotPepper;
    [SaveAsText] public int ruruzLevel;
    [SaveAsText] public int stickyBall;
    [SaveAsText] public int explosives;
    [SaveAsText] public int cashFilled;
    [SaveAsText] public int balloon;
    [SaveAsText] public int corruptedCop;
    /// <summary>Per level step, the door cake's rows of 64-bit masks; a set bit is a part still in place.</summary>
    // A cake that cannot be read comes back whole, and the rest of the save is kept.
    [SaveTolerant] public List<long[][]> doors = new();
    /// <summary>
    /// ConfigureStats.currentChar is an index into this list, so removing or reordering names
    /// changes which hero it selects. SaveLimits drops names missing from HeroKinds.names and then
    /// sets that index to 0; if nothing is left, it adds HeroKinds.names[0].
    /// </summary>
    public List<string> characters = new() { "rumbaloMoxtar" };
    public bool adGummy;
    [SaveAsText] public int paparazziPepperUpgrade;
    [SaveAsText] public int cashDoubleUpgrade;
    [SaveAsText] public int fuelFajitaUpgrade;
    [SaveAsText] public int chiliBombUpgrade;
    [SaveAsText] public int paparazziPepper;
    [SaveAsText] public int fuelFajita;
    [SaveAsText] public int chiliBomb;
    public bool firstTimeTaco;
    public bool firstTimeFajita;
    public bool firstTimeChili;
    public bool firstTimeDezerizir;
    /// <summary>
    /// Null in a freshly constructed record, but SaveTemplate gives it an empty list, as it does
    /// the other nullable lists here. Code that builds a Progress without the template must expect
    /// null.
    /// </summary>
    public List<int>? listOfCaughtSpecials;
    /// <summary>
    /// A loaded value below 0 or not finite goes back to the template's 0; 0 itself is in range and
    /// is kept.
    /// </summary>
    public float curOpponentHealth;
    /// <summary>Per shop item (keyed by its level field's name), the discounts waiting for its next purchase.</summary>
    public Dictionary<string, List<float>> discounts = new();
    [SaveTolerant] public List<List<int>> doorAssets = new();
    public List<float>? bonusPercentAppear1;
    public List<float>? bonusPercentAppear2;
    public int curOpponent;
    [SaveAsText] public int gummyBoost;
    public List<int> opponentQueue = new();
    public List<int> kodOpponents = new();
    public int newOpponent;
    public bool opponentsAvailable;
    public bool opponents3Available;
    public bool opponents4Available;
    public bool opponents5Available;
    public bool opponents6Available;
    public bool consumablesAvailable;
    public bool reachedBag;
    public bool portalOpenedOnce;
    public bool portalOpen;
    public bool newRift;
    public int numDoors;
    /// <summary>
    /// Compared with running totals in ShopStats.keysForChest, so keys must not be deducted when
    /// the chest rises: level 1 needs 14 in all, and level 2 needs 34, which is 20 more.
    /// </summary>
    public int numKeys;
    /// <summary>
    /// The New flags from here to isLuckUnlockedNew match the fourteen Unlocked flags above one for
    /// one, in a different order. They are separate fields, so setting one leaves its partner as it
    /// was.
    /// </summary>
    public bool isBodyBuildingUnlockedNew;
    public bool isBarrelUnlockedNew;
    public bool isCorruptedCopsUnlockedNew;
    public bool isFlappyUnlockedNew;
    public bool isDrillUnlockedNew;
    public bool isCactusUnlockedNew;
    public bool isCakeCarverUnlockedNew;
    public bool isCopControlUnlockedNew;
    public bool isLuckyGummyUnlockedNew;
    public bool isStrengthUnlockedNew;
    public bool isRatingFlowUnlockedNew;
    public bool isAerodynamicsUnlockedNew;
    public bool isStompInDoorUnlockedNew;
    public bool isLuckUnlockedNew;
    /// <summary>
    /// NaN or infinity is first put back to the template's 0, then a negative such as -3.5 is
    /// raised to 0; bestDistanceCumulated goes through the same two steps.
    /// </summary>
    [SaveAsText] public float bestDistanceRift;
    [SaveAsText] public int twiceMoney;
    public bool faydraHit;
    public bool dupliDogsHit;
    /// <summary>
    /// Constructed as 0, then set to LastBossFullHealth by SaveTemplate. A loaded -5 therefore
    /// returns to 1000 when the template is present, while a loaded 0 is within range and stays.
    /// </summary>
    public float lastBossHealth;
    /// <summary>The last boss's health when it stands for the first time.</summary>
    public const float LastBossFullHealth = 1000;
    public bool kestroPlayed;
    [SaveAsText] public float bestDistanceCumulated;
    public int riftGummyColor1;
    public int riftGummyColor2;
    public int riftGummyColor3;
    [SaveAsText] public int willDoubleMoney;
    [SaveAsText] public int recipePieces;
    public bool firstTimedPinata;
    [SaveAsText] public int overclockLevel;
    [SaveAsText] public int tokenMultiplierLevel;
    [SaveAsText] public int cashMultFromNewGameLevel;
    [SaveAsText] public int startingCashLevel;
    /// <summary>
    /// ShopStats.nextChest shows row chestLevel + 1, clamped to 0 to 10: level 4 gives row 5, and
    /// level 10 gives row 10 again.
    /// </summary>
    [SaveAsText] public int chestLevel;
    /// <summary>
    /// Sets the dust price of the next candy through ShopStats.dustNeeded: 4n² + 50n + 50, rounded
    /// to the nearest ten. With 3 candies that is 36 + 150 + 50 = 236, so 240; with none it is 50.
    /// </summary>
    [SaveAsText] public int candiesTotal;
    [SaveAsText] public long candyDust;
    public int ngp;
    public long candyDustThisGame;
    public bool buffedOut;
    [SaveAsText] public int overclockPrice;
    [SaveAsText] public int popTarts;
    public bool showNyan;
    public List<string>? unlockedMods;
    public List<string>? activeMods;
    public bool clickedMissions;
    public bool glitchUnlocked;
    public bool timeDasherLocated;
    public bool glitchSeen;
    public bool timeTravelUnlocked;
    public bool timeTravelSeen;
    public bool hadTuto;
    public int lastStep;
    public bool checkedGlitchForStuff;
    public List<int> highScores = new() { 30, 20, 10 };
    public List<string> highScoresNames = new() { "QEL", "ZUW", "KAF" };
    /// <summary>
    /// The numbers rise with gaps, so a position in the list is not the number stored there.
    /// </summary>
    public List<int> tipsAvailable = new()
    {
        2, 5, 7, 8, 10, 11, 12, 13, 14, 18, 19, 20, 21, 22, 23,
        27, 31, 32, 33, 34, 37, 38, 39, 41, 42, 43, 45, 46, 47, 50,
    };
    public bool reachedLastDoor;
    public bool shownRiftReset;
    public bool justFinishedRift;
    public bool cardwispDone;
    public bool gummyBoostAvailable;
    public bool sawRuruz;
    public bool hasLaunchedInInfinite;
    public int candiesAdded;
    public bool missionsUnlocked;
    public bool hasBeenUpgradedPriorToV1;
}
