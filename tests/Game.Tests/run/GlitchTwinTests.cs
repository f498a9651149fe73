/*
 * Follows the twin opponents, two FerrixOpponent objects of which one is fake, through their
 * rhythm of hiding, parking and showing again. Begin starts a run against them and returns the
 * pair: the real one is BasicRingOpponent.inst, the fake is the static fakeFerrix, and the fake's
 * realFerrix links back. The tests read the twins by clip sequence, stance and local position.
 * They cover the timing, the first placing, a hit on either twin and the pose for the flash
 * companion.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The glitching twins: a real opponent and a fake copy that hide, swap and glitch in a fixed rhythm.</summary>
public sealed class GlitchTwinTests : HostTest
{
    static Progress save => SaveObject.Get<Progress>();

    (FerrixOpponent real, FerrixOpponent fake) Begin(int paparazzi = 0)
    {
        // curOpponent counts from zero, so 5 goes with the save's opponent6.
        new RunBot(host).Begin(p => { p.opponent6 = 1; p.curOpponent = 5; p.curOpponentHealth = 1000; p.paparazziPepper = paparazzi; });
        var real = (FerrixOpponent)BasicRingOpponent.inst!;
        Assert.False(real.isFake);
        FerrixOpponent fake = FerrixOpponent.fakeFerrix!;
        Assert.Same(real, fake.realFerrix);
        return (real, fake);
    }

    static string Seq(FerrixOpponent f) => f.clip!.clip!.currentSequenceName;

    /// <summary>
    /// A hidden twin is not switched off but put far to the left, way outside the range from minX
    /// to maxX where it can be shown.
    /// </summary>
    static bool Parked(FerrixOpponent f) => f.trans.localPosition.x < -50000;

    [Fact]
    public void The_twins_keep_their_rhythm_the_fake_glitching_and_the_real_one_open_then_normal()
    {
        (FerrixOpponent real, FerrixOpponent fake) = Begin();
        // Each value holds the frame at which its event was first seen, and -1 until then. An
        // event that is missed leaves -1, and the ranges checked after the loop then fail.
        int fakeHides = -1, realNormal = -1, realHides = -1, show = -1, glitch = -1;
        for (int i = 0; i < 400 && glitch < 0; i++)
        {
            host.Step();
            int f = Time.frameCount;
            if (fakeHides < 0 && Seq(fake) == FerrixOpponent.HideSequence) fakeHides = f;
            // The conditions are chained, so an event counts only from the step at which the one
            // before it was seen. A sequence left over from an earlier round cannot be taken for a
            // later link.
            if (fakeHides >= 0 && realNormal < 0 && real.curStance == BasicRingOpponent.Normal) realNormal = f;
            if (fakeHides >= 0 && realHides < 0 && Seq(real) == FerrixOpponent.HideSequence) realHides = f;
            if (realHides >= 0 && show < 0 && Seq(fake) == FerrixOpponent.ShowSequence)
            {
                show = f;
                // Shown again at new places, the fake gives itself away by its stance only.
                Assert.False(Parked(fake));
                Assert.False(Parked(real));
                Assert.Equal(BasicRingOpponent.Fake, fake.curStance);
                Assert.Equal(BasicRingOpponent.Open, real.curStance);
                Assert.InRange(fake.trans.localPosition.x, FerrixOpponent.minX, FerrixOpponent.maxX);
                Assert.InRange(real.trans.localPosition.x, FerrixOpponent.minX, FerrixOpponent.maxX);
            }
            if (show >= 0 && glitch < 0 && Seq(fake) == FerrixOpponent.GlitchSequence) glitch = f;
            // Between the real one's hiding and the next show, the fake must be out of sight or
            // still playing its hiding clip.
            if (realHides >= 0 && show < 0) Assert.True(Parked(fake) || Seq(fake) == FerrixOpponent.HideSequence);
        }
        // A wait of n steps acts on the step after the n-th, so each link of the chain may add one.
        Assert.InRange(realNormal - fakeHides, 10, 11);
        Assert.InRange(realHides - fakeHides, 40, 41);
        Assert.InRange(show - fakeHides, 65, 67);
        Assert.InRange(glitch - show, 19, 22);
        // A glitch lasts three steps.
        host.StepFrames(4);
        Assert.Equal(BasicRingOpponent.IdleSequence, Seq(fake));
        Assert.Same(real, BasicRingOpponent.inst);
    }

    [Fact]
    public void Each_twin_keeps_its_own_height_whether_the_first_placing_trades_them_or_not()
    {
        // No run is begun here. A blank save and the installed game are enough to make the twins'
        // rig alone, once for each seed.
        GameTestKit.BlankSave();
        GameSetup.Install(host);
        bool traded = false, kept = false;
        for (int seed = 1; seed <= 12; seed++)
        {
            Rng.InitState(seed);
            GameObject rig = Resources.Instantiate(GameHelper.OpponentsFolder + "Ferrix")!;
            FerrixOpponent fake = FerrixOpponent.fakeFerrix!, real = fake.realFerrix!;
            // initialPosition keeps a twin's own height, 150 or 0, even when the placing trades
            // the two. The local position shows where it really stands, so a fake at height 0 has
            // been traded.
            Assert.Equal(150, fake.initialPosition.y);
            Assert.Equal(0, real.initialPosition.y);
            // Placed at once, at the two heights, one each.
            Assert.NotEqual(fake.trans.localPosition.y, real.trans.localPosition.y);
            if (fake.trans.localPosition.y == 0) traded = true;
            else kept = true;
            // The pair is destroyed and the host stepped before the next one is made, so that a
            // single pair stands at a time.
            GameObject.Destroy(rig);
            host.Step();
        }
        // Both outcomes must turn up among the seeds, or the height checks above would have
        // covered one case alone.
        Assert.True(traded && kept, "twelve seeds give both outcomes of the first placing");
    }

    [Fact]
    public void Hitting_the_fake_launches_nobody_it_clings_to_the_hero_and_is_gone_leaving_the_real_one()
    {
        (FerrixOpponent real, FerrixOpponent fake) = Begin();
        // The fake can be hit only while it is in the ring, so the test waits until it is shown
        // again.
        Assert.True(host.StepUntil(() => Seq(fake) == FerrixOpponent.ShowSequence, 300));
        host.StepFrames(10);
        MainChar hero = RunBot.hero;
        Assert.Equal(BasicRingOpponent.Fake, fake.curStance);
        // The fake stands where the sling's pull meets it; the real one out of the way.
        fake.trans.position += new Vector3(480, -400, 0) - fake.coll!.transform.position;
        real.trans.position += new Vector3(0, 3000, 0);
        // Taken after the real one has been moved up, so the later comparison tells whether its
        // rhythm has placed it anew since.
        Vector3 realAt = real.trans.localPosition;
        new RunBot(host).Pull(-180, -40);
        Assert.True(host.StepUntil(() => hero.touchedOpponent, 60));
        // The hero did touch an opponent, but a hit on the fake takes no health from the saved
        // opponent.
        Assert.Equal(1000, save.curOpponentHealth);
        // The distance to the hero at the touch is compared five frames later. Both may have
        // moved, but together.
        Vector3 offset = fake.trans.position - hero.trans.position;
        host.StepFrames(5);
        Assert.True((fake.trans.position - hero.trans.position - offset).magnitude < 0.01f);
        Assert.True(host.StepUntil(() => !fake.exists, 20));
        Assert.True(real.exists);
        host.StepFrames(150);
        // Its rhythm ended with the hit: the real one stands where it was in the ring (which scrolls away with the run).
        Assert.True((real.trans.localPosition - realAt).magnitude < 0.01f);
        Assert.Same(real, BasicRingOpponent.inst);
    }

    [Fact]
    public void A_hit_on_the_real_one_while_the_fake_is_parked_leaves_the_fake_parked()
    {
        (FerrixOpponent real, FerrixOpponent fake) = Begin();
        Assert.True(host.StepUntil(() => Parked(fake), 200));
        real.GetHit();
        // From the fake's hiding to the next show takes about 67 steps, so a show still waiting to
        // happen would come well within 200.
        host.StepFrames(200);
        Assert.True(Parked(fake));
        Assert.False(Parked(real));
        // The real one stays on its hit clip, so the rhythm has not taken it over again.
        Assert.Equal(BasicRingOpponent.HitSequence, Seq(real));
    }

    [Fact]
    public void With_the_flash_companion_ready_the_fake_poses_at_its_next_show_and_the_real_one_stays_open()
    {
        (FerrixOpponent real, FerrixOpponent fake) = Begin(paparazzi: 1);
        // The companion must be ready before the fake is next shown, since the pose replaces the
        // ordinary show only then.
        Assert.True(host.StepUntil(() => Tacorazzi.ready, 60));
        Assert.True(host.StepUntil(() => RunBot.hero.isPaparazzi, 300));
        Assert.Equal(BasicRingOpponent.PaparazziSequence, Seq(fake));
        Assert.True(host.StepUntil(() => Parked(fake), 60));
        // Long enough for several more links of the rhythm, none of which may hide the real one or
        // change its stance.
        host.StepFrames(200);
        Assert.False(Parked(real));
        Assert.Equal(BasicRingOpponent.Open, real.curStance);
        // Posing alone spends nothing, and no launch has taken place, so the one paparazzi is
        // still in the save.
        Assert.Equal(1, save.paparazziPepper);
    }
}
