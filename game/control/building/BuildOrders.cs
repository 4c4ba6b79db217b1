/*
 * Sends a list of anchors to the order desk one build command at a time and condenses the outcome
 * into at most one message. Placing and wall upgrading share one loop but read its result
 * differently: placing reports a shortage or another refusal, while upgrading speaks only of
 * shortages and successes. The order of the list matters, because a shortage ends the loop and the
 * anchors after it are not tried.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Building;

/// <summary>Orders many buildings in one go, as far as the stocks reach, and sums up how it went.</summary>
internal sealed class BuildOrders(OrderDesk desk, Messages messages)
{
    /// <summary>
    /// Shortages are told apart only by these opening words, compared ordinally. If the desk worded
    /// one differently, it would count as an ordinary refusal and the loop would go on.
    /// </summary>
    private const string ShortageOpening = "Not enough";

    public void Place(IReadOnlyList<Tile> anchors, StructureKind kind, bool rotated)
    {
        var (placed, shortage, objection) = OrderEach(anchors, kind, rotated);
        // A shortage takes precedence over other refusals, and a run without either says nothing.
        if ((shortage ?? objection) is { } reason) Report("Placed", placed, anchors.Count, reason);
    }

    public void UpgradeWalls(IReadOnlyList<Tile> pieces)
    {
        var (upgraded, shortage, _) = OrderEach(pieces, StructureKind.StoneWall, rotated: false);
        if (shortage is not null) Report("Upgraded", upgraded, pieces.Count, shortage);
        else if (upgraded > 1) messages.Say($"{upgraded} pieces of wall are going up in stone.");
    }

    /// <summary>Stops at a shortage, and passes over any other refusal, of which it keeps the first.</summary>
    private Outcome OrderEach(IReadOnlyList<Tile> anchors, StructureKind kind, bool rotated)
    {
        var (accepted, objection) = (0, default(string));
        foreach (var anchor in anchors)
        {
            if (desk.Order(Command.Build(kind, anchor, rotated))) accepted++;
            else if (desk.Objections.LastOrDefault(IsShortage) is { } lack) return new(accepted, lack, objection);
            else if (desk.Objections is [.., var last]) objection ??= last;
        }

        return new Outcome(accepted, Shortage: null, objection);
    }

    /// <summary>
    /// For one building the reason stands alone; for 3 of 5 it reads "Placed 3 of 5." and then the
    /// reason.
    /// </summary>
    private void Report(string verb, int done, int asked, string reason) =>
        messages.Warn(asked == 1 ? reason : $"{verb} {done} of {asked}. {reason}");

    private static bool IsShortage(string sentence) => sentence.StartsWith(ShortageOpening, StringComparison.Ordinal);

    private readonly record struct Outcome(int Accepted, string? Shortage, string? Objection);
}
