/*
 * Builds a table of unit stats for each race that differs from the base, once at static
 * initialisation, and answers lookups by kind and race from those tables. Each builder takes a
 * fresh copy of the base table, replaces the rows that differ and returns the copy to be kept. A
 * kind that a builder leaves alone keeps its base row, apart from the food price that two of the
 * builders change throughout.
 */
using static Kestrune.Sim.Worlds.UnitKind;
using Roster = Kestrune.Sim.Worlds.KindTable<Kestrune.Sim.Worlds.UnitKind, Kestrune.Sim.Worlds.UnitStats>;

namespace Kestrune.Sim.Worlds;

/// <summary>Where each race's units differ from <see cref="UnitStats.Base"/>, which is the Dwarves' own.</summary>
internal static class RaceStats
{
    /// <summary>
    /// The fallback is the base table itself, not a copy, so a write through the entry of a race
    /// without a line here would change UnitStats.Base too. The other rosters hold the base rows as
    /// they stood when this initialiser ran.
    /// </summary>
    private static readonly KindTable<Race, Roster> Rosters = new(UnitStats.Base)
    {
        [Race.Goblins] = Goblins(),
        [Race.Humans] = Humans(),
        [Race.Elves] = Elves(),
        [Race.Undead] = Undead(),
        [Race.Ratfolk] = Ratfolk(),
    };

    /// <summary>
    /// Neither lookup can miss: Brute for Humans gives the base row, as Humans() sets none, while
    /// Brute for Goblins gives the row with 200 hit points.
    /// </summary>
    public static UnitStats Of(UnitKind kind, Race race) => Rosters[race][kind];

    // Prices read wood, stone, food and, for the Undead, bodies.
    private static Roster Goblins()
    {
        // The 2 lasts only for kinds not priced below, since each new(...) replaces the whole
        // price: a Scout ends at 1 food, a Brute at 8.
        var units = AllCostingFood(2);
        units[Worker] = units[Worker] with { Hp = 32, Damage = 2, Speed = 36, Recruit = new(12, 0, 2) };
        units[Warrior] = units[Warrior] with { Hp = 96, Damage = 12, Speed = 34, Recruit = new(18, 2, 2) };
        units[Crossbow] = units[Crossbow] with { Hp = 46, Speed = 32, Recruit = new(20, 2, 2) };
        units[Scout] = units[Scout] with { Hp = 40, Damage = 3, Speed = 52, Recruit = new(8, 0, 1) };
        units[Brute] = units[Brute] with { Hp = 200, Damage = 18, Recruit = new(30, 6, 8) };
        return units;
    }

    private static Roster Humans()
    {
        var units = CopyOfBase();
        units[Worker] = units[Worker] with { Hp = 34, Damage = 2, Recruit = new(14, 0, 2) };
        units[Warrior] = units[Warrior] with { Hp = 105, Damage = 12, Recruit = new(24, 4, 3) };
        units[Crossbow] = units[Crossbow] with { Hp = 52, Damage = 7, Recruit = new(28, 0, 3) };
        // Starts from the row just written, so the hit points, damage and price set above are
        // kept.
        units[Crossbow] = units[Crossbow] with { Cooldown = 22, Range = 6, Aggro = 7 };
        units[Scout] = units[Scout] with { Hp = 70, Damage = 5, Speed = 50, Recruit = new(12, 0, 2) };
        return units;
    }

    private static Roster Elves()
    {
        var units = CopyOfBase();
        units[Worker] = units[Worker] with { Hp = 32, Damage = 2, Speed = 36, Recruit = new(18, 0, 2) };
        units[Warrior] = units[Warrior] with { Hp = 92, Damage = 13, Speed = 34, Recruit = new(30, 2, 3) };
        units[Crossbow] = units[Crossbow] with { Hp = 44, Speed = 32, Recruit = new(36, 0, 3) };
        units[Crossbow] = units[Crossbow] with { Cooldown = 28, Range = 7, Aggro = 8, Sight = 8 };
        units[Scout] = units[Scout] with { Hp = 56, Damage = 5, Speed = 50, Recruit = new(16, 0, 2) };
        units[Scout] = units[Scout] with { Cooldown = 30, Range = 4 };
        units[HedgeSinger] = units[HedgeSinger] with { Recruit = new(30, 0, 3) };
        return units;
    }

    private static Roster Undead()
    {
        // Reaches kinds without a line of their own as well, in keeping with Balance.Eats, which
        // is false for this race.
        var units = AllCostingFood(0);
        units[Worker] = units[Worker] with { Hp = 45, Speed = 26, Recruit = new(18, 0, 0) };
        units[Warrior] = units[Warrior] with { Hp = 70, Damage = 11, Recruit = new(6, 0, 0, 1) };
        units[Crossbow] = units[Crossbow] with { Hp = 45, Damage = 8, Recruit = new(14, 0, 0, 1) };
        units[Scout] = units[Scout] with { Hp = 30, Damage = 2, Speed = 56, Recruit = new(8, 0, 0) };
        units[Scout] = units[Scout] with { Sight = Balance.BatSight };
        units[Ghoul] = units[Ghoul] with { Recruit = new(6, 10, 0, 2) };
        units[Wraith] = units[Wraith] with { Recruit = new(30, 20, 0, 3) };
        return units;
    }

    private static Roster Ratfolk()
    {
        var units = CopyOfBase();
        units[Worker] = units[Worker] with { Hp = 38, Speed = 26, Recruit = new(16, 0, 2) };
        units[Warrior] = units[Warrior] with { Hp = 85, Damage = 10, Speed = 34, Recruit = new(12, 0, 1) };
        units[Crossbow] = units[Crossbow] with { Hp = 40, Damage = 8, Speed = 32, Recruit = new(16, 0, 1) };
        units[Crossbow] = units[Crossbow] with { Cooldown = 24, Range = 4, Aggro = 5 };
        units[Scout] = units[Scout] with { Hp = 26, Damage = 2, Speed = 52, Recruit = new(10, 0, 1) };
        units[BurrowMother] = units[BurrowMother] with { Recruit = new(60, 10, 6) };
        return units;
    }

    /// <summary>
    /// The rows pass through unchanged, but Map puts them in a new array, which keeps the builders'
    /// writes out of the shared base.
    /// </summary>
    private static Roster CopyOfBase() => UnitStats.Base.Map(stats => stats);

    /// <summary>
    /// The inner with changes food alone, so wood, stone and bodies stay as in the base row.
    /// </summary>
    private static Roster AllCostingFood(int food) =>
        UnitStats.Base.Map(stats => stats with { Recruit = stats.Recruit with { Food = food } });
}
