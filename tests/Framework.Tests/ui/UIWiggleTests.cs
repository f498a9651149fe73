/*
 * Checks the looping wiggles of scale, position, rotation and colour by letting the host run and
 * looking at the values they reach. Range steps the host and keeps the lowest and highest reading,
 * so a test can check the swing without knowing its phase. Other tests count exact frames, at 60 a
 * second, to check delays, timing and what happens while an object is switched off.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Framework.Tests;

public sealed class UIWiggleTests : HostTest
{
    // Records the extremes a value reaches over a number of frames.
    (float min, float max) Range(Func<float> read, int frames)
    {
        // The starting values are the far ends of float, so the first reading replaces both.
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < frames; i++)
        {
            // The step comes before the reading, so the value from before the first frame is not
            // part of the range.
            host.Step();
            float v = read();
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>
    /// The swing is 0.1 in scale units and not a share of the start: 2 gives 1.9 to 2.1 here, and 1
    /// gives 0.9 to 1.1 in the timing test. Depth stays at 1.
    /// </summary>
    [Fact]
    public void A_scale_wiggle_swings_around_its_starting_scale()
    {
        var go = new GameObject("w");
        go.transform.localScale = new Vector3(2f, 2f, 1f);
        go.AddComponent<UILoopScaleWiggle>();

        (float min, float max) = Range(() => go.transform.localScale.x, 120);

        Assert.Equal(1.9f, min, 3);
        Assert.Equal(2.1f, max, 3);
        Assert.Equal(1f, go.transform.localScale.z);
        Assert.Equal(go.transform.localScale.x, go.transform.localScale.y);
    }

    [Fact]
    public void A_scale_wiggle_takes_the_default_time_each_way()
    {
        var go = new GameObject("w");
        go.AddComponent<UILoopScaleWiggle>();
        // The loop starts when the (empty) delay ends in the first frame and moves from the next: 0.35 s is 21 frames.
        host.Step();
        host.StepFrames(21);
        Assert.Equal(1.1f, go.transform.localScale.x, 3);
        host.StepFrames(21);
        Assert.Equal(0.9f, go.transform.localScale.x, 3);
    }

    [Fact]
    public void A_position_wiggle_moves_half_its_amplitude_to_each_side_and_keeps_its_depth()
    {
        // Settings are authored before the object first becomes active.
        var authored = new GameObject("a");
        authored.SetActive(false);
        authored.transform.localPosition = new Vector3(100f, 50f, -7f);
        var aw = authored.AddComponent<UILoopPositionWiggle>();
        // An amplitude of 10 is the full width of the swing, so x runs from 100 - 5 to 100 + 5;
        // the 0 for y keeps it at 50.
        aw.wiggleAmpX = 10f;
        aw.wiggleAmpY = 0f;
        authored.SetActive(true);

        (float min, float max) = Range(() => authored.transform.localPosition.x, 120);

        Assert.Equal(95f, min, 3);
        Assert.Equal(105f, max, 3);
        Assert.Equal(50f, authored.transform.localPosition.y);
        Assert.Equal(-7f, authored.transform.localPosition.z);
    }

    [Fact]
    public void A_rotate_wiggle_on_a_tilted_object_swings_five_degrees_each_way()
    {
        var go = new GameObject("w");
        // A tilt of 30 degrees puts the swing at 25 to 35, clear of the jump between 0 and 360
        // that would spoil a plain minimum and maximum.
        go.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
        go.AddComponent<UILoopRotateWiggle>();

        (float min, float max) = Range(() => go.transform.eulerAngles.z, 120);

        Assert.Equal(25f, min, 2);
        Assert.Equal(35f, max, 2);
    }

    [Fact]
    public void A_colour_wiggle_pulses_its_sprite_between_two_colours()
    {
        var go = new GameObject("w");
        go.SetActive(false);
        Sprite sprite = go.AddComponent<Sprite>();
        var w = go.AddComponent<UILoopColorWiggle>();
        // Red is 1 in the first colour and 0 in the second, so the red channel alone shows that
        // both ends are reached.
        w.color1 = new Color(1f, 0f, 0f, 1f);
        w.color2 = new Color(0f, 0f, 1f, 1f);
        go.SetActive(true);

        (float min, float max) = Range(() => sprite.color.r, 60);

        Assert.Equal(0f, min, 3);
        Assert.Equal(1f, max, 3);
    }

    [Fact]
    public void A_wiggle_disabled_during_its_delay_waits_out_the_rest_of_it_once_enabled()
    {
        var go = new GameObject("w");
        go.SetActive(false);
        var w = go.AddComponent<UILoopScaleWiggle>();
        // The delay of 0.5 s is 30 frames. 15 pass before the object is switched off, and the 100
        // frames while it is off don't count. 14 more make 29, still at rest; the next 3 go past
        // the end and the scale moves.
        w.initialDelay = 0.5f;
        go.SetActive(true);
        host.StepFrames(15);
        go.SetActive(false);
        host.StepFrames(100);
        Assert.Equal(Vector3.one, go.transform.localScale);

        go.SetActive(true);
        host.StepFrames(14);
        Assert.Equal(Vector3.one, go.transform.localScale);
        host.StepFrames(3);
        Assert.NotEqual(Vector3.one, go.transform.localScale);
    }

    [Fact]
    public void A_disabled_wiggle_stops_moving_and_resumes_where_it_was()
    {
        var go = new GameObject("w");
        go.AddComponent<UILoopScaleWiggle>();
        host.StepFrames(10);
        go.SetActive(false);
        Vector3 held = go.transform.localScale;
        host.StepFrames(30);
        Assert.Equal(held, go.transform.localScale);
        go.SetActive(true);
        // A single step is enough to move again, so switching the object back on carries the loop
        // on at once.
        host.Step();
        Assert.NotEqual(held, go.transform.localScale);
    }

    /// <summary>
    /// Without big, speed 2 gives 0.175 s each way. With big, speeds 2 and 0.5 both give 0.65 s, so
    /// the speed has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0.175f)]
    [InlineData(true, 2f, 0.65f)]
    [InlineData(true, 0.5f, 0.65f)]
    public void A_visual_wiggle_rocks_at_its_speed_unless_big(bool big, float speed, float eachWay)
    {
        var go = new GameObject("w");
        go.SetActive(false);
        var w = go.AddComponent<VisualWiggle>();
        w.big = big;
        w.wiggleSpd = speed;
        go.SetActive(true);

        Assert.Equal(eachWay, w.wiggleTime12, 4);
        Assert.Equal(eachWay, w.wiggleTime22, 4);
    }

    [Fact]
    public void A_visual_wiggle_rocks_around_upright_even_when_created_tilted()
    {
        var go = new GameObject("w");
        go.SetActive(false);
        // The tilt of 40 degrees must not become the centre: the swing is expected at -8 to 8, not
        // 32 to 48. DeltaAngle turns a reading such as 352 into -8, so the minimum and maximum are
        // signed.
        go.transform.localEulerAngles = new Vector3(0f, 0f, 40f);
        go.AddComponent<VisualWiggle>();
        go.SetActive(true);
        host.StepFrames(16); // past the longest random delay

        (float min, float max) = Range(() => Mathf.DeltaAngle(0f, go.transform.localEulerAngles.z), 120);

        Assert.Equal(-8f, min, 2);
        Assert.Equal(8f, max, 2);
    }

    [Fact]
    public void A_big_visual_wiggle_squashes_from_three_quarters_to_five_quarters()
    {
        var go = new GameObject("w");
        go.SetActive(false);
        go.AddComponent<VisualWiggle>().big = true;
        go.SetActive(true);

        (float min, float max) = Range(() => go.transform.localScale.x, 200);

        Assert.Equal(0.75f, min, 2);
        // The upper end is a lower bound because the spring may go past 1.25, and the 0.01 allows
        // for a peak that falls between two frames.
        Assert.True(max >= 1.25f - 0.01f, "springs to at least 1.25, got " + max);
        Assert.Equal(1f, go.transform.localScale.z);
    }
}
