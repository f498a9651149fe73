/*
 * Checks how command line words become DesktopOptions, and what the aids built on them do to a
 * game. Most tests only parse and read fields. The ring and glitch tests go on to install a game
 * on a host, apply the aid to it and read the saved Progress back. The last test stands apart: it
 * reads text from a raw pointer through RaylibShell.
 */
namespace LaunchStomp.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Screenshot_without_frames_waits_for_a_settled_screen()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--screenshot", "shot.png" });
        Assert.Equal("shot.png", o.screenshot);
        Assert.Equal(DesktopOptions.DefaultScreenshotFrames, o.frames);
        // A frame count that was asked for wins over the screenshot's default, even when it comes
        // before --screenshot.
        Assert.Equal(30, DesktopOptions.Parse(new[] { "--frames", "30", "--screenshot", "a.png" }).frames);
    }

    [Theory]
    [InlineData(false, 400)]
    [InlineData(true, 300)]
    public void Allocation_is_measured_once_the_start_is_over_and_a_run_waits_for_its_intro(bool run, int warmUp)
    {
        DesktopOptions o = DesktopOptions.Parse(run ? new[] { "--run" } : Array.Empty<string>());
        Assert.Equal(warmUp, o.allocationWarmUp);
    }

    /// <summary>
    /// Names must match letter for letter: "Pogo" and "skarn" are refused here, while "pogo" and
    /// "SKARN" are taken below. One bad name spoils a whole --glitch list, as "opfly" does after
    /// the good "opFly", and a list of nothing but a comma is refused too.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "x")]
    [InlineData("--fullscreen")]
    [InlineData("--form")]
    [InlineData("--form", "jetpack")]
    [InlineData("--form", "Pogo")]
    [InlineData("--form", "")]
    [InlineData("--opponent")]
    [InlineData("--opponent", "skarn")]
    [InlineData("--opponent", "Announcer")]
    [InlineData("--glitch")]
    [InlineData("--glitch", ",")]
    [InlineData("--glitch", "opFly,opfly")]
    public void Bad_options_are_refused(params string[] args)
    {
        // Assert.Throws wants exactly ArgumentException, so a derived type such as
        // ArgumentNullException, or a FormatException from a number, would fail the case.
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
    }

    [Theory]
    [InlineData("pogo", "enemies/Pogo")]
    [InlineData("rocket", "enemies/Glimbart")]
    [InlineData("firework", "enemies/01_base/jetpacker")]
    [InlineData("pinata", "enemies/AdGummy")]
    [InlineData("rainbow", "enemies/NyanNormal")]
    public void A_form_is_given_by_its_gummy_and_plays_the_run_by_input(string name, string gummy)
    {
        // Neither --run nor --autolaunch is given: --form alone must switch on both.
        DesktopOptions o = DesktopOptions.Parse(new[] { "--form", name, "--boost", "100" });
        Assert.Equal(name, o.form);
        Assert.Equal(gummy, AutoPlay.GummyFor(name));
        Assert.True(o.autolaunch);
        Assert.True(o.run);
        Assert.Equal(100, o.boost);
    }

    [Theory]
    [InlineData("Stretchnab", 0, typeof(LaunchStomp.Game.Run.StretchnabOpponent))]
    [InlineData("SKARN", 4, typeof(LaunchStomp.Game.Run.SkarnOpponent))]
    [InlineData("Ferrix", 5, typeof(LaunchStomp.Game.Run.FerrixOpponent))]
    public void The_ring_aid_puts_the_named_opponent_in_the_ring_and_gives_a_paparazzi(string name, int index, Type kind)
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--opponent", name, "--paparazzi", "--run" });
        Assert.Equal(name, o.opponent);
        Assert.True(o.paparazzi);
        Assert.False(o.autolaunch);
        using var host = new LaunchStomp.Engine.GameHost();
        LaunchStomp.Game.GameSetup.Install(host);
        // The aid writes into the saved Progress, so it comes after Install and before
        // BeginSession, whose ring opponent is then checked against the index saved here.
        RingAid.Apply(o.opponent, o.paparazzi);
        LaunchStomp.Game.Records.Progress p = LaunchStomp.Framework.SaveObject.Get<LaunchStomp.Game.Records.Progress>();
        Assert.Equal(index, p.curOpponent);
        Assert.Equal(1, p.paparazziPepper);
        LaunchStomp.Game.Run.GameMaster.BeginSession();
        Assert.True(host.StepUntil(() => LaunchStomp.Game.Run.BasicRingOpponent.inst is not null, 30));
        Assert.IsType(kind, LaunchStomp.Game.Run.BasicRingOpponent.inst);
    }

    [Fact]
    public void The_glitch_aid_buys_and_switches_on_the_named_mods_once()
    {
        // The space after the comma and the repeated name are there on purpose: both saved lists
        // must hold each name once, trimmed and in the order given.
        DesktopOptions o = DesktopOptions.Parse(new[] { "--glitch", "tollyInternetGame, opFly,opFly" });
        using var host = new LaunchStomp.Engine.GameHost();
        LaunchStomp.Game.GameSetup.Install(host);
        GlitchAid.Apply(o.glitches);
        LaunchStomp.Game.Records.Progress p = LaunchStomp.Framework.SaveObject.Get<LaunchStomp.Game.Records.Progress>();
        Assert.Equal(new[] { "tollyInternetGame", "opFly" }, p.activeMods);
        Assert.Equal(new[] { "tollyInternetGame", "opFly" }, p.unlockedMods);
    }

    [Fact]
    public void The_cotton_aid_plays_the_run_by_input()
    {
        DesktopOptions o = DesktopOptions.Parse(new[] { "--cotton" });
        Assert.True(o.cotton);
        Assert.True(o.autolaunch);
        Assert.True(o.run);
    }

    [Fact]
    public void A_bad_form_name_is_refused_with_the_names_it_takes()
    {
        // The message has to quote the refused word and list the accepted names, so that the
        // player can mend the command from it alone.
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(new[] { "--form", "rocket-pogo" }));
        Assert.Contains("\"rocket-pogo\"", e.Message);
        Assert.Contains(AutoPlay.FormNames, e.Message);
        Assert.Null(DesktopOptions.Parse(new[] { "--autolaunch" }).form);
    }

    /// <summary>
    /// Reading ends at the zero byte or at the limit, whichever comes first: 64 lets all of
    /// "/mnt/cloud" through, 4 stops after "/mnt".
    /// </summary>
    [Theory]
    [InlineData("/mnt/cloud", 64, "/mnt/cloud")]
    [InlineData("/mnt/cloud", 4, "/mnt")]
    [InlineData("/mnt/clé", 6, "/mnt/c")]
    [InlineData("", 10, "")]
    public unsafe void The_clipboard_is_read_from_the_window_no_further_than_asked(string text, int atMost, string read)
    {
        // The added zero ends the text as a C string. It also keeps the array from being empty for
        // "", where fixed would give a null pointer.
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
        {
            string got = RaylibShell.TextAtMost(p, atMost);
            // A character cut in two ends in a replacement mark, which no path holds.
            Assert.Equal(read, got.TrimEnd('\uFFFD'));
        }
    }
}
