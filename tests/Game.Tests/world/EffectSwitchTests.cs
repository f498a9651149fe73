/*
 * Covers two components that switch what is seen: FlashOnOff toggles a sprite's enabled flag over
 * time, and ChangeGraphicWithScale activates one of several child objects by the scale of its
 * parent. Each test starts its own host, adds the component to a bare object and reads the result
 * after every host step. The blinker tests turn those readings into span lengths, one with loose
 * bounds and one exactly.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The blinker's rhythm and the look chosen by scale.</summary>
public sealed class EffectSwitchTests
{
    [Fact]
    public void A_blinker_shows_45_frames_and_hides_15_while_enabled_and_stops_when_disabled()
    {
        using GameHost host = GameTestKit.Start();
        var go = new GameObject("blinker");
        Sprite s = go.AddComponent<Sprite>();
        FlashOnOff flash = go.AddComponent<FlashOnOff>();
        var seen = new List<bool>();
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            seen.Add(s.enabled);
        }
        int firstOff = seen.IndexOf(false);
        // Each search starts where the last one ended. The shown span is measured from backOn,
        // since the first one may be cut short by the start, and 45 + 15 + 45 = 105 frames fit in
        // the 120 watched.
        int backOn = seen.IndexOf(true, firstOff);
        int secondOff = seen.IndexOf(false, backOn);
        int shown = secondOff - backOn, hidden = backOn - firstOff;
        // Whatever a delay's frame counting, shown and hidden differ by the 30 frames of their settings.
        Assert.InRange(hidden, 15, 16);
        Assert.Equal(30, shown - hidden);
        flash.enabled = false;
        // Taken right after disabling, so the test holds whichever phase the blinker stopped in.
        bool now = s.enabled;
        host.StepFrames(90);
        Assert.Equal(now, s.enabled);
    }

    [Fact]
    public void A_blinker_at_its_defaults_keeps_45_frames_shown_and_15_hidden_cycle_after_cycle()
    {
        using GameHost host = GameTestKit.Start();
        var go = new GameObject("blinker");
        Sprite s = go.AddComponent<Sprite>();
        go.AddComponent<FlashOnOff>();
        var runs = new List<(bool shown, int frames)>();
        for (int i = 0; i < 400; i++)
        {
            host.Step();
            // Joins equal neighbours into spans: the same state lengthens the last entry, a change
            // opens a new one of length 1.
            if (runs.Count > 0 && runs[^1].shown == s.enabled) runs[^1] = (s.enabled, runs[^1].frames + 1);
            else runs.Add((s.enabled, 1));
        }
        // The first and the last spans are cut by the start and the end of the watch.
        for (int i = 1; i < runs.Count - 1; i++) Assert.Equal(runs[i].shown ? 45 : 15, runs[i].frames);
        // Guards the loop above, which would pass with nothing to check. With 10 spans, at least 8
        // whole ones were compared.
        Assert.True(runs.Count >= 10);
    }

    /// <summary>
    /// With thresholds 0, 0.5 and 1, a scale of 0.7 gives look 1 and 1.2 gives look 2. The last
    /// scale, 0.4, checks that the look also goes back down.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f, 0.7f, 0.9f, 1.2f, 0.4f }, new[] { 0, 1, 1, 2, 0 })]
    public void A_graphic_takes_the_look_of_the_largest_threshold_its_scale_reaches(float[] scales, int[] looks)
    {
        using GameHost host = GameTestKit.Start();
        var go = new GameObject("scaled");
        ChangeGraphicWithScale c = go.AddComponent<ChangeGraphicWithScale>();
        for (int i = 0; i < 3; i++)
        {
            var look = new GameObject("look" + i);
            look.transform.SetParent(go.transform, false);
            c.states.Add(look);
        }
        c.stateScales.AddRange(new[] { 0f, 0.5f, 1f });
        for (int i = 0; i < scales.Length; i++)
        {
            // y is kept 1 above x, so a choice made by y would give look 2 already at 0.3. Only x
            // matches the expected looks.
            go.transform.localScale = new Vector3(scales[i], scales[i] + 1f, 1f);
            host.Step();
            Assert.Equal(looks[i], c.lastI);
            for (int k = 0; k < 3; k++) Assert.Equal(k == looks[i], c.states[k].activeSelf);
        }
    }
}
