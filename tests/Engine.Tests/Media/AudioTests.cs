/*
 * Plays sounds through the static AudioManager and steps the host to see when they end, fade,
 * pause or get reused. A step is 1/60 of a second, so times turn into frame counts: half a second
 * is 30 steps. Checks near an end stay a frame to either side of it, so that rounding cannot
 * decide them. Length, category, volume and loop come from Register, which runs before the play
 * that relies on them.
 */
namespace LaunchStomp.Engine.Tests.Media;

public class AudioTests : HostTest
{
    [Fact]
    public void A_sound_plays_to_its_end_then_runs_its_completion_once()
    {
        AudioManager.Register("blip", "SFX", length: 0.5f);
        AudioObject o = AudioManager.Play("blip")!;
        int done = 0;
        o.completelyPlayedDelegate = _ => done++;
        Assert.True(AudioManager.IsPlaying("blip"));
        // The sound lasts 0.5 s, or 30 frames: after 29 it still plays, after 31 it is over.
        host.StepFrames(29);
        Assert.True(o.isPlaying);
        host.StepFrames(2);
        Assert.False(o.isAlive);
        Assert.Equal(1, done);
        Assert.Empty(AudioManager.playing);
        // Another second passes to show that the completion does not run again for a sound already
        // gone.
        host.StepFrames(60);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Pitch_offset_and_loop_change_how_long_a_sound_lasts()
    {
        AudioManager.Register("whoosh", "SFX", length: 1f);
        // Playing time is the remaining length divided by the pitch: 1 s at pitch 2 lasts 30
        // frames, while starting at 0.75 leaves 0.25 s, or 15 frames. Steps 16 and 31 fall just
        // after each end.
        AudioObject fast = AudioManager.Play("whoosh", pitch: 2f)!;
        AudioObject late = AudioManager.Play("whoosh", startTime: 0.75f)!;
        AudioObject looped = AudioManager.Play("whoosh", loop: true)!;
        host.StepFrames(16);
        Assert.False(late.isAlive);
        Assert.True(fast.isAlive);
        host.StepFrames(15);
        Assert.False(fast.isAlive);
        host.StepFrames(120);
        Assert.True(looped.isPlaying);
        // About 2.5 s have passed by now, so the time must have wrapped to stay within the
        // one-second length.
        Assert.InRange(looped.time, 0f, 1f);
    }

    [Fact]
    public void A_fade_moves_the_volume_over_its_time_and_fade_out_stops()
    {
        AudioObject m = AudioManager.PlayMusic("fight", volume: 1f)!;
        Assert.Same(m, AudioManager.currentMusic);
        // Going from 1 to 0.5 over one second passes 0.75 at frame 30, halfway.
        m.FadeVolume(0.5f, 1f);
        host.StepFrames(30);
        Assert.Equal(0.75f, m.volume, 2);
        host.StepFrames(30);
        Assert.Equal(0.5f, m.volume, 3);
        Assert.False(m.isFading);
        // The music stops being current at once, but its object lives on until the fade is done:
        // 15 of the 30 frames bring 0.5 down to 0.25, and by frame 31 it is dead.
        AudioManager.StopMusic(fadeOut: 0.5f);
        Assert.Null(AudioManager.currentMusic);
        host.StepFrames(15);
        Assert.True(m.isAlive);
        Assert.Equal(0.25f, m.volume, 2);
        host.StepFrames(16);
        Assert.False(m.isAlive);
    }

    [Fact]
    public void Paused_sounds_keep_their_place_until_resumed()
    {
        AudioManager.Register("tick", "SFX", length: 1f);
        AudioObject o = AudioManager.Play("tick")!;
        host.StepFrames(30);
        o.Pause();
        host.StepFrames(120);
        // A paused sound is alive but not playing, so isAlive alone does not tell whether it can
        // be heard.
        Assert.True(o.isAlive);
        Assert.False(o.isPlaying);
        Assert.Equal(0.5f, o.time, 2);
        o.Unpause();
        // Half of the one-second length is left, so 30 more frames end it; the 120 paused frames
        // do not count.
        host.StepFrames(31);
        Assert.False(o.isAlive);
    }

    [Fact]
    public void Category_volumes_multiply_through_their_masters()
    {
        AudioManager.Register("coin", "SFX");
        AudioObject coin = AudioManager.Play("coin", volume: 0.8f)!;
        AudioObject music = AudioManager.PlayMusic("shop")!;
        AudioManager.SetCategoryVolume("SFXMaster", 0.5f);
        AudioManager.SetCategoryVolume("BGM", 0.33f);
        // The effective volume is the sound's own volume times its category's times the master's.
        // Here 0.8 * 0.5 = 0.4, and further down 0.33 * 0.5 = 0.165 for the music, while the coin
        // under the other master stays as it was.
        Assert.Equal(0.4f, coin.effectiveVolume, 3);
        Assert.Equal(0.33f, music.effectiveVolume, 3);
        AudioManager.SetCategoryVolume("BGMMaster", 0.5f);
        Assert.Equal(0.165f, music.effectiveVolume, 3);
        Assert.Equal(0.4f, coin.effectiveVolume, 3);
    }

    [Fact]
    public void Pausing_a_category_holds_only_its_sounds()
    {
        AudioManager.Register("boom", "SFX", length: 1f);
        AudioObject boom = AudioManager.Play("boom")!;
        AudioObject music = AudioManager.PlayMusic("fight")!;
        var sfx = new List<AudioObject>();
        // Fills the list passed in, so the caller owns it.
        AudioManager.GetPlayingAudioObjects("SFX", sfx);
        Assert.Equal(new[] { boom }, sfx);
        AudioManager.PauseCategory("SFX");
        host.StepFrames(30);
        // The category was paused before the first step, so boom has not moved at all while the
        // music went on for half a second.
        Assert.Equal(0f, boom.time);
        Assert.True(music.time > 0.4f);
        AudioManager.ResumeCategory("SFX");
        host.StepFrames(30);
        Assert.Equal(0.5f, boom.time, 2);
    }

    [Fact]
    public void A_stopped_handle_stays_dead_and_a_new_music_replaces_the_old()
    {
        AudioObject first = AudioManager.PlayMusic("IntroSong")!;
        AudioObject second = AudioManager.PlayMusic("shop")!;
        // Without a fade the old music dies inside the PlayMusic call, before any frame is
        // stepped.
        Assert.False(first.isAlive);
        Assert.Same(second, AudioManager.currentMusic);
        second.Stop();
        // Unpausing must not bring a stopped sound back to life.
        second.Unpause();
        Assert.False(second.isPlaying);
        Assert.Null(AudioManager.currentMusic);
    }

    [Fact]
    public void An_unknown_sound_still_plays_and_warns_once()
    {
        Assert.NotNull(AudioManager.Play("mystery"));
        Assert.NotNull(AudioManager.Play("mystery"));
        int warnings = 0;
        // Compares the whole message, so other log entries do not count; two plays of the name
        // must leave just one.
        foreach (LogEntry e in Log.Entries) if (e.message == "Unknown sound mystery") warnings++;
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void A_delayed_sound_waits_before_it_starts()
    {
        AudioManager.Register("late", "SFX", length: 0.5f);
        // The delay takes 30 frames. At 15 the sound has not begun and its time is still 0; at 45
        // it has played for 15, which is 0.25 s.
        AudioObject o = AudioManager.Play("late", delay: 0.5f)!;
        host.StepFrames(15);
        Assert.False(o.isPlaying);
        Assert.Equal(0f, o.time);
        host.StepFrames(30);
        Assert.True(o.isPlaying);
        Assert.Equal(0.25f, o.time, 2);
    }

    [Fact]
    public void One_shots_play_to_their_end_and_their_records_serve_later_plays_as_new_ones()
    {
        AudioManager.Register("pop", "SFX", length: 0.25f, loop: true, volume: 0.5f);
        // A one-shot ignores the registered loop, otherwise it would never end and free its
        // record. Its volume is 0.5 * 0.8 = 0.4, and at pitch 2 it lasts 0.125 s, less than the 9
        // frames stepped below.
        AudioManager.PlayOneShot("pop", volume: 0.8f, pitch: 2f);
        AudioObject first = AudioManager.playing[0];
        int firstPlay = first.playId;
        Assert.False(first.loop);
        Assert.Equal(0.4f, first.volume, 4);
        host.StepFrames(9);
        Assert.Empty(AudioManager.playing);

        // The next one-shot takes the same record back, fresh: a new play number, from its start.
        AudioManager.PlayOneShot("pop");
        AudioObject second = AudioManager.playing[0];
        Assert.Same(first, second);
        // As the object is the same, only playId tells an old play from a new one; code that keeps
        // a reference has to compare it.
        Assert.NotEqual(firstPlay, second.playId);
        Assert.Equal(0f, second.time);
        Assert.Equal(1f, second.pitch);
        Assert.True(second.isPlaying);

        // A handed-out play is never taken back, even after it ends.
        AudioObject held = AudioManager.Play("pop", loop: false)!;
        held.Stop();
        AudioManager.PlayOneShot("pop");
        Assert.DoesNotContain(held, AudioManager.playing);
    }

    [Fact]
    public void A_handle_played_again_after_its_stop_is_a_new_play_and_one_still_playing_is_left_alone()
    {
        AudioManager.Register("climb", "SFX", length: 2f);
        // A spare handle is neither alive nor listed as playing; it exists to be handed to
        // PlayAgain.
        AudioObject spare = AudioManager.SpareHandle();
        Assert.False(spare.isAlive);
        Assert.Empty(AudioManager.playing);

        AudioObject first = AudioManager.PlayAgain(spare, "climb", volume: 0.5f)!;
        Assert.Same(spare, first);
        Assert.True(first.isPlaying);
        Assert.Equal(0.5f, first.volume, 4);
        int play = first.playId;

        // Still playing: a second play gets a handle of its own, the first plays on.
        AudioObject other = AudioManager.PlayAgain(first, "climb")!;
        Assert.NotSame(first, other);
        Assert.True(first.isPlaying);

        first.Stop();
        other.Stop();
        host.StepFrames(10);
        AudioObject again = AudioManager.PlayAgain(first, "climb")!;
        Assert.Same(first, again);
        Assert.NotEqual(play, again.playId);
        Assert.Equal(0f, again.time);
        // The volume of 0.5 from the first play must not stick to the reused handle.
        Assert.Equal(1f, again.volume, 4);
        Assert.Contains(again, AudioManager.playing);

        // A looping sound keeps its loop on the same handle, and playing it again once stopped makes nothing.
        AudioManager.Register("hum", "SFX", length: 1f, loop: true);
        again.Stop();
        AudioObject hum = AudioManager.PlayAgain(again, "hum")!;
        Assert.Same(again, hum);
        Assert.True(hum.isPlaying && hum.loop);
        Assert.Single(AudioManager.playing);
        // The stop has to come first: PlayAgain on a handle still playing takes another one, as
        // shown above.
        Assert.Equal(0L, Allocation.Least(() => { hum.Stop(); AudioManager.PlayAgain(hum, "hum"); }));
    }

    [Fact]
    public void A_steady_stream_of_one_shots_allocates_nothing()
    {
        AudioManager.Register("squash", "SFX", length: 0.1f);
        // At 0.1 s, or 6 frames, each, the early one-shots end within these 20 frames, so the
        // measured loop can reuse finished records instead of making new ones.
        for (int i = 0; i < 20; i++) { AudioManager.PlayOneShot("squash"); host.Step(); }
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) { AudioManager.PlayOneShot("squash"); host.Step(); }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - start);
    }
}
