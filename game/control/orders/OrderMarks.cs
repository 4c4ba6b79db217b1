using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>Decides which marks stand for an order, and on which cells, before any route is sought.</summary>
internal static class OrderMarks
{
    public static IEnumerable<Marker> Collect(Command command, int badge, Simulation sim)
    {
        var ids = command.Units ?? [];
        List<Unit> units = [.. sim.World.Living(ids)];
        var target = command.Target;

        return command.Kind switch
        {
            CommandKind.Regroup when command.Index == Command.RegroupNoSpot =>
                sim.RegroupSpot(ids, out var spot) ? March(spot, attack: false) : [],
            CommandKind.Move or CommandKind.Regroup or CommandKind.Tunnel => March(target, attack: false),
            CommandKind.AttackTile => March(target, attack: true),
            CommandKind.Gather => AllWalk(units, MarkerKind.Gather, target),
            CommandKind.Attack when CellOfLiving(command.TargetUnit, sim.World) is { } prey =>
                AllWalk(units, MarkerKind.Attack, prey),
            CommandKind.Stop => AllStand(MarkerKind.Stop),
            CommandKind.Release => AllStand(MarkerKind.Release),
            CommandKind.Build => [new Marker(MarkerKind.Build, target, badge) { Structure = command.Structure }],
            CommandKind.Demolish => [new Marker(MarkerKind.Demolish, target, badge)],
            CommandKind.ToggleGate => [new Marker(MarkerKind.Gate, target, badge)],
            _ => [],
        };

        IEnumerable<Marker> March(Tile to, bool attack)
        {
            List<Unit> soldiers = [.. sim.World.OurSoldiers(ids).Distinct()];
            var slots = FormationSlots(sim, [.. soldiers.Select(soldier => soldier.Id)], to, attack);
            var slotKind = attack ? MarkerKind.AttackSlot : MarkerKind.Slot;
            var ranks = slots.Count == soldiers.Count
                ? soldiers.OrderBy(unit => (unit.Kind, unit.Id)).Zip(slots, (unit, slot) => Walk(unit, slotKind, slot))
                : AllWalk(soldiers, attack ? MarkerKind.Attack : MarkerKind.Flag, to);
            return ranks.Concat(AllWalk(units.Where(unit => unit.IsWorker), MarkerKind.Flag, to));
        }

        IEnumerable<Marker> AllWalk(IEnumerable<Unit> walkers, MarkerKind kind, Tile to) =>
            walkers.Select(unit => Walk(unit, kind, to));

        IEnumerable<Marker> AllStand(MarkerKind kind) =>
            units.Select(unit => new Marker(kind, unit.TileOf, badge) { Unit = unit.Id });

        Marker Walk(Unit unit, MarkerKind kind, Tile to) =>
            new(kind, to, badge) { Unit = unit.Id, From = unit.TileOf, HasFrom = true };
    }

    /// <summary>Where soldiers would stand in formation. It takes two to make one.</summary>
    public static List<Tile> FormationSlots(Simulation sim, IReadOnlyList<int> soldiers, Tile target, bool attack)
    {
        List<Tile> slots = [];
        if (soldiers.Count >= 2) sim.PreviewFormation(soldiers, target, attack, slots);
        return slots;
    }

    public static Tile? CellOfLiving(int id, World world) =>
        world.UnitById(id) is { Alive: true } unit ? unit.TileOf : null;
}
