using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>Narrows the waiting orders to those of the selected units.</summary>
public static class OrderFilter
{
    public static bool Shows(Command command, IReadOnlyList<int> selection) =>
        selection.Count == 0 || OrderPreview.Involves(command, selection);

    /// <summary>The places in the queue of the commands that show.</summary>
    public static List<int> Shown(IReadOnlyList<Command> pending, IReadOnlyList<int> selection) =>
        [.. Enumerable.Range(0, pending.Count).Where(i => Shows(pending[i], selection))];

    public static string Header(int selected) => selected > 0 ? $"Orders for {selected} selected" : "All orders";
}
