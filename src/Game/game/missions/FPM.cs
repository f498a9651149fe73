namespace LaunchStomp.Game;

/// <summary>
/// The compiled-in catalogue of every achievement and mission, built once per application start before the saved
/// lists are loaded. A save refers to missions by id alone, so the build must stay the same from start to start.
/// </summary>
public static partial class FPM
{
    public static int levelTen;

    public static void StartMissions()
    {
        Achievement("achiev_01_title", "pinataOpened", 1f);
        Achievement("achiev_02_title", "numFlingador", 1f);
        Achievement("achiev_03_title", "numFlingador", 2f);
        Achievement("achiev_05_title", "buddiesMet", 4f);
        Achievement("achiev_06_title", "cottonCandyImpact", 1f);
        Achievement("achiev_07_title", "opponentsDefeated", 5f);
        Achievement("achiev_08_title", "storyCompleted", 1f);
        Achievement("achiev_09_title", "mixTheFlavours", 6f).ResetOnStartGameplay();
        Achievement("achiev_11_title", "buddiesLaunch", 4f);
        Achievement("achiev_12_title", "buffedOut", 200f).SetCheck(CheckShopBought);
        Achievement("achiev_14_title", "cakeEaten", 0.9f);
        Achievement("achiev_15_title", "missionComplete", 105f);
        Achievement("achiev_16_title", "unlockAerodynamism", 1f);
        Achievement("achiev_17_title", "timeTravel", 1f);
        Achievement("achiev_18_title", "boughtGlitch", 3f);
        Achievement("achiev_20_title", "timeAttackComplete", 6f);
        Achievement("achiev_23_title", "lollopLogCut", 50f).SetResetTrigger("lollopFinish");

        new Mission2("basicGummies0", "groundGummyKilled", 150f, 0, "basicGummies", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger("flyingGummyKilled")
            .SetActivateDeactivateTrigger("startStomp", "stompFinished", true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("basicGummies1", "groundGummyKilled", 325f, levelTen + 1, "basicGummies", 3)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("flyingGummyKilled")
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_gummyBasic");
        new Mission2("basicGummies2", "groundGummyKilled", 300f, levelTen + 2, "basicGummies", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("flyingGummyKilled")
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_gummyBasic");
        new Mission2("basicGummies3", "groundGummyKilled", 1500f, levelTen + 3, "basicGummies", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("flyingGummyKilled")
            .SetPicture("icon_missions_gummyBasic");
        new TimedMission2("timeTrial0", "distanceCovered", "launch", 90f, 12750f, levelTen, "timeTrial", 2)
            .SetLock(new[] { "newGamePlus" })
            .ResetOnStartGameplay()
            .SetFailTrigger("startRift", true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial2", "distanceCovered", "launch", 75f, 12750f, levelTen + 1, "timeTrial", 2)
            .SetLock(new[] { "ChestLvl8" })
            .ResetOnStartGameplay()
            .SetFailTrigger("startRift", true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial3", "distanceCovered", "launch", 60f, 12750f, levelTen + 3, "timeTrial", 3)
            .SetLock(new[] { "ChestLvl8" })
            .ResetOnStartGameplay()
            .SetFailTrigger("startRift", true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial4", "distanceCovered", "launch", 45f, 12750f, levelTen + 5, "timeTrial", 4)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger("startRift", true)
            .SetPicture("icon_missions_timeAttack");
        new Mission2("crashDoorSpecial0", "doorReached", 1f, 0, "giantDoors", 1)
            .SetLock(new[] { "newGamePlus" })
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorSpecial2", "doorReached", 3f, levelTen + 2, "giantDoors", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorSpecial4", "doorReached", 2f, levelTen + 4, "giantDoors", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorCotonCandy", "doorCottonCrash", 1f, levelTen + 3, "giantDoors", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("distanceUnhurt0", "distanceCovered", 2500f, 0, "distanceUnhurt", 3)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .ResetOnStartGameplay()
            .SetResetTrigger("hurt")
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt1", "distanceCovered", 7500f, levelTen + 1, "distanceUnhurt", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("hurt")
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt2", "distanceCovered", 12750f, levelTen + 2, "distanceUnhurt", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger("hurt", true)
            .SetType("distance")
            .SetFailTrigger("startRift", true)
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt4", "distanceCovered", 11000f, levelTen + 4, "distanceUnhurt", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("hurt")
            .SetType("distance")
            .SetCustomTrigger("setRiftDistance", OnSetRiftDistance)
            .SetPicture("icon_missions_distance");
        new Mission2("speedLimit0", "timeOverSpeed", 30f, 0, "speedLimit", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger("launch", "endRun", true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit1", "timeUnderSpeed", 10f, levelTen + 1, "speedLimit", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("overSpeed")
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger("launch", "endRun", true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit3", "timeOverSpeed", 240f, levelTen + 3, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger("launch", "endRun", true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit4", "timeUnderSpeed", 30f, levelTen + 4, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("overSpeed")
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger("launch", "endRun", true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit5", "curSpd", 800f, levelTen + 5, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetType("curSpd")
            .SetKeepMax(false)
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("launch", "endRun", true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("stickwell0", "duplicatedDog", 20f, 0, "stickwell", 3)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetActivateDeactivateTrigger("inStickwell", "outStickwell", true, false)
            .SetPicture("icon_missions_stickwell");
        new Mission2("stickwell1", "inStickwell", 2f, levelTen + 1, "stickwell", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_stickwell");
        new Mission2("stickwell3", "duplicatedDog", 50f, levelTen + 3, "stickwell", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inStickwell", "outStickwell", true, false)
            .SetPicture("icon_missions_stickwell");
        new Mission2("robber0", "robbearGroundKilled", 12f, 0, "robber", 2)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger("robbearFlyingKilled")
            .SetPicture("icon_missions_robbear");
        new Mission2("robber1", "robbearGroundKilled", 4f, levelTen + 1, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("robbearFlyingKilled")
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_robbear");
        new MultipleGoalsMission2("robber2", "robbearGroundKilled", 2f, levelTen + 2, "robber", 1)
            .SetGoal("robbearFlyingKilled", 1f)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_robbear");
        new Mission2("robber3", "robbearFlyingKilled", 4f, levelTen + 3, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_robbear");
        new Mission2("robber4", "robbearGroundKilled", 5f, levelTen + 4, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("robbearFlyingKilled")
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_robbear");
        new Mission2("jellyRoger0", "jellyRogerKilled", 7f, 0, "jellyRoger", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger("jellyRogerFlyingKilled")
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger1", "jellyRogerFlyingKilled", 6f, levelTen + 1, "jellyRoger", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger2", "jellyRogerKilled", 4f, levelTen + 2, "jellyRoger", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .AddProgressTrigger("jellyRogerFlyingKilled")
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger3", "jellyRogerKilled", 10f, levelTen + 3, "jellyRoger", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("jellyRogerFlyingKilled")
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger4", "touchAnySpecial", 1f, levelTen + 4, "jellyRoger", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("jellyRogerKilled", "bounce", true, true)
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("teddyFlare0", "touchAnySpecial", 1f, 0, "teddyFlare", 2)
            .SetLock(new[] { "newGamePlus" })
            .SetActivateDeactivateTrigger("stompOffTeddyFlare", "bounce", true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare1", "touchAnySpecial", 2f, levelTen + 1, "teddyFlare", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("stompOffTeddyFlare", "bounce", true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare2", "inFlare", 3f, levelTen + 2, "teddyFlare", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare3", "touchAnySpecial", 2f, levelTen + 3, "teddyFlare", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("stompOffTeddyFlare", "bounce", true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare4", "inFlare", 8f, levelTen + 4, "teddyFlarerocketSlam1", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("wannabear0", "wannabearKilled", 10f, 0, "wannabear", 1)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear1", "wannabearKilled", 6f, levelTen + 1, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear2", "wannabearKilled", 20f, levelTen + 2, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear3", "wannabearKilled", 10f, levelTen + 3, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear4", "wannabearKilled", 30f, levelTen + 4, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear5", "wannabearKilled", 5f, levelTen + 5, "wannabear", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("wannabearMissed")
            .SetPicture("icon_missions_wannabear");
        new Mission2("boxwellPilot0", "boxwellPilotHit", 4f, 0, "boxwellPilot", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot2", "boxwellPilotHitHigh", 3f, levelTen + 2, "boxwellPilot", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot3", "groundGummyKilled", 30f, levelTen + 3, "boxwellPilot", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("flyingGummyKilled")
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot4", "boxwellPilotSuccess", 2f, levelTen + 3, "boxwellPilot", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot5", "boxwellPilotHit", 4f, levelTen + 4, "boxwellPilot", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger("inBoxwell")
            .SetResetTrigger("endRun")
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("wobblast0", "wobblastSuccess", 2f, 0, "wobblast", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast1_0", "flyingGummyKilled", 2f, levelTen + 1, "wobblast", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("barrelShoot", "touchBarrel", true, false)
            .SetDeactivateTrigger("outWobblast", false)
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast1", "wobblastSmash", 5f, levelTen + 2, "wobblast", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast2", "inWobblast", 2f, levelTen + 3, "wobblast", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast3", "flyingGummyKilled", 3f, levelTen + 4, "wobblast", 4)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("barrelShoot", "touchBarrel", true, false)
            .SetDeactivateTrigger("outWobblast", false)
            .SetPicture("icon_missions_wobblast");
        new Mission2("wizzlop0", "flyingGummyKilled", 15f, 0, "wizzlop", 4)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .SetActivateDeactivateTrigger("inWizzlop", "outWizzlop", true, false)
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop1", "wizzlopSuccess", 3f, levelTen + 1, "wizzlop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop2", "flyingGummyKilled", 10f, levelTen + 2, "wizzlop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inWizzlop", "outWizzlop", true, false)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop3", "inWizzlop", 2f, levelTen + 3, "wizzlop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop4", "flyingGummyKilled", 8f, levelTen + 4, "wizzlop", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("inWizzlop", "outWizzlop", true, false)
            .SetResetTrigger("inWizzlop")
            .SetPicture("icon_missions_wizzlop");
        new MultipleGoalsMission2("thornduo0", "faydraGemCaught", 3f, 0, "thornduo", 1)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetResetTrigger("outThornduo")
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo1", "faydraDiamondCaught", 400f, levelTen + 1, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inThornduo", "outThornduo", true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo2", "faydraGemCaught", 8f, levelTen + 2, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo3", "flyingGummyKilled", 7f, levelTen + 3, "thornduo", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inThornduo", "outThornduo", true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo4", "faydraGemCaught", 15f, levelTen + 4, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo4_1", "faydraDiamondCaught", 1000f, levelTen + 4, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inThornduo", "outThornduo", true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("tunnelgeist0", "molegummyKilled", 25f, 0, "tunnelgeist", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("inTunnelgeist", "outTunnelgeist", true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist1", "tunnelgeistSuccess", 3f, levelTen + 1, "tunnelgeist", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist2", "touchAnySpecial", 6f, levelTen + 2, "tunnelgeist", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inTunnelgeist", "outTunnelgeist", true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist3", "inCotonCandy", 3f, levelTen + 3, "tunnelgeist", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("diamondBlast", "goDown", true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist4", "molegummyKilled", 50f, levelTen + 4, "tunnelgeist", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("inTunnelgeist", "outTunnelgeist", true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("cop0", "policeKilled", 7f, 0, "cop", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cops");
        new Mission2("cop1", "policeKilled", 20f, levelTen + 1, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_cops");
        new Mission2("cop2", "policeKilled", 3f, levelTen + 2, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("startStomp", "stompFinished", true, false)
            .SetResetTrigger("startStomp")
            .SetPicture("icon_missions_cops");
        new Mission2("cop3", "policeKilled", 50f, levelTen + 3, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_cops");
        new Mission2("cop4", "policeKilled", 25f, levelTen + 4, "cop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cops");
        new Mission2("perfectLaunch0", "perfectLaunch", 2f, 0, "perfectLaunch", 1)
            .SetLock(new[] { "newGamePlus" })
            .SetResetTrigger("failPerfectLaunch")
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch1", "reachStoryEnd", 1f, levelTen + 1, "perfectLaunch", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetFailTrigger("touchOpponent", true)
            .SetFailTrigger("InRift", true)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch1_1", "perfectLaunch", 3f, levelTen + 1, "perfectLaunch", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger("failPerfectLaunch")
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch2", "doorBusted", 1f, levelTen + 2, "perfectLaunch", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetFailTrigger("touchOpponent", true)
            .SetFailTrigger("notInRift", true)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch3", "perfectLaunch", 4f, levelTen + 3, "perfectLaunch", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger("failPerfectLaunch")
            .SetPicture("icon_missions_launch");
        new Mission2("rocketSlam0", "groundGummyKilled", 6f, 0, "rocketSlam", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger("flyingGummyKilled")
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger("startStomp", "stompFinished", true, false)
            .SetActivateDeactivateTrigger("inCotonCandy", "outCotonCandyAfter", true, false)
            .SetDeactivateTrigger("jellyRogerKilled", false)
            .SetResetTrigger("inCotonCandy")
            .SetResetTrigger("startStomp")
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam1", "rocketSlamRefill", 18f, levelTen + 1, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam1_1", "distanceCovered", 12750f, levelTen + 1, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger("rocketSlamEmpty", true)
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("rocketSlam2", "rocketSlamRefill", 75f, levelTen + 2, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam3", "rocketSlamRefill", 20f, levelTen + 3, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inCotonCandy", "outCotonCandy", true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam4", "rocketSlamRefill", 25f, levelTen + 4, "rocketSlam", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("startSpecial", "specialFinished", true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("sweetImpact0", "inCotonCandy", 1f, 0, "sweetImpact", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact1", "inCotonCandy", 2f, levelTen + 1, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact2", "gummyKilledBySweetImpact", 75f, levelTen + 2, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact3", "inCotonCandy", 4f, levelTen + 3, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact4", "inCotonCandy", 1f, levelTen + 4, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateUpdate(IsLowSpeed)
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact5", "inCotonCandy", 1f, levelTen + 5, "sweetImpact", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("doorBusted", "doorOver", true, false)
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("rumbaloMoxtar1", "groundGummyKilled", 30f, levelTen + 2, "mainchars", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger("flyingGummyKilled")
            .SetActivateDeactivateTrigger("freeFallStomp", "stompFinished", true, false)
            .SetPicture("icon_missions_rumbaloMoxtar");
        new Mission2("QuenchetSplonk1", "touchAnySpecial", 15f, levelTen + 3, "mainchars", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("beginHook", "endHook", true, false)
            .SetPicture("icon_missions_quenchetSplonk");
        new Mission2("elKestro1", "groundGummyKilledWhileFlying", 35f, levelTen + 4, "mainchars", 4)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateTrigger("flyingKestro", true, false)
            .SetCustomTrigger("flyingKestro", BeginFlying)
            .SetCustomTrigger("groundGummyKilled", AddKill)
            .SetDeactivateTrigger("notFlyingKestro2", true)
            .SetCustomTrigger("notFlyingKestro", CompileKill)
            .SetCustomTrigger("touchGround", ClearDiveKills)
            .SetType("aftermath")
            .SetPicture("icon_missions_elKestro");
        new Mission2("playWithNose1", "runCompleted", 1f, levelTen + 2, "playWithNose", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetCustomTrigger("endRun", PlayWithNose)
            .SetPicture("icon_missions_nose");
        new TimedMission2("airMaster1", "time", "launch", 12f, 12f, levelTen + 1, "airMaster", 4)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("groundGummyKilled")
            .SetResetTrigger("hurt")
            .SetResetTrigger("touchGround")
            .SetResetTrigger("belowGround")
            .SetDeactivateTrigger("endRun", false)
            .SetPicture("icon_missions_airMaster");
        new Mission2("airMaster2", "flyingGummyKilled", 10f, levelTen + 2, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger("groundGummyKilled")
            .SetResetTrigger("hurt")
            .SetResetTrigger("touchGround")
            .SetResetTrigger("belowGround")
            .SetPicture("icon_missions_airMaster");
        new TimedMission2("airMaster3", "time", "launch", 15f, 15f, levelTen + 3, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger("groundGummyKilled")
            .SetResetTrigger("hurt")
            .SetResetTrigger("touchGround")
            .SetResetTrigger("belowGround")
            .SetDeactivateTrigger("endRun", false)
            .SetPicture("icon_missions_airMaster");
        new Mission2("airMaster4", "flyingGummyKilled", 15f, levelTen + 4, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger("groundGummyKilled")
            .SetResetTrigger("hurt")
            .SetResetTrigger("touchGround")
            .SetResetTrigger("belowGround")
            .SetPicture("icon_missions_airMaster");
        new Mission2("specialGummies1", "inSpecialBegin", 2f, levelTen + 1, "specialGummies", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inSpecial", "noMoreSpecialExtended", true, false)
            .SetPicture("icon_missions_transfertTo");
        new Mission2("specialGummies4", "inSpecialBegin", 2f, levelTen + 4, "specialGummies", 5)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger("inSpecial", "noMoreSpecialExtended", true, false)
            .SetResetTrigger("noMoreSpecial")
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_transfertTo");
        new Mission2("lollopBunnies0", "lollopLogCutForMission", 20f, levelTen + 4, "lollopBunnies", 4)
            .SetLock(new[] { "lollopBunnyX" })
            .SetPicture("icon_missions_lollopBunnies");
        new Mission2("zuboTheZubbet0", "zuboGoodHat", 1f, levelTen + 3, "zuboTheZubbet", 2)
            .SetLock(new[] { "zuboTheZubbetX" })
            .SetPicture("icon_missions_zuboTheZubbet");

        MissionMaster2.UpdateAchievementCallback = OnAchievement2;
        if (GameServices.localUserAuthenticated) MissionMaster2.SubmitAllAchievements();
        // The front end's refresh binds the saved lists; without a front end the registry binds them itself.
        if (SaveObject.refreshCallback is { } refresh) refresh();
        else MissionMaster2.StartWithSavedLists();
    }

    static Mission2 Achievement(string id, string trigger, float goal) => new(id, trigger, goal, Mission2.AchievementLevel, "", 1);
}
