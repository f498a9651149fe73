/*
 * Follows the bands from the shooter's hands through the air to the pile, first one at a time and
 * then as a whole volley. The single-band tests start a run, take a band from the pool with Band,
 * set its place and speed, and step the host to read where it ends up. Bands at rest are listed in
 * the static allRubbers, which flying ones are checked against. The volley tests let the shooter
 * fire by itself until it opens, once to count shots and once to measure memory.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Hero;
using LaunchStomp.Game.Run;

namespace LaunchStomp.Game.Tests;

/// <summary>The elastic shooter's rubber bands: shot from the ring, past or off the waiting hero, onto the floor and the pile.</summary>
public sealed class RubberBandTests : HostTest
{
    MainChar BeginAtRing()
    {
        // The large health keeps this opponent, index 0, in the ring for the whole test.
        new RunBot(host).Begin(p => { p.curOpponent = 0; p.curOpponentHealth = 1000; });
        return RunBot.hero;
    }

    /// <summary>A band out of the pool and started (its first frame behind it), then put in place with its speed.</summary>
    RubberBand Band(Vector3 at, float vX, float vY)
    {
        var band = Puppet.instantiate(OpponentContent.RubberBandPath, at)!.GetComponent<RubberBand>()!;
        host.Step();
        // The first frame has already moved and turned the band, so place, angle and speed are set
        // again after it. The next step then starts from exactly these values.
        band.trans.position = at;
        band.trans.eulerAngles = Vector3.zero;
        band.vX = vX;
        band.vY = vY;
        return band;
    }

    [Fact]
    public void A_band_below_the_floor_bounces_up_at_a_quarter_and_half_its_run_then_rests_once_slow()
    {
        BeginAtRing();
        // Far from the hero and the pile, over the ring's floor.
        RubberBand band = Band(new Vector3(400, -487.3f - 5, 0), -10, -19);
        host.Step();
        // Gravity makes it -20 at the floor's check.
        Assert.Equal(5, band.vY, 3);
        // The bounce halves the sideways speed, from -10 to -5, and sends the fall of 20 back up
        // as a quarter, 5.
        Assert.Equal(-5, band.vX, 3);
        // A band joins the list only when it comes to rest; while it still bounces it must not be
        // there.
        Assert.DoesNotContain(band.trans, RubberBand.allRubbers);
        Assert.True(host.StepUntil(() => RubberBand.allRubbers.Contains(band.trans), 300));
        // The limit is on the squared speed, so a band rests once it moves less than one unit per
        // frame.
        Assert.True(band.vX * band.vX + band.vY * band.vY < 1);
        float z = band.trans.eulerAngles.z;
        Assert.True(z is >= 180 and <= 210 or >= 0 and <= 30, "rest pose " + z);
        Vector3 rest = band.trans.position;
        host.StepFrames(30);
        Assert.Equal(rest, band.trans.position);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(400f, false)]
    public void A_band_that_meets_the_hero_is_pushed_out_to_its_radius_and_flies_on_and_one_that_misses_goes_by(float above, bool meets)
    {
        MainChar hero = BeginAtRing();
        Vector3 h = hero.trans.position;
        float r = hero.myColl!.radius;
        // Starts 20 units outside the hero's radius and moves 30 per frame, so one step would put
        // it 10 units inside. Raised by 400 it flies over.
        RubberBand band = Band(h + new Vector3(r + 20, above, 0), -30, 1);
        host.Step();
        Vector3 d = band.trans.position - h;
        if (meets)
        {
            Assert.Equal(r, MathF.Sqrt(d.x * d.x + d.y * d.y), 2);
            Assert.True(band.vX > 0, "sent back, vX " + band.vX);
            // The main update is still registered, so the band is flying on and was not laid to
            // rest by the contact.
            Assert.NotNull(band.pup!.GetUpdate(BasicSimpleEntity.MainUpdate));
        }
        else
        {
            Assert.True(band.vX < -29, "vX " + band.vX + " at " + band.trans.position + " hero " + h);
            // Together with the first step this makes seven frames at about 30 units, enough to
            // carry the band past the hero's far side.
            host.StepFrames(6);
            Assert.True(band.trans.position.x < h.x - r);
        }
    }

    [Fact]
    public void A_flying_band_that_comes_near_a_resting_one_is_pushed_out_to_the_pile_distance_in_the_same_frame()
    {
        BeginAtRing();
        RubberBand resting = Band(new Vector3(500, -480, 0), 0, 0);
        // Ending the band puts it on the pile at once, so there is something at rest for the
        // second band to meet.
        resting.TheEnd();
        // Begins 6 to the right and 3 above the resting band and moves closer to it sideways, so
        // the single step below has to include the push.
        RubberBand flying = Band(new Vector3(506, -477, 0), -3, 3);
        host.Step();
        Vector3 d = flying.trans.position - resting.trans.position;
        Assert.Equal(RubberBand.PileDistance, MathF.Sqrt(d.x * d.x + d.y * d.y), 2);
    }

    [Fact]
    public void The_shooter_opens_on_its_seventeenth_right_hand_shot_and_each_later_one()
    {
        BeginAtRing();
        var shooter = (StretchnabOpponent)BasicRingOpponent.inst!;
        int rights = 0, openedAt = -1;
        shooter.clip!.Listen(StretchnabOpponent.ShootRightEvent, () =>
        {
            rights++;
            if (openedAt < 0 && shooter.curStance == BasicRingOpponent.Open) openedAt = rights;
        });
        bool opened = false;
        for (int i = 0; i < 3000 && openedAt < 0; i++)
        {
            host.Step();
            // Checked on every frame, so an opening on any shot before the seventeenth fails at
            // once.
            if (shooter.numShots < 17) Assert.NotEqual(BasicRingOpponent.Open, shooter.curStance);
            opened |= shooter.curStance == BasicRingOpponent.Open;
        }
        Assert.True(opened);
        // The loop stops as soon as an opening is seen, so a count still at 17 shows that no
        // further shot was needed.
        Assert.Equal(17, shooter.numShots);
        Assert.Equal(BasicRingOpponent.PaparazziSequence, shooter.clip!.clip!.currentSequenceName);
        // Bands were shot from both hands and fly towards the sling.
        Assert.True(Count() >= 17);
    }

    [Fact]
    public void A_whole_volley_at_the_ring_allocates_nothing_per_frame()
    {
        long allocated = Volley(host);
        // Late in a long test process the runtime has once allocated on this thread mid-volley; a real
        // allocation of the volley shows again in a fresh host.
        if (allocated != 0)
        {
            using var again = new GameHost();
            allocated = Volley(again);
        }
        Assert.Equal(0L, allocated);
    }

    static long Volley(GameHost h)
    {
        new RunBot(h).Begin(p => { p.curOpponent = 0; p.curOpponentHealth = 1000; });
        var shooter = (StretchnabOpponent)BasicRingOpponent.inst!;
        // Lets the run settle for 60 frames before the first reading, so that work done once at
        // the start is not counted.
        h.StepFrames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1500 && shooter.curStance != BasicRingOpponent.Open; i++) h.Step();
        // Goes on after the opening, so that the flight and landing of the last bands are measured
        // too.
        h.StepFrames(120);
        // Read before the assertion below, so that nothing the assertion allocates is counted. The
        // counter covers this thread only, so the host must be stepped on the same one.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Without this a shooter that never finished its volley could also report zero bytes and
        // pass.
        Assert.Equal(BasicRingOpponent.Open, shooter.curStance);
        return allocated;
    }

    static int Count()
    {
        int n = 0;
        // Bands returned to the pool still exist as objects, so only those with a companion not
        // marked as pooled are counted.
        foreach (RubberBand b in GameObject.FindObjectsOfType<RubberBand>()) if (b.pup is { pooled: false }) n++;
        return n;
    }
}
