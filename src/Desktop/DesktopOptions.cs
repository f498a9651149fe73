using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Online;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

internal sealed class DesktopOptions
{
    public const string Usage = "usage: LaunchStomp.Desktop [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--seed N] [--run] [--autolaunch] [--runs] [--boost N] [--form NAME] [--cotton] [--opponent NAME] [--paparazzi] [--glitch IDS] [--preview NAME] [--reel MODE] [--cloud-dir DIR] [--debug] [--fps] [--help]";

    public const string Help = Usage + @"

Plays LaunchStomp in a window, or steps it without one.

options:
  --headless         run without a window, as fast as the machine allows; prints frames, time and allocation
                     at the end. The save stays in memory unless --data-dir is given.
  --frames N         stop after N game frames (60 to a second of game time); 600 headless, no limit in a window.
  --screenshot PATH  write the last painted frame to PATH as a PNG and quit (after 120 frames unless --frames
                     says); needs the window, so not with --headless. A path that cannot be written is
                     refused before the window opens.
  --data-dir DIR     keep the save in DIR (made if missing) instead of the user's data folder.
  --seed N           seed the game's random numbers, so a run can be repeated.
  --run              begin a play session at once, without the menus.
  --autolaunch       a development aid: begin a run and play it by input, from the sling to the debrief.
  --runs             a development aid that implies --autolaunch: runs one after another, each played to its
                     end, ten seconds on its debrief, then to the shop as the debrief's continue button
                     goes, and five seconds later into the next run as the shop's play button goes.
  --boost N          with --autolaunch, add N (0 to 5000) to the run's speed once as it begins.
  --form NAME        a development aid that implies --autolaunch: a second into the flight the hero takes the
                     power-up NAME as if it touched its gummy: pogo, rocket, firework, pinata, rainbow,
                     barrel, crates, launcher, drill, stomp, boulder,
                     honey, dogs, chase, flappy, catch or cards.
  --cotton           a development aid that implies --autolaunch: a second into the flight the hero is thrown up
                     through the sky's ceiling, into the cotton-candy clouds, and comes down riding a cotton
                     cloud (on a new save with --seed 1, about frames 470 to 560; the ride is over by 600).
  --opponent NAME    a development aid: the run's ring opponent is NAME (Stretchnab, HulgorBikini, Brawnik,
                     TheMizzit, SKARN or Ferrix), at full health.
  --paparazzi        a development aid that implies --run: the player owns a paparazzi, so its flash companion
                     comes to the ring once the hero is in the sling, about 200 frames in, and floats about
                     the hero (where a new save's sling lesson points its hand).
  --glitch IDS       a development aid: the glitch mods IDS (comma-separated: timeCandyShardGummy,
                     rainbowGummies, jellygenie, zoomOut, flingaSwitch, tollyInternetGame, gummyBoost,
                     opFly) are bought and switched on, as if from the glitch shop.
  --preview NAME     open a screen directly to look at it (development aid): debrief (a run's cash
                     count-up), pinata (a pinata that bursts and deals its cards), unlock (the debrief's
                     unlock pop-ups one after another), door (with --autolaunch: the run skips to just
                     before its first door, whose cake has bites), glitch (the glitch shop with pieces to
                     spend), timetravel (a time travel that plays itself: the candy bar fills, the
                     candies are placed, the lever is pulled and the cutscene runs), rewards, chest,
                     multiplier (the hub's rewards screen, its chest, the multiplier window), missions
                     (the debrief's missions page collecting an accomplished mission), pause (a run
                     paused with three missions), offer (a pinata offered for the bonus reel), reel (that
                     offer taken: the reel plays), settings, stomp (with --autolaunch: the run that
                     teaches the stomp, stopped at its pop-up), portal (the ring, whose rift portal
                     opens 40 frames in), prompts (the ring with the stomp-refill lesson, the last boss's
                     bar and the rift counter), ask (the hub with the pinata notification question),
                     shop (the hub's upgrade shop) or ending (with --autolaunch: a save at the end of the
                     story, the run skipped to just before its last door, on to the ending comic).
  --reel MODE        a development aid: how the bonus reel (the rewarded video) answers: reel (it plays;
                     the default), none (no reel is ready), fail (it fails to show) or nostore (it fails
                     with code 520, no store).
  --cloud-dir DIR    copy the save to DIR (a whole path from the root) after every save and take the copy
                     there when it is further (a folder that a sync tool or a network share carries between
                     machines); remembered for later starts, and set or turned off on the settings page.
  --debug            open the save inspector from the start (F12 shows and hides it; without --debug there
                     is none, in every build), offer the development cheats (the settings' debug button, which nothing else reaches), paint
                     sprites that have no art as shapes with their names, log development traces, and
                     log every name that links code and content and is not registered.
  --fps              print at exit how many frames a second the window painted and the game stepped, counted
                     once start-up is over, with the slowest whole second, and the milliseconds from the
                     process's start to the first painted frame (first_frame_ms) and to the art being up
                     (art_ready_ms); headless, to the first game frame.
  --help, -h         print this help and quit.

In the window F11 or Alt+Enter toggles fullscreen.

exit codes: 0 done; 1 the screenshot could not be written; 2 no display; 64 a bad command line (an unknown
option, a value missing, out of range or starting with --, a --screenshot path or --cloud-dir folder that
cannot be used); 73 a data folder or save that cannot be used; 74 the final save failed.";

    public const int DefaultScreenshotFrames = 120;

    /// <summary>Frames of start-up before a frame's allocation is measured.</summary>
    // The splash wakes its built parts as it goes (the licensor's video near frame 216, the age gate near 372), each
    // once; the resting screen after them is what is measured.
    public const int StartUpWarmUpFrames = 400;
    // A run is under way only once its start is over. The first run's intro freezes play until about frame 180,
    // and the pre-launch HUD first shows when play resumes, near frame 200: the bus, the scheduler and the
    // engine's lists of live parts grow to their working size then, once. Steady play is measured after that.
    public const int RunWarmUpFrames = 300;

    public bool headless;
    public int? frames;
    public string? screenshot;
    public string? dataDirectory;
    public int seed = Environment.TickCount;
    /// <summary>Shows the save inspector from the start.</summary>
    public bool debug;
    /// <summary>Begins a play session right after start-up, as the play button does, without the menus.</summary>
    public bool run;
    /// <summary>Prints the window's painted and stepped frames per second at exit.</summary>
    public bool fps;
    public bool help;
    /// <summary>A development aid: plays the run by input from the sling to the debrief.</summary>
    public bool autolaunch;
    /// <summary>With --runs, the autoplay goes from each run's debrief to the shop and on into the next run.</summary>
    public bool runs;
    /// <summary>With --autolaunch, added once to the general speed as the run begins.</summary>
    public float boost;
    /// <summary>With --autolaunch, the power-up form the hero takes once in flight: a name of <see cref="AutoPlay.Forms"/>.</summary>
    public string? form;
    /// <summary>With --autolaunch, the hero is thrown up into the cotton-candy clouds a second into its flight.</summary>
    public bool cotton;
    /// <summary>The ring opponent of the run, one of the roster's names.</summary>
    public string? opponent;
    /// <summary>Glitch mods bought and switched on for the session.</summary>
    public string[]? glitches;
    /// <summary>Gives the player a paparazzi for the run.</summary>
    public bool paparazzi;
    /// <summary>A screen opened directly for a look at it: "debrief" or "pinata".</summary>
    public string? preview;
    /// <summary>How the bonus reel answers (a development aid).</summary>
    public AdNetwork.Mode reel = AdNetwork.Mode.Reel;
    /// <summary>The cloud folder given on the command line, or null.</summary>
    public string? cloudDirectory;

    /// <summary>When the window and the headless host start counting what a frame allocates.</summary>
    public int allocationWarmUp => run ? RunWarmUpFrames : StartUpWarmUpFrames;

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--headless": o.headless = true; break;
                case "--debug": o.debug = true; break;
                case "--run": o.run = true; break;
                case "--fps": o.fps = true; break;
                case "--help" or "-h": o.help = true; break;
                case "--autolaunch": o.autolaunch = true; o.run = true; break;
                case "--runs": o.runs = true; o.autolaunch = true; o.run = true; break;
                case "--boost": o.boost = Boost(Next(args, ref i, a)); break;
                case "--form":
                    o.form = Next(args, ref i, a);
                    if (AutoPlay.GummyFor(o.form) is null) throw new ArgumentException("--form takes " + AutoPlay.FormNames + ", not \"" + o.form + "\"");
                    o.autolaunch = true;
                    o.run = true;
                    break;
                case "--cotton": o.cotton = true; o.autolaunch = true; o.run = true; break;
                case "--paparazzi": o.paparazzi = true; o.run = true; break;
                case "--glitch": o.glitches = GlitchAid.Ids(Next(args, ref i, a)); break;
                case "--opponent":
                    o.opponent = Next(args, ref i, a);
                    if (Array.IndexOf(LaunchStomp.Game.Records.CharacterStats.opponents, o.opponent) < 0)
                        throw new ArgumentException("--opponent takes " + string.Join(", ", LaunchStomp.Game.Records.CharacterStats.opponents) + ", not \"" + o.opponent + "\"");
                    break;
                case "--frames": o.frames = PositiveInt(Next(args, ref i, a), a); break;
                case "--screenshot": o.screenshot = Next(args, ref i, a); break;
                case "--data-dir": o.dataDirectory = Next(args, ref i, a); break;
                case "--preview":
                    o.preview = Next(args, ref i, a);
                    if (Array.IndexOf(ScreenPreview.Names, o.preview) < 0)
                        throw new ArgumentException("--preview takes " + ScreenPreview.NameList + ", not \"" + o.preview + "\"");
                    break;
                case "--reel":
                    string mode = Next(args, ref i, a);
                    o.reel = AdNetwork.ModeNamed(mode) ?? throw new ArgumentException("--reel takes " + string.Join(", ", AdNetwork.ModeNames) + ", not \"" + mode + "\"");
                    break;
                case "--cloud-dir":
                    o.cloudDirectory = Next(args, ref i, a);
                    if (CloudFolder.Refusal(o.cloudDirectory) is { } refused) throw new ArgumentException("--cloud-dir takes a folder's whole path from the root: " + refused);
                    break;
                case "--seed": o.seed = int.TryParse(Next(args, ref i, a), out int s) ? s : throw new ArgumentException("--seed takes a whole number"); break;
                default: throw new ArgumentException("unknown option: " + a);
            }
        }
        if (!o.help && o.headless && o.screenshot is not null)
            throw new ArgumentException("--screenshot paints the window's picture, so it cannot be used with --headless");
        // A screenshot is of a settled screen, not of the very first frame.
        if (o.screenshot is not null && o.frames is null) o.frames = DefaultScreenshotFrames;
        return o;
    }

    // An option in a value's place is a value left out: "--data-dir --headless" would keep the save in "--headless".
    static string Next(string[] args, ref int i, string option)
    {
        if (i + 1 >= args.Length) throw new ArgumentException(option + " needs a value");
        string value = args[++i];
        if (value.StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException(option + " needs a value, not the option \"" + value + "\"");
        return value;
    }

    /// <summary>The largest --boost: far past the run's top speed, short of speeds the world cannot be built for.</summary>
    internal const float MaxBoost = 5000;

    // A boost that is not a finite number in range leaves a run without its assets and banking nothing.
    // Checked as a double: as a float, 5000.0001 rounds to 5000 and would pass.
    static float Boost(string s) =>
        double.TryParse(s, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double b) && double.IsFinite(b) && b >= 0 && b <= MaxBoost
            ? (float)b
            : throw new ArgumentException("--boost takes a number from 0 to " + MaxBoost.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", not \"" + s + "\"");

    static int PositiveInt(string s, string option) =>
        int.TryParse(s, out int n) && n > 0 ? n : throw new ArgumentException(option + " takes a positive whole number");
}
