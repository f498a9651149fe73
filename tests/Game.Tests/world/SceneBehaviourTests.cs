/*
 * Puts one small behaviour at a time on a bare object, steps the host and reads the object's
 * transform, active state or existence. Behaviours that look at settings or saved progress when
 * they start are added to an inactive object, configured, and only then switched on. The tests
 * share no objects, but those about unlocks read and change the Progress of the blank save that
 * the constructor sets up.
 */
using LaunchStomp.Engine;
using LaunchStomp.Game.Records;
using LaunchStomp.Game.World;

namespace LaunchStomp.Game.Tests;

/// <summary>The small reusable behaviours that scene objects and pages carry.</summary>
public sealed class SceneBehaviourTests : IDisposable
{
    readonly GameHost host = new();

    public SceneBehaviourTests() => GameTestKit.BlankSave();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_side_sway_of_any_amplitude_stays_between_minus_150_and_100()
    {
        var go = new GameObject("sway");
        // An amplitude of 200 would pass both limits, so the extremes must be exactly the limits,
        // which are not symmetrical: -150 on the left and 100 on the right.
        go.AddComponent<MoveLeftNRight>().amplitude = 200;
        float low = 0, high = 0;
        for (int f = 0; f < 200; f++)
        {
            host.Step();
            low = Math.Min(low, go.transform.localPosition.x);
            high = Math.Max(high, go.transform.localPosition.x);
        }
        Assert.Equal(-150f, low);
        Assert.Equal(100f, high);
    }

    [Fact]
    public void An_up_sway_hurries_through_its_floor()
    {
        // Counts in how many of 600 frames the object rests exactly at height 0. With an
        // acceleration of 0 it gives the plain sway to compare with; 0.5 must cut that count by
        // more than half.
        int Floored(float accel)
        {
            var go = new GameObject("bob" + accel);
            MoveUpNDown m = go.AddComponent<MoveUpNDown>();
            m.accelWhenCutoff = accel;
            int at = 0;
            for (int f = 0; f < 600; f++)
            {
                host.Step();
                if (go.transform.localPosition.y == 0) at++;
            }
            // Stops this object before the next one is measured.
            go.SetActive(false);
            return at;
        }
        int plain = Floored(0), hurried = Floored(0.5f);
        Assert.True(hurried < plain / 2, hurried + " frames at the floor against " + plain);
        Assert.True(hurried < 300);
    }

    [Fact]
    public void A_turn_tween_with_its_defaults_turns_half_a_circle_every_second()
    {
        var go = new GameObject("turn");
        go.AddComponent<RotateTween>();
        // The angle is still 0 at frame 18, then 180 at frame 78 and a full circle at frame 138.
        // DeltaAngle is used for the last because an angle just short of 360 also counts as 0.
        host.StepFrames(18);
        Assert.Equal(0f, go.transform.localEulerAngles.z, 1);
        host.StepFrames(60);
        Assert.Equal(180f, Mathf.Repeat(go.transform.localEulerAngles.z, 360f), 0);
        host.StepFrames(60);
        Assert.Equal(0f, Mathf.DeltaAngle(0, go.transform.localEulerAngles.z), 0);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("glitchSeen", false)]
    [InlineData("missionsUnlocked", true)]
    public void Removal_by_a_progress_flag_removes_only_while_the_flag_is_false(string field, bool stays)
    {
        SaveObject.Get<Progress>().missionsUnlocked = true;
        SaveObject.Get<Progress>().glitchSeen = false;
        var go = new GameObject("flagged");
        // Inactive while the field name is set, so the behaviour starts with the name already in
        // place.
        go.SetActive(false);
        go.AddComponent<RemoveIfFalse>().availableVariable = field;
        go.SetActive(true);
        host.Step();
        Assert.Equal(stays, EngineObject.Exists(go));
    }

