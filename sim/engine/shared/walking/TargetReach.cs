using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>
/// Whether a soldier acting unasked has a short way to a target. It remembers the last one it had not.
/// </summary>
internal sealed class TargetReach(World world, Routes routes, ShortWays ways)
{
    private readonly StateList<Tile> _probe = [];

    public bool AutoReachable(Unit soldier, Tile target, int radius)
    {
        if (world.Distance(soldier.TileOf, target) <= Balance.Range(soldier)) return true;
        radius = Math.Max(1, radius);
        int maxSteps = Balance.AutoPathFactor * radius;
        // Most targets turn out to be reached only the long way round; a bare walk shows that far more cheaply.
        if (!ways.Exists(soldier.TileOf, target, Team.Dwarves, maxSteps)) return false;
        int maxExpansions = 32 * radius * radius + 64;
        return routes.Probe(soldier.TileOf, target, Team.Dwarves, _probe, maxExpansions) && _probe.Count <= maxSteps;
    }

    /// <summary>Gives up a foe for a while, noting where it stood, for the others there.</summary>
    public void ForgetLater(Unit soldier, Unit enemy) => Remember(soldier, enemy.TileOf, enemy.Id);

    public void ForgetLater(Unit soldier, Tile structure) => Remember(soldier, structure, unitId: 0);

    /// <summary>
    /// Remembers what a short search found out of reach, unless the soldier would forget a foe for it: one memory
    /// serves both, and a foe forgotten for the den beside it would be taken up again at once.
    /// </summary>
    public void NoteOutOfReach(Unit soldier, Unit enemy)
    {
        if (!RemembersFoe(soldier)) ForgetLater(soldier, enemy);
    }

    public void NoteOutOfReach(Unit soldier, Tile structure)
    {
        if (!RemembersFoe(soldier)) ForgetLater(soldier, structure);
    }

    public bool RememberedUnreachable(Unit soldier, Unit enemy) =>
        world.Tick < soldier.UnreachableUntil && soldier.UnreachableUnit == enemy.Id;

    public bool RememberedUnreachable(Unit soldier, Tile structure) =>
        world.Tick < soldier.UnreachableUntil && soldier.UnreachableUnit == 0 && soldier.UnreachableTile == structure;

    private bool RemembersFoe(Unit soldier) => world.Tick < soldier.UnreachableUntil && soldier.UnreachableUnit != 0;

    private void Remember(Unit soldier, Tile cell, int unitId)
    {
        (soldier.UnreachableTile, soldier.UnreachableUnit) = (cell, unitId);
        soldier.UnreachableUntil = world.Tick + Balance.UnreachableForgetTicks;
    }
}
