/*
 * Checks the sounds that are computed instead of loaded: SoundRecipes picks a recipe for a sound's
 * name, Synth renders it to 16-bit samples, and Tunes composes the music loops. The tests measure
 * the samples themselves, for length, peak, silence at the end and the step across a loop's seam,
 * so no audio device is opened. Rendering has to be repeatable, as several tests compare whole
 * arrays.
 */
using LaunchStomp.Desktop.Audio;
using LaunchStomp.Engine;

namespace LaunchStomp.Desktop.Tests;

public class SoundTests
{
    public static TheoryData<string> GameSounds => new()
    {
        "click", "groundImpact", "cardFlip", "meterEmpty", "yay2", "RZ3_SFX_Cash_Bag", "RZ3_SFX_Bomb_Squash",
        "ZSL_SFX_Faydra_GemHitFloor_02", "RZ3_SFX_Cake_Carving_Loop", "ZSL_SFX_ZUBO_Mecha_In_Flames",
        "RZ3_SFX_Rocket_Meter_Refill", "ZSL_SFX_DuplicationDog_DuplicatedDog_Exploding_02",
        "RZ3_SFX_Firework_Ascension", "RZ3_SFX_Firework_Explosion", "RZ3_SFX_Punch_Punch", "RZ3_SFX_Cotton_Worm_Gummy",
        "ZSL_SFX_Vantuk_Ohohoh_01", "ZSL_SFX_Vantuk_Oooh_01(bad)",
        "Shoot_Elastics", "Stretchnab_Hit", "distracted", "undistract", "ZSL_SFX_HulgorUgh_01", "flex", "ZSL_SFX_Brawnik_ugh_01",
        "mizzitCough2", "ZSL_SFX_TheMizzit_GetHit", "skarnFire", "ZSL_SFX_SKARN_ugh_01", "ZSL_SFX_Ferrix_Appear_03",
        "ZSL_SFX_Ferrix_Disappear_05", "RZ3_SFX_Wizard_Hit", "ZSL_SFX_Pivvo_Pivvo_01", "ZSL_Pivvoo_Ronron",
        "RZ3_SFX_Cotton_Candy_Crash_Whistle", "RZ3_SFX_Cotton_Candy_Crash_impact", "ZSL_SFX_Erika_After_Landing",
    };

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Game_sounds_have_a_recipe_that_is_audible_and_never_clips(string id)
    {
        // Find gives null for a name without a recipe, where For would hand back the default and
        // hide the gap.
        SoundRecipe? recipe = SoundRecipes.Find(id);
        Assert.NotNull(recipe);
        short[] pcm = Synth.Render(recipe);
        // Between a fiftieth of a second and two seconds.
        Assert.InRange(pcm.Length, Synth.SampleRate / 50, Synth.SampleRate * 2);
        int peak = 0;
        // Widened to int first, because Math.Abs on the short -32768 throws.
        foreach (short s in pcm) peak = Math.Max(peak, Math.Abs((int)s));
        // The upper bound is 28179, so a sound keeps about a seventh of the range free; the lower
        // one rules out a near-silent recipe.
        Assert.InRange(peak, 3000, 32767 * 86 / 100);
    }

    [Fact]
    public void Recipes_match_by_their_own_name_before_a_word_in_it()
    {
        // Both names hold the word "impact", yet the wizard's must get its own recipe before that
        // word is tried.
        Assert.NotSame(SoundRecipes.Find("RZ3_SFX_Wizard_Impact"), SoundRecipes.Find("groundImpact"));
        // Words inside a name match whatever their case, so both of these reach the same recipe.
        Assert.Same(SoundRecipes.Find("RZ3_SFX_Cash_Squash"), SoundRecipes.Find("cash_SQUASH_other"));
    }

    [Fact]
    public void Unknown_sound_plays_the_default_and_is_reported_once()
    {
        using var host = new GameHost();
        Assert.Same(SoundRecipes.Default, SoundRecipes.For("no_such_sound_ever"));
        Assert.Same(SoundRecipes.Default, SoundRecipes.For("no_such_sound_ever"));
        // Two requests for the same unknown name leave one warning, and the known "click" below
        // adds none.
        Assert.Equal(1, Log.Count(LogLevel.Warning));
        Assert.True(Log.Contains("no_such_sound_ever", LogLevel.Warning));
        SoundRecipes.For("click");
        Assert.Equal(1, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Decaying_sound_ends_in_silence_so_it_cannot_click()
    {
        short[] pcm = Synth.Render(SoundRecipes.For("groundImpact"));
        // 300 is under one hundredth of the full range of 32767, too small a drop to be heard as a
        // click when playback stops.
        for (int i = pcm.Length - 20; i < pcm.Length; i++) Assert.InRange((int)pcm[i], -300, 300);
    }

    [Fact]
    public void Held_tone_loops_without_a_seam()
    {
        short[] pcm = Synth.Render(SoundRecipe.Loop(new Voice(Waveform.Sine, 437f, 437f, 0f, 0.5f, 0.8f)));
        // One sample step across the seam is no bigger than a step inside the tone.
        int maxStep = 0;
        for (int i = 1; i < pcm.Length; i++) maxStep = Math.Max(maxStep, Math.Abs(pcm[i] - pcm[i - 1]));
        // pcm[^1] to pcm[0] is the step heard when the loop starts over; the extra 1 allows for
        // rounding to whole samples.
        Assert.InRange(Math.Abs(pcm[0] - pcm[^1]), 0, maxStep + 1);
    }

    [Fact]
    public void Same_recipe_always_renders_the_same_samples()
    {
        // Two separate renders are compared sample by sample, so any noise in a recipe has to come
        // out the same each time.
        Assert.Equal(Synth.Render(SoundRecipes.For("cardFlip")), Synth.Render(SoundRecipes.For("cardFlip")));
    }

    [Fact]
    public void Each_music_is_its_own_loop_and_always_the_same()
    {
        short[] fight = Tunes.Compose("fight");
        Assert.Equal(fight, Tunes.Compose("fight"));
        Assert.NotEqual(fight, Tunes.Compose("shop"));
        // Four bars of four beats at the fight's 150 beats a minute.
        Assert.Equal((int)(4 * 4 * 60f / 150 * Synth.SampleRate), fight.Length);
        Assert.Contains(fight, s => Math.Abs((int)s) > 5000);
    }

    [Fact]
    public void Wav_image_holds_the_samples_after_its_header()
    {
        short[] pcm = { 0, 1000, -1000, 32767 };
        byte[] wav = Synth.ToWav(pcm, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        // Four samples of two bytes each. The header takes 44 bytes, so the third sample, -1000,
        // starts at 44 + 2 × 2 = 48.
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        Assert.Equal(-1000, BitConverter.ToInt16(wav, 48));
    }
}
