using LaunchStomp.Engine;
using LaunchStomp.Framework;
using LaunchStomp.Framework.UI;
using LaunchStomp.Game.Enemies;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero.States;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game;

namespace LaunchStomp.Desktop;

/// <summary>
/// A development aid (--autolaunch): plays the run by the input a player gives. Once the sling is armed it presses
/// on the hero, pulls back and down, lets go, then taps a stomp whenever the meter allows on the way down. With
/// --boost it adds to the general speed once as the run begins, to see the fast end of a run. With --form it puts
/// the gummy of a power-up on the hero once it is in flight and hands it to the hero's power-up switch, as a touch
/// of that gummy would, to see the form played.
/// </summary>
internal sealed class AutoPlay
{
    /// <summary>The names --form takes, each with the gummy whose touch gives that form.</summary>
    /// A kind, when given, is put on the gummy first: no gummy of the run carries the barrel cannon's or the crate ring's.
    public static readonly (string name, string gummy, SpecialEnemyType? kind)[] Forms =
    {
        ("pogo", PowerUpGummyContent.PogoPath, null),
        ("rocket", PowerUpGummyContent.GlimbartPath, null),
        ("firework", PowerUpGummyContent.JetpackerPath, null),
        ("pinata", NormalSpawner.AdGummyPath, null),
        ("rainbow", PowerUpGummyContent.NyanNormalPath, null),
        ("barrel", PowerUpGummyContent.BarrelPath, SpecialEnemyType.barrel),
        ("launcher", PowerUpGummyContent.BarrelPath, null),
        ("crates", PowerUpGummyContent.BarrelPath, SpecialEnemyType.chipmunk),
        ("drill", PowerUpGummyContent.DrillPath, null),
        ("stomp", PowerUpGummyContent.BarrelPath, SpecialEnemyType.infiniteStomp),
        ("boulder", "enemies/Brawnik", null),
        ("honey", PowerUpGummyContent.BarrelPath, SpecialEnemyType.honeyPot),
        ("dogs", PowerUpGummyContent.DupliDogPath, null),
        ("chase", PowerUpGummyContent.SorellePath, null),
        ("flappy", EnemyFlappy.Path, null),
        ("catch", PowerUpGummyContent.RuruzPath, null),
        ("cards", PowerUpGummyContent.GeniePath, null),
    };

    /// <summary>
    /// Frames of play in flight after the launch before the form is given: the hero is well up in the air, and the
    /// first run's pause that shows the target (35 frames after the launch) is over.
    /// </summary>
    public const int FormAfterFrames = 60;

    public const string FormNames = "pogo, rocket, firework, pinata, rainbow, barrel, crates, launcher, drill, stomp, boulder, honey, dogs, chase, flappy, catch or cards";

    /// <summary>The pool path of the gummy that gives the named form, or null for a name that is none.</summary>
    public static string? GummyFor(string name)
    {
        foreach ((string n, string gummy, _) in Forms)
            if (n == name) return gummy;
        return null;
    }

    static SpecialEnemyType? KindFor(string name)
    {
        foreach ((string n, _, SpecialEnemyType? kind) in Forms)
            if (n == name) return kind;
        return null;
    }

    readonly float boost;
    readonly string? formGummy;
    readonly SpecialEnemyType? formKind;
    int flightFrames;
    BasicEnemy? placed;
    int step = -1;
    int heroFrames;
    int tapCooldown;
    bool boosted;
    bool pointerDown;
    Vector2 at;

    readonly bool cotton;
    bool thrownUp;

    /// <summary>Frames a run's end is shown before the aid goes on to the shop, and the shop before the next run.</summary>
    public const int EndFrames = 600, ShopFrames = 300;

    readonly bool runs;
    int endedFrames, shopFrames;

    /// <summary>With --runs, the runs begun from the shop so far.</summary>
    public int runsFromTheShop { get; private set; }

    public AutoPlay(float boost, string? form = null, bool cotton = false, bool runs = false)
    {
        this.runs = runs;
        this.boost = boost;
        this.cotton = cotton;
        // The options refused any other name.
        formGummy = form is null ? null : GummyFor(form);
        formKind = form is null ? null : KindFor(form);
    }

    /// <summary>True once the form asked for was handed to the hero.</summary>
    public bool formEntered { get; private set; }
    int debriefFrames;

