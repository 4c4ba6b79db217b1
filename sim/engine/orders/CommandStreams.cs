using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Puts orders in the sequence in which they apply: by side, and within a side as they were given.</summary>
internal static class CommandStreams
{
    public static List<Command> Merge(IEnumerable<List<Command>?> streams) =>
        [.. streams.SelectMany(stream => stream ?? []).OrderBy(order => order.Side).ThenBy(order => order.Seq)];

    public static void Sort(List<Command> orders)
    {
        var sorted = Merge([orders]);
        orders.Clear();
        orders.AddRange(sorted);
    }
}
