using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Missions;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Rewards;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>
/// Plays runs through the same input a player gives: presses the pointer on the hero, drags the sling back and
/// down, releases, then stomps (a tap, or the controller's A) whenever the meter allows. Seeded: the same seed picks
/// the same pulls and the same stomp timing.
/// </summary>
public sealed class RunBot
{
    readonly GameHost host;
    readonly Random random;
    public int frameOfSetUp = -1;
    public int stomps;

    public RunBot(GameHost host, int seed = 1)
    {
        this.host = host;
        random = new Random(seed);
    }

    /// <summary>A save that skips the first-run intro and the tutorial, changed further as the test needs.</summary>
    public static void SkipIntro(Progress p)
    {
        p.numLaunches = 3;
        p.ABversion = 0;
        p.reachedBag = true;
    }

    public static MainChar hero => MainChar.instance ?? throw new InvalidOperationException("no hero");

    /// <summary>Installs the game, begins a session and steps until the sling is armed at the ring.</summary>
    public RunBot Begin(Action<Progress>? save = null)
    {
        GameTestKit.BlankSave(p => { SkipIntro(p); save?.Invoke(p); });
        GameSetup.Install(host);
        Master.caller.Listen(GameMaster.NewGameplaySession, () => frameOfSetUp = Time.frameCount);
        GameMaster.BeginSession();
        if (!host.StepUntil(() => frameOfSetUp >= 0, 30)) throw new InvalidOperationException("the level never loaded");
        // The sling is armed 20 fixed frames after the hero's first frame.
        host.StepFrames(25);
        return this;
    }

    /// <summary>Presses on the hero and pulls it by a screen offset (left and down are negative) over a few frames, then lets go.</summary>
    public RunBot Pull(float dx, float dy, int frames = 6, bool release = true)
    {
        host.input.PressPointer(hero.gameObject);
        host.input.DragBy(dx, dy, frames);
        if (release) host.input.ReleasePointer();
        return this;
    }

    /// <summary>A pull at a random strength and angle that the sling accepts.</summary>
    public RunBot PullAtRandom()
    {
        float length = 160 + (float)random.NextDouble() * 60;
        float angle = (float)(random.NextDouble() * 20);
        float a = angle * MathF.PI / 180f;
        return Pull(-length * MathF.Cos(a), -length * MathF.Sin(a));
    }

    /// <summary>One stomp input: a pointer tap or the controller's A, as the seed picks.</summary>
    public void Tap()
    {
        if (random.Next(2) == 0) host.input.TapPointer(new Vector2(960, 540));
        else host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
        stomps++;
    }

    /// <summary>Plays on until the debrief opens or the frames run out; true when it opened.</summary>
    public bool PlayToDebrief(int maxFrames = 20_000, bool stomp = true)
    {
        int shown = Debrief.shownCount;
        int end = Time.frameCount + maxFrames;
        while (Time.frameCount < end)
        {
            if (Debrief.shownCount > shown) return true;
            // The first run's stomp lesson stops play until it is tapped through: one tap for its pop-up, one to go on.
            if (PuppetMaster.gameState == GameState.PauseAlternative)
            {
                host.StepFrames(20);
                host.input.TapPointer(new Vector2(960, 540));
                continue;
            }
            MainChar? h = MainChar.instance;
            // The first stomp run stops for its lesson: a player taps the pop-up away, then stomps.
            if (h is { stompTuto: true } && PuppetMaster.gameState == GameState.PauseAlternative) host.input.TapPointer(new Vector2(960, 540));
            else if (stomp && h is not null && h.canStomp && h.vY < 0 && random.Next(4) == 0) Tap();
            else host.Step();
        }
        return Debrief.shownCount > shown;
    }

    static bool Tappable(string button) => UI.Get<UIButton>(button, false) is { canBeSelected: true } b && b.gameObject.activeInHierarchy;

    /// <summary>
    /// Taps on through the debrief as a player does (every pop-up's button, the missions page's continue, the cash
    /// page's continue) until the shop shows; true when it did.
    /// </summary>
    public bool ThroughDebriefToShop(IReadOnlyList<string> buttons, int maxFrames = 6000)
    {
        int end = Time.frameCount + maxFrames;
        while (Time.frameCount < end)
        {
            if (UI.GetPage(FPI.ShopPage, false) is { isShown: true } && !GameMaster.ingame) return true;
            string? tap = null;
            for (int i = 0; i < buttons.Count && tap is null; i++) if (Tappable(buttons[i])) tap = buttons[i];
            GameObject? card = tap is null ? RewardCard() : null;
            if (tap is not null || card is not null)
            {
                host.input.TapPointer(card ?? UI.Get(tap!, false)!.gameObject);
                host.StepFrames(5);
            }
            else host.Step();
        }
        return false;
    }

    /// <summary>
    /// Once the hero is in flight, adds to the run's speed as the desktop's --boost does: the reach of a save many
    /// upgrades further on, in a run of a few thousand frames.
    /// </summary>
    public bool Boost(float speed)
    {
        if (!host.StepUntil(() => MainChar.instance is { currentState: not null } && GameHelper.instance is not null, 600)) return false;
        hero.generalSpeed = GameHelper.instance!.generalSpeed + speed;
        return true;
    }

    /// <summary>A mission's reward card still face down on the missions page, once it takes touches.</summary>
    static GameObject? RewardCard()
    {
        if (UI.GetPage(MissionPageForDebrief.Page, false) is not { isShown: true } page || !UIControl.canControl) return null;
        foreach (PinataCard c in page.GetComponentsInChildren<PinataCard>(false))
            if (!c.alreadyOPenedOnAllCards && c.canBeSelected) return c.gameObject;
        return null;
    }

    /// <summary>From the shop, the play button and on to the armed sling of the next run.</summary>
    public bool PlayAgain()
    {
        frameOfSetUp = -1;
        FPI.front.PlayGame(null);
        if (!host.StepUntil(() => frameOfSetUp >= 0, 300)) return false;
        host.StepFrames(25);
        return true;
    }

    /// <summary>Spends the saved cash on the cheapest open upgrade of the main shop, level after level.</summary>
    public static void BuyUpgrades(Progress p)
    {
        while (true)
        {
            FieldBinding? best = null;
            long bestPrice = long.MaxValue;
            foreach (ShopEntry e in ShopCatalogue.entries)
            {
                if (e.section != FPI.MainShop) continue;
                if (e.availableVariable.Length > 0 && ShopNames.FlagField(e.availableVariable)?.Get<bool>(p) != true) continue;
                FieldBinding? level = ShopNames.LevelField(e.stat);
                long[]? prices = ShopNames.PriceTable(e.costLookup);
                if (level is null || prices is null) continue;
                int l = level.Get<int>(p);
                if (l < 0 || l >= prices.Length || prices[l] >= bestPrice) continue;
                best = level;
                bestPrice = prices[l];
            }
            if (best is null || bestPrice > p.golds) return;
            p.golds -= bestPrice;
            best.Set(p, best.Get<int>(p) + 1);
        }
    }
}
