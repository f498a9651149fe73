/*
 * Holds the expected achievements and missions as two pipe-separated text tables and turns either
 * one into Row values, which CatalogueTests compares with the entries the game builds. Read splits
 * a table into lines and cells, parses the numbers, strips quotes through Unquote and keeps the
 * last cell as text for the test to search. Order matters twice: cells are found by position, and
 * rows are matched with MissionMaster2.allMissions by index, achievements first. A row added,
 * removed or moved here therefore needs the same change in the game's catalogue, and a new number
 * of rows also needs the counts in CatalogueTests changed.
 */
namespace LaunchStomp.Game.Tests.Missions;

/// <summary>The catalogue's tables as written down for the game's design, one row per entry, read by the tests.</summary>
internal static class CatalogueTable
{
    /// <summary>id | trigger | goal | extra.</summary>
    internal const string Achievements = """
| "achiev_01_title" | "pinataOpened" | 1 | |
| "achiev_02_title" | "numFlingador" | 1 | |
| "achiev_03_title" | "numFlingador" | 2 | |
| "achiev_05_title" | "buddiesMet" | 4 | |
| "achiev_06_title" | "cottonCandyImpact" | 1 | |
| "achiev_07_title" | "opponentsDefeated" | 5 | |
| "achiev_08_title" | "storyCompleted" | 1 | |
| "achiev_09_title" | "mixTheFlavours" | 6 | run reset |
| "achiev_11_title" | "buddiesLaunch" | 4 | |
| "achiev_12_title" | "buffedOut" | 200 | check callback `CheckShopBought` |
| "achiev_14_title" | "cakeEaten" | 0.9 | |
| "achiev_15_title" | "missionComplete" | 105 | |
| "achiev_16_title" | "unlockAerodynamism" | 1 | |
| "achiev_17_title" | "timeTravel" | 1 | |
| "achiev_18_title" | "boughtGlitch" | 3 | |
| "achiev_20_title" | "timeAttackComplete" | 6 | |
| "achiev_23_title" | "lollopLogCut" | 50 | reset "lollopFinish" |
""";

