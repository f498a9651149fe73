/*
 * Checks the overlay that a ring hit either discards or plays, by starting a run with RunBot,
 * setting the opponent's health and calling hurtOpponent directly. What follows is read from the
 * overlay's own transforms while the host is stepped frame by frame. The run must begin before the
 * overlay is fetched, because the overlay is reached through a static instance. xUnit builds a new
 * object per test, so each test gets its own host, disposed afterwards. The last two tests start
 * no run and spawn their ring object straight from a template.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The knock-out overlay over one level scene, and the ring target nothing in the run hits.</summary>
public sealed class KnockOutTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    static Progress save => SaveObject.Get<Progress>();

    /// <summary>
    /// Throws when no overlay is registered, so a run that failed to create one stops here with a
    /// clear message and not at a later null access.
    /// </summary>
    static koScreen Overlay() => koScreen.inst ?? throw new InvalidOperationException("no overlay");

    [Fact]
    public void The_overlay_waits_hidden_on_the_game_camera_in_front_of_everything()
    {
        new RunBot(host).Begin();
        koScreen ko = Overlay();
        Assert.False(ko.gameObject.activeSelf);
        Assert.Same(Cameraman.inst!.transform, ko.transform.parent);
        Assert.Equal(koScreen.CameraOffset, ko.transform.localPosition);
        Assert.NotNull(ko.whiteFlash);
        Assert.NotNull(ko.colorbg);
        Assert.NotNull(ko.koWhite);
    }

    [Fact]
    public void A_hit_that_leaves_the_opponent_standing_takes_the_overlay_away_at_once()
    {
        new RunBot(host).Begin(p => { p.curOpponent = 1; p.curOpponentHealth = 30; p.opponent2 = 1; });
        GameObject overlay = Overlay().gameObject;
        // 10 off a health of 30 leaves 20, so this hit is not a knock-out.
        GameHelper.instance!.hurtOpponent(10);
        Assert.Null(koScreen.inst);
        Assert.False(EngineObject.Exists(overlay));
    }

    [Fact]
    public void A_knock_out_wipes_the_overlay_in_holds_it_wipes_it_out_and_it_is_gone()
    {
        new RunBot(host).Begin(p => { p.curOpponent = 1; p.curOpponentHealth = 30; p.opponent2 = 1; });
        koScreen ko = Overlay();
        // The letters are switched on and off through the parent of koWhite, so that parent is the
        // object to watch. It is fetched now because the overlay is destroyed later.
        GameObject letters = ko.koWhite!.transform.parent!.gameObject;
        GameHelper.instance!.hurtOpponent(30);
        Assert.True(ko.gameObject.activeSelf);
        Assert.True(UI.GetPage(FPI.WhiteFlashPage, false) is { isShown: true });
        Assert.Equal(-115, ko.whiteFlash!.localPosition.x);
        // The band uncovers the letters, and the wipe leaves them on screen.
        Assert.True(host.StepUntil(() => ko.koWhite.clipTopRight.x == 0 && ko.whiteFlash.localPosition.x == -5000, 600), "the wipe never uncovered the letters");
        Assert.True(letters.activeSelf);
        // Set inside the wait below, because the moment can only be seen while the overlay still
        // exists. Checking after the wait would be too late.
        bool lettersWentBehindTheWipe = false;
        Assert.True(host.StepUntil(() =>
        {
            // Must come before the reads of the letters and the flash: once the overlay is gone
            // they go with it. Returning true here is the only way the wait succeeds.
            if (!EngineObject.Exists(ko)) return true;
            if (!letters.activeSelf && ko.whiteFlash.localPosition.x <= -115) lettersWentBehindTheWipe = true;
            return false;
        }, 900), "the overlay never went");
        Assert.True(lettersWentBehindTheWipe);
        Assert.Null(koScreen.inst);
    }

    [Theory]
    [InlineData("rumbaloMoxtar", 0)]
    [InlineData("quenchet", 1)]
    [InlineData("kestro", 2)]
    [InlineData("grovak", 3)]
    public void The_background_takes_the_colour_of_the_hero_kind_and_covers_the_screen(string hero, int colour)
    {
        new RunBot(host).Begin(p => { p.characters = new() { hero }; p.curOpponentHealth = 30; });
        koScreen ko = Overlay();
        GameHelper.instance!.hurtOpponent(30);
        Assert.Equal(ko.colors[colour], ko.colorbg!.color);
        float r = ScaleWithCamera.GetRatio();
        Vector3 s = ko.colorbg.transform.localScale;
        // The scale starts at 1.6 and grows on one axis only, depending on the ratio. A ratio of
        // 0.5 gives 3.2 by 1.6, a ratio of 2 gives 1.6 by 3.2, and a ratio of 1 leaves both at
        // 1.6.
        Assert.Equal(r < 1 ? 1.6f / r : 1.6f, s.x, 4);
        Assert.Equal(r > 1 ? 1.6f * r : 1.6f, s.y, 4);
    }

    [Fact]
    public void A_hero_of_none_of_the_four_kinds_leaves_the_background_its_own_colour()
    {
        new RunBot(host).Begin(p => p.curOpponentHealth = 30);
        koScreen ko = Overlay();
        MainChar hero = MainChar.instance!;
        // The flags are cleared after the run has set the hero up and before the hit, since the
        // hit is what colours the background.
        hero.isMoxtar = hero.isQuenchet = hero.isKestro = hero.isGrovak = false;
        Color own = ko.colorbg!.color;
        GameHelper.instance!.hurtOpponent(30);
        Assert.Equal(own, ko.colorbg.color);
    }

    [Fact]
    public void The_ring_target_points_at_its_contact_and_shows_its_hurt_look_when_hit()
    {
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        GameObject go = Resources.Instantiate(RingEnemy.TemplatePath)!;
        RingEnemy target = go.GetComponent<RingEnemy>()!;
        Assert.Same(target, RingEnemy.inst);
        Assert.Same(go.transform.Find(RingEnemy.ContactChild), target.contactPoint);
        Renderer hurt = go.transform.Find(RingEnemy.HurtChild)!.GetComponent<Renderer>()!;
        Assert.False(hurt.enabled);
        target.getHit();
        Assert.False(go.transform.Find(RingEnemy.IdleChild)!.gameObject.activeSelf);
        Assert.True(hurt.enabled);
    }

    [Fact]
    public void The_opponent_starts_its_clip_a_third_of_a_second_in_whatever_the_seed()
    {
        var frames = new List<int>();
        float rate = 0;
        for (int seed = 1; seed <= 6; seed++)
        {
            // A seed is given when a host is built, so each seed needs a new one. The fixture's
            // host is released first; later turns and the test's own clean-up call this again, so
            // Dispose has to tolerate repeats.
            host.Dispose();
            using var seeded = new GameHost(new HostOptions { seed = seed });
            GameTestKit.BlankSave();
            GameSetup.Install(seeded);
            GameObject go = Resources.Instantiate(GameHelper.OpponentsFolder + CharacterStats.opponents[0])!;
            // Its first frame begins it, and the clip plays that frame on from where the begin left it.
            seeded.Step();
            ClipPlayer player = go.GetComponentInChildren<ClipPlayer>()!;
            rate = player.frameRate;
            frames.Add(player.currentFrame);
        }
        // Comparing with the first seed's frame shows that the start does not depend on the random
        // draw.
        Assert.All(frames, f => Assert.Equal(frames[0], f));
        // The range allows for the one step already played and for rounding. At a rate of 30, for
        // example, 0.34 seconds is frame 10 and the upper end is 10 + 1, so 10 or 11 passes.
        Assert.InRange(frames[0], (int)(0.34f * rate), (int)((0.34f + 1 / 60f) * rate) + 1);
    }
}
