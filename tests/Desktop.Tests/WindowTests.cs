using Raylib_cs;

namespace LaunchStomp.Desktop.Tests;

/// <summary>The real window under a virtual X server, run as a player starts it.</summary>
[Collection(VirtualDisplayCollection.Name)]
public class WindowTests : IDisposable
{
    readonly VirtualDisplay display;
    readonly string scratch = Directory.CreateTempSubdirectory("launchstomp-window-").FullName;
    // No sound card: a null device keeps the audio path quiet and the same on every machine.
    readonly string alsaConfig;

    public WindowTests(VirtualDisplay display)
    {
        this.display = display;
        alsaConfig = Path.Combine(scratch, "asound.conf");
        File.WriteAllText(alsaConfig, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
    }

    public void Dispose() => Directory.Delete(scratch, true);

    (int exit, string output, string errors) Run(Dictionary<string, string?>? env, params string[] args)
    {
        Assert.NotNull(display.display);
        env ??= new Dictionary<string, string?>();
        env["DISPLAY"] = display.display;
        env.TryAdd("ALSA_CONFIG_PATH", alsaConfig);
        return DesktopProcess.Run(env, args);
    }

    (int exit, string output, string errors) Run(params string[] args) => Run(null, args);

    /// <summary>The screenshot's pixels as RGBA; image functions need no window.</summary>
    static unsafe (int width, int height, Color[] pixels) Read(string png)
    {
        Image image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, "the screenshot could not be read");
            Color* colors = Raylib.LoadImageColors(image);
            var pixels = new Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return (image.Width, image.Height, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    string Shot(int frames, params string[] more)
    {
        string png = Path.Combine(scratch, "shot" + frames + ".png");
        var args = new List<string> { "--run", "--seed", "1", "--frames", frames.ToString(), "--screenshot", png, "--data-dir", Path.Combine(scratch, "data") };
        args.AddRange(more);
        (int exit, string output, string errors) = Run(args.ToArray());
        Assert.True(exit == 0, "exit " + exit + ": " + errors);
        // The window paints at its own size; the file keeps the reference size and says so.
        Assert.Contains("screenshot " + png + " (1920x1080)", output);
        return png;
    }

    [DisplayFact]
    public void TheWindowOpensAtTheLargestSixteenByNineSizeTheScreenHoldsAndRemembersItsSize()
    {
        // The virtual screen is 1280x720 with no window manager: its work area is the whole screen.
        string data = Path.Combine(scratch, "sized");
        Shot(2, "--data-dir", data);
        Assert.Equal(WindowSize.Format(1120, 630), File.ReadAllText(Path.Combine(data, WindowSize.FileName)).Trim());
        // A size the player left, which still fits, is where the next start opens and what it keeps.
        File.WriteAllText(Path.Combine(data, WindowSize.FileName), "800x450\n");
        Shot(2, "--data-dir", data);
        Assert.Equal("800x450", File.ReadAllText(Path.Combine(data, WindowSize.FileName)).Trim());
    }

    [DisplayFact]
    public void TheScreenshotIsOpaqueAndADimDarkensWhatIsUnderItByItsOwnAmount()
    {
        // At the start of a run the sky is clear; a few frames later the intro's shade (black at 0.6) covers it.
        (int width, int height, Color[] clear) = Read(Shot(2));
        (_, _, Color[] dimmed) = Read(Shot(60));
        Assert.Equal((1920, 1080), (width, height));
        foreach (Color c in dimmed) Assert.Equal(255, c.A);
        foreach (Color c in clear) Assert.Equal(255, c.A);
        Color sky = clear[20 * width + 20], under = dimmed[20 * width + 20];
        Assert.InRange(under.R, sky.R * 0.4 - 2, sky.R * 0.4 + 2);
        Assert.InRange(under.G, sky.G * 0.4 - 2, sky.G * 0.4 + 2);
        Assert.InRange(under.B, sky.B * 0.4 - 2, sky.B * 0.4 + 2);
    }

    [DisplayFact]
    public void EachGlitchLookRepaintsTheWorldAndLeavesTheHudAsItIs()
    {
        string Look(string name, params string[] more)
        {
            // In the flight, under a clear sky.
            var args = new List<string>(more) { "--autolaunch", "--data-dir", Path.Combine(scratch, name) };
            return Shot(420, args.ToArray());
        }
        (int width, _, Color[] plain) = Read(Look("plain"));
        (_, _, Color[] arcade) = Read(Look("arcade", "--glitch", "tollyInternetGame"));
        (_, _, Color[] shifted) = Read(Look("shifted", "--glitch", "opFly"));
        (_, _, Color[] both) = Read(Look("both", "--glitch", "tollyInternetGame,opFly"));
        int sky = 250 * width + 960, hud = 66 * width + 1840;
        Assert.NotEqual(plain[sky], arcade[sky]);
        Assert.NotEqual(plain[sky], shifted[sky]);
        Assert.NotEqual(arcade[sky], both[sky]);
        Assert.NotEqual(shifted[sky], both[sky]);
        // The looks are the world camera's: the interface is drawn over them untouched.
        foreach (Color[] look in new[] { arcade, shifted, both }) Assert.Equal(plain[hud], look[hud]);
    }

    [DisplayFact]
    public void ARunFromTheCommandLineShowsFromItsFirstPaintedFrame()
    {
        (int width, _, Color[] run) = Read(Shot(1));
        (_, _, Color[] settled) = Read(Shot(2));
        // The first painted frame is already the run's scene, the same as the one after it.
        Assert.Equal(settled[20 * width + 20], run[20 * width + 20]);
        Assert.Equal(settled[(1080 - 20) * width + 960], run[(1080 - 20) * width + 960]);
    }

    [DisplayFact]
    public void ASecondStartPaintsFromTheArtKeptByTheFirstTheSamePictureWhateverItsDataFolder()
    {
        string cacheHome = Path.Combine(scratch, "cache-home");
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome };
        string[] Args(string png, string data) => new[] { "--run", "--seed", "1", "--frames", "30", "--fps", "--screenshot", png, "--data-dir", Path.Combine(scratch, data) };
        string firstPng = Path.Combine(scratch, "first.png"), secondPng = Path.Combine(scratch, "second.png");
        (int exit, string output, string errors) = Run(env, Args(firstPng, "one"));
        Assert.True(exit == 0, errors);
        // Kept once for the user, compressed: far smaller than the sheets' raw pixels.
        string kept = Assert.Single(Directory.GetFiles(Path.Combine(cacheHome, "LaunchStomp"), "*.sheets"));
        Assert.InRange(new FileInfo(kept).Length, 1, 100L << 20);
        Assert.False(Directory.Exists(Path.Combine(scratch, "one", "cache")));
        DateTime written = File.GetLastWriteTimeUtc(kept);
        // Another data folder reads the same file and writes none of its own.
        (exit, string again, errors) = Run(env, Args(secondPng, "two"));
        Assert.True(exit == 0, errors);
        Assert.DoesNotContain("damaged", errors);
        Assert.Equal(written, File.GetLastWriteTimeUtc(kept));
        Assert.Single(Directory.GetFiles(Path.Combine(cacheHome, "LaunchStomp"), "*.sheets"));

        foreach (string said in new[] { output, again })
            Assert.Matches(@"(?m)^first_frame_ms=\d+ art_ready_ms=\d+$", said);
        (_, _, Color[] first) = Read(firstPng);
        (_, _, Color[] second) = Read(secondPng);
        Assert.Equal(first, second);
    }

    [DisplayFact]
    public void WithoutASoundCardTheGameSaysSoInOneLineAndNothingElse()
    {
        string png = Path.Combine(scratch, "quiet.png");
        // A sound configuration with no device in it, whatever the machine has.
        File.WriteAllText(Path.Combine(scratch, "none.conf"), "");
        (int exit, string output, string errors) = Run(new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = Path.Combine(scratch, "none.conf") },
            "--frames", "5", "--seed", "1", "--screenshot", png, "--data-dir", Path.Combine(scratch, "data"));
        Assert.Equal(0, exit);
        Assert.DoesNotContain("WARNING", output);
        string[] lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(new[] { "[Warning] No sound device found; the game runs silent." }, lines);
    }