    /// <summary>id | trigger | goal | level | group | tier | lock | picture | configuration.</summary>
    internal const string Missions = """
| "basicGummies0" | "groundGummyKilled" | 150 | 0 | "basicGummies" | 1 | "newGamePlus" | "icon_missions_rocketSlam" | +"flyingGummyKilled"; on "startStomp" / off "stompFinished" |
| "basicGummies1" | "groundGummyKilled" | 325 | 11 | "basicGummies" | 3 | "ChestLvl3" | "icon_missions_gummyBasic" | +"flyingGummyKilled"; run reset |
| "basicGummies2" | "groundGummyKilled" | 300 | 12 | "basicGummies" | 2 | "ChestLvl3" | "icon_missions_gummyBasic" | +"flyingGummyKilled"; on "startSpecial" / off "specialFinished" |
| "basicGummies3" | "groundGummyKilled" | 1500 | 13 | "basicGummies" | 2 | "ChestLvl3" | "icon_missions_gummyBasic" | +"flyingGummyKilled" |
| "timeTrial0" | "distanceCovered" | 12750 | 10 | "timeTrial" | 2 | "newGamePlus" | "icon_missions_timeAttack" | timed: start "launch", limit 90 s; run reset, off; fail "startRift" |
| "timeTrial2" | "distanceCovered" | 12750 | 11 | "timeTrial" | 2 | "ChestLvl8" | "icon_missions_timeAttack" | timed: start "launch", limit 75 s; run reset, off; fail "startRift" |
| "timeTrial3" | "distanceCovered" | 12750 | 13 | "timeTrial" | 3 | "ChestLvl8" | "icon_missions_timeAttack" | timed: start "launch", limit 60 s; run reset, off; fail "startRift" |
| "timeTrial4" | "distanceCovered" | 12750 | 15 | "timeTrial" | 4 | "ChestLvl3" | "icon_missions_timeAttack" | timed: start "launch", limit 45 s; run reset, off; fail "startRift" |
| "crashDoorSpecial0" | "doorReached" | 1 | 0 | "giantDoors" | 1 | "newGamePlus" | "icon_missions_doorsGiant" | on "startSpecial" / off "specialFinished" |
| "crashDoorSpecial2" | "doorReached" | 3 | 12 | "giantDoors" | 2 | "ChestLvl3" | "icon_missions_doorsGiant" | on "startSpecial" / off "specialFinished" |
| "crashDoorSpecial4" | "doorReached" | 2 | 14 | "giantDoors" | 2 | "ChestLvl3" | "icon_missions_doorsGiant" | on "startSpecial" / off "specialFinished"; run reset, off |
| "crashDoorCotonCandy" | "doorCottonCrash" | 1 | 13 | "giantDoors" | 3 | "ChestLvl3" | "icon_missions_doorsGiant" |  |
| "distanceUnhurt0" | "distanceCovered" | 2500 | 0 | "distanceUnhurt" | 3 | "newGamePlus", "ChestLvl1" | "icon_missions_distance" | run reset; reset "hurt"; type "distance" |
| "distanceUnhurt1" | "distanceCovered" | 7500 | 11 | "distanceUnhurt" | 3 | "ChestLvl3" | "icon_missions_distance" | run reset; reset "hurt"; type "distance" |
| "distanceUnhurt2" | "distanceCovered" | 12750 | 12 | "distanceUnhurt" | 2 | "ChestLvl3" | "icon_missions_distance" | run reset; fail "hurt"; type "distance"; fail "startRift" |
| "distanceUnhurt4" | "distanceCovered" | 11000 | 14 | "distanceUnhurt" | 2 | "ChestLvl3" | "icon_missions_distance" | run reset; reset "hurt"; type "distance"; custom "setRiftDistance": `OnSetRiftDistance` |
| "speedLimit0" | "timeOverSpeed" | 30 | 0 | "speedLimit" | 2 | "newGamePlus", "ChestLvl2" | "icon_missions_speedometer" | type "onUpdate"; on "launch" / off "endRun" |
| "speedLimit1" | "timeUnderSpeed" | 10 | 11 | "speedLimit" | 3 | "ChestLvl3" | "icon_missions_speedometer" | run reset; reset "overSpeed"; type "onUpdate"; on "launch" / off "endRun" |
| "speedLimit3" | "timeOverSpeed" | 240 | 13 | "speedLimit" | 2 | "ChestLvl3" | "icon_missions_speedometer" | type "onUpdate"; on "launch" / off "endRun" |
| "speedLimit4" | "timeUnderSpeed" | 30 | 14 | "speedLimit" | 2 | "ChestLvl3" | "icon_missions_speedometer" | run reset; reset "overSpeed"; type "onUpdate"; on "launch" / off "endRun" |
| "speedLimit5" | "curSpd" | 800 | 15 | "speedLimit" | 2 | "ChestLvl3" | "icon_missions_speedometer" | type "curSpd"; keepMax off; run reset; on "launch" / off "endRun" |
| "stickwell0" | "duplicatedDog" | 20 | 0 | "stickwell" | 3 | "newGamePlus", "ChestLvl3" | "icon_missions_stickwell" | on "inStickwell" / off "outStickwell" |
| "stickwell1" | "inStickwell" | 2 | 11 | "stickwell" | 2 | "ChestLvl3" | "icon_missions_stickwell" |  |
| "stickwell3" | "duplicatedDog" | 50 | 13 | "stickwell" | 3 | "ChestLvl3" | "icon_missions_stickwell" | on "inStickwell" / off "outStickwell" |
| "robber0" | "robbearGroundKilled" | 12 | 0 | "robber" | 2 | "newGamePlus" | "icon_missions_robbear" | +"robbearFlyingKilled" |
| "robber1" | "robbearGroundKilled" | 4 | 11 | "robber" | 1 | "ChestLvl3" | "icon_missions_robbear" | +"robbearFlyingKilled"; run reset |
| "robber2" | "robbearGroundKilled" | 2 | 12 | "robber" | 1 | "ChestLvl3" | "icon_missions_robbear" | multiple goals; second goal "robbearFlyingKilled" × 1; run reset |
| "robber3" | "robbearFlyingKilled" | 4 | 13 | "robber" | 1 | "ChestLvl3" | "icon_missions_robbear" |  |
| "robber4" | "robbearGroundKilled" | 5 | 14 | "robber" | 1 | "ChestLvl3" | "icon_missions_robbear" | +"robbearFlyingKilled"; on "startSpecial" / off "specialFinished" |
| "jellyRoger0" | "jellyRogerKilled" | 7 | 0 | "jellyRoger" | 1 | "newGamePlus" | "icon_missions_jellyRoger" | +"jellyRogerFlyingKilled" |
| "jellyRoger1" | "jellyRogerFlyingKilled" | 6 | 11 | "jellyRoger" | 1 | "ChestLvl3" | "icon_missions_jellyRoger" |  |
| "jellyRoger2" | "jellyRogerKilled" | 4 | 12 | "jellyRoger" | 1 | "ChestLvl3" | "icon_missions_jellyRoger" | run reset; +"jellyRogerFlyingKilled" |
| "jellyRoger3" | "jellyRogerKilled" | 10 | 13 | "jellyRoger" | 2 | "ChestLvl3" | "icon_missions_jellyRoger" | +"jellyRogerFlyingKilled" |
| "jellyRoger4" | "touchAnySpecial" | 1 | 14 | "jellyRoger" | 2 | "ChestLvl3" | "icon_missions_jellyRoger" | run reset; on "jellyRogerKilled" / off "bounce" (hold) |
| "teddyFlare0" | "touchAnySpecial" | 1 | 0 | "teddyFlare" | 2 | "newGamePlus" | "icon_missions_teddyFlare" | on "stompOffTeddyFlare" / off "bounce" |
| "teddyFlare1" | "touchAnySpecial" | 2 | 11 | "teddyFlare" | 2 | "ChestLvl3" | "icon_missions_teddyFlare" | on "stompOffTeddyFlare" / off "bounce" |
| "teddyFlare2" | "inFlare" | 3 | 12 | "teddyFlare" | 2 | "ChestLvl3" | "icon_missions_teddyFlare" | run reset |
| "teddyFlare3" | "touchAnySpecial" | 2 | 13 | "teddyFlare" | 3 | "ChestLvl3" | "icon_missions_teddyFlare" | run reset; on "stompOffTeddyFlare" / off "bounce" |
| "teddyFlare4" | "inFlare" | 8 | 14 | "teddyFlarerocketSlam1" | 1 | "ChestLvl3" | "icon_missions_teddyFlare" |  |
| "wannabear0" | "wannabearKilled" | 10 | 0 | "wannabear" | 1 | "newGamePlus", "ChestLvl1" | "icon_missions_wannabear" |  |
| "wannabear1" | "wannabearKilled" | 6 | 11 | "wannabear" | 1 | "ChestLvl3" | "icon_missions_wannabear" | run reset |
| "wannabear2" | "wannabearKilled" | 20 | 12 | "wannabear" | 1 | "ChestLvl3" | "icon_missions_wannabear" |  |
| "wannabear3" | "wannabearKilled" | 10 | 13 | "wannabear" | 1 | "ChestLvl3" | "icon_missions_wannabear" | run reset |
| "wannabear4" | "wannabearKilled" | 30 | 14 | "wannabear" | 1 | "ChestLvl3" | "icon_missions_wannabear" |  |
| "wannabear5" | "wannabearKilled" | 5 | 15 | "wannabear" | 2 | "ChestLvl3" | "icon_missions_wannabear" | run reset; reset "wannabearMissed" |
| "boxwellPilot0" | "boxwellPilotHit" | 4 | 0 | "boxwellPilot" | 2 | "ChestLvl3" | "icon_missions_boxwellPilot" |  |
| "boxwellPilot2" | "boxwellPilotHitHigh" | 3 | 12 | "boxwellPilot" | 3 | "ChestLvl3" | "icon_missions_boxwellPilot" |  |
| "boxwellPilot3" | "groundGummyKilled" | 30 | 13 | "boxwellPilot" | 1 | "ChestLvl3" | "icon_missions_boxwellPilot" | +"flyingGummyKilled" |
| "boxwellPilot4" | "boxwellPilotSuccess" | 2 | 13 | "boxwellPilot" | 1 | "ChestLvl3" | "icon_missions_boxwellPilot" |  |
| "boxwellPilot5" | "boxwellPilotHit" | 4 | 14 | "boxwellPilot" | 2 | "ChestLvl3" | "icon_missions_boxwellPilot" | reset "inBoxwell"; reset "endRun" |
| "wobblast0" | "wobblastSuccess" | 2 | 0 | "wobblast" | 2 | "newGamePlus", "ChestLvl1" | "icon_missions_wobblast" |  |
| "wobblast1_0" | "flyingGummyKilled" | 2 | 11 | "wobblast" | 3 | "ChestLvl3" | "icon_missions_wobblast" | on "barrelShoot" / off "touchBarrel"; off "outWobblast" |
| "wobblast1" | "wobblastSmash" | 5 | 12 | "wobblast" | 2 | "ChestLvl3" | "icon_missions_wobblast" |  |
| "wobblast2" | "inWobblast" | 2 | 13 | "wobblast" | 2 | "ChestLvl3" | "icon_missions_wobblast" | run reset |
| "wobblast3" | "flyingGummyKilled" | 3 | 14 | "wobblast" | 4 | "ChestLvl3" | "icon_missions_wobblast" | on "barrelShoot" / off "touchBarrel"; off "outWobblast" |
| "wizzlop0" | "flyingGummyKilled" | 15 | 0 | "wizzlop" | 4 | "newGamePlus", "ChestLvl2" | "icon_missions_wizzlop" | on "inWizzlop" / off "outWizzlop" |
| "wizzlop1" | "wizzlopSuccess" | 3 | 11 | "wizzlop" | 1 | "ChestLvl3" | "icon_missions_wizzlop" |  |
| "wizzlop2" | "flyingGummyKilled" | 10 | 12 | "wizzlop" | 2 | "ChestLvl3" | "icon_missions_wizzlop" | on "inWizzlop" / off "outWizzlop"; run reset, off |
| "wizzlop3" | "inWizzlop" | 2 | 13 | "wizzlop" | 2 | "ChestLvl3" | "icon_missions_wizzlop" | run reset |
| "wizzlop4" | "flyingGummyKilled" | 8 | 14 | "wizzlop" | 3 | "ChestLvl3" | "icon_missions_wizzlop" | run reset; on "inWizzlop" / off "outWizzlop"; reset "inWizzlop" |
| "thornduo0" | "faydraGemCaught" | 3 | 0 | "thornduo" | 1 | "newGamePlus", "ChestLvl3" | "icon_missions_thornduo" | multiple goals; reset "outThornduo" |
| "thornduo1" | "faydraDiamondCaught" | 400 | 11 | "thornduo" | 2 | "ChestLvl3" | "icon_missions_thornduo" | on "inThornduo" / off "outThornduo" |
| "thornduo2" | "faydraGemCaught" | 8 | 12 | "thornduo" | 2 | "ChestLvl3" | "icon_missions_thornduo" | run reset |
| "thornduo3" | "flyingGummyKilled" | 7 | 13 | "thornduo" | 1 | "ChestLvl3" | "icon_missions_thornduo" | on "inThornduo" / off "outThornduo" |
| "thornduo4" | "faydraGemCaught" | 15 | 14 | "thornduo" | 2 | "ChestLvl3" | "icon_missions_thornduo" |  |
| "thornduo4_1" | "faydraDiamondCaught" | 1000 | 14 | "thornduo" | 2 | "ChestLvl3" | "icon_missions_thornduo" | on "inThornduo" / off "outThornduo" |
| "tunnelgeist0" | "molegummyKilled" | 25 | 0 | "tunnelgeist" | 2 | "newGamePlus", "ChestLvl3" | "icon_missions_tunnelgiest" | run reset; on "inTunnelgeist" / off "outTunnelgeist" |
| "tunnelgeist1" | "tunnelgeistSuccess" | 3 | 11 | "tunnelgeist" | 1 | "ChestLvl3" | "icon_missions_tunnelgiest" |  |
| "tunnelgeist2" | "touchAnySpecial" | 6 | 12 | "tunnelgeist" | 3 | "ChestLvl3" | "icon_missions_tunnelgiest" | on "inTunnelgeist" / off "outTunnelgeist" |
| "tunnelgeist3" | "inCotonCandy" | 3 | 13 | "tunnelgeist" | 3 | "ChestLvl3" | "icon_missions_tunnelgiest" | on "diamondBlast" / off "goDown" |
| "tunnelgeist4" | "molegummyKilled" | 50 | 14 | "tunnelgeist" | 1 | "ChestLvl3" | "icon_missions_tunnelgiest" | run reset; on "inTunnelgeist" / off "outTunnelgeist" |
| "cop0" | "policeKilled" | 7 | 0 | "cop" | 2 | "newGamePlus", "ChestLvl2" | "icon_missions_cops" | run reset |
| "cop1" | "policeKilled" | 20 | 11 | "cop" | 1 | "ChestLvl3" | "icon_missions_cops" | on "startSpecial" / off "specialFinished" |
| "cop2" | "policeKilled" | 3 | 12 | "cop" | 1 | "ChestLvl3" | "icon_missions_cops" | run reset; on "startStomp" / off "stompFinished"; reset "startStomp" |
| "cop3" | "policeKilled" | 50 | 13 | "cop" | 1 | "ChestLvl3" | "icon_missions_cops" |  |
| "cop4" | "policeKilled" | 25 | 14 | "cop" | 2 | "ChestLvl3" | "icon_missions_cops" | run reset |
| "perfectLaunch0" | "perfectLaunch" | 2 | 0 | "perfectLaunch" | 1 | "newGamePlus" | "icon_missions_launch" | reset "failPerfectLaunch" |
| "perfectLaunch1" | "reachStoryEnd" | 1 | 11 | "perfectLaunch" | 1 | "ChestLvl3" | "icon_missions_launch" | fail "touchOpponent"; fail "InRift" |
| "perfectLaunch1_1" | "perfectLaunch" | 3 | 11 | "perfectLaunch" | 2 | "ChestLvl3" | "icon_missions_launch" | reset "failPerfectLaunch" |
| "perfectLaunch2" | "doorBusted" | 1 | 12 | "perfectLaunch" | 3 | "ChestLvl3" | "icon_missions_launch" | fail "touchOpponent"; fail "notInRift" |
| "perfectLaunch3" | "perfectLaunch" | 4 | 13 | "perfectLaunch" | 2 | "ChestLvl3" | "icon_missions_launch" | reset "failPerfectLaunch" |
| "rocketSlam0" | "groundGummyKilled" | 6 | 0 | "rocketSlam" | 1 | "newGamePlus" | "icon_missions_rocketSlam" | +"flyingGummyKilled"; run reset; on "startStomp" / off "stompFinished"; on "inCotonCandy" / off "outCotonCandyAfter"; off "jellyRogerKilled"; reset "inCotonCandy"; reset "startStomp" |
| "rocketSlam1" | "rocketSlamRefill" | 18 | 11 | "rocketSlam" | 2 | "ChestLvl3" | "icon_missions_rocketSlam" | run reset |
| "rocketSlam1_1" | "distanceCovered" | 12750 | 11 | "rocketSlam" | 2 | "ChestLvl3" | "icon_missions_distance" | run reset; fail "rocketSlamEmpty"; type "distance" |
| "rocketSlam2" | "rocketSlamRefill" | 75 | 12 | "rocketSlam" | 2 | "ChestLvl3" | "icon_missions_rocketSlam" |  |
| "rocketSlam3" | "rocketSlamRefill" | 20 | 13 | "rocketSlam" | 2 | "ChestLvl3" | "icon_missions_rocketSlam" | on "inCotonCandy" / off "outCotonCandy" |
| "rocketSlam4" | "rocketSlamRefill" | 25 | 14 | "rocketSlam" | 1 | "ChestLvl3" | "icon_missions_rocketSlam" | on "startSpecial" / off "specialFinished" |
| "sweetImpact0" | "inCotonCandy" | 1 | 0 | "sweetImpact" | 2 | "newGamePlus", "ChestLvl3" | "icon_missions_cotonCandy" |  |
| "sweetImpact1" | "inCotonCandy" | 2 | 11 | "sweetImpact" | 2 | "ChestLvl3" | "icon_missions_cotonCandy" | run reset |
| "sweetImpact2" | "gummyKilledBySweetImpact" | 75 | 12 | "sweetImpact" | 2 | "ChestLvl3" | "icon_missions_cotonCandy" |  |
| "sweetImpact3" | "inCotonCandy" | 4 | 13 | "sweetImpact" | 2 | "ChestLvl3" | "icon_missions_cotonCandy" | run reset |
| "sweetImpact4" | "inCotonCandy" | 1 | 14 | "sweetImpact" | 2 | "ChestLvl3" | "icon_missions_cotonCandy" | activity test: `IsLowSpeed` |
| "sweetImpact5" | "inCotonCandy" | 1 | 15 | "sweetImpact" | 3 | "ChestLvl3" | "icon_missions_cotonCandy" | on "doorBusted" / off "doorOver" |
| "rumbaloMoxtar1" | "groundGummyKilled" | 30 | 12 | "mainchars" | 1 | "ChestLvl3" | "icon_missions_rumbaloMoxtar" | +"flyingGummyKilled"; on "freeFallStomp" / off "stompFinished" |
| "QuenchetSplonk1" | "touchAnySpecial" | 15 | 13 | "mainchars" | 1 | "ChestLvl3" | "icon_missions_quenchetSplonk" | on "beginHook" / off "endHook" |
| "elKestro1" | "groundGummyKilledWhileFlying" | 35 | 14 | "mainchars" | 4 | "ChestLvl3" | "icon_missions_elKestro" | on "flyingKestro"; custom "flyingKestro": `BeginFlying`; custom "groundGummyKilled": `AddKill`; off "notFlyingKestro2"; custom "notFlyingKestro": `CompileKill`; custom "touchGround": clear the dive kill count; type "aftermath" |
| "playWithNose1" | "runCompleted" | 1 | 12 | "playWithNose" | 2 | "ChestLvl3" | "icon_missions_nose" | custom "endRun": `PlayWithNose` |
| "airMaster1" | "time" | 12 | 11 | "airMaster" | 4 | "ChestLvl3" | "icon_missions_airMaster" | timed: start "launch", limit 12 s; run reset, off; reset "groundGummyKilled"; reset "hurt"; reset "touchGround"; reset "belowGround"; off "endRun" |
| "airMaster2" | "flyingGummyKilled" | 10 | 12 | "airMaster" | 3 | "ChestLvl3" | "icon_missions_airMaster" | reset "groundGummyKilled"; reset "hurt"; reset "touchGround"; reset "belowGround" |
| "airMaster3" | "time" | 15 | 13 | "airMaster" | 3 | "ChestLvl3" | "icon_missions_airMaster" | timed: start "launch", limit 15 s; run reset, off; reset "groundGummyKilled"; reset "hurt"; reset "touchGround"; reset "belowGround"; off "endRun" |
| "airMaster4" | "flyingGummyKilled" | 15 | 14 | "airMaster" | 3 | "ChestLvl3" | "icon_missions_airMaster" | reset "groundGummyKilled"; reset "hurt"; reset "touchGround"; reset "belowGround" |
| "specialGummies1" | "inSpecialBegin" | 2 | 11 | "specialGummies" | 1 | "ChestLvl3" | "icon_missions_transfertTo" | on "inSpecial" / off "noMoreSpecialExtended" |
| "specialGummies4" | "inSpecialBegin" | 2 | 14 | "specialGummies" | 5 | "ChestLvl3" | "icon_missions_transfertTo" | on "inSpecial" / off "noMoreSpecialExtended"; reset "noMoreSpecial"; run reset, off |
| "lollopBunnies0" | "lollopLogCutForMission" | 20 | 14 | "lollopBunnies" | 4 | "lollopBunnyX" | "icon_missions_lollopBunnies" |  |
| "zuboTheZubbet0" | "zuboGoodHat" | 1 | 13 | "zuboTheZubbet" | 2 | "zuboTheZubbetX" | "icon_missions_zuboTheZubbet" |  |
""";

