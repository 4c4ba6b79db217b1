/*
 * Moves goods from the player's carriers, tended buildings and stores onto a thief. Stealable
 * tells whether a building has anything to take, and Snatch and TakeFrom do the taking. Both ask
 * CanAdd first, let Pocket load the thief, and then lower the source by the amount that Pocket
 * returns, so the two sides stay in step. A tended building gives up its own stock, as food, while
 * a hall or storehouse draws on the stores that they share.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>The taking of goods from a carrier or a building. A thief's load is all of one kind.</summary>
internal sealed class Theft(Match match, CampLedger camps, Alarms alarms)
{
    private readonly World _world = match.World;

    public bool Stealable(Tile cell)
    {
        ref readonly var building = ref _world.StructureAt(cell);
        if (building.IsTended) return building.Stock > 0;
        return building.Built
            && (Balance.IsHall(building.Kind) || building.Kind == StructureKind.Storehouse)
            && _world.TotalHeld > 0;
    }

    public void Snatch(Unit thief, Unit victim)
    {
        // A load of another kind ends it here, with both units untouched and nothing said.
        if (!CanAdd(thief, victim.Carrying)) return;
        int amount = Pocket(thief, victim.Carrying, victim.Carried);
        victim.Carried -= amount;
        if (victim.Carried == 0) victim.DropLoad();
        string carrier = RaceWords.A(match.Word(UnitKind.Worker));
        match.Say($"A raider snatched {amount} {Stocks.ResourceName(thief.Carrying)} from {carrier}.");
        alarms.RaiseAlarm(victim.TileOf, thief, victim, hit: false);
    }

    public void TakeFrom(Unit thief, Tile cell)
    {
        ref readonly var building = ref _world.StructureAt(cell);
        var loot = building.IsTended ? Resource.Food : PickFromStores(thief);
        if (!CanAdd(thief, loot)) return;

        int amount = Pocket(thief, loot, building.IsTended ? building.Stock : _world.Held(loot));
        if (building.IsTended) _world.StructureEditAt(cell).Stock -= amount;
        else _world.AddHeld(loot, -amount);
        if (amount > 0) match.Say($"Raiders stole {amount} {Stocks.ResourceName(loot)} from {Place(building.Kind)}.");
    }

    /// <summary>
    /// A loaded thief can add only to its own kind, so that is picked even when the stores hold
    /// none; TakeFrom then moves 0 and says nothing.
    /// </summary>
    private Resource PickFromStores(Unit thief) => thief.Carried > 0 ? thief.Carrying : WantedLoot(thief.FromCamp);

    /// <summary>Of what the player has, whatever the thief's camp lacks most.</summary>
    private Resource WantedLoot(int camp)
    {
        // The order settles ties, since MinBy keeps the first of equals: a camp with 5 food, 2
        // wood and 2 stone wants wood if the player has any. Without a camp all count 0, and the
        // first kind held wins.
        Resource[] byPreference = [Resource.Food, Resource.Wood, Resource.Stone];
        return byPreference
            .Where(resource => _world.Held(resource) > 0)
            .DefaultIfEmpty(Resource.Food)
            .MinBy(resource => camps.IsCamp(camp) ? camps.Stock(camp, resource) : 0);
    }

    private static bool CanAdd(Unit thief, Resource loot) => thief.Carried == 0 || thief.Carrying == loot;

    /// <summary>
    /// Needs CanAdd to have passed, because it overwrites the kind carried. Were the limit 10, a
    /// thief with 7 that is offered 5 would take 3.
    /// </summary>
    private static int Pocket(Unit thief, Resource loot, int available)
    {
        int amount = Math.Min(available, Balance.StealCarry - thief.Carried);
        thief.Carrying = loot;
        thief.Carried += amount;
        return amount;
    }

    private string Place(StructureKind kind) => (kind, match.PlayerRace) switch
    {
        (StructureKind.Hearth, _) => "the hearth",
        (StructureKind.Barrow, _) => "the barrow",
        (StructureKind.Totem, _) => "the totem",
        (StructureKind.Farm, _) => "a field",
        (StructureKind.FishingPier, _) => "a pier",
        (StructureKind.Storehouse, Race.Undead) => "a reliquary",
        (StructureKind.Storehouse, Race.Goblins) => "the hoard",
        _ => "a storehouse",
    };
}
