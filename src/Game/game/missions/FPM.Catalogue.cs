/*
 * Builds the table of achievements and missions as plain data: each row ties an id to a driving
 * event, a goal and a level, with optional settings for when it is active, reset or failed.
 * Catalogue makes the whole array in one go, taking the first rows from the Achievement helper and
 * the higher levels from levelTen, which ResetWorld sets to 10 in the static constructor. Checks
 * that data alone can't express are bound as method references, such as CheckShopBought or
 * CompileKill. Those that count between events do so in FPM's static fields, so their counts
 * belong to the class and not to a row.
 */
using static LaunchStomp.Game.Missions.MissionEvents;

namespace LaunchStomp.Game.Missions;

// The catalogue, one row a mission, in the order the registry keeps them. A save refers to missions by id alone:
// rows may change their numbers, not their ids.
public static partial class FPM
{
    /// <summary>
    /// Passed to the opening row of several families. Those rows are at level 0, except timeTrial0,
    /// which already starts at levelTen. One array instance is handed to every row that names it,
    /// and readonly fixes only the reference, so treat the contents as constant: writing to an
    /// element at run time could change several missions at once. As field initialisers, these
    /// arrays are filled before the static constructor's body runs.
    /// </summary>
    static readonly string[] newGamePlus = ["newGamePlus"];
    /// <summary>
    /// A row takes a single array for its names, so a mission that carries both newGamePlus and a
    /// chest name needs a combined array like this one. It goes to distanceUnhurt0, wannabear0 and
    /// wobblast0, all at level 0; an edit here moves all three together, so give a row its own
    /// array if only that one should differ.
    /// </summary>
    static readonly string[] newGamePlusChest1 = ["newGamePlus", "ChestLvl1"];
    /// <summary>
    /// Carried by the level 0 rows speedLimit0, wizzlop0 and cop0. The names are plain strings, so
    /// a misspelt one still compiles; keep the spelling the same as in the neighbouring arrays.
    /// </summary>
    static readonly string[] newGamePlusChest2 = ["newGamePlus", "ChestLvl2"];
    /// <summary>
    /// Carried by the level 0 rows stickwell0, thornduo0, tunnelgeist0 and sweetImpact0. It differs
    /// from chest3 only by the extra newGamePlus entry, and both are string arrays, so swapping the
    /// two in a row compiles without complaint and changes what that mission carries.
    /// </summary>
    static readonly string[] newGamePlusChest3 = ["newGamePlus", "ChestLvl3"];
    /// <summary>
    /// The usual array for rows above the opening ones, but not tied to the level: boxwellPilot0
    /// uses it at level 0, and timeTrial4 uses it at the highest time trial level although the two
    /// trials before it use chest8. Don't work out a row's array from its level, or the reverse;
    /// the two are set independently in each row.
    /// </summary>
    static readonly string[] chest3 = ["ChestLvl3"];
    /// <summary>
    /// Used only by timeTrial2 and timeTrial3. The time trials all keep the goal of 12750 and get
    /// harder through the seconds allowed from Launch: 90 seconds needs an average of about 142
    /// units a second, 75 needs 170, 60 needs 212.5 and 45 needs about 283. Changing the goal in
    /// one of them therefore breaks the progression unless its seconds change as well.
    /// </summary>
    static readonly string[] chest8 = ["ChestLvl8"];

    /// <summary>
    /// Fills in what the achievement rows share: the fixed AchievementLevel in place of a levelTen
    /// offset, and null where mission rows give their string array and icon, so code reading those
    /// two must accept null. The id must also be a key of androidAchievementsDictionairy, matched
    /// by exact case, because Report returns without sending when the lookup fails; a new
    /// achievement needs its number added in NewIdentifiers too. The goal is the divisor of the
    /// reported percentage: achiev_12_title has goal 200, so 30 of 120 shop levels bought gives
    /// progress 50, which is reported as 25 percent.
    /// </summary>
    static MissionRow Achievement(string id, string trigger, float goal) => new(id, trigger, goal, Mission2.AchievementLevel, "", 1, null, null);

