/*
 * Checks calls that a behaviour requests with CallAtEndOfFrame: when they run, when they are
 * dropped and that they cost no allocation. Asker writes its update, late and end-of-frame calls
 * to a shared static journal, and the tests switch its flags between steps of the host and then
 * compare the entries.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class EndOfFrameCallTests : HostTest
{
    static readonly List<string> journal = new();

    public EndOfFrameCallTests() => journal.Clear();

    sealed class Asker : Behaviour
    {
        public bool ask, log = true;
        public int calls;
        Action? atEnd;

        /// <summary>
        /// The delegate is made once and reused, since a new one for each request would itself
        /// allocate.
        /// </summary>
        protected override void Awake() => atEnd = () =>
        {
            calls++;
            if (log) journal.Add("end " + Time.frameCount);
        };

        protected override void Update()
        {
            if (log) journal.Add("update " + Time.frameCount);
            if (ask) CallAtEndOfFrame(atEnd!);
        }

        protected override void LateUpdate() { if (log) journal.Add("late " + Time.frameCount); }

        public void AskNow() => CallAtEndOfFrame(atEnd!);
    }

    [Fact]
    public void The_call_comes_after_the_late_pass_of_the_same_frame_once()
    {
        Asker a = new GameObject("asker").AddComponent<Asker>();
        host.StepFrames(1);
        a.ask = true;
        host.StepFrames(1);
        a.ask = false;
        host.StepFrames(1);
        int f = Time.frameCount - 1;
        // Skip(2) drops the update and late entries of the first frame. After three frames the
        // count is 3, so f is 2, the frame that asked.
        Assert.Equal(new[] { "update " + f, "late " + f, "end " + f, "update " + (f + 1), "late " + (f + 1) }, journal.Skip(2));
    }

    [Fact]
    public void An_owner_switched_off_before_the_end_of_the_frame_is_not_called()
    {
        Asker a = new GameObject("asker").AddComponent<Asker>();
        host.StepFrames(1);
        a.AskNow();
        a.gameObject.SetActive(false);
        host.StepFrames(2);
        Assert.DoesNotContain(journal, e => e.StartsWith("end", StringComparison.Ordinal));
    }

    [Fact]
    public void Asking_every_frame_allocates_nothing_once_warm()
    {
        Asker a = new GameObject("asker").AddComponent<Asker>();
        a.ask = true;
        // Building the journal strings would allocate and hide what is being measured.
        a.log = false;
        host.StepFrames(20);
        int before = a.calls;
        Assert.Equal(0, Allocation.Least(() => host.StepFrames(10)));
        // 30 more calls means the ten-frame action ran three times, with one call a frame.
        Assert.Equal(before + 30, a.calls);
    }
}
