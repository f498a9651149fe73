/*
 * Checks the punch and shake tweens by stepping a GameHost frame by frame and reading the value
 * they drive, either a transform or a variable behind a getter and setter. A step advances 1/60 s,
 * so a 0.4 s tween is over after 24 steps, and the other frame counts follow from the durations in
 * the same way. Each run opens its own host before it makes objects and disposes it at the end, so
 * it starts in a new world.
 */
namespace LaunchStomp.Engine.Tests.Tweening;

public class TweenShakeTests
{
    [Fact]
    public void A_punch_swings_toward_its_direction_and_ends_where_it_started()
    {
        using var host = new GameHost();
        var go = new GameObject("glove");
        go.transform.localPosition = new Vector3(10, 20, 5);
        // 4 swings in 0.4 s: out, back past the start, out, back.
        go.transform.DOPunchPosition(new Vector3(0, 50, 0), 0.4f, 10, 1f);
        var ys = new List<float>();
        for (int i = 0; i < 24; i++) { host.Step(); ys.Add(go.transform.localPosition.y); }
        Assert.True(ys[2] > 20f);                 // first toward the direction
        Assert.Contains(ys, y => y < 20f);        // elasticity 1 swings past the start
        // The start at 20 plus the full 50 gives 70, which the swing must stay under.
        Assert.True(ys.Max() < 70f);
        // Step 24 is the last of the 0.4 s, so the tween must have put back the exact start and
        // left the active list by now.
        Assert.Equal(new Vector3(10, 20, 5), go.transform.localPosition);
        Assert.Equal(0, Tweens.activeCount);
    }

    [Fact]
    public void A_punch_without_elasticity_never_passes_its_start()
    {
        using var host = new GameHost();
        var go = new GameObject("gauge");
        go.transform.DOPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, 8, 0f);
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            // The scale starts at 1; the 1e-5 only allows for float rounding.
            Assert.True(go.transform.localScale.x >= 1f - 1e-5f);
        }
        Assert.Equal(Vector3.one, go.transform.localScale);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_fades_and_ends_at_its_start()
    {
        using var host = new GameHost();
        var go = new GameObject("camera");
        go.transform.localPosition = new Vector3(0, 0, -10);
        go.transform.DOShakePosition(1f, new Vector3(30, 10, 0), 20, 90f);
        float early = 0f, late = 0f;
        for (int i = 1; i <= 60; i++)
        {
            host.Step();
            Vector3 p = go.transform.localPosition;
            Assert.InRange(p.x, -30.001f, 30.001f);
            Assert.InRange(p.y, -10.001f, 10.001f);
            // Zero strength on z must leave it untouched, hence the exact comparison.
            Assert.Equal(-10f, p.z);
            // Steps 1 to 15 are the first quarter and 45 to 60 the last, so comparing their peaks
            // shows the fade.
            if (i <= 15) early = MathF.Max(early, MathF.Abs(p.x));
            if (i >= 45) late = MathF.Max(late, MathF.Abs(p.x));
        }
        Assert.True(early > 10f);
        Assert.True(late < early);
        Assert.Equal(new Vector3(0, 0, -10), go.transform.localPosition);
    }

    [Fact]
    public void A_shake_without_fading_keeps_its_strength_and_with_no_randomness_swings_back_and_forth()
    {
        using var host = new GameHost();
        Vector3 offset = Vector3.zero;
        // Four points over 1 s lie 15 frames apart. The linear ease keeps them there: frame 15 is
        // a quarter of the way, at the first point.
        Tweens.Shake(() => offset, v => offset = v, 1f, new Vector3(10, 10, 0), 4, 0f, fadeOut: false).SetEase(Ease.Linear);
        host.StepFrames(15); // the first point
        Vector3 first = offset;
        host.StepFrames(15); // the second, opposite
        // The length is 10 and not 14.1, so the strength scales a direction of unit length and is
        // not the offset itself.
        Assert.Equal(10f, first.magnitude, 3);
        Assert.Equal(-first.x, offset.x, 3);
        Assert.Equal(-first.y, offset.y, 3);
        host.StepFrames(30);
        Assert.Equal(Vector3.zero, offset);
    }

    static List<Vector3> Record(int seed)
    {
        // The same seed in a fresh host restarts the random sequence, which is what lets two
        // recordings be compared point by point.
        using var host = new GameHost(new HostOptions { seed = seed });
        var go = new GameObject("hud");
        go.transform.DOShakeRotation(0.5f, 25f, 10, 90f);
        var path = new List<Vector3>();
        for (int i = 0; i < 30; i++) { host.Step(); path.Add(go.transform.localEulerAngles); }
        return path;
    }

    [Fact]
    public void The_same_shake_in_a_new_world_takes_the_same_path()
    {
        Assert.Equal(Record(3), Record(3));
    }

    [Fact]
    public void Overlapping_shakes_of_list_slots_add_up_through_getters_and_setters()
    {
        using var host = new GameHost();
        // The camera shaker's pattern: each punch shakes its own slot, a task writes their sum.
        var slots = new List<Vector2> { Vector2.zero, Vector2.zero, Vector2.zero };
        // The index test in both delegates lets a tween outlive its slot should the list shrink.
        Tween Slot(int i, float time) => Tweens.Shake(
            () => i < slots.Count ? new Vector3(slots[i].x, slots[i].y, 0) : Vector3.zero,
            v => { if (i < slots.Count) slots[i] = new Vector2(v.x, v.y); },
            time, new Vector3(18.75f, 18.75f, 0), 18, 90f);
        Tween a = Slot(1, 0.3f), b = Slot(2, 0.6f);
        // 18 frames are 0.3 s, the whole of a and half of b, so slot 1 is back at zero while slot
        // 2 is still moving.
        host.StepFrames(18);
        Assert.False(a.IsActive());
        Assert.Equal(Vector2.zero, slots[1]);
        Assert.NotEqual(Vector2.zero, slots[2]);
        host.StepFrames(18);
        Assert.Equal(Vector2.zero, slots[2]);
        Assert.False(b.IsActive());
    }
}
