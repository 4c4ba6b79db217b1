/*
 * Turns one order into the markers that stand for it, leaving routes to OrderPreview, which builds
 * an instance per order and reads Collect. Collect chooses by the order's kind: marches go through
 * March and Ranks, other walks through AllWalk, and orders carried out on the spot through
 * AllStand. Walk sets HasFrom, and only such markers get a path from OrderPreview.Routed. The unit
 * sequences are lazy, so they read the world as they are enumerated.
 */
using Kestrune.Sim.Engine;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Orders;

/// <summary>Decides which marks stand for an order, and on which cells, before any route is sought.</summary>
internal sealed class OrderMarks(Command order, int badge, Simulation sim)
{
    private IEnumerable<Unit> Units => sim.World.Living(order.Units);

    /// <summary>Where soldiers would stand in formation. It takes two to make one.</summary>
    public static List<Tile> FormationSlots(Simulation sim, IReadOnlyList<int> soldiers, Tile target, bool attack)
    {
        List<Tile> slots = [];
        if (soldiers.Count >= 2) sim.PreviewFormation(soldiers, target, attack, slots);
        return slots;
    }

    /// <summary>
    /// Null for an unknown id as well as for a dead unit, so callers need just one test.
    /// </summary>
    public static Tile? CellOfLiving(int id, World world) =>
        world.UnitById(id) is { Alive: true } unit ? unit.TileOf : null;

    /// <summary>
    /// The Regroup arm for RegroupNoSpot must stay above the general one, which would march to
    /// order.Target instead of asking the simulation for a spot. An Attack whose prey is dead or
    /// gone falls through to no markers.
    /// </summary>
    public IEnumerable<Marker> Collect() => order.Kind switch
    {
        CommandKind.Regroup when order.Index == Command.RegroupNoSpot =>
            sim.RegroupSpot(order.Units ?? [], out var spot) ? March(spot, attack: false) : [],
        CommandKind.Move or CommandKind.Regroup or CommandKind.Tunnel => March(order.Target, attack: false),
        CommandKind.AttackTile => March(order.Target, attack: true),
        CommandKind.Gather => AllWalk(Units, MarkerKind.Gather, order.Target),
        CommandKind.Attack when CellOfLiving(order.TargetUnit, sim.World) is { } prey =>
            AllWalk(Units, MarkerKind.Attack, prey),
        CommandKind.Stop => AllStand(MarkerKind.Stop),
        CommandKind.Release => AllStand(MarkerKind.Release),
        CommandKind.Build => [new Marker(MarkerKind.Build, order.Target, badge) { Structure = order.Structure }],
        CommandKind.Demolish => [new Marker(MarkerKind.Demolish, order.Target, badge)],
        CommandKind.ToggleGate => [new Marker(MarkerKind.Gate, order.Target, badge)],
        _ => [],
    };

    /// <summary>
    /// Workers take no slot: they get flags on the goal itself, even when the march is an attack.
    /// </summary>
    private IEnumerable<Marker> March(Tile to, bool attack) =>
        Ranks(to, attack).Concat(AllWalk(Units.Where(unit => unit.IsWorker), MarkerKind.Flag, to));

    /// <summary>Each soldier at a slot of the formation, or all at the goal when there is none.</summary>
    private IEnumerable<Marker> Ranks(Tile to, bool attack)
    {
        List<Unit> soldiers = [.. sim.World.OurSoldiers(order.Units).Distinct()];
        var slots = FormationSlots(sim, soldiers.ConvertAll(soldier => soldier.Id), to, attack);
        // A lone soldier yields 0 slots against a count of 1 and lands here. Without this test,
        // Zip would silently drop whoever has no slot.
        if (slots.Count != soldiers.Count) return AllWalk(soldiers, attack ? MarkerKind.Attack : MarkerKind.Flag, to);

        var kind = attack ? MarkerKind.AttackSlot : MarkerKind.Slot;
        return soldiers.OrderBy(unit => (unit.Kind, unit.Id)).Zip(slots, (unit, slot) => Walk(unit, kind, slot));
    }

    private IEnumerable<Marker> AllWalk(IEnumerable<Unit> walkers, MarkerKind kind, Tile to) =>
        walkers.Select(unit => Walk(unit, kind, to));

    private IEnumerable<Marker> AllStand(MarkerKind kind) =>
        Units.Select(unit => new Marker(kind, unit.TileOf, badge) { Unit = unit.Id });

    private Marker Walk(Unit unit, MarkerKind kind, Tile to) =>
        new(kind, to, badge) { Unit = unit.Id, From = unit.TileOf, HasFrom = true };
}
