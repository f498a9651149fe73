/*
 * Checks the random ranges and the clocks, then the coroutine waits that depend on them. Time
 * moves only when the host steps, by 1/60 second a frame, so the tests can name the exact frame in
 * which something resumes. The fixed seed passed to the base class makes the draws the same in
 * each run.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class RandomAndTimeTests : HostTest
{
    public RandomAndTimeTests() : base(new HostOptions { seed = 42 }) { }

    [Theory]
    [InlineData(0, 3, 0, 2)]
    [InlineData(-5, 5, -5, 4)]
    [InlineData(10, 6, 7, 10)]      // reversed bounds draw from (max, min]
    [InlineData(4, 4, 4, 4)]
    public void Integer_ranges_exclude_the_upper_bound(int min, int max, int lowest, int highest)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(Rng.Range(min, max));
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
        // Requires each value in between to turn up: -5 to 4 must give 10 different numbers.
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void Float_ranges_stay_within_both_bounds()
    {
        for (int i = 0; i < 2000; i++)
        {
            float f = Rng.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.InRange(Rng.Range(5f, 2f), 2f, 5f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        Rng.InitState(7);
        // ToArray forces the draws now; a lazy query would draw only when compared, after the
        // second InitState.
        var first = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        Rng.InitState(7);
        var second = Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void Time_advances_one_sixtieth_per_frame_scaled_by_the_time_scale()
    {
        host.StepFrames(60);
        Assert.Equal(60, Time.frameCount);
        Assert.Equal(1f, Time.time, 3);
        Time.timeScale = 0.5f;
        host.Step();
        Assert.Equal(1f / 120f, Time.deltaTime, 5);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 5);
        DateTime before = WallClock.Now;
        host.StepFrames(60);
        // The wall clock ignores the time scale: 60 frames count as a full second although
        // timeScale is 0.5.
        Assert.Equal(1.0, (WallClock.Now - before).TotalSeconds, 3);
        WallClock.Set(new DateTime(2030, 5, 1));
        Assert.Equal(2030, WallClock.Now.Year);
    }

    sealed class Waiter : Behaviour
    {
        public readonly List<string> marks = new();
        public System.Collections.IEnumerator Run()
        {
            marks.Add("start:" + Time.frameCount);
            yield return null;
            marks.Add("next:" + Time.frameCount);
            yield return new WaitForSeconds(0.5f);
            marks.Add("half:" + Time.frameCount);
            yield return new WaitForEndOfFrame();
            marks.Add("end:" + Time.frameCount);
        }
    }

    [Fact]
    public void Engine_waits_resume_in_their_frames()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        host.Step();
        w.StartCoroutine(w.Run());
        host.StepFrames(40);
        // The coroutine runs to its first yield at once, in frame 1. Half a second is 30 frames,
        // so the wait begun in frame 2 ends in 32, and the end of that same frame resumes it
        // again.
        Assert.Equal(new[] { "start:1", "next:2", "half:32", "end:32" }, w.marks);
    }

    [Fact]
    public void Deactivating_an_object_stops_its_waits()
    {
        var w = new GameObject("w").AddComponent<Waiter>();
        w.StartCoroutine(w.Run());
        w.gameObject.SetActive(false);
        host.StepFrames(5);
        // Only the mark made inside StartCoroutine remains, as the null wait is dropped with the
        // deactivation.
        Assert.Single(w.marks);
    }
}
