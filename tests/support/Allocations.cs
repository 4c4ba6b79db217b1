namespace Kestrune.TestSupport;

public static class Allocations
{
    private const int Rounds = 4;

    /// <summary>
    /// The bytes that some work allocates every time it is done. The least of a few rounds, since a single one may grow
    /// a list or be charged for the runtime's own work.
    /// </summary>
    public static long PerRound(Action work) => Enumerable.Range(0, Rounds).Min(_ =>
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });
}