    [DisplayFact]
    public void AnUnusableDataFolderIsNamedBeforeTheWindowOpens()
    {
        // A home folder that is a device file: the user's data folder cannot be made under it.
        (int exit, string output, string errors) = Run(new Dictionary<string, string?> { ["HOME"] = "/dev/null", ["XDG_DATA_HOME"] = null }, "--frames", "5");
        Assert.Equal(Program.DataFolderUnusable, exit);
        Assert.Contains("/dev/null/.local/share/LaunchStomp", errors);
        Assert.DoesNotContain("frames=", output);
    }

    [DisplayFact]
    public void AScreenshotThatCannotBeWrittenAtTheEndIsOneErrorAfterTheClosingSave()
    {
        Assert.NotNull(display.display);
        string shots = Path.Combine(scratch, "shots"), data = Path.Combine(scratch, "data");
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display.display, ["ALSA_CONFIG_PATH"] = alsaConfig };
        using var game = new DesktopProcess(env, "--seed", "1", "--frames", "240", "--screenshot", Path.Combine(shots, "x.png"), "--data-dir", data);
        // The data folder is made once the path has been checked: then the shot's folder becomes a file.
        for (int i = 0; i < 600 && !Directory.Exists(data); i++) Thread.Sleep(20);
        Directory.Delete(shots, true);
        File.WriteAllText(shots, "in the way");
        (int exit, string output, string errors) = game.Wait();
        Assert.Equal(1, exit);
        Assert.Single(errors.Split('\n'), l => l.StartsWith("[Error] could not write the screenshot", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", errors);
        Assert.Contains("frames=240", output);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "the closing save was not written");
    }
}