    /// <summary>
    /// One table entry with its quotes removed, except in configuration, which stays as written.
    /// The fields follow the column order of the missions table; an achievement fills only id,
    /// trigger, goal and configuration from its own cells. The group is a value of its own and
    /// cannot be derived from the id: "rumbaloMoxtar1" belongs to "mainchars". The picture is null
    /// for achievements alone. Compare rows field by field, as CatalogueTests does, because the
    /// record's built-in equality compares the locks arrays by reference and would call two
    /// separately read copies of the same mission different.
    /// </summary>
    internal sealed record Row(string id, string trigger, float goal, int level, string group, int tier, string[] locks, string? picture, string configuration);

    /// <summary>
    /// The flag must fit the table, since nothing in the text tells the two layouts apart.
    /// Achievements have four cells, so reading them as missions fails with an index error at c[6].
    /// The opposite mistake goes through silently: a mission read as an achievement keeps its id,
    /// trigger and goal, but takes its level cell as the configuration and loses its group, tier,
    /// locks and picture. The tables carry no header line, and one must not be added, because its
    /// goal cell would fail to parse as a number.
    /// </summary>
    internal static List<Row> Read(string table, bool achievements)
    {
        // A new list is built for each call, so a caller may change its result without touching a
        // later read. CatalogueTests relies on this when it appends the missions to the list of
        // achievements.
        var rows = new List<Row>();
        // Trimming the line matters as much as dropping blank ones. If the source is saved with
        // CRLF line ends, a carriage return would otherwise stay behind the last pipe, and a
        // leading space would shield the first pipe from the Trim below, which would shift each
        // cell one place to the right. With both options set, a line holding nothing but spaces is
        // dropped too; left in, it would give a single cell and fail at c[2].
        foreach (string line in table.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // The outer pipes go first, so that the id lands in c[0] instead of an empty cell. An
            // empty last cell survives only because of the space inside it: the row of
            // "achiev_01_title" ends in "1 | |", Trim takes the final pipe and stops at the space,
            // and the split still gives four cells. Written as "||", both pipes would be trimmed
            // away and c[3] would not exist. The same holds for missions with no configuration,
            // such as "crashDoorCotonCandy". No cell may contain a pipe of its own, as there is no
            // way to escape one.
            string[] c = line.Trim('|').Split('|');
            // Removes the padding around the pipes, so a blank cell becomes an empty string and
            // the configuration carries no stray spaces at its ends. The array is overwritten in
            // place, and the code below relies on the trimmed cells.
            for (int i = 0; i < c.Length; i++) c[i] = c[i].Trim();
            // The goal is the third cell in both layouts, so it is read before the branch. The
            // invariant culture is needed for the fraction in "achiev_14_title": where a comma is
            // the decimal sign, "0.9" could be read as 9 or rejected. The type is float for that
            // row's sake, although the other goals are whole numbers.
            float goal = float.Parse(c[2], System.Globalization.CultureInfo.InvariantCulture);
            // The constants are expected values and not mere padding: CatalogueTests compares
            // level, group, tier, locks and picture for achievements as well, so each has to equal
            // what the game gives an achievement. The tier of 1 also decides the token count
            // expected there, through Mission2.TokensOfTier. The extra cell goes in unparsed, so
            // "run reset" or a named callback is recorded but takes no part in building the other
            // fields.
            if (achievements) rows.Add(new Row(Unquote(c[0]), Unquote(c[1]), goal, -123456789, "", 1, Array.Empty<string>(), null, c[3]));
            else
            {
                // A mission may need several tags, written in one cell and separated by commas.
                // For "distanceUnhurt0" the cell holds "newGamePlus" and "ChestLvl1", each in its
                // own quotes, and gives two elements; "timeTrial0" gives one. An empty cell would
                // give an empty array and not one empty tag, because empty entries are removed.
                // The order of the tags is kept and matters, as CatalogueTests joins them with
                // commas before comparing them with the mission's lockIds.
                string[] locks = c[6].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                // Quotes are stripped after the split, one tag at a time. Unquoting the whole cell
                // would remove only its first and last quote and leave those around the comma.
                for (int i = 0; i < locks.Length; i++) locks[i] = Unquote(locks[i]);
                // The configuration is the one text cell that must not go through Unquote. For
                // "distanceUnhurt0" it ends in type "distance", and stripping the outer quotes
                // would take the closing one, so the pattern in CatalogueTests that looks for a
                // quoted type would no longer match and the mission would count as "normal". Level
                // and tier must be whole numbers; a blank or a fraction in either cell throws and
                // stops the read instead of yielding a row with a wrong value.
                rows.Add(new Row(Unquote(c[0]), Unquote(c[1]), goal, int.Parse(c[3]), Unquote(c[4]), int.Parse(c[5]), locks, Unquote(c[7]), c[8]));
            }
        }
        // The rows stand in the order of the lines, with none sorted, merged or dropped, so a
        // duplicated id would stay as two entries and show up in the count.
        return rows;
    }

    /// <summary>
    /// Trims spaces first, because a quote behind a space would not be at the end of the string and
    /// would stay. Each quote at either end goes, not just one pair, while quotes inside the text
    /// are left alone. Text without quotes comes back unchanged apart from its spaces, so a
    /// forgotten quote in a table cell raises no error.
    /// </summary>
    static string Unquote(string s) => s.Trim().Trim('"');
}
