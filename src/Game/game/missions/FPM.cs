using LaunchStomp.Game.Online;

namespace LaunchStomp.Game.Missions;

/// <summary>
/// The compiled-in catalogue of every achievement and mission, built once per application start before the saved
/// lists are loaded. A save refers to missions by id alone, so the build must stay the same from start to start.
/// </summary>
public static partial class FPM
{
    public static int levelTen;

    public static void StartMissions()
    {
        Achievement("achiev_01_title", MissionEvents.PinataOpened, 1f);
        Achievement("achiev_02_title", MissionEvents.NumFlingador, 1f);
        Achievement("achiev_03_title", MissionEvents.NumFlingador, 2f);
        Achievement("achiev_05_title", MissionEvents.BuddiesMet, 4f);
        Achievement("achiev_06_title", MissionEvents.CottonCandyImpact, 1f);
        Achievement("achiev_07_title", MissionEvents.OpponentsDefeated, 5f);
        Achievement("achiev_08_title", MissionEvents.StoryCompleted, 1f);
        Achievement("achiev_09_title", MissionEvents.MixTheFlavours, 6f).ResetOnStartGameplay();
        Achievement("achiev_11_title", MissionEvents.BuddiesLaunch, 4f);
        Achievement("achiev_12_title", MissionEvents.BuffedOut, 200f).SetCheck(CheckShopBought);
        Achievement("achiev_14_title", MissionEvents.CakeEaten, 0.9f);
        Achievement("achiev_15_title", MissionEvents.MissionComplete, 105f);
        Achievement("achiev_16_title", MissionEvents.UnlockAerodynamism, 1f);
        Achievement("achiev_17_title", MissionEvents.TimeTravel, 1f);
        Achievement("achiev_18_title", MissionEvents.BoughtGlitch, 3f);
        Achievement("achiev_20_title", MissionEvents.TimeAttackComplete, 6f);
        Achievement("achiev_23_title", MissionEvents.LollopLogCut, 50f).SetResetTrigger(MissionEvents.LollopFinish);

        new Mission2("basicGummies0", MissionEvents.GroundGummyKilled, 150f, 0, "basicGummies", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .SetActivateDeactivateTrigger(MissionEvents.StartStomp, MissionEvents.StompFinished, true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("basicGummies1", MissionEvents.GroundGummyKilled, 325f, levelTen + 1, "basicGummies", 3)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_gummyBasic");
        new Mission2("basicGummies2", MissionEvents.GroundGummyKilled, 300f, levelTen + 2, "basicGummies", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_gummyBasic");
        new Mission2("basicGummies3", MissionEvents.GroundGummyKilled, 1500f, levelTen + 3, "basicGummies", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .SetPicture("icon_missions_gummyBasic");
        new TimedMission2("timeTrial0", MissionEvents.DistanceCovered, MissionEvents.Launch, 90f, 12750f, levelTen, "timeTrial", 2)
            .SetLock(new[] { "newGamePlus" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.StartRift, true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial2", MissionEvents.DistanceCovered, MissionEvents.Launch, 75f, 12750f, levelTen + 1, "timeTrial", 2)
            .SetLock(new[] { "ChestLvl8" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.StartRift, true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial3", MissionEvents.DistanceCovered, MissionEvents.Launch, 60f, 12750f, levelTen + 3, "timeTrial", 3)
            .SetLock(new[] { "ChestLvl8" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.StartRift, true)
            .SetPicture("icon_missions_timeAttack");
        new TimedMission2("timeTrial4", MissionEvents.DistanceCovered, MissionEvents.Launch, 45f, 12750f, levelTen + 5, "timeTrial", 4)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.StartRift, true)
            .SetPicture("icon_missions_timeAttack");
        new Mission2("crashDoorSpecial0", MissionEvents.DoorReached, 1f, 0, "giantDoors", 1)
            .SetLock(new[] { "newGamePlus" })
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorSpecial2", MissionEvents.DoorReached, 3f, levelTen + 2, "giantDoors", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorSpecial4", MissionEvents.DoorReached, 2f, levelTen + 4, "giantDoors", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("crashDoorCotonCandy", MissionEvents.DoorCottonCrash, 1f, levelTen + 3, "giantDoors", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_doorsGiant");
        new Mission2("distanceUnhurt0", MissionEvents.DistanceCovered, 2500f, 0, "distanceUnhurt", 3)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.Hurt)
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt1", MissionEvents.DistanceCovered, 7500f, levelTen + 1, "distanceUnhurt", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.Hurt)
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt2", MissionEvents.DistanceCovered, 12750f, levelTen + 2, "distanceUnhurt", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.Hurt, true)
            .SetType("distance")
            .SetFailTrigger(MissionEvents.StartRift, true)
            .SetPicture("icon_missions_distance");
        new Mission2("distanceUnhurt4", MissionEvents.DistanceCovered, 11000f, levelTen + 4, "distanceUnhurt", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.Hurt)
            .SetType("distance")
            .SetCustomTrigger(MissionEvents.SetRiftDistance, OnSetRiftDistance)
            .SetPicture("icon_missions_distance");
        new Mission2("speedLimit0", MissionEvents.TimeOverSpeed, 30f, 0, "speedLimit", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger(MissionEvents.Launch, MissionEvents.EndRun, true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit1", MissionEvents.TimeUnderSpeed, 10f, levelTen + 1, "speedLimit", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.OverSpeed)
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger(MissionEvents.Launch, MissionEvents.EndRun, true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit3", MissionEvents.TimeOverSpeed, 240f, levelTen + 3, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger(MissionEvents.Launch, MissionEvents.EndRun, true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit4", MissionEvents.TimeUnderSpeed, 30f, levelTen + 4, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.OverSpeed)
            .SetType("onUpdate")
            .SetActivateDeactivateTrigger(MissionEvents.Launch, MissionEvents.EndRun, true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("speedLimit5", MissionEvents.CurSpd, 800f, levelTen + 5, "speedLimit", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetType("curSpd")
            .SetKeepMax(false)
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.Launch, MissionEvents.EndRun, true, false)
            .SetPicture("icon_missions_speedometer");
        new Mission2("stickwell0", MissionEvents.DuplicatedDog, 20f, 0, "stickwell", 3)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InStickwell, MissionEvents.OutStickwell, true, false)
            .SetPicture("icon_missions_stickwell");
        new Mission2("stickwell1", MissionEvents.InStickwell, 2f, levelTen + 1, "stickwell", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_stickwell");
        new Mission2("stickwell3", MissionEvents.DuplicatedDog, 50f, levelTen + 3, "stickwell", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InStickwell, MissionEvents.OutStickwell, true, false)
            .SetPicture("icon_missions_stickwell");
        new Mission2("robber0", MissionEvents.RobbearGroundKilled, 12f, 0, "robber", 2)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger(MissionEvents.RobbearFlyingKilled)
            .SetPicture("icon_missions_robbear");
        new Mission2("robber1", MissionEvents.RobbearGroundKilled, 4f, levelTen + 1, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.RobbearFlyingKilled)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_robbear");
        new MultipleGoalsMission2("robber2", MissionEvents.RobbearGroundKilled, 2f, levelTen + 2, "robber", 1)
            .SetGoal(MissionEvents.RobbearFlyingKilled, 1f)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_robbear");
        new Mission2("robber3", MissionEvents.RobbearFlyingKilled, 4f, levelTen + 3, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_robbear");
        new Mission2("robber4", MissionEvents.RobbearGroundKilled, 5f, levelTen + 4, "robber", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.RobbearFlyingKilled)
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_robbear");
        new Mission2("jellyRoger0", MissionEvents.JellyRogerKilled, 7f, 0, "jellyRoger", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger(MissionEvents.JellyRogerFlyingKilled)
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger1", MissionEvents.JellyRogerFlyingKilled, 6f, levelTen + 1, "jellyRoger", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger2", MissionEvents.JellyRogerKilled, 4f, levelTen + 2, "jellyRoger", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .AddProgressTrigger(MissionEvents.JellyRogerFlyingKilled)
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger3", MissionEvents.JellyRogerKilled, 10f, levelTen + 3, "jellyRoger", 2)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.JellyRogerFlyingKilled)
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("jellyRoger4", MissionEvents.TouchAnySpecial, 1f, levelTen + 4, "jellyRoger", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.JellyRogerKilled, MissionEvents.Bounce, true, true)
            .SetPicture("icon_missions_jellyRoger");
        new Mission2("teddyFlare0", MissionEvents.TouchAnySpecial, 1f, 0, "teddyFlare", 2)
            .SetLock(new[] { "newGamePlus" })
            .SetActivateDeactivateTrigger(MissionEvents.StompOffTeddyFlare, MissionEvents.Bounce, true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare1", MissionEvents.TouchAnySpecial, 2f, levelTen + 1, "teddyFlare", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.StompOffTeddyFlare, MissionEvents.Bounce, true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare2", MissionEvents.InFlare, 3f, levelTen + 2, "teddyFlare", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare3", MissionEvents.TouchAnySpecial, 2f, levelTen + 3, "teddyFlare", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.StompOffTeddyFlare, MissionEvents.Bounce, true, false)
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("teddyFlare4", MissionEvents.InFlare, 8f, levelTen + 4, "teddyFlarerocketSlam1", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_teddyFlare");
        new Mission2("wannabear0", MissionEvents.WannabearKilled, 10f, 0, "wannabear", 1)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear1", MissionEvents.WannabearKilled, 6f, levelTen + 1, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear2", MissionEvents.WannabearKilled, 20f, levelTen + 2, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear3", MissionEvents.WannabearKilled, 10f, levelTen + 3, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear4", MissionEvents.WannabearKilled, 30f, levelTen + 4, "wannabear", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wannabear");
        new Mission2("wannabear5", MissionEvents.WannabearKilled, 5f, levelTen + 5, "wannabear", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.WannabearMissed)
            .SetPicture("icon_missions_wannabear");
        new Mission2("boxwellPilot0", MissionEvents.BoxwellPilotHit, 4f, 0, "boxwellPilot", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot2", MissionEvents.BoxwellPilotHitHigh, 3f, levelTen + 2, "boxwellPilot", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot3", MissionEvents.GroundGummyKilled, 30f, levelTen + 3, "boxwellPilot", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot4", MissionEvents.BoxwellPilotSuccess, 2f, levelTen + 3, "boxwellPilot", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("boxwellPilot5", MissionEvents.BoxwellPilotHit, 4f, levelTen + 4, "boxwellPilot", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger(MissionEvents.InBoxwell)
            .SetResetTrigger(MissionEvents.EndRun)
            .SetPicture("icon_missions_boxwellPilot");
        new Mission2("wobblast0", MissionEvents.WobblastSuccess, 2f, 0, "wobblast", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl1" })
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast1_0", MissionEvents.FlyingGummyKilled, 2f, levelTen + 1, "wobblast", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.BarrelShoot, MissionEvents.TouchBarrel, true, false)
            .SetDeactivateTrigger(MissionEvents.OutWobblast, false)
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast1", MissionEvents.WobblastSmash, 5f, levelTen + 2, "wobblast", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast2", MissionEvents.InWobblast, 2f, levelTen + 3, "wobblast", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wobblast");
        new Mission2("wobblast3", MissionEvents.FlyingGummyKilled, 3f, levelTen + 4, "wobblast", 4)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.BarrelShoot, MissionEvents.TouchBarrel, true, false)
            .SetDeactivateTrigger(MissionEvents.OutWobblast, false)
            .SetPicture("icon_missions_wobblast");
        new Mission2("wizzlop0", MissionEvents.FlyingGummyKilled, 15f, 0, "wizzlop", 4)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .SetActivateDeactivateTrigger(MissionEvents.InWizzlop, MissionEvents.OutWizzlop, true, false)
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop1", MissionEvents.WizzlopSuccess, 3f, levelTen + 1, "wizzlop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop2", MissionEvents.FlyingGummyKilled, 10f, levelTen + 2, "wizzlop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InWizzlop, MissionEvents.OutWizzlop, true, false)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop3", MissionEvents.InWizzlop, 2f, levelTen + 3, "wizzlop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_wizzlop");
        new Mission2("wizzlop4", MissionEvents.FlyingGummyKilled, 8f, levelTen + 4, "wizzlop", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.InWizzlop, MissionEvents.OutWizzlop, true, false)
            .SetResetTrigger(MissionEvents.InWizzlop)
            .SetPicture("icon_missions_wizzlop");
        new MultipleGoalsMission2("thornduo0", MissionEvents.FaydraGemCaught, 3f, 0, "thornduo", 1)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetResetTrigger(MissionEvents.OutThornduo)
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo1", MissionEvents.FaydraDiamondCaught, 400f, levelTen + 1, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InThornduo, MissionEvents.OutThornduo, true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo2", MissionEvents.FaydraGemCaught, 8f, levelTen + 2, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo3", MissionEvents.FlyingGummyKilled, 7f, levelTen + 3, "thornduo", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InThornduo, MissionEvents.OutThornduo, true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo4", MissionEvents.FaydraGemCaught, 15f, levelTen + 4, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_thornduo");
        new Mission2("thornduo4_1", MissionEvents.FaydraDiamondCaught, 1000f, levelTen + 4, "thornduo", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InThornduo, MissionEvents.OutThornduo, true, false)
            .SetPicture("icon_missions_thornduo");
        new Mission2("tunnelgeist0", MissionEvents.MolegummyKilled, 25f, 0, "tunnelgeist", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.InTunnelgeist, MissionEvents.OutTunnelgeist, true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist1", MissionEvents.TunnelgeistSuccess, 3f, levelTen + 1, "tunnelgeist", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist2", MissionEvents.TouchAnySpecial, 6f, levelTen + 2, "tunnelgeist", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InTunnelgeist, MissionEvents.OutTunnelgeist, true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist3", MissionEvents.InCotonCandy, 3f, levelTen + 3, "tunnelgeist", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.DiamondBlast, MissionEvents.GoDown, true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("tunnelgeist4", MissionEvents.MolegummyKilled, 50f, levelTen + 4, "tunnelgeist", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.InTunnelgeist, MissionEvents.OutTunnelgeist, true, false)
            .SetPicture("icon_missions_tunnelgiest");
        new Mission2("cop0", MissionEvents.PoliceKilled, 7f, 0, "cop", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl2" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cops");
        new Mission2("cop1", MissionEvents.PoliceKilled, 20f, levelTen + 1, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_cops");
        new Mission2("cop2", MissionEvents.PoliceKilled, 3f, levelTen + 2, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.StartStomp, MissionEvents.StompFinished, true, false)
            .SetResetTrigger(MissionEvents.StartStomp)
            .SetPicture("icon_missions_cops");
        new Mission2("cop3", MissionEvents.PoliceKilled, 50f, levelTen + 3, "cop", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_cops");
        new Mission2("cop4", MissionEvents.PoliceKilled, 25f, levelTen + 4, "cop", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cops");
        new Mission2("perfectLaunch0", MissionEvents.PerfectLaunch, 2f, 0, "perfectLaunch", 1)
            .SetLock(new[] { "newGamePlus" })
            .SetResetTrigger(MissionEvents.FailPerfectLaunch)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch1", MissionEvents.ReachStoryEnd, 1f, levelTen + 1, "perfectLaunch", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetFailTrigger(MissionEvents.TouchOpponent, true)
            .SetFailTrigger(MissionEvents.InRift, true)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch1_1", MissionEvents.PerfectLaunch, 3f, levelTen + 1, "perfectLaunch", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger(MissionEvents.FailPerfectLaunch)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch2", MissionEvents.DoorBusted, 1f, levelTen + 2, "perfectLaunch", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetFailTrigger(MissionEvents.TouchOpponent, true)
            .SetFailTrigger(MissionEvents.NotInRift, true)
            .SetPicture("icon_missions_launch");
        new Mission2("perfectLaunch3", MissionEvents.PerfectLaunch, 4f, levelTen + 3, "perfectLaunch", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger(MissionEvents.FailPerfectLaunch)
            .SetPicture("icon_missions_launch");
        new Mission2("rocketSlam0", MissionEvents.GroundGummyKilled, 6f, 0, "rocketSlam", 1)
            .SetLock(new[] { "newGamePlus" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .ResetOnStartGameplay()
            .SetActivateDeactivateTrigger(MissionEvents.StartStomp, MissionEvents.StompFinished, true, false)
            .SetActivateDeactivateTrigger(MissionEvents.InCotonCandy, MissionEvents.OutCotonCandyAfter, true, false)
            .SetDeactivateTrigger(MissionEvents.JellyRogerKilled, false)
            .SetResetTrigger(MissionEvents.InCotonCandy)
            .SetResetTrigger(MissionEvents.StartStomp)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam1", MissionEvents.RocketSlamRefill, 18f, levelTen + 1, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam1_1", MissionEvents.DistanceCovered, 12750f, levelTen + 1, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetFailTrigger(MissionEvents.RocketSlamEmpty, true)
            .SetType("distance")
            .SetPicture("icon_missions_distance");
        new Mission2("rocketSlam2", MissionEvents.RocketSlamRefill, 75f, levelTen + 2, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam3", MissionEvents.RocketSlamRefill, 20f, levelTen + 3, "rocketSlam", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InCotonCandy, MissionEvents.OutCotonCandy, true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("rocketSlam4", MissionEvents.RocketSlamRefill, 25f, levelTen + 4, "rocketSlam", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.StartSpecial, MissionEvents.SpecialFinished, true, false)
            .SetPicture("icon_missions_rocketSlam");
        new Mission2("sweetImpact0", MissionEvents.InCotonCandy, 1f, 0, "sweetImpact", 2)
            .SetLock(new[] { "newGamePlus", "ChestLvl3" })
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact1", MissionEvents.InCotonCandy, 2f, levelTen + 1, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact2", MissionEvents.GummyKilledBySweetImpact, 75f, levelTen + 2, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact3", MissionEvents.InCotonCandy, 4f, levelTen + 3, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact4", MissionEvents.InCotonCandy, 1f, levelTen + 4, "sweetImpact", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateUpdate(IsLowSpeed)
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("sweetImpact5", MissionEvents.InCotonCandy, 1f, levelTen + 5, "sweetImpact", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.DoorBusted, MissionEvents.DoorOver, true, false)
            .SetPicture("icon_missions_cotonCandy");
        new Mission2("rumbaloMoxtar1", MissionEvents.GroundGummyKilled, 30f, levelTen + 2, "mainchars", 1)
            .SetLock(new[] { "ChestLvl3" })
            .AddProgressTrigger(MissionEvents.FlyingGummyKilled)
            .SetActivateDeactivateTrigger(MissionEvents.FreeFallStomp, MissionEvents.StompFinished, true, false)
            .SetPicture("icon_missions_rumbaloMoxtar");
        new Mission2("QuenchetSplonk1", MissionEvents.TouchAnySpecial, 15f, levelTen + 3, "mainchars", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.BeginHook, MissionEvents.EndHook, true, false)
            .SetPicture("icon_missions_quenchetSplonk");
        new Mission2("elKestro1", MissionEvents.GroundGummyKilledWhileFlying, 35f, levelTen + 4, "mainchars", 4)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateTrigger(MissionEvents.FlyingKestro, true, false)
            .SetCustomTrigger(MissionEvents.FlyingKestro, BeginFlying)
            .SetCustomTrigger(MissionEvents.GroundGummyKilled, AddKill)
            .SetDeactivateTrigger(MissionEvents.NotFlyingKestro2, true)
            .SetCustomTrigger(MissionEvents.NotFlyingKestro, CompileKill)
            .SetCustomTrigger(MissionEvents.TouchGround, ClearDiveKills)
            .SetType("aftermath")
            .SetPicture("icon_missions_elKestro");
        new Mission2("playWithNose1", MissionEvents.RunCompleted, 1f, levelTen + 2, "playWithNose", 2)
            .SetLock(new[] { "ChestLvl3" })
            .SetCustomTrigger(MissionEvents.EndRun, PlayWithNose)
            .SetPicture("icon_missions_nose");
        new TimedMission2("airMaster1", MissionEvents.Time, MissionEvents.Launch, 12f, 12f, levelTen + 1, "airMaster", 4)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.GroundGummyKilled)
            .SetResetTrigger(MissionEvents.Hurt)
            .SetResetTrigger(MissionEvents.TouchGround)
            .SetResetTrigger(MissionEvents.BelowGround)
            .SetDeactivateTrigger(MissionEvents.EndRun, false)
            .SetPicture("icon_missions_airMaster");
        new Mission2("airMaster2", MissionEvents.FlyingGummyKilled, 10f, levelTen + 2, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger(MissionEvents.GroundGummyKilled)
            .SetResetTrigger(MissionEvents.Hurt)
            .SetResetTrigger(MissionEvents.TouchGround)
            .SetResetTrigger(MissionEvents.BelowGround)
            .SetPicture("icon_missions_airMaster");
        new TimedMission2("airMaster3", MissionEvents.Time, MissionEvents.Launch, 15f, 15f, levelTen + 3, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .ResetOnStartGameplay()
            .SetResetTrigger(MissionEvents.GroundGummyKilled)
            .SetResetTrigger(MissionEvents.Hurt)
            .SetResetTrigger(MissionEvents.TouchGround)
            .SetResetTrigger(MissionEvents.BelowGround)
            .SetDeactivateTrigger(MissionEvents.EndRun, false)
            .SetPicture("icon_missions_airMaster");
        new Mission2("airMaster4", MissionEvents.FlyingGummyKilled, 15f, levelTen + 4, "airMaster", 3)
            .SetLock(new[] { "ChestLvl3" })
            .SetResetTrigger(MissionEvents.GroundGummyKilled)
            .SetResetTrigger(MissionEvents.Hurt)
            .SetResetTrigger(MissionEvents.TouchGround)
            .SetResetTrigger(MissionEvents.BelowGround)
            .SetPicture("icon_missions_airMaster");
        new Mission2("specialGummies1", MissionEvents.InSpecialBegin, 2f, levelTen + 1, "specialGummies", 1)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InSpecial, MissionEvents.NoMoreSpecialExtended, true, false)
            .SetPicture("icon_missions_transfertTo");
        new Mission2("specialGummies4", MissionEvents.InSpecialBegin, 2f, levelTen + 4, "specialGummies", 5)
            .SetLock(new[] { "ChestLvl3" })
            .SetActivateDeactivateTrigger(MissionEvents.InSpecial, MissionEvents.NoMoreSpecialExtended, true, false)
            .SetResetTrigger(MissionEvents.NoMoreSpecial)
            .ResetOnStartGameplay()
            .SetPicture("icon_missions_transfertTo");
        new Mission2("lollopBunnies0", MissionEvents.LollopLogCutForMission, 20f, levelTen + 4, "lollopBunnies", 4)
            .SetLock(new[] { "lollopBunnyX" })
            .SetPicture("icon_missions_lollopBunnies");
        new Mission2("zuboTheZubbet0", MissionEvents.ZuboGoodHat, 1f, levelTen + 3, "zuboTheZubbet", 2)
            .SetLock(new[] { "zuboTheZubbetX" })
            .SetPicture("icon_missions_zuboTheZubbet");

        MissionMaster2.UpdateAchievementCallback = OnAchievement2;
        StartReportClock();
        MissionPages.AddMissionTexts();
        if (GameServices.localUserAuthenticated) MissionMaster2.SubmitAllAchievements();
        // The front end's refresh binds the saved lists; without a front end the registry binds them itself.
        if (SaveObject.refreshCallback is { } refresh) refresh();
        else MissionMaster2.StartWithSavedLists();
    }

    static Mission2 Achievement(string id, string trigger, float goal) => new(id, trigger, goal, Mission2.AchievementLevel, "", 1);
}
