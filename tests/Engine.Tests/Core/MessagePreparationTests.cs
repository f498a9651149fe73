/*
 * Checks that PrepareMessage does the look-up work of SendMessage ahead of time. One test prepares
 * two messages and measures that their very first sends allocate nothing; the other prepares a
 * name no component has a method for and expects it to be harmless.
 */
using LaunchStomp.Engine;

namespace LaunchStomp.Engine.Tests.Core;

public sealed class MessagePreparationTests : HostTest
{
    // Types of their own: the look-ups are kept for the process, so no other test may have sent to them first.
    sealed class Plain : Behaviour
    {
        public int heard;
        void OnHeard() => heard++;
    }

    sealed class WithValue : Behaviour
    {
        public float sum;
        /// <summary>
        /// The parameter type matches the type argument given to PrepareMessage, float in both
        /// places.
        /// </summary>
        void OnValue(float value) => sum += value;
    }

    [Fact]
    public void A_message_prepared_ahead_reaches_its_receivers_and_its_first_send_allocates_nothing()
    {
        var go = new GameObject("prepared");
        Plain plain = go.AddComponent<Plain>();
        WithValue value = go.AddComponent<WithValue>();
        go.PrepareMessage("OnHeard");
        go.PrepareMessage<float>("OnValue");

        long before = GC.GetAllocatedBytesForCurrentThread();
        go.SendMessage("OnHeard");
        go.SendMessage("OnValue", 2.5f);
        // Read before any assertion, because the assertions may allocate on this thread and would
        // be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(1, plain.heard);
        Assert.Equal(2.5f, value.sum);
    }

    [Fact]
    public void Preparing_a_message_no_component_answers_sends_nothing_and_breaks_nothing()
    {
        var go = new GameObject("deaf");
        Plain plain = go.AddComponent<Plain>();
        go.PrepareMessage("NobodyAnswers");
        go.PrepareMessage<int>("NobodyAnswers");

        go.SendMessage("NobodyAnswers");
        go.SendMessage("NobodyAnswers", 3);
        go.SendMessage("OnHeard");

        // Exactly 1 shows that the unanswered messages neither reached this component nor stopped
        // the later one.
        Assert.Equal(1, plain.heard);
    }
}
