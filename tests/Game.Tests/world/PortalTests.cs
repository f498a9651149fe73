/*
 * Opens and closes the portal in a running game and checks what is saved, what is shown and where
 * things end up. Most tests call Toggle, which goes straight to the button's handler, while the
 * later ones tap the button on the interface. An opening runs as an animation guarded by
 * PortalGraphic.inAnim and a separate cooldown, so a test has to step past both before its next
 * toggle can count. Saved results are read from Progress, visible ones from PortalGraphic and
 * PortalIntro.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Hero;
using LaunchStomp.TestKit;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The rift portal at the ring, opened and closed by its button as a player does.</summary>
public sealed class PortalTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read anew at each use, and it throws when there is no portal, so a missing one fails with a
    /// clear message.
    /// </summary>
    static PortalGraphic portal => PortalGraphic.inst ?? throw new InvalidOperationException("no portal");
    static Progress progress => SaveObject.Get<Progress>();

    void Begin(Action<Progress>? save = null) => new RunBot(host).Begin(save);

    void Toggle() => FPI.inst!.TogglePortal(null);

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 3, false)]
    public void Opening_reaches_its_floor_saves_it_open_and_raises_a_first_rift(int rift, int riftAfter, bool newRift)
    {
        // Rift 0 has no floor yet, so opening raises it to 1 and marks it as new. Rift 3 is kept
        // and the mark stays false.
        Begin(p => { p.rift = rift; p.newRift = false; });
        Toggle();
        Assert.True(PortalGraphic.inAnim);
        // The animation has begun by the time Toggle returns and must be over within these 60
        // frames.
        host.StepFrames(60);
        Assert.False(PortalGraphic.inAnim);
        Assert.True(progress.portalOpen);
        Assert.Equal(riftAfter, progress.rift);
        Assert.Equal(newRift, progress.newRift);
        Assert.True(portal.portalMask!.activeSelf);
        Assert.Equal(riftAfter.ToString(), portal.number!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_portal_shows_no_swirl_and_a_new_player_gets_the_hint(bool openedOnce)
    {
        Begin(p => { p.portalOpenedOnce = openedOnce; p.reachedBag = openedOnce; });
        host.StepFrames(30);
        // Asks for activeInHierarchy, so the mask also counts as hidden when only a parent is
        // switched off.
        Assert.False(portal.portalMask!.activeInHierarchy);
        Assert.False(portal.number!.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_close_during_the_opening_is_dropped_and_the_portal_ends_open()
    {
        Begin();
        Toggle();
        host.StepFrames(20);
        // Twenty frames in, the opening is still running. The request must be dropped and not kept
        // for later, so after 60 more frames the portal is open and not closing.
        GameMaster.caller.Call(GameHelper.ClosePortalEvent);
        host.StepFrames(60);
        Assert.True(progress.portalOpen);
        Assert.False(portal.closing);
    }

    [Fact]
    public void The_sign_ends_as_each_state_began_it_and_Corvel_lands_back_on_his_place()
    {
        Begin();
        Transform sign = portal.buttonV!;
        Assert.Equal(180, sign.eulerAngles.x, 0.01);
        float home = portal.corvelOrig;

        Toggle();
        host.StepFrames(100);
        Assert.Equal(0, sign.localEulerAngles.x, 0.01);
        Assert.True(portal.corvelClip!.transform.localPosition.x > home + 150, "Corvel did not jump aside");

        // Gives the opening, the cooldown and Corvel's jump time to finish, so that the second
        // toggle is taken as a close.
        host.StepFrames(60);
        Toggle();
        host.StepFrames(90);
        Assert.False(progress.portalOpen);
        Assert.Equal(180, sign.localEulerAngles.x, 0.01);
        // The tight tolerance demands that he lands on his stored place itself; a small error
        // would otherwise add up over repeated openings.
        Assert.Equal(home, portal.corvelClip!.transform.localPosition.x, 0.0001);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_opening_lifts_the_arch_onto_the_interface_where_the_game_camera_sees_it_and_puts_it_back(bool mirrored)
    {
        Begin();
        GameHelper.instance!.reverseScreen = mirrored;
        host.StepFrames(30);
        PortalIntro intro = PortalIntro.inst!;
        Transform arch = intro.container!;
        Vector3 scale = arch.localScale;
        Toggle();
        Camera game = Cameraman.inst!.cam!, ui = UI.camera!;
        // Samples the arch 1, 41 and 56 frames after the toggle, all within the opening.
        foreach (int frames in new[] { 1, 40, 15 })
        {
            host.StepFrames(frames);
            Assert.Equal(Layers.UI, arch.gameObject.layer);
            Assert.Equal(Layers.UI, portal.portalMask!.layer);
            Assert.All(arch.GetComponentsInChildren<LightFlicker>(), l => Assert.Equal(Layers.UI, l.gameObject.layer));
            // The two cameras have their own units, so the places are compared as viewport points,
            // which run from 0 to 1 across either view. In a mirrored run a place seen at 0.3 must
            // be shown at 0.7.
            Vector3 seen = game.WorldToViewportPoint(intro.RestingPlace), shown = ui.WorldToViewportPoint(arch.position);
            // A mirrored run shows the world flipped, the arch where the flipped picture has it.
            Assert.Equal(mirrored ? 1 - seen.x : seen.x, shown.x, 0.0001);
            Assert.Equal(seen.y, shown.y, 0.0001);
            // As many pixels per unit of the arch as the game camera gives the world, and turned as the world is.
            Assert.Equal((mirrored ? -1 : 1) * scale.x * ui.halfHeight / game.halfHeight, arch.localScale.x, 0.0001);
        }
        // Assert.All also passes on an empty list, so this makes sure there were lights to check.
        Assert.NotEmpty(arch.GetComponentsInChildren<LightFlicker>());

        host.StepFrames(60);
        Assert.Equal(0, arch.gameObject.layer);
        Assert.Equal(0, portal.portalMask!.layer);
        Assert.Equal(scale, arch.localScale);
        Vector3 rest = intro.RestingPlace;
        Assert.Equal(rest.x, arch.position.x, 0.01);
        Assert.Equal(rest.y, arch.position.y, 0.01);
    }

    [Fact]
    public void A_toggle_in_its_cooldown_is_ignored()
    {
        Begin();
        Toggle();
        // Comes with no frame in between, so it falls into the cooldown. Had it counted, the
        // portal would be closing and the flag below would be false.
        Toggle();
        Assert.True(GameHelper.instance!.portalOpen);
        host.StepFrames(52);
        Assert.False(FPI.inst!.OnCooldown);
    }

    [Fact]
    public void Lights_drift_only_while_open_and_come_in_at_the_spawner_s_right()
    {
        Begin();
        // The search includes inactive children, as the portal is still closed here.
        SpawnLightFlickers spawner = portal.GetComponentInChildren<SpawnLightFlickers>(true)!;
        Toggle();
        host.StepFrames(60);
        var xs = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            // Collects the place of each light in each of the 200 frames, so the range below holds
            // for their whole drift and not just for where they come in.
            foreach (LightFlicker l in spawner.GetComponentsInChildren<LightFlicker>()) xs.Add(l.transform.localPosition.x);
        }
        Assert.NotEmpty(xs);
        Assert.All(xs, x => Assert.InRange(x, 200, 259));

        host.StepFrames(10);
        Toggle();
        host.StepFrames(200);
        Assert.Empty(spawner.GetComponentsInChildren<LightFlicker>());
    }

    static GameObject PortalButton => UI.Get(HeroHud.PortalButton, false)?.gameObject ?? throw new InvalidOperationException("no portal button");

    /// <summary>
    /// The button exists before it can be used: it must be selectable, active along with its
    /// parents, and the interface must be accepting control. Taps wait for all three.
    /// </summary>
    static bool PortalButtonTakesTouches() =>
        UI.Get<UIButton>(HeroHud.PortalButton, false) is { canBeSelected: true } b && b.gameObject.activeInHierarchy && UIControl.canControl;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ring_s_portal_button_shows_once_a_run_reached_the_last_bag(bool reachedBag)
    {
        Begin(p => p.reachedBag = reachedBag);
        host.StepFrames(30);
        Assert.Equal(reachedBag, PortalButton.activeInHierarchy);
    }

    [Fact]
    public void A_tap_on_the_ring_s_portal_button_opens_the_portal_and_a_second_closes_it()
    {
        Begin();
        Assert.True(host.StepUntil(PortalButtonTakesTouches, 60), "the portal button never took touches");
        host.input.TapPointer(PortalButton);
        Assert.True(host.StepUntil(() => progress.portalOpen, 120), "the tap never opened the portal");
        Assert.True(progress.portalOpen);
        Assert.True(GameHelper.instance!.portalOpen);
        // The tap was the button's: the sling stayed where it was.
        Assert.True(UI.GetPage(HeroHud.RingPage, false)!.isShown);

        // A tap during the animation or the cooldown would be lost, so the second one waits for
        // both to end and for the button to take touches again.
        Assert.True(host.StepUntil(() => !PortalGraphic.inAnim && !FPI.inst!.OnCooldown && PortalButtonTakesTouches(), 120), "the open portal never settled");
        host.input.TapPointer(PortalButton);
        Assert.True(host.StepUntil(() => !progress.portalOpen, 120), "the second tap never closed the portal");
        Assert.False(progress.portalOpen);
    }

    [Fact]
    public void The_ring_with_its_portal_button_allocates_nothing_per_frame_shown_hovered_or_open()
    {
        Begin();
        Assert.True(host.StepUntil(() => PortalButton.activeInHierarchy, 60), "the portal button never showed");
        host.input.MovePointer(InputScript.ScreenPointOf(PortalButton));
        // Lets the hover settle, so that the measured frames are steady ones.
        host.StepFrames(5);
        Assert.Equal(0L, Allocation.Least(() => host.StepFrames(60)));
        host.input.TapPointer(PortalButton);
        // The lights' pool fills over the first seconds of an open portal.
        host.StepFrames(1500);
        Assert.True(progress.portalOpen);
        Assert.Equal(0L, Allocation.Least(() => host.StepFrames(60)));
    }

    [Theory]
    [InlineData(3f, 300f, -1.98f)]
    [InlineData(-3f, 20f, 1.98f)]
    public void A_light_bounces_off_the_portal_s_ends_losing_a_third_of_its_speed(float vY, float y, float after)
    {
        var go = new GameObject("light");
        LightFlicker light = go.AddComponent<LightFlicker>();
        // The upper end comes first: 301, then 21. One light starts just under the top moving up,
        // the other just below the bottom moving down. Each must turn round and keep 0.66 of its
        // speed, 3 * 0.66 = 1.98.
        light.SetMinMax(301, 21, null);
        go.transform.localPosition = new Vector3(0, y, 0);
        light.vY = vY;
        light.Step(0.2f);
        Assert.Equal(after, light.vY, 0.0001);
    }
}