    [Fact]
    public void Growing_when_small_happens_once_however_long_the_object_stays_left()
    {
        var go = new GameObject("grow");
        go.transform.localPosition = new Vector3(500, 0, 0);
        go.AddComponent<ScaleUpWhenBig>();
        host.StepFrames(3);
        Assert.Equal(1f, go.transform.localScale.x);
        go.transform.localPosition = new Vector3(100, 0, 0);
        // Ten frames at the left show that the change happens once: the scale goes from 1 to 1.5
        // and the place moves by (-300, 200), from (100, 0) to (-200, 200). A second round would
        // change both again.
        host.StepFrames(10);
        Assert.Equal(1.5f, go.transform.localScale.x);
        Assert.Equal(new Vector3(-200, 200, 0), go.transform.localPosition);
    }

    [Fact]
    public void The_flip_leaves_its_object_alone_outside_the_reversed_screen_glitch()
    {
        var go = new GameObject("flip");
        go.transform.localPosition = new Vector3(1, 2, 3);
        go.AddComponent<FlipOnEnable>();
        // No glitch is set here, so the scale and the place must both come through untouched.
        host.Step();
        Assert.Equal(Vector3.one, go.transform.localScale);
        Assert.Equal(new Vector3(1, 2, 3), go.transform.localPosition);
    }

    [Fact]
    public void The_shadows_show_once_grovak_is_unlocked_each_time_their_object_is_enabled()
    {
        var go = new GameObject("ombra");
        // The children carry the names the test looks up later, and they exist before the
        // behaviour is added.
        foreach (string n in new[] { "9_34", "15_45" }) new GameObject(n).transform.SetParent(go.transform, false);
        go.AddComponent<RemoveOmbra>();
        host.Step();
        Assert.False(go.transform.Find("9_34")!.gameObject.activeSelf);
        SaveObject.Get<Progress>().characters.Add("Grovak");
        // The unlock alone is not enough; the behaviour looks again when its object is enabled. No
        // step follows, so the shadows must show at once.
        go.SetActive(false);
        go.SetActive(true);
        Assert.True(go.transform.Find("9_34")!.gameObject.activeSelf);
        Assert.True(go.transform.Find("15_45")!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("mobile", false)]
    [InlineData("android", false)]
    [InlineData("deactivate", true)]
    [InlineData("none", true)]
    public void Presence_behaviours_remove_or_switch_off_their_object_as_set(string kind, bool exists)
    {
        var go = new GameObject("present");
        // The flags are set while the object is inactive, so each behaviour finds them when it
        // starts.
        go.SetActive(false);
        switch (kind)
        {
            case "mobile": go.AddComponent<DeleteIf>().mobile = true; break;
            case "android": go.AddComponent<DeleteIf2>().android = true; break;
            case "deactivate": go.AddComponent<DeactivateOnStart>(); break;
            // Two behaviours whose conditions do not hold, on one object: neither may remove it or
            // switch it off.
            default: go.AddComponent<DeleteIf>().mobile = false; go.AddComponent<DeleteIfHolidayChristmas>(); break;
        }
        go.SetActive(true);
        host.StepFrames(2);
        Assert.Equal(exists, EngineObject.Exists(go));
        // Of the two kinds that survive, "deactivate" leaves an object that exists but is switched
        // off, while "none" leaves it active.
        if (exists) Assert.Equal(kind == "none", go.activeSelf);
    }

    [Fact]
    public void Outside_a_holiday_the_wiggle_stops_a_frame_after_its_object_shows()
    {
        var go = new GameObject("wiggle");
        go.SetActive(false);
        UILoopScaleWiggle wiggle = go.AddComponent<UILoopScaleWiggle>();
        go.AddComponent<StopWiggleIfNotInHoliday>();
        go.SetActive(true);
        // Still on right after the object shows, since the stop comes later; three frames are
        // enough for it.
        Assert.True(wiggle.enabled);
        host.StepFrames(3);
        Assert.False(wiggle.enabled);
    }

    [Fact]
    public void The_animation_speed_is_set_before_the_first_frame()
    {
        var go = new GameObject("anim");
        // The player does not start on its own, so the speed read after one step is the one set by
        // the other component.
        go.AddComponent<ClipPlayer>().playAutomatically = false;
        go.AddComponent<SetAnimationSpeed>().animationSpeed = 2.5f;
        host.Step();
        Assert.Equal(2.5f, go.GetComponent<ClipPlayer>()!.timeScale);
    }
}