    /// <summary>
    /// Each call builds a new array with new rows, so two calls give equal data but not the same
    /// objects. The elKestro1 row depends on its four callbacks working in sequence: FlyingKestro
    /// zeroes gummiesKilled, each GroundGummyKilled adds one, and NotFlyingKestro makes CompileKill
    /// pass the total to MissionMaster2.Increment under the row's own trigger. Five kills in a dive
    /// are thus handed over as 5 in one step. If TouchGround comes first the count is back at 0,
    /// and CompileKill returns before it increments or deactivates anything. The counter is static,
    /// so binding AddKill in a second row would count each kill twice.
    /// </summary>
    static MissionRow[] Catalogue()
    {
        // Read once, so all rows of one table share the same base even if levelTen changes later;
        // with the value 10 from ResetWorld, ten + 1 is level 11 and ten + 5 is level 15. Rows
        // with a literal 0 don't move with it. A goal written below may only be a starting value:
        // distanceUnhurt4 begins at 11000, but SetRiftDistance replaces that through
        // OnSetRiftDistance, where a totalDistance of 1287000 gives (1287000 - 12000) * 0.01 =
        // 12750. The activeWhile check of sweetImpact4 is strict: a speed of 50.4 passes, 50.5
        // does not, and neither does a missing hero or run.
        int ten = levelTen;
        return
        [
            Achievement("achiev_01_title", PinataOpened, 1f),
            Achievement("achiev_02_title", NumFlingador, 1f),
            Achievement("achiev_03_title", NumFlingador, 2f),
            Achievement("achiev_05_title", BuddiesMet, 4f),
            Achievement("achiev_06_title", CottonCandyImpact, 1f),
            Achievement("achiev_07_title", OpponentsDefeated, 5f),
            Achievement("achiev_08_title", StoryCompleted, 1f),
            Achievement("achiev_09_title", MixTheFlavours, 6f) with { runStart = RunStart.Reset },
            Achievement("achiev_11_title", BuddiesLaunch, 4f),
            Achievement("achiev_12_title", BuffedOut, 200f) with { check = CheckShopBought },
            Achievement("achiev_14_title", CakeEaten, 0.9f),
            Achievement("achiev_15_title", MissionComplete, 105f),
            Achievement("achiev_16_title", UnlockAerodynamism, 1f),
            Achievement("achiev_17_title", TimeTravel, 1f),
            Achievement("achiev_18_title", BoughtGlitch, 3f),
            Achievement("achiev_20_title", TimeAttackComplete, 6f),
            Achievement("achiev_23_title", LollopLogCut, 50f) with { resetOn = [LollopFinish] },

            new("basicGummies0", GroundGummyKilled, 150f, 0, "basicGummies", 1, newGamePlus, "icon_missions_rocketSlam")
                { counts = [FlyingGummyKilled], activeBetween = [new(StartStomp, StompFinished)] },
            new("basicGummies1", GroundGummyKilled, 325f, ten + 1, "basicGummies", 3, chest3, "icon_missions_gummyBasic")
                { counts = [FlyingGummyKilled], runStart = RunStart.Reset },
            new("basicGummies2", GroundGummyKilled, 300f, ten + 2, "basicGummies", 2, chest3, "icon_missions_gummyBasic")
                { counts = [FlyingGummyKilled], activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("basicGummies3", GroundGummyKilled, 1500f, ten + 3, "basicGummies", 2, chest3, "icon_missions_gummyBasic")
                { counts = [FlyingGummyKilled] },
            new("timeTrial0", DistanceCovered, 12750f, ten, "timeTrial", 2, newGamePlus, "icon_missions_timeAttack")
                { timedFrom = Launch, seconds = 90f, runStart = RunStart.Reset, failOn = [StartRift] },
            new("timeTrial2", DistanceCovered, 12750f, ten + 1, "timeTrial", 2, chest8, "icon_missions_timeAttack")
                { timedFrom = Launch, seconds = 75f, runStart = RunStart.Reset, failOn = [StartRift] },
            new("timeTrial3", DistanceCovered, 12750f, ten + 3, "timeTrial", 3, chest8, "icon_missions_timeAttack")
                { timedFrom = Launch, seconds = 60f, runStart = RunStart.Reset, failOn = [StartRift] },
            new("timeTrial4", DistanceCovered, 12750f, ten + 5, "timeTrial", 4, chest3, "icon_missions_timeAttack")
                { timedFrom = Launch, seconds = 45f, runStart = RunStart.Reset, failOn = [StartRift] },
            new("crashDoorSpecial0", DoorReached, 1f, 0, "giantDoors", 1, newGamePlus, "icon_missions_doorsGiant")
                { activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("crashDoorSpecial2", DoorReached, 3f, ten + 2, "giantDoors", 2, chest3, "icon_missions_doorsGiant")
                { activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("crashDoorSpecial4", DoorReached, 2f, ten + 4, "giantDoors", 2, chest3, "icon_missions_doorsGiant")
                { runStart = RunStart.ResetAndWait, activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("crashDoorCotonCandy", DoorCottonCrash, 1f, ten + 3, "giantDoors", 3, chest3, "icon_missions_doorsGiant"),
            new("distanceUnhurt0", DistanceCovered, 2500f, 0, "distanceUnhurt", 3, newGamePlusChest1, "icon_missions_distance")
                { type = "distance", runStart = RunStart.Reset, resetOn = [Hurt] },
            new("distanceUnhurt1", DistanceCovered, 7500f, ten + 1, "distanceUnhurt", 3, chest3, "icon_missions_distance")
                { type = "distance", runStart = RunStart.Reset, resetOn = [Hurt] },
            new("distanceUnhurt2", DistanceCovered, 12750f, ten + 2, "distanceUnhurt", 2, chest3, "icon_missions_distance")
                { type = "distance", runStart = RunStart.Reset, failOn = [Hurt, StartRift] },
            new("distanceUnhurt4", DistanceCovered, 11000f, ten + 4, "distanceUnhurt", 2, chest3, "icon_missions_distance")
                { type = "distance", runStart = RunStart.Reset, resetOn = [Hurt], on = [(SetRiftDistance, OnSetRiftDistance)] },
            new("speedLimit0", TimeOverSpeed, 30f, 0, "speedLimit", 2, newGamePlusChest2, "icon_missions_speedometer")
                { type = "onUpdate", activeBetween = [new(Launch, EndRun)] },
            new("speedLimit1", TimeUnderSpeed, 10f, ten + 1, "speedLimit", 3, chest3, "icon_missions_speedometer")
                { type = "onUpdate", runStart = RunStart.Reset, activeBetween = [new(Launch, EndRun)], resetOn = [OverSpeed] },
            new("speedLimit3", TimeOverSpeed, 240f, ten + 3, "speedLimit", 2, chest3, "icon_missions_speedometer")
                { type = "onUpdate", activeBetween = [new(Launch, EndRun)] },
            new("speedLimit4", TimeUnderSpeed, 30f, ten + 4, "speedLimit", 2, chest3, "icon_missions_speedometer")
                { type = "onUpdate", runStart = RunStart.Reset, activeBetween = [new(Launch, EndRun)], resetOn = [OverSpeed] },
            new("speedLimit5", CurSpd, 800f, ten + 5, "speedLimit", 2, chest3, "icon_missions_speedometer")
                { type = "curSpd", keepMax = false, runStart = RunStart.Reset, activeBetween = [new(Launch, EndRun)] },
            new("stickwell0", DuplicatedDog, 20f, 0, "stickwell", 3, newGamePlusChest3, "icon_missions_stickwell")
                { activeBetween = [new(InStickwell, OutStickwell)] },
            new("stickwell1", InStickwell, 2f, ten + 1, "stickwell", 2, chest3, "icon_missions_stickwell"),
            new("stickwell3", DuplicatedDog, 50f, ten + 3, "stickwell", 3, chest3, "icon_missions_stickwell")
                { activeBetween = [new(InStickwell, OutStickwell)] },
            new("robber0", RobbearGroundKilled, 12f, 0, "robber", 2, newGamePlus, "icon_missions_robbear")
                { counts = [RobbearFlyingKilled] },
            new("robber1", RobbearGroundKilled, 4f, ten + 1, "robber", 1, chest3, "icon_missions_robbear")
                { counts = [RobbearFlyingKilled], runStart = RunStart.Reset },
            new("robber2", RobbearGroundKilled, 2f, ten + 2, "robber", 1, chest3, "icon_missions_robbear")
                { secondGoal = (RobbearFlyingKilled, 1f), runStart = RunStart.Reset },
            new("robber3", RobbearFlyingKilled, 4f, ten + 3, "robber", 1, chest3, "icon_missions_robbear"),
            new("robber4", RobbearGroundKilled, 5f, ten + 4, "robber", 1, chest3, "icon_missions_robbear")
                { counts = [RobbearFlyingKilled], activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("jellyRoger0", JellyRogerKilled, 7f, 0, "jellyRoger", 1, newGamePlus, "icon_missions_jellyRoger")
                { counts = [JellyRogerFlyingKilled] },
            new("jellyRoger1", JellyRogerFlyingKilled, 6f, ten + 1, "jellyRoger", 1, chest3, "icon_missions_jellyRoger"),
            new("jellyRoger2", JellyRogerKilled, 4f, ten + 2, "jellyRoger", 1, chest3, "icon_missions_jellyRoger")
                { counts = [JellyRogerFlyingKilled], runStart = RunStart.Reset },
            new("jellyRoger3", JellyRogerKilled, 10f, ten + 3, "jellyRoger", 2, chest3, "icon_missions_jellyRoger")
                { counts = [JellyRogerFlyingKilled] },
            new("jellyRoger4", TouchAnySpecial, 1f, ten + 4, "jellyRoger", 2, chest3, "icon_missions_jellyRoger")
                { runStart = RunStart.Reset, activeBetween = [new(JellyRogerKilled, Bounce, holdUntilOff: true)] },
            new("teddyFlare0", TouchAnySpecial, 1f, 0, "teddyFlare", 2, newGamePlus, "icon_missions_teddyFlare")
                { activeBetween = [new(StompOffTeddyFlare, Bounce)] },
            new("teddyFlare1", TouchAnySpecial, 2f, ten + 1, "teddyFlare", 2, chest3, "icon_missions_teddyFlare")
                { activeBetween = [new(StompOffTeddyFlare, Bounce)] },
            new("teddyFlare2", InFlare, 3f, ten + 2, "teddyFlare", 2, chest3, "icon_missions_teddyFlare")
                { runStart = RunStart.Reset },
            new("teddyFlare3", TouchAnySpecial, 2f, ten + 3, "teddyFlare", 3, chest3, "icon_missions_teddyFlare")
                { runStart = RunStart.Reset, activeBetween = [new(StompOffTeddyFlare, Bounce)] },
            new("teddyFlare4", InFlare, 8f, ten + 4, "teddyFlarerocketSlam1", 1, chest3, "icon_missions_teddyFlare"),
            new("wannabear0", WannabearKilled, 10f, 0, "wannabear", 1, newGamePlusChest1, "icon_missions_wannabear"),
            new("wannabear1", WannabearKilled, 6f, ten + 1, "wannabear", 1, chest3, "icon_missions_wannabear")
                { runStart = RunStart.Reset },
            new("wannabear2", WannabearKilled, 20f, ten + 2, "wannabear", 1, chest3, "icon_missions_wannabear"),
            new("wannabear3", WannabearKilled, 10f, ten + 3, "wannabear", 1, chest3, "icon_missions_wannabear")
                { runStart = RunStart.Reset },
            new("wannabear4", WannabearKilled, 30f, ten + 4, "wannabear", 1, chest3, "icon_missions_wannabear"),
            new("wannabear5", WannabearKilled, 5f, ten + 5, "wannabear", 2, chest3, "icon_missions_wannabear")
                { runStart = RunStart.Reset, resetOn = [WannabearMissed] },
            new("boxwellPilot0", BoxwellPilotHit, 4f, 0, "boxwellPilot", 2, chest3, "icon_missions_boxwellPilot"),
            new("boxwellPilot2", BoxwellPilotHitHigh, 3f, ten + 2, "boxwellPilot", 3, chest3, "icon_missions_boxwellPilot"),
            new("boxwellPilot3", GroundGummyKilled, 30f, ten + 3, "boxwellPilot", 1, chest3, "icon_missions_boxwellPilot")
                { counts = [FlyingGummyKilled] },
            new("boxwellPilot4", BoxwellPilotSuccess, 2f, ten + 3, "boxwellPilot", 1, chest3, "icon_missions_boxwellPilot"),
            new("boxwellPilot5", BoxwellPilotHit, 4f, ten + 4, "boxwellPilot", 2, chest3, "icon_missions_boxwellPilot")
                { resetOn = [InBoxwell, EndRun] },
            new("wobblast0", WobblastSuccess, 2f, 0, "wobblast", 2, newGamePlusChest1, "icon_missions_wobblast"),
            new("wobblast1_0", FlyingGummyKilled, 2f, ten + 1, "wobblast", 3, chest3, "icon_missions_wobblast")
                { activeBetween = [new(BarrelShoot, TouchBarrel)], offOn = [OutWobblast] },
            new("wobblast1", WobblastSmash, 5f, ten + 2, "wobblast", 2, chest3, "icon_missions_wobblast"),
            new("wobblast2", InWobblast, 2f, ten + 3, "wobblast", 2, chest3, "icon_missions_wobblast")
                { runStart = RunStart.Reset },
            new("wobblast3", FlyingGummyKilled, 3f, ten + 4, "wobblast", 4, chest3, "icon_missions_wobblast")
                { activeBetween = [new(BarrelShoot, TouchBarrel)], offOn = [OutWobblast] },
            new("wizzlop0", FlyingGummyKilled, 15f, 0, "wizzlop", 4, newGamePlusChest2, "icon_missions_wizzlop")
                { activeBetween = [new(InWizzlop, OutWizzlop)] },
            new("wizzlop1", WizzlopSuccess, 3f, ten + 1, "wizzlop", 1, chest3, "icon_missions_wizzlop"),
            new("wizzlop2", FlyingGummyKilled, 10f, ten + 2, "wizzlop", 2, chest3, "icon_missions_wizzlop")
                { runStart = RunStart.ResetAndWait, activeBetween = [new(InWizzlop, OutWizzlop)] },
            new("wizzlop3", InWizzlop, 2f, ten + 3, "wizzlop", 2, chest3, "icon_missions_wizzlop")
                { runStart = RunStart.Reset },
            new("wizzlop4", FlyingGummyKilled, 8f, ten + 4, "wizzlop", 3, chest3, "icon_missions_wizzlop")
                { runStart = RunStart.Reset, activeBetween = [new(InWizzlop, OutWizzlop)], resetOn = [InWizzlop] },
            new("thornduo0", FaydraGemCaught, 3f, 0, "thornduo", 1, newGamePlusChest3, "icon_missions_thornduo")
                { severalGoals = true, resetOn = [OutThornduo] },
            new("thornduo1", FaydraDiamondCaught, 400f, ten + 1, "thornduo", 2, chest3, "icon_missions_thornduo")
                { activeBetween = [new(InThornduo, OutThornduo)] },
            new("thornduo2", FaydraGemCaught, 8f, ten + 2, "thornduo", 2, chest3, "icon_missions_thornduo")
                { runStart = RunStart.Reset },
            new("thornduo3", FlyingGummyKilled, 7f, ten + 3, "thornduo", 1, chest3, "icon_missions_thornduo")
                { activeBetween = [new(InThornduo, OutThornduo)] },
            new("thornduo4", FaydraGemCaught, 15f, ten + 4, "thornduo", 2, chest3, "icon_missions_thornduo"),
            new("thornduo4_1", FaydraDiamondCaught, 1000f, ten + 4, "thornduo", 2, chest3, "icon_missions_thornduo")
                { activeBetween = [new(InThornduo, OutThornduo)] },
            new("tunnelgeist0", MolegummyKilled, 25f, 0, "tunnelgeist", 2, newGamePlusChest3, "icon_missions_tunnelgiest")
                { runStart = RunStart.Reset, activeBetween = [new(InTunnelgeist, OutTunnelgeist)] },
            new("tunnelgeist1", TunnelgeistSuccess, 3f, ten + 1, "tunnelgeist", 1, chest3, "icon_missions_tunnelgiest"),
            new("tunnelgeist2", TouchAnySpecial, 6f, ten + 2, "tunnelgeist", 3, chest3, "icon_missions_tunnelgiest")
                { activeBetween = [new(InTunnelgeist, OutTunnelgeist)] },
            new("tunnelgeist3", InCotonCandy, 3f, ten + 3, "tunnelgeist", 3, chest3, "icon_missions_tunnelgiest")
                { activeBetween = [new(DiamondBlast, GoDown)] },
            new("tunnelgeist4", MolegummyKilled, 50f, ten + 4, "tunnelgeist", 1, chest3, "icon_missions_tunnelgiest")
                { runStart = RunStart.Reset, activeBetween = [new(InTunnelgeist, OutTunnelgeist)] },
            new("cop0", PoliceKilled, 7f, 0, "cop", 2, newGamePlusChest2, "icon_missions_cops")
                { runStart = RunStart.Reset },
            new("cop1", PoliceKilled, 20f, ten + 1, "cop", 1, chest3, "icon_missions_cops")
                { activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("cop2", PoliceKilled, 3f, ten + 2, "cop", 1, chest3, "icon_missions_cops")
                { runStart = RunStart.Reset, activeBetween = [new(StartStomp, StompFinished)], resetOn = [StartStomp] },
            new("cop3", PoliceKilled, 50f, ten + 3, "cop", 1, chest3, "icon_missions_cops"),
            new("cop4", PoliceKilled, 25f, ten + 4, "cop", 2, chest3, "icon_missions_cops")
                { runStart = RunStart.Reset },
            new("perfectLaunch0", PerfectLaunch, 2f, 0, "perfectLaunch", 1, newGamePlus, "icon_missions_launch")
                { resetOn = [FailPerfectLaunch] },
            new("perfectLaunch1", ReachStoryEnd, 1f, ten + 1, "perfectLaunch", 1, chest3, "icon_missions_launch")
                { failOn = [TouchOpponent, InRift] },
            new("perfectLaunch1_1", PerfectLaunch, 3f, ten + 1, "perfectLaunch", 2, chest3, "icon_missions_launch")
                { resetOn = [FailPerfectLaunch] },
            new("perfectLaunch2", DoorBusted, 1f, ten + 2, "perfectLaunch", 3, chest3, "icon_missions_launch")
                { failOn = [TouchOpponent, NotInRift] },
            new("perfectLaunch3", PerfectLaunch, 4f, ten + 3, "perfectLaunch", 2, chest3, "icon_missions_launch")
                { resetOn = [FailPerfectLaunch] },
            new("rocketSlam0", GroundGummyKilled, 6f, 0, "rocketSlam", 1, newGamePlus, "icon_missions_rocketSlam")
                { counts = [FlyingGummyKilled], runStart = RunStart.Reset, activeBetween = [new(StartStomp, StompFinished), new(InCotonCandy, OutCotonCandyAfter)], offOn = [JellyRogerKilled], resetOn = [InCotonCandy, StartStomp] },
            new("rocketSlam1", RocketSlamRefill, 18f, ten + 1, "rocketSlam", 2, chest3, "icon_missions_rocketSlam")
                { runStart = RunStart.Reset },
            new("rocketSlam1_1", DistanceCovered, 12750f, ten + 1, "rocketSlam", 2, chest3, "icon_missions_distance")
                { type = "distance", runStart = RunStart.Reset, failOn = [RocketSlamEmpty] },
            new("rocketSlam2", RocketSlamRefill, 75f, ten + 2, "rocketSlam", 2, chest3, "icon_missions_rocketSlam"),
            new("rocketSlam3", RocketSlamRefill, 20f, ten + 3, "rocketSlam", 2, chest3, "icon_missions_rocketSlam")
                { activeBetween = [new(InCotonCandy, OutCotonCandy)] },
            new("rocketSlam4", RocketSlamRefill, 25f, ten + 4, "rocketSlam", 1, chest3, "icon_missions_rocketSlam")
                { activeBetween = [new(StartSpecial, SpecialFinished)] },
            new("sweetImpact0", InCotonCandy, 1f, 0, "sweetImpact", 2, newGamePlusChest3, "icon_missions_cotonCandy"),
            new("sweetImpact1", InCotonCandy, 2f, ten + 1, "sweetImpact", 2, chest3, "icon_missions_cotonCandy")
                { runStart = RunStart.Reset },
            new("sweetImpact2", GummyKilledBySweetImpact, 75f, ten + 2, "sweetImpact", 2, chest3, "icon_missions_cotonCandy"),
            new("sweetImpact3", InCotonCandy, 4f, ten + 3, "sweetImpact", 2, chest3, "icon_missions_cotonCandy")
                { runStart = RunStart.Reset },
            new("sweetImpact4", InCotonCandy, 1f, ten + 4, "sweetImpact", 2, chest3, "icon_missions_cotonCandy")
                { activeWhile = IsLowSpeed },
            new("sweetImpact5", InCotonCandy, 1f, ten + 5, "sweetImpact", 3, chest3, "icon_missions_cotonCandy")
                { activeBetween = [new(DoorBusted, DoorOver)] },
            new("rumbaloMoxtar1", GroundGummyKilled, 30f, ten + 2, "mainchars", 1, chest3, "icon_missions_rumbaloMoxtar")
                { counts = [FlyingGummyKilled], activeBetween = [new(FreeFallStomp, StompFinished)] },
            new("QuenchetSplonk1", TouchAnySpecial, 15f, ten + 3, "mainchars", 1, chest3, "icon_missions_quenchetSplonk")
                { activeBetween = [new(BeginHook, EndHook)] },
            new("elKestro1", GroundGummyKilledWhileFlying, 35f, ten + 4, "mainchars", 4, chest3, "icon_missions_elKestro")
                { type = "aftermath", activeFrom = FlyingKestro, offOn = [NotFlyingKestro2], on = [(FlyingKestro, BeginFlying), (GroundGummyKilled, AddKill), (NotFlyingKestro, CompileKill), (TouchGround, ClearDiveKills)] },
            new("playWithNose1", RunCompleted, 1f, ten + 2, "playWithNose", 2, chest3, "icon_missions_nose")
                { on = [(EndRun, PlayWithNose)] },
            new("airMaster1", Time, 12f, ten + 1, "airMaster", 4, chest3, "icon_missions_airMaster")
                { timedFrom = Launch, seconds = 12f, runStart = RunStart.Reset, offOn = [EndRun], resetOn = [GroundGummyKilled, Hurt, TouchGround, BelowGround] },
            new("airMaster2", FlyingGummyKilled, 10f, ten + 2, "airMaster", 3, chest3, "icon_missions_airMaster")
                { resetOn = [GroundGummyKilled, Hurt, TouchGround, BelowGround] },
            new("airMaster3", Time, 15f, ten + 3, "airMaster", 3, chest3, "icon_missions_airMaster")
                { timedFrom = Launch, seconds = 15f, runStart = RunStart.Reset, offOn = [EndRun], resetOn = [GroundGummyKilled, Hurt, TouchGround, BelowGround] },
            new("airMaster4", FlyingGummyKilled, 15f, ten + 4, "airMaster", 3, chest3, "icon_missions_airMaster")
                { resetOn = [GroundGummyKilled, Hurt, TouchGround, BelowGround] },
            new("specialGummies1", InSpecialBegin, 2f, ten + 1, "specialGummies", 1, chest3, "icon_missions_transfertTo")
                { activeBetween = [new(InSpecial, NoMoreSpecialExtended)] },
            new("specialGummies4", InSpecialBegin, 2f, ten + 4, "specialGummies", 5, chest3, "icon_missions_transfertTo")
                { runStart = RunStart.ResetAndWait, activeBetween = [new(InSpecial, NoMoreSpecialExtended)], resetOn = [NoMoreSpecial] },
            new("lollopBunnies0", LollopLogCutForMission, 20f, ten + 4, "lollopBunnies", 4, ["lollopBunnyX"], "icon_missions_lollopBunnies"),
            new("zuboTheZubbet0", ZuboGoodHat, 1f, ten + 3, "zuboTheZubbet", 2, ["zuboTheZubbetX"], "icon_missions_zuboTheZubbet"),
        ];
    }
}
