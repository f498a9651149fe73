using LaunchStomp.Engine;

namespace LaunchStomp.Game.Run;

/// <summary>
/// The sounds the run, the hero, the doors and the debrief play by name, with their lengths: a sound played
/// unregistered lasts a second and warns, and a loop would stop after that second.
/// </summary>
public static class GameSounds
{
    // Ours: lengths to the nearest tenth of a second, as the synthesised recipes play them.
    static readonly (string id, float length, bool loop)[] sounds =
    {
        ("PercussionStinger_1", 1.2f, false), ("PinataHit", 0.3f, false), ("RZ3_SFX_Announcer_Hit2", 0.6f, false),
        ("RZ3_SFX_Bear_Trap", 0.4f, false), ("RZ3_SFX_Cable_Boing_ALT", 0.4f, false), ("RZ3_SFX_Cable_Stretch", 0.5f, false),
        ("RZ3_SFX_Cake_Carving_Loop", 2f, true), ("RZ3_SFX_Card_Flip_Celebration_03", 0.8f, false), ("RZ3_SFX_Card_Flips", 0.3f, false),
        ("RZ3_SFX_Card_Stack", 0.4f, false), ("RZ3_SFX_Cash_Squash", 0.3f, false), ("RZ3_SFX_Crash_Into_Door", 0.6f, false),
        ("RZ3_SFX_Crash_Through_Door_Impact", 0.6f, false), ("RZ3_SFX_Crash_Through_Door_Impact_End", 0.8f, false),
        ("RZ3_SFX_ElKestro_Flap_Fly", 0.3f, false), ("RZ3_SFX_Final_Boss_Cooking_loop", 2f, true), ("RZ3_SFX_Final_Boss_Impact", 0.8f, false),
        ("RZ3_SFX_Flash_Sale_Alert", 0.6f, false), ("RZ3_SFX_K.O", 0.8f, false), ("RZ3_SFX_Pinata_Burst", 0.6f, false),
        ("RZ3_SFX_Portal_Close", 1f, false), ("RZ3_SFX_Portal_Open", 1f, false), ("RZ3_SFX_Quenchet_Hook_Throw", 0.4f, false),
        ("RZ3_SFX_Rocket_Meter_Refill", 0.5f, false), ("RZ3_SFX_Rocketslam_Ground_Impact", 0.5f, false), ("ZSL_SFX_Crit", 0.4f, false),
        ("ZSL_SFX_Debrief_Pop", 0.3f, false), ("ZSL_SFX_Faydra_CollectDiamond", 0.5f, false),
        ("ZSL_SFX_ZUBO_Cell_Phone_Impact_04", 0.5f, false), ("ZSL_SFX_ZUBO_Cell_Phone_Pre_Explode", 0.6f, false),
        ("ZSL_SFX_Zubo_Zubbet_Defeated", 1f, false), ("cardFlip", 0.2f, false), ("groundImpact", 0.3f, false),
        ("launchHit", 0.4f, false), ("meterEmpty", 0.4f, false),
        ("RZ3_SFX_Coins_Total_Pop_Up_Sound", 0.4f, false), ("RZ3_SFX_Pinata_Celebration_Chime", 1f, false),
        ("ZSL_SFX_DashGrisk_01", 0.4f, false), ("ZSL_SFX_DashTolly_01", 0.4f, false), ("ZSL_SFX_DashVessa_01", 0.4f, false),
        ("ZSL_SFX_ZUBO_Mecha", 1f, false), ("ZSL_SFX_ZUBO_Mecha_In_Flames", 1f, false),
        ("Quibo_pop", 0.1f, false), ("Quibo_CoinGet_2", 0.2f, false), ("ZSL_SFX_Pimbly_yay_01", 0.3f, false),
        ("RZ3_SFX_Wizard_Chest_Open", 0.4f, false),
        ("ZSL_SFX_Gift_Icon_Popping", 0.3f, false), ("Quibo_env_targetimpact_000", 0.3f, false),
        ("ZSL_SFX_Pimbly_Unlock_Flash_Sale", 1.2f, false), ("ZSL_SFX_Girl_Discovery_CutScene", 1.5f, false),
        ("grisk_ugh", 0.4f, false), ("ombra_ugh", 0.4f, false), ("tolly_ugh", 0.4f, false), ("vessa_ugh", 0.4f, false),
        // The good police's cheer as the hero takes one, the bigger one for the last of a line.
        ("yay", 0.4f, false), ("yay2", 0.5f, false),
    };

    public static void Register()
    {
        for (int i = 0; i < sounds.Length; i++)
        {
            (string id, float length, bool loop) = sounds[i];
            if (!AudioManager.IsRegistered(id)) AudioManager.Register(id, AudioManager.SFX, length, loop);
        }
    }
}
