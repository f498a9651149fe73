using LaunchStomp.Desktop.Painting;
using Box = System.Numerics.Vector4;
using NVector2 = System.Numerics.Vector2;

namespace LaunchStomp.Desktop.Tests;

/// <summary>
/// The kept picture of the screen's lower part: kept only once it has drawn the same for a few frames and is worth
/// it, dropped the frame anything in it differs, and a whole kept frame mended only where steps changed.
/// </summary>
public class KeptPictureTests
{
    const double Screen = 1000;

    /// <summary>One step of a frame: what it alone draws (its fingerprint), the pixels it fills and its box.</summary>
    readonly record struct Step(ulong own, double pixels, Box box);

    static Step Full(ulong own) => new(own, Screen, new Box(0, 0, 100, 10));
    static Step Small(ulong own, float x = 0) => new(own, 10, new Box(x, 0, x + 1, 10));

    static void Feed(KeptPicture kept, params Step[] steps)
    {
        kept.Begin();
        ulong running = 7;
        double pixels = 0;
        foreach (Step s in steps)
        {
            running = QuadRecord.Mixed(running, s.own);
            pixels += s.pixels;
            kept.Step(running, pixels, s.own, s.box.X, s.box.Y, s.box.Z, s.box.W);
        }
    }

    static int Frame(KeptPicture kept, out bool paintAnew, params Step[] steps)
    {
        Feed(kept, steps);
        return kept.Choose(Screen, out paintAnew);
    }

    [Fact]
    public void A_beginning_is_kept_once_still_for_a_few_frames_then_reused_until_a_step_in_it_changes()
    {
        var kept = new KeptPicture();
        bool anew = false;
        int taken = 0;
        // Two full-screen layers under a changing top.
        for (int frame = 0; frame < KeptPicture.StillFrames; frame++)
            taken = Frame(kept, out anew, Full(1), Full(2), Small((ulong)(100 + frame)));
        Assert.Equal(2, taken);
        Assert.True(anew);
        taken = Frame(kept, out anew, Full(1), Full(2), Small(200));
        Assert.Equal(2, taken);
        Assert.False(anew);
        // The second layer changes: nothing is taken from the picture that frame.
        Assert.Equal(0, Frame(kept, out _, Full(1), Full(3), Small(201)));
        Assert.Equal(0, kept.kept);
    }

    [Fact]
    public void A_beginning_that_fills_too_little_is_never_kept()
    {
        var kept = new KeptPicture();
        for (int frame = 0; frame < 10; frame++)
            Assert.Equal(0, Frame(kept, out _, Full(1), Small((ulong)frame)));
    }

    [Fact]
    public void A_kept_beginning_grows_once_more_of_the_screen_stays_still()
    {
        var kept = new KeptPicture();
        bool anew = false;
        for (int frame = 0; frame < KeptPicture.StillFrames; frame++) Frame(kept, out _, Full(1), Full(2), Full((ulong)(10 + frame)), Small((ulong)frame));
        Assert.Equal(2, kept.kept);
        int taken = 0;
        for (int frame = 0; frame < KeptPicture.StillFrames; frame++) taken = Frame(kept, out anew, Full(1), Full(2), Full(20), Small((ulong)(50 + frame)));
        Assert.Equal(3, taken);
        Assert.True(anew);
    }

    static bool Mends(KeptPicture kept, out bool paintWhole, params Step[] steps)
    {
        Feed(kept, steps);
        return kept.Mends((float)Screen, out paintWhole);
    }

