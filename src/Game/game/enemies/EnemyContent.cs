namespace LaunchStomp.Game;

/// <summary>
/// Stand-ins for the gummies, their companions and their particle bursts that the run director fills its pools
/// with, until the gummies' own concerns bring the real templates.
/// </summary>
public static class EnemyContent
{
    public static readonly string[] pooledPaths =
    {
        "enemies/01_base/basic1", "enemies/01_base/flyingBasic1", "enemies/01_base/cashFlying",
        "enemies/01_base/cashWalker", "enemies/01_base/explosiveFlying", "enemies/01_base/explosiveWalker",
        "enemies/01_base/jetpacker", "enemies/01_base/police", "enemies/escalator", "enemies/EscalatorSingleEnemy",
        "enemies/CandyWrappedGummy", "enemies/AdGummy", "enemies/Glimbart", "enemies/PunchGlove", "enemies/Chipmunk",
        "enemies/BarrelForChipmunkBonus", "enemies/ChipmunkCrateGot", "enemies/CrateForChipmunkBonus",
        "enemies/Sorelle", "enemies/SorelleKiss", "enemies/SorelleCart", "enemies/Drill", "enemies/DrillMole",
        "enemies/DrillGoldenMole", "enemies/Brawnik", "enemies/BrawnikTotem", "enemies/BrawnikTotemProgress",
        "enemies/BrawnikMinorCash", "enemies/BrawnikImportantCash", "enemies/Ruruz", "enemies/RuruzThrower",
        "enemies/RuruzBomb", "enemies/DupliDog", "enemies/DupliDogDog", "enemies/DupliDogDog2", "enemies/NyanEaster",
        "enemies/NyanNormalMayorHoldingOn", "enemies/02_particles/BarrelPart",
        "enemies/02_particles/BarrelPartGummy", "enemies/02_particles/GeniePart", "enemies/02_particles/GenieHand",
        "enemies/02_particles/GeniePartHat", "enemies/02_particles/GeniePartGummy",
        "enemies/02_particles/FaydraPartGummy", "enemies/02_particles/FaydraGemsPart",
        "enemies/02_particles/FaydraHatPart", "enemies/02_particles/FaydraBoulderDoorPart",
        "enemies/02_particles/BarrelSinglePart", "enemies/02_particles/BarrelSingleGoldenPart",
        "enemies/02_particles/CottonCandyPart", "enemies/02_particles/DrillPart",
        "enemies/02_particles/drillPartGummy", "enemies/02_particles/DrillWormPart",
        "enemies/02_particles/DrillWormNoBoardPart", "enemies/02_particles/drillPartGummySuccess",
        "enemies/02_particles/DrillBoardPart", "enemies/02_particles/DrillMoleSmallPart",
        "enemies/02_particles/DrillMoleBigPart", "enemies/02_particles/fireworkAlone",
        "enemies/02_particles/FlappyKeyPart", "enemies/02_particles/FlappyWizAllDeadPart",
        "enemies/02_particles/flappyPartGummy", "enemies/02_particles/FlappyGooglesPart",
        "enemies/02_particles/HoneyPotPart", "enemies/02_particles/honeyPartGummy",
        "enemies/02_particles/HotPepperBalloonPart", "enemies/02_particles/PinataParticle",
        "enemies/02_particles/PinataParticleGrab", "enemies/02_particles/pepperPartGummy",
        "enemies/02_particles/PogoPartExplode", "enemies/02_particles/PogoPartExplodeSucceed",
        "enemies/02_particles/PogoPartFail", "enemies/02_particles/PogoPartExplodeLegacy",
        "enemies/02_particles/PogoPartFailLegacy", "enemies/02_particles/pogoPartGummy",
        "enemies/02_particles/PolicePartDead", "enemies/02_particles/PolicePartDeadOnlyPlant",
        "enemies/02_particles/PolicePartDeadOnlyGummy", "enemies/02_particles/DiamondPart",
        "enemies/02_particles/CandyWrappedPart", "enemies/02_particles/CandyWrappedPartGummy",
        "enemies/02_particles/NyanPart", "enemies/02_particles/NyanPartEaster",
        "enemies/02_particles/NyanPartEasterHat", "enemies/02_particles/NyanPartGummyNormal",
        "enemies/02_particles/RuruzPart", "enemies/02_particles/RuruzTriceraPart",
        "enemies/02_particles/RuruzBombPart", "enemies/02_particles/RuruzAxePart",
        "enemies/02_particles/explosiveFlyingPart", "enemies/02_particles/cashWalkerPart",
        "enemies/02_particles/explosiveWalkerPart", "enemies/02_particles/cashFlyingPart",
        "enemies/02_particles/wingsPart", "enemies/02_particles/StompRegenPart_00",
        "enemies/02_particles/StompRegenPart_01", "enemies/02_particles/StompRegenPart_02",
    };

    public static void Register() => RunTemplates.RegisterPooledStandIns(pooledPaths);
}