    /// <summary>Writes this frame's input; called after the devices and before the host steps.</summary>
    public void Feed()
    {
        if (runs && NextRun()) return;
        MainChar? hero = MainChar.instance;
        if (hero is null || !hero.exists || hero.transform.position.x < -10000)
        {
            heroFrames = 0;
            step = -1;
            return;
        }
        if (pointerDown)
        {
            InputFeed.SetPointer(at);
            InputFeed.EndTouch(0, at);
            InputFeed.ReleaseKey(KeyCodes.Pointer);
            pointerDown = false;
            if (step >= 0 && step < 7) step = 7;
            return;
        }
        heroFrames++;
        if (hero.isLaunching)
        {
            // The sling arms 20 frames of play after the hero's first; the first run's intro holds play a while.
            if (PuppetMaster.gameState != GameState.Play) { heroFrames = 0; return; }
            if (heroFrames < 30) return;
            Camera? cam = Camera.ForLayer(hero.gameObject.layer);
            if (cam is null) return;
            if (step < 0)
            {
                at = cam.WorldToScreenPoint(hero.transform.position);
                InputFeed.SetPointer(at);
                InputFeed.BeginTouch(0, at);
                InputFeed.PressKey(KeyCodes.Pointer);
                step = 0;
            }
            else if (step < 6)
            {
                at += new Vector2(-30, -7);
                // The window's devices write the real mouse every frame: the held button is written again over it.
                InputFeed.SetKey(KeyCodes.Pointer, true);
                InputFeed.SetPointer(at);
                InputFeed.MoveTouch(0, at);
                step++;
            }
            else if (step == 6)
            {
                InputFeed.SetPointer(at);
                InputFeed.EndTouch(0, at);
                InputFeed.ReleaseKey(KeyCodes.Pointer);
                step = 7;
            }
            else if (step++ > 40 && hero.vX == 0)
            {
                // The pull was not taken (the sling was not armed yet): try again.
                step = -1;
            }
            return;
        }
        if (!boosted && boost != 0 && hero.currentState is not null && GameHelper.instance is { } run)
        {
            boosted = true;
            hero.generalSpeed = run.generalSpeed + boost;
        }
        if (formGummy is not null && !formEntered) GiveForm(hero);
        if (cotton && !thrownUp && hero.currentState is not null && ++flightFrames > FormAfterFrames)
        {
            // As a strong bounce would: rising fast just under the ceiling.
            thrownUp = true;
            hero.y = hero.skyPosY - 40;
            hero.vY = 45;
        }
        if (tapCooldown > 0) tapCooldown--;
        bool shoot = hero.currentState is BarrelForm barrel && AimedAtNextBarrel(hero, barrel);
        // The flapping forms are kept aloft by a tap as the hero sinks; the catch game bites what is in reach.
        bool flap = hero.currentState is MainCharStateFlappy or MainCharStateSorelle && hero.vY < 0 && hero.y < 1400;
        // It tires after a dozen logs, so the arcade's end comes too.
        bool bite = hero.currentState is MainCharStateRuruz { myToCatches.Count: > 0, number: < 12 };
        if (flap || bite) tapCooldown = Math.Min(tapCooldown, 1);
        // The arcade's debrief waits for a tap on its button; a second of it is enough to look at.
        if (tapCooldown == 0 && hero.currentState is MainCharStateRuruz { debrief: true } && UI.camera is { } ui
            && UI.Get(FPI.TapToContinueLollop, true) is { gameObject.activeInHierarchy: true } goOn && ++debriefFrames > 60)
        {
            debriefFrames = 0;
            at = ui.WorldToScreenPoint(goOn.transform.position);
            InputFeed.SetPointer(at);
            InputFeed.BeginTouch(0, at);
            InputFeed.PressKey(KeyCodes.Pointer);
            pointerDown = true;
            tapCooldown = 30;
            return;
        }
        // One run after another, the stomp lesson is gone through as a player would: a tap on its pop-up, a tap to stomp.
        bool lesson = runs && PuppetMaster.gameState == GameState.PauseAlternative;
        if (tapCooldown == 0 && (shoot || flap || bite || lesson || (hero.canStomp && hero.vY < -5)))
        {
            at = new Vector2(960, 540);
            InputFeed.SetPointer(at);
            InputFeed.BeginTouch(0, at);
            InputFeed.PressKey(KeyCodes.Pointer);
            pointerDown = true;
            tapCooldown = 30;
        }
    }

    /// <summary>
    /// With --runs: a run that has ended goes to the shop after a while, as its debrief's continue button does, and
    /// the shop into the next run, as its play button does. True when it did either this frame.
    /// </summary>
    bool NextRun()
    {
        FPI? front = FPI.inst;
        if (front is null) return false;
        if (GameMaster.ingame)
        {
            shopFrames = 0;
            endedFrames = MainChar.instance is { exists: true, isDead: true } ? endedFrames + 1 : 0;
            if (endedFrames < EndFrames) return false;
            endedFrames = 0;
            front.GotoShopFromGameplayInDebrief(null);
            return true;
        }
        endedFrames = 0;
        if (Scenes.loadPending || ++shopFrames < ShopFrames) return false;
        shopFrames = 0;
        runsFromTheShop++;
        boosted = formEntered = thrownUp = false;
        flightFrames = 0;
        front.PlayGame(null);
        return true;
    }

    /// <summary>In a barrel, a player taps as the spin brings the hero's head round to the next barrel.</summary>
    static bool AimedAtNextBarrel(MainChar hero, BarrelForm form)
    {
        if (!form.inBarrel || form.isLastShoot || form.barrels.Count == 0) return false;
        Vector3 p = hero.trans.position, b = form.barrels[0].trans.position;
        Vector2 to = new Vector2(b.x - p.x, b.y + 50 - p.y).normalized;
        Vector3 up = hero.transform.up;
        return up.x * to.x + up.y * to.y > 0.95f;
    }

    void GiveForm(MainChar hero)
    {
        if (hero.currentState is not MainCharStateNormal || PuppetMaster.gameState != GameState.Play || ++flightFrames < FormAfterFrames) return;
        if (placed is null)
        {
            // A gummy gets its start message on its first frame: it is made one frame before the touch, as the
            // spawner's are placed ahead of the hero, and kept out of reach meanwhile so no contact takes it first.
            placed = Puppet.instantiate(formGummy!)?.GetComponent<BasicEnemy>();
            if (placed is null)
            {
                formEntered = true;
                Log.Error("--form: the gummy " + formGummy + " could not be made");
                return;
            }
            placed.init2(NormalSpawner.percentOne);
            if (formKind is { } kind) placed.specialEffect = kind;
            return;
        }
        placed.trans.position = hero.trans.position;
        hero.EnterSpecial(placed);
        placed.getSmashed();
        placed = null;
        formEntered = true;
    }
}
