using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Audio;

/// <summary>
/// Which recipe each sound identifier gets. A few identifiers are named outright; the rest are recognised by a word
/// in their name (what the sound is of: an impact, cash, a blast), so the whole game sounds right from a short table.
/// </summary>
internal static class SoundRecipes
{
    static readonly Dictionary<string, SoundRecipe> byName = new(StringComparer.Ordinal)
    {
        ["click"] = SoundRecipe.Blip(1320f, 0.05f).With(new Voice(Waveform.Sine, 660f, 660f, 0f, 0.04f, 0.4f)),
        ["cardFlip"] = SoundRecipe.Noise(6000f, 1500f, 0.12f, 0.6f),
        ["groundImpact"] = SoundRecipe.Sweep(150f, 45f, 0.22f, Waveform.Sine, 0.9f).With(new Voice(Waveform.Noise, 900f, 200f, 0f, 0.12f, 0.5f)),
        ["meterEmpty"] = SoundRecipe.Sweep(520f, 180f, 0.3f, Waveform.Square, 0.45f),
        // The barrel forms': a wooden thunk as the hero drops into a barrel, the golden shot's big boom, the launcher's
        // whirring power-up and its loading clunk.
        ["RZ3_SFX_Barrels_Landing"] = SoundRecipe.Sweep(180f, 70f, 0.14f, Waveform.Triangle, 0.8f).With(new Voice(Waveform.Noise, 700f, 200f, 0f, 0.08f, 0.5f)),
        ["RZ3_SFX_Barrels_Shoot_Reward"] = SoundRecipe.Sweep(500f, 60f, 0.45f, Waveform.Square, 0.55f).With(new Voice(Waveform.Noise, 3500f, 150f, 0f, 0.5f, 0.8f)),
        ["ZSL_SFX_Chipmunk_EnterPowerUp_03"] = SoundRecipe.Arpeggio(0.05f, 0.2f, Waveform.Saw, Synth.NoteHz(64), Synth.NoteHz(68), Synth.NoteHz(71), Synth.NoteHz(76)),
        ["ZSL_SFX_Chipmunk_RocketLauncher_Enter_01"] = SoundRecipe.Sweep(240f, 120f, 0.1f, Waveform.Square, 0.6f).With(new Voice(Waveform.Noise, 5000f, 2000f, 0.08f, 0.05f, 0.4f)),
        // The drill's: a rumbling dig loop, a gulp per mole and the diamond's shimmering loops.
        ["RZ3_SFX_Worm_Ground_Eating"] = SoundRecipe.Loop(new Voice(Waveform.Noise, 400f, 400f, 0f, 1f, 0.4f), new Voice(Waveform.Triangle, 70f, 70f, 0f, 1f, 0.3f)),
        ["RZ3_SFX_Worm_Gummy_Increment_01"] = SoundRecipe.Sweep(300f, 700f, 0.08f, Waveform.Square, 0.5f),
        ["ZSL_SFX_Tideclaws_Entering_Powerup"] = SoundRecipe.Sweep(900f, 120f, 0.4f, Waveform.Saw, 0.45f).With(new Voice(Waveform.Noise, 2500f, 300f, 0f, 0.4f, 0.5f)),
        ["ZSL_SFX_Tideclaws_Hit_Packrat"] = SoundRecipe.Arpeggio(0.05f, 0.25f, Waveform.Triangle, Synth.NoteHz(84), Synth.NoteHz(88), Synth.NoteHz(91), Synth.NoteHz(96)),
        ["ZSL_SFX_Tideclaws_Rewardloop_Full"] = SoundRecipe.Loop(new Voice(Waveform.Triangle, Synth.NoteHz(72), Synth.NoteHz(72), 0f, 1f, 0.25f), new Voice(Waveform.Triangle, Synth.NoteHz(79), Synth.NoteHz(79), 0f, 1f, 0.2f)),
        ["ZSL_SFX_Tideclaws_Rewardloop_SFX"] = SoundRecipe.Loop(new Voice(Waveform.Square, Synth.NoteHz(88), Synth.NoteHz(91), 0f, 1f, 0.15f)),
        // The balloon boot's: a springy boing per stomp, the balloon's hissing ride and its last squeak.
        ["cactusBounce"] = SoundRecipe.Sweep(180f, 520f, 0.12f, Waveform.Sine, 0.7f),
        ["RZ3_SFX_Cactus_Reward_Blast_begin"] = SoundRecipe.Noise(5000f, 2500f, 1.2f, 0.5f),
        ["RZ3_SFX_Cactus_Reward_Blast_end"] = SoundRecipe.Noise(3000f, 600f, 1.8f, 0.5f),
        ["RZ3_SFX_Cactus_Deflate"] = SoundRecipe.Sweep(900f, 200f, 0.35f, Waveform.Square, 0.4f),
        // The boulder's: a rolling rumble, the gems' clinks into the totem and the stone face's payout.
        ["ZSL_SFX_Faydra_RockTumbling"] = SoundRecipe.Loop(new Voice(Waveform.Noise, 250f, 250f, 0f, 1f, 0.45f), new Voice(Waveform.Sine, 55f, 55f, 0f, 1f, 0.4f)),
        ["ZSL_SFX_Faydra_GemHitFloor_02"] = SoundRecipe.Blip(1900f, 0.06f, Waveform.Triangle, 0.5f),
        ["ZSL_SFX_Faydra_GemStoneSocket"] = SoundRecipe.Chord(0.25f, Waveform.Triangle, Synth.NoteHz(84), Synth.NoteHz(91)),
        ["ZSL_SFX_Faydra_StoneFace_Distributes_Bonus"] = SoundRecipe.Arpeggio(0.05f, 0.3f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(79), Synth.NoteHz(84), Synth.NoteHz(88)),
        // The honey ball's: a sticky squelching roll.
        ["RZ3_SFX_HoneyPot_Rolling"] = SoundRecipe.Loop(new Voice(Waveform.Noise, 500f, 500f, 0f, 1f, 0.35f), new Voice(Waveform.Triangle, 90f, 90f, 0f, 1f, 0.3f)),
        // The dogs': a yap per hop and a wet pop as one blows up.
        ["ZSL_SFX_DuplicationDog_DuplicatedDog_Barking"] = SoundRecipe.Sweep(700f, 450f, 0.09f, Waveform.Square, 0.45f),
        ["ZSL_SFX_DuplicationDog_DuplicatedDog_Bouncing_02"] = SoundRecipe.Sweep(200f, 560f, 0.12f, Waveform.Sine, 0.7f),
        ["ZSL_SFX_DuplicationDog_EnterPowerUp"] = SoundRecipe.Arpeggio(0.06f, 0.2f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79), Synth.NoteHz(84)),
        // The hero reveal: a rising fanfare as the silhouette slides in, then a bright chord as it is seen.
        ["ZSL_SFX_Pimbly_Unlock_Flash_Sale"] = SoundRecipe.Arpeggio(0.09f, 0.5f, Waveform.Square, Synth.NoteHz(60), Synth.NoteHz(64), Synth.NoteHz(67), Synth.NoteHz(72), Synth.NoteHz(76)),
        ["ZSL_SFX_Girl_Discovery_CutScene"] = SoundRecipe.Chord(1.2f, Waveform.Triangle, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79), Synth.NoteHz(84)),
        // The motorbike chase's: the engine's drone, the rider's kiss, the kisses' humming, the cart's crash and its
        // rocket roar.
        ["motorbike"] = SoundRecipe.Loop(new Voice(Waveform.Saw, 80f, 80f, 0f, 1f, 0.3f), new Voice(Waveform.Square, 160f, 160f, 0f, 1f, 0.12f)),
        ["ZSL_SFX_Sorelle_EnterPowerUp_03"] = SoundRecipe.Sweep(120f, 400f, 0.35f, Waveform.Saw, 0.5f).With(new Voice(Waveform.Noise, 800f, 2500f, 0f, 0.35f, 0.4f)),
        ["ZSL_SFX_Sorelle_EnterPowerUp2_03"] = SoundRecipe.Sweep(1400f, 2200f, 0.12f, Waveform.Sine, 0.5f).With(new Voice(Waveform.Noise, 6000f, 3000f, 0.1f, 0.05f, 0.4f)),
        ["ZSL_SFX_Sorelle_HeartLoop_03"] = SoundRecipe.Loop(new Voice(Waveform.Sine, Synth.NoteHz(76), Synth.NoteHz(79), 0f, 1f, 0.2f)),
        ["ZSL_SFX_Sorelle_DestructionCart"] = SoundRecipe.Noise(2500f, 200f, 0.4f, 0.8f).With(new Voice(Waveform.Square, 200f, 60f, 0f, 0.3f, 0.4f)),
        ["ZSL_SFX_Sorelle_HitSorelle"] = SoundRecipe.Arpeggio(0.05f, 0.2f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79), Synth.NoteHz(84)),
        ["ZSL_SFX_Sorelle_PropulsionLoop_01"] = SoundRecipe.Noise(600f, 3000f, 2f, 0.6f).With(new Voice(Waveform.Saw, 70f, 140f, 0f, 2f, 0.3f)),
        // The flappy flight's: the key popping out of the wizard's hat when the chest got away.
        ["__RZ3_SFX_Key_Popping"] = SoundRecipe.Sweep(600f, 1800f, 0.1f, Waveform.Square, 0.5f).With(new Voice(Waveform.Sine, 1800f, 2400f, 0.08f, 0.12f, 0.35f)),
        // The catch game's: its jingle, the bite's woosh, a log's crunch, the arcade's game-over tunes, a log icon's pop,
        // the thrower's toss (the best score's alarm is the flash sale's, below).
        ["ZSL_SFX_Lollop_Bunnies_Entering_Powerup_01"] = SoundRecipe.Arpeggio(0.06f, 0.2f, Waveform.Square, Synth.NoteHz(67), Synth.NoteHz(71), Synth.NoteHz(74), Synth.NoteHz(79)),
        ["ZSL_SFX_Woosh_01"] = SoundRecipe.Noise(800f, 3000f, 0.12f, 0.5f),
        ["ZSL_SFX_Lollop_Bunnies__Log"] = SoundRecipe.Noise(1500f, 300f, 0.1f, 0.7f).With(new Voice(Waveform.Square, 220f, 140f, 0f, 0.08f, 0.4f)),
        ["ZSL_SFX_Lollop_Bunnies_Arcade_Game_Over"] = SoundRecipe.Sweep(600f, 120f, 0.6f, Waveform.Square, 0.5f),
        ["ZSL_SFX_Lollop_Bunnies_Arcade_Game_Over_05"] = SoundRecipe.Arpeggio(0.15f, 0.3f, Waveform.Square, Synth.NoteHz(67), Synth.NoteHz(63), Synth.NoteHz(60), Synth.NoteHz(55)),
        ["ZSL_SFX_Lollop_Bunnies_Debrief_Log_Pop_01"] = SoundRecipe.Blip(880f, 0.05f, Waveform.Square, 0.45f),
        ["ZSL_SFX_Lollop_Bunnies_Beaver_Throw_03"] = SoundRecipe.Sweep(300f, 900f, 0.1f, Waveform.Triangle, 0.5f),
        // The card flight's drum hit as the cards are dealt.
        ["PercussionStinger_1"] = SoundRecipe.Noise(3000f, 400f, 0.25f, 0.7f).With(new Voice(Waveform.Sine, 110f, 55f, 0f, 0.25f, 0.6f)),
        ["yay2"] = SoundRecipe.Arpeggio(0.06f, 0.3f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79), Synth.NoteHz(84)),
        // The ring opponents': a dreamy rise as the bubble comes up and a fall as it goes, a strained flex, a
        // cough, a fiery crackle of the form-changer, the twins' pops in and out.
        ["distracted"] = SoundRecipe.Sweep(300f, 900f, 0.6f, Waveform.Triangle, 0.5f).With(new Voice(Waveform.Sine, 600f, 1200f, 0.1f, 0.5f, 0.3f)),
        ["undistract"] = SoundRecipe.Sweep(900f, 300f, 0.45f, Waveform.Triangle, 0.5f),
        ["flex"] = SoundRecipe.Sweep(140f, 220f, 0.5f, Waveform.Saw, 0.45f).With(new Voice(Waveform.Noise, 500f, 900f, 0f, 0.4f, 0.2f)),
        ["mizzitCough2"] = SoundRecipe.Noise(900f, 400f, 0.12f, 0.7f).With(new Voice(Waveform.Noise, 1100f, 300f, 0.22f, 0.14f, 0.7f), new Voice(Waveform.Noise, 1000f, 350f, 0.45f, 0.12f, 0.6f)),
        ["skarnFire"] = SoundRecipe.Noise(400f, 3000f, 0.35f, 0.7f).With(new Voice(Waveform.Saw, 110f, 80f, 0f, 0.3f, 0.35f)),
        ["ZSL_SFX_Ferrix_Appear_03"] = SoundRecipe.Sweep(200f, 1500f, 0.16f, Waveform.Square, 0.45f).With(new Voice(Waveform.Noise, 3000f, 6000f, 0f, 0.1f, 0.3f)),
        ["ZSL_SFX_Ferrix_Disappear_05"] = SoundRecipe.Sweep(1500f, 200f, 0.16f, Waveform.Square, 0.45f).With(new Voice(Waveform.Noise, 6000f, 3000f, 0f, 0.1f, 0.3f)),
        // The flash companion's: its chirp, its purr before it bursts, and the shutter of its camera.
        ["ZSL_SFX_Pivvo_Pivvo_01"] = SoundRecipe.Arpeggio(0.08f, 0.12f, Waveform.Square, Synth.NoteHz(84), Synth.NoteHz(88), Synth.NoteHz(84), Synth.NoteHz(88)),
        ["ZSL_Pivvoo_Ronron"] = SoundRecipe.Sweep(90f, 110f, 0.5f, Waveform.Saw, 0.4f).With(new Voice(Waveform.Noise, 300f, 300f, 0f, 0.5f, 0.25f)),
        ["ZSL_BGM_pivvo"] = SoundRecipe.Loop(new Voice(Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(72), 0f, 1f, 0.18f), new Voice(Waveform.Triangle, Synth.NoteHz(48), Synth.NoteHz(48), 0f, 1f, 0.3f)),
        // The cotton-candy cloud's: the whistle of the dive and its soft bounce.
        ["RZ3_SFX_Cotton_Candy_Crash_Whistle"] = SoundRecipe.Sweep(1800f, 500f, 0.6f, Waveform.Sine, 0.45f),
        ["ZSL_SFX_Erika_After_Landing"] = SoundRecipe.Sweep(180f, 420f, 0.25f, Waveform.Triangle, 0.6f),
        // The long game's: a candy earned, a glitch bought, the card-like flips of the time-travel page, the lever's
        // pull, ratchet and clunk, and the travel's rising whoosh.
        ["Quibo_powerup_appear_000"] = SoundRecipe.Arpeggio(0.05f, 0.25f, Waveform.Triangle, Synth.NoteHz(76), Synth.NoteHz(81), Synth.NoteHz(88)),
        ["RZ3_SFX_Purchase_Sound"] = SoundRecipe.Arpeggio(0.06f, 0.3f, Waveform.Square, Synth.NoteHz(79), Synth.NoteHz(83), Synth.NoteHz(86), Synth.NoteHz(91)),
        ["RZ3_SFX_Flash_Sale_Alert"] = SoundRecipe.Arpeggio(0.07f, 0.3f, Waveform.Square, Synth.NoteHz(84), Synth.NoteHz(79), Synth.NoteHz(84)),
        ["RZ3_SFX_Card_Flips"] = SoundRecipe.Noise(6000f, 1500f, 0.12f, 0.6f),
        ["ZSL_SFX_timeTravelHandleBegin"] = SoundRecipe.Sweep(500f, 300f, 0.08f, Waveform.Square, 0.4f),
        ["ZSL_SFX_TimeTravelHandleMid"] = SoundRecipe.Blip(900f, 0.04f, Waveform.Square, 0.45f),
        ["ZSL_SFX_TimeTravelHandleEnd"] = SoundRecipe.Sweep(180f, 60f, 0.25f, Waveform.Sine, 0.9f).With(new Voice(Waveform.Noise, 1200f, 200f, 0f, 0.1f, 0.5f)),
        ["ZSL_SFX_Time_Travel_Cutscene"] = SoundRecipe.Sweep(120f, 1600f, 2.5f, Waveform.Triangle, 0.45f).With(new Voice(Waveform.Noise, 400f, 5000f, 0f, 2.5f, 0.3f)),
    };

    /// <summary>Checked in order; the first word found in the identifier (ignoring case) decides.</summary>
    static readonly (string word, SoundRecipe recipe)[] byWord =
    {
        ("Loop", SoundRecipe.Loop(
            new Voice(Waveform.Triangle, 220f, 220f, 0f, 1f, 0.35f),
            new Voice(Waveform.Noise, 1200f, 1200f, 0f, 1f, 0.25f))),
        ("Explod", SoundRecipe.Noise(2500f, 120f, 0.55f, 1f).With(new Voice(Waveform.Sine, 90f, 35f, 0f, 0.4f, 0.8f))),
        ("Bomb", SoundRecipe.Noise(2500f, 120f, 0.5f, 1f).With(new Voice(Waveform.Sine, 110f, 40f, 0f, 0.35f, 0.8f))),
        // The chili bomb's: a rising fuse and a deep boom.
        ("Blast", SoundRecipe.Sweep(300f, 1400f, 0.25f, Waveform.Saw, 0.35f).With(new Voice(Waveform.Noise, 2200f, 100f, 0.2f, 0.5f, 1f))),
        ("Flames", SoundRecipe.Noise(1800f, 600f, 0.8f, 0.7f)),
        ("Squash", SoundRecipe.Sweep(260f, 70f, 0.16f, Waveform.Square, 0.5f).With(new Voice(Waveform.Noise, 1500f, 300f, 0f, 0.12f, 0.6f))),
        ("Impact", SoundRecipe.Sweep(160f, 50f, 0.2f, Waveform.Sine, 0.9f).With(new Voice(Waveform.Noise, 1200f, 200f, 0f, 0.1f, 0.5f))),
        // A groan: the opponents' hits.
        ("ugh", SoundRecipe.Sweep(260f, 120f, 0.3f, Waveform.Saw, 0.5f).With(new Voice(Waveform.Noise, 900f, 300f, 0f, 0.12f, 0.4f))),
        ("Hit", SoundRecipe.Sweep(300f, 90f, 0.14f, Waveform.Square, 0.5f).With(new Voice(Waveform.Noise, 2000f, 400f, 0f, 0.08f, 0.5f))),
        ("Hurt", SoundRecipe.Sweep(400f, 150f, 0.25f, Waveform.Saw, 0.5f)),
        ("Destruction", SoundRecipe.Noise(3000f, 150f, 0.45f, 0.9f)),
        ("Cash", SoundRecipe.Arpeggio(0.05f, 0.15f, Waveform.Square, Synth.NoteHz(83), Synth.NoteHz(88))),
        ("Coin", SoundRecipe.Arpeggio(0.05f, 0.15f, Waveform.Square, Synth.NoteHz(83), Synth.NoteHz(88))),
        ("Diamond", SoundRecipe.Arpeggio(0.04f, 0.25f, Waveform.Triangle, Synth.NoteHz(88), Synth.NoteHz(95), Synth.NoteHz(100))),
        ("Gem", SoundRecipe.Arpeggio(0.04f, 0.2f, Waveform.Triangle, Synth.NoteHz(84), Synth.NoteHz(91))),
        ("Pop", SoundRecipe.Sweep(300f, 900f, 0.08f, Waveform.Sine, 0.7f)),
        ("Refill", SoundRecipe.Sweep(300f, 1200f, 0.35f, Waveform.Square, 0.45f)),
        ("Activate", SoundRecipe.Arpeggio(0.05f, 0.2f, Waveform.Square, Synth.NoteHz(67), Synth.NoteHz(71), Synth.NoteHz(74), Synth.NoteHz(79))),
        ("Boost", SoundRecipe.Sweep(200f, 800f, 0.4f, Waveform.Saw, 0.45f).With(new Voice(Waveform.Noise, 800f, 4000f, 0f, 0.4f, 0.35f))),
        ("Shoot", SoundRecipe.Sweep(700f, 150f, 0.18f, Waveform.Square, 0.5f).With(new Voice(Waveform.Noise, 4000f, 800f, 0f, 0.1f, 0.5f))),
        ("Throw", SoundRecipe.Noise(800f, 3500f, 0.2f, 0.6f)),
        ("Flap", SoundRecipe.Noise(600f, 2500f, 0.12f, 0.6f)),
        ("Fly", SoundRecipe.Noise(600f, 2500f, 0.15f, 0.6f)),
        ("Phone", SoundRecipe.Chord(0.4f, Waveform.Square, 1400f, 1800f)),
        ("Socket", SoundRecipe.Chord(0.3f, Waveform.Triangle, Synth.NoteHz(76), Synth.NoteHz(83))),
        // The cash chest's: a creak and a little fanfare of its lid.
        ("Chest", SoundRecipe.Sweep(180f, 420f, 0.15f, Waveform.Saw, 0.35f).With(new Voice(Waveform.Square, Synth.NoteHz(79), Synth.NoteHz(86), 0.15f, 0.25f, 0.4f))),
        ("Collect", SoundRecipe.Arpeggio(0.05f, 0.18f, Waveform.Square, Synth.NoteHz(79), Synth.NoteHz(84), Synth.NoteHz(91))),
        ("Win", SoundRecipe.Arpeggio(0.08f, 0.4f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79), Synth.NoteHz(84))),
        ("Yay", SoundRecipe.Arpeggio(0.06f, 0.3f, Waveform.Square, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79))),
        ("Debrief", SoundRecipe.Chord(0.35f, Waveform.Triangle, Synth.NoteHz(72), Synth.NoteHz(76), Synth.NoteHz(79))),
        ("Starter", SoundRecipe.Arpeggio(0.07f, 0.3f, Waveform.Saw, Synth.NoteHz(60), Synth.NoteHz(67), Synth.NoteHz(72))),
        // The forms' own: a firework's whistle up and its crackling burst, the glove's thump, a laugh and a sigh.
        ("Ascension", SoundRecipe.Sweep(400f, 1800f, 0.7f, Waveform.Triangle, 0.4f).With(new Voice(Waveform.Noise, 1500f, 5000f, 0f, 0.7f, 0.3f))),
        ("Explosion", SoundRecipe.Noise(4000f, 200f, 0.7f, 0.9f).With(new Voice(Waveform.Sine, 80f, 30f, 0f, 0.45f, 0.7f))),
        ("Punch", SoundRecipe.Sweep(220f, 60f, 0.12f, Waveform.Sine, 0.9f).With(new Voice(Waveform.Noise, 2500f, 500f, 0f, 0.06f, 0.5f))),
        ("Worm", SoundRecipe.Sweep(500f, 180f, 0.2f, Waveform.Triangle, 0.6f)),
        ("Ohohoh", SoundRecipe.Arpeggio(0.12f, 0.2f, Waveform.Triangle, Synth.NoteHz(62), Synth.NoteHz(62), Synth.NoteHz(60))),
        ("Oooh", SoundRecipe.Sweep(330f, 200f, 0.5f, Waveform.Triangle, 0.5f)),
    };

    /// <summary>What an identifier with no recipe of its own plays: short, so a missing one is never annoying.</summary>
    public static readonly SoundRecipe Default = SoundRecipe.Blip(660f, 0.08f, Waveform.Triangle, 0.5f);

    /// <summary>The recipe of an identifier, or null when neither its name nor a word in it is known.</summary>
    public static SoundRecipe? Find(string id)
    {
        if (byName.TryGetValue(id, out SoundRecipe? named)) return named;
        foreach ((string word, SoundRecipe recipe) in byWord)
            if (id.Contains(word, StringComparison.OrdinalIgnoreCase)) return recipe;
        return null;
    }

    /// <summary>The recipe an identifier plays: its own, or the default with a warning the first time.</summary>
    public static SoundRecipe For(string id)
    {
        SoundRecipe? recipe = Find(id);
        if (recipe is not null) return recipe;
        Log.WarningOnce("No sound recipe for \"" + id + "\"; it plays a short default.");
        return Default;
    }

    /// <summary>Every distinct recipe, to be rendered once at start-up.</summary>
    public static IEnumerable<SoundRecipe> All()
    {
        yield return Default;
        foreach (SoundRecipe r in byName.Values) yield return r;
        foreach ((_, SoundRecipe r) in byWord) yield return r;
    }
}
