/*
 * Feeds ShaderQualitySelector a chosen paint rate and checks when it turns to its cheap effect,
 * then checks DisableIfQualityIsLowerThan against the saved quality. Paints and game steps are
 * separate: Second always makes 60 steps but calls PaintRate.Painted only as often as asked. The
 * constructor installs the game on a blank save and reports a first paint before any selector
 * exists.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>Costly effects against the window's painted frame rate, and decorations by the saved quality.</summary>
public sealed class QualityTests : IDisposable
{
    readonly GameHost host = new();

    public QualityTests()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        Master.MandatoryInitialize();
        // A window paints from here on: its count, not the steps, is what is measured.
        PaintRate.Painted();
    }

    public void Dispose() => host.Dispose();

    static ShaderQualitySelector Effect(string name = "effect")
    {
        // The cheap look is a child named after its object plus "Cheap", and it is in place before
        // the selector is added.
        var go = new GameObject(name);
        go.AddComponent<Sprite>();
        var cheap = new GameObject(name + "Cheap");
        cheap.transform.SetParent(go.transform, false);
        return go.AddComponent<ShaderQualitySelector>();
    }

    /// <summary>One second of game time in which the window paints the given number of frames.</summary>
    void Second(int painted)
    {
        for (int i = 0; i < 60; i++)
        {
            // Whole-number division spreads the paints evenly and the differences add up to
            // exactly the rate. At 18 the first falls on i = 3, where 72 / 60 - 54 / 60 is 1 - 0.
            int due = (i + 1) * painted / 60 - i * painted / 60;
            for (int k = 0; k < due; k++) PaintRate.Painted();
            host.Step();
        }
    }

    int SecondsUntilLow(ShaderQualitySelector s, params int[] rates)
    {
        // Gives the second, counted from 1, in which the switch came, or 0 if it never did.
        for (int i = 0; i < rates.Length; i++)
        {
            Second(rates[i]);
            if (s.isLow) return i + 1;
        }
        return 0;
    }

    /// <summary>
    /// At 10 a single second is enough, while 18 or 21 takes three in a row. In the fifth row the
    /// second at 30 breaks the row, so the count restarts and the switch comes in second 5. A
    /// steady 22 never switches.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 60, 60, 60, 60 }, 0)]
    [InlineData(new[] { 22, 22, 22, 22, 22, 22 }, 0)]
    [InlineData(new[] { 18, 18, 18, 18 }, 3)]
    [InlineData(new[] { 10, 60 }, 1)]
    [InlineData(new[] { 18, 30, 18, 18, 18 }, 5)]
    [InlineData(new[] { 21, 21, 21 }, 3)]
    public void A_slow_window_switches_to_the_cheap_effect_after_its_windows(int[] rates, int switchedAfter)
    {
        ShaderQualitySelector s = Effect();
        Assert.False(s.isLow);
        Assert.Equal(switchedAfter, SecondsUntilLow(s, rates));
    }

    [Fact]
    public void Once_cheap_it_stays_cheap_when_the_painting_recovers()
    {
        ShaderQualitySelector s = Effect();
        Second(10);
        Assert.True(s.isLow);
        for (int i = 0; i < 5; i++)
        {
            Second(60);
            Assert.True(s.isLow);
        }
    }

    [Fact]
    public void Each_selector_measures_its_own_windows_and_one_ending_leaves_the_other_watching()
    {
        ShaderQualitySelector a = Effect("a");
        // The half second between them puts the two selectors' windows out of step, and the first
        // is then switched off before any slow painting starts.
        host.StepFrames(30);
        ShaderQualitySelector b = Effect("b");
        a.enabled = false;
        a.gameObject.SetActive(false);
        Second(10);
        Second(10);
        Assert.True(b.isLow);
    }

    [Fact]
    public void With_a_saved_quality_below_4_the_cheap_effect_shows_and_nothing_is_measured()
    {
        GameMaster.settings.quality = 3;
        ShaderQualitySelector s = Effect();
        host.Step();
        Assert.True(s.isLow);
        GameMaster.settings.quality = 5;
        UI.caller.Call(ShaderQualitySelector.HigherQuality);
        // Five paints a second is slower than the 10 that switches a measuring selector within one
        // second, so staying high shows that nothing is being measured.
        Second(5);
        Second(5);
        Assert.False(s.isLow);
    }

    /// <summary>
    /// The rows rest on the blank save's quality: a limit of 6 is above it, 5 is not. With no parts
    /// listed the whole object goes, so the part's state is not checked there.
    /// </summary>
    [Theory]
    [InlineData(6, true, false, true)]
    [InlineData(6, false, false, false)]
    [InlineData(5, true, true, true)]
    public void A_decoration_below_its_quality_loses_its_listed_parts_or_goes(int disableIf, bool listed, bool partOn, bool objectOn)
    {
        var go = new GameObject("decoration");
        // Kept inactive until the limit and the list are set, because the decision is made when
        // the object becomes active.
        go.SetActive(false);
        Sprite part = go.AddComponent<Sprite>();
        DisableIfQualityIsLowerThan d = go.AddComponent<DisableIfQualityIsLowerThan>();
        d.disableIf = disableIf;
        if (listed) d.behaviours = new List<Behaviour> { part };
        go.SetActive(true);
        Assert.Equal(objectOn, go.activeSelf);
        if (objectOn) Assert.Equal(partOn, part.enabled);
    }
}
