namespace LaunchStomp.TestKit;

public static class Allocation
{
    /// <summary>
    /// The fewest bytes this thread allocated over several rounds of <paramref name="body"/>. The runtime itself
    /// now and then allocates on the test thread (its tiering worker, say); that lands in one round, while a real
    /// allocation in the body shows in every round.
    /// </summary>
    public static long Least(Action body, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
