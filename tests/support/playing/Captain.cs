/*
 * Turns the state of the settlement into orders for soldiers, scouts, trade and tunnels. It holds
 * no state between calls: each one reads the world through the desk and sends its orders the same
 * way. An order may be refused, and only the training looks at the answer.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing;

/// <summary>Raises and leads the scripted player's army.</summary>
internal sealed class Captain(Desk desk)
{
    private const int StrongEnough = 14;

    private World World => desk.World;

    /// <summary>Always of the kind that the army has fewest of, while there is food to spare.</summary>
    public void TrainSoldiers()
    {
        var counts =
            desk.Race.Soldiers.ToDictionary(kind => kind, kind => desk.Soldiers.Count(unit => unit.Kind == kind));
        // A race that eats stops once food is down to a quarter of the head count: with 20
        // dwarves, at 5. Otherwise the loop ends only when no kind is accepted.
        while (!Balance.Eats(desk.Race.Race) || World.Food > World.DwarfCount() / 4)
        {
            // The query is lazy: kinds are tried from the scarcest on, and Take ends it at the
            // first accepted, so one pass orders one soldier.
            var recruited = desk.Race.Soldiers.OrderBy(kind => counts[kind]).Where(desk.Recruit).Take(1).ToList();
            if (recruited is not [var kind]) return;
            counts[kind]++;
        }
    }

    public void ManTowers()
    {
        var shooters = desk.Soldiers.Where(unit => unit is { Kind: UnitKind.Crossbow, HoldOrders: false });
        var empty = desk.Built(StructureKind.Tower).Where(tower => !desk.Soldiers.Any(unit => Mans(unit, tower)));
        // Zip stops at the shorter list: 3 shooters and 1 empty tower give one order.
        foreach (var (shooter, tower) in shooters.Zip(empty)) desk.Order(Command.Move([shooter.Id], tower));
    }

    public void UseRaceAction()
    {
        int[] scouts =
            [.. desk.People.Where(unit => unit is { Kind: UnitKind.Scout, Exploring: false }).Select(unit => unit.Id)];
        if (scouts.Length > 0) desk.Order(Command.Explore(scouts));
        if (desk.Sim.CanDrum) desk.Order(Command.Drum());
        if (desk.Sim.CanMuster && World.Food > World.DwarfCount()) desk.Order(Command.Muster());
        if (desk.Sim.HasMarket()) desk.Order(Command.Trade(Resource.Wood, Resource.Food));
        if (desk.Built(StructureKind.TunnelMouth) is [_, _, ..] mouths && desk.Workers.Any()) SendThroughTunnel(mouths);
    }

    public void March()
    {
        var army = desk.Soldiers.Where(unit => !unit.HasGarrison).ToList();
        if (army.Count < StrongEnough || desk.Sim.LiveCamps() == 0) return;
        var camp = desk.All(StructureKind.Camp).MinBy(army[0].TileOf.Manhattan);
        desk.Order(Command.AttackTile(army.Select(unit => unit.Id), camp));
    }

    private void SendThroughTunnel(List<Tile> mouths)
    {
        var worker = desk.Workers.First();
        desk.Order(Command.Tunnel([worker.Id], mouths.MaxBy(worker.TileOf.Manhattan)));
    }

    private static bool Mans(Unit unit, Tile tower) => unit.HasGarrison && unit.GarrisonTile == tower;
}
