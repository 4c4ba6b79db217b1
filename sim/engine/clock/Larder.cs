/*
 * Adds the yield of ripe buildings to the player's food and then feeds the people from it.
 * DayClock calls Ripen before FeedDwarves at each dawn that begins a new day, and both work on
 * World.Food and report through the match.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Clock;

/// <summary>The food that ripens and is eaten at dawn.</summary>
internal sealed class Larder(Match match)
{
    private readonly World _world = match.World;

    /// <summary>
    /// Timer goes on rising after ripeness, hence the floor: if ripening took 5 days, a Timer of 2
    /// would leave 3 and a Timer of 7 would leave 0.
    /// </summary>
    public static int OrchardDaysLeft(in Structure orchard) => Math.Max(0, Balance.OrchardRipeDays - orchard.Timer);

    public void Ripen()
    {
        if (match.PlayerRace == Race.Elves)
            Ripen(StructureKind.Orchard, "orchard", Balance.OrchardRipeDays, Balance.OrchardYield);
        if (match.PlayerRace == Race.Ratfolk)
            Ripen(StructureKind.FungusCellar, "fungus cellar", Balance.FungusRipeDays, Balance.FungusYield);
    }

    public void FeedDwarves()
    {
        var race = match.PlayerRace;
        if (!Balance.Eats(race)) return;
        int hungry = 0;
        foreach (var unit in _world.Units)
        {
            if (!unit.Alive || !unit.IsOurs) continue;
            // Each eats one food in list order until none is left: with 3 food and 5 people, the
            // last two go hungry. Being fed clears the mark from an earlier dawn.
            unit.Hungry = _world.Food <= 0;
            if (unit.Hungry) hungry++;
            else _world.Food--;
        }

        if (hungry == 0) return;
        string who = hungry == 1 ? $"One {RaceWords.Person(race)} goes" : $"{hungry} {RaceWords.People(race)} go";
        match.Say($"{who} hungry. Build a {(race == Race.Goblins ? "plot" : "farm")}.");
    }

    /// <summary>A building's timer counts the dawns it has stood. Once ripe, it yields at every one.</summary>
    private void Ripen(StructureKind kind, string name, int ripeDays, int yield)
    {
        int ripe = 0;
        foreach (var anchor in _world.Anchors)
        {
            // The kind is tested first, so only finished buildings of this kind have their timer
            // raised.
            if (_world.StructureAt(anchor).IsBuilt(kind) && ++_world.StructureEditAt(anchor).Timer >= ripeDays) ripe++;
        }

        _world.Food += ripe * yield;
        if (ripe > 0) match.Say($"The {name}{(ripe == 1 ? "" : "s")} gave {ripe * yield} food.");
    }
}