    [Fact]
    public void A_whole_frame_is_kept_once_little_changes_and_then_mended_where_the_changed_step_was_and_is()
    {
        var kept = new KeptPicture();
        Assert.False(Mends(kept, out bool whole, Full(1), Small(5, x: 10)));
        Assert.False(whole);
        // Little changed since the last frame: the whole frame goes into the picture.
        Assert.False(Mends(kept, out whole, Full(1), Small(6, x: 20)));
        Assert.True(whole);
        // Then only the changed step's box then and now is painted again (joined as they are near).
        Assert.True(Mends(kept, out _, Full(1), Small(7, x: 30)));
        Assert.Equal(1, kept.mend.count);
        Box m = kept.mend[0];
        Assert.True(m.X <= 20 - KeptPicture.MendMargin && m.Z >= 31 + KeptPicture.MendMargin, m.ToString());
        // The full layer under it is painted again in the box; a step away from it is not.
        Assert.True(kept.Touches(0, 0));
        Assert.True(kept.Touches(1, 0));
        // Nothing changed: nothing to mend, the picture is shown as it is.
        Assert.True(Mends(kept, out _, Full(1), Small(7, x: 30)));
        Assert.Equal(0, kept.mend.count);
    }

    [Fact]
    public void A_step_away_from_what_changed_is_not_painted_again()
    {
        var kept = new KeptPicture();
        Step still = new(3, 10, new Box(80, 0, 90, 10));
        Mends(kept, out _, Full(1), Small(5), still);
        Mends(kept, out _, Full(1), Small(6), still);
        Assert.True(Mends(kept, out _, Full(1), Small(7), still));
        Assert.Equal(1, kept.mend.count);
        Assert.False(kept.Touches(2, 0));
    }

    [Theory]
    // A new step, a step gone, a change over most of the screen.
    [InlineData(3, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void A_frame_that_differs_too_much_is_painted_whole_and_the_picture_no_longer_mended(int steps, int bigChange)
    {
        var kept = new KeptPicture();
        Mends(kept, out _, Full(1), Small(5));
        Mends(kept, out bool whole, Full(1), Small(5));
        Assert.True(whole);
        var next = new List<Step> { Full(bigChange == 1 ? 2UL : 1UL) };
        for (int i = 1; i < steps; i++) next.Add(Small(5));
        Assert.False(Mends(kept, out whole, next.ToArray()));
        Assert.False(whole);
        // Mended again only after a whole frame is painted into it once more.
        Assert.False(Mends(kept, out whole, next.ToArray()));
        Assert.True(whole);
    }

    [Fact]
    public void Forgetting_drops_both_the_beginning_and_the_whole_frame()
    {
        var kept = new KeptPicture();
        Mends(kept, out _, Full(1), Small(5));
        Mends(kept, out _, Full(1), Small(5));
        kept.Forget();
        Assert.False(Mends(kept, out bool whole, Full(1), Small(5)));
        Assert.True(whole);
    }

    [Fact]
    public void A_quad_record_tells_apart_what_draws_differently_and_counts_its_pixels_within_the_target()
    {
        ulong Of(uint texture, float x, byte alpha, out double pixels, out Box box)
        {
            var r = new QuadRecord();
            r.Start(1, 2f, 100, 100);
            r.Quad(texture, new NVector2(x, 0), new NVector2(x, 10), new NVector2(x + 10, 10), new NVector2(x + 10, 0), 0, 0, 1, 1, new Raylib_cs.Color((byte)255, (byte)255, (byte)255, alpha));
            pixels = r.pixels;
            box = new Box(r.x0, r.y0, r.x1, r.y1);
            return r.hash;
        }
        ulong a = Of(1, 0, 255, out double pa, out Box ba);
        Assert.Equal(a, Of(1, 0, 255, out _, out _));
        Assert.NotEqual(a, Of(2, 0, 255, out _, out _));
        Assert.NotEqual(a, Of(1, 1, 255, out _, out _));
        Assert.NotEqual(a, Of(1, 0, 254, out _, out _));
        // Two pixels to a unit: a 10 by 10 quad fills 400.
        Assert.Equal(400, pa, 3);
        Assert.Equal(new Box(0, 0, 10, 10), ba);
        // Half off the target: half counted; wholly clear: none, and no box.
        Of(1, 95, 255, out double half, out _);
        Assert.Equal(200, half, 3);
        Of(1, 0, 0, out double none, out Box noBox);
        Assert.Equal(0, none);
        Assert.True(noBox.X > noBox.Z);
    }
}
