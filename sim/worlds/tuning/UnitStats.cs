namespace Kestrune.Sim.Worlds;

/// <summary>The numbers of one kind of unit, before its state of the moment counts.</summary>
internal sealed record UnitStats(
    int Hp, int Damage, int StructureDamage, int Cooldown, int Range, int Aggro, int Sight, int Speed)
{
    /// <summary>The numbers every race starts from.</summary>
    public static readonly KindTable<UnitKind, UnitStats> Base = new(new UnitStats(50, 5, 4, 20, 1, 4, 4, 24))
    {
        // Hit points, damage, damage to structures, cooldown, range, aggro range, sight, speed.
        [UnitKind.Worker] = new(40, 3, 2, 20, 1, 0, 4, 30) { Recruit = new(20, 0, 2) },
        [UnitKind.Warrior] = new(120, 14, 6, 20, 1, 4, 4, 26) { Recruit = new(30, 6, 3) },
        [UnitKind.Crossbow] = new(60, 9, 2, 30, 5, 6, 6, 26) { Recruit = new(35, 10, 3) },
        [UnitKind.Goblin] = new(45, 6, 5, 20, 1, 4, 4, 32) { Raider = new(0, 0, 3) },
        [UnitKind.Brute] = new(180, 16, 14, 26, 1, 4, 4, 20) { Raider = new(4, 0, 6) },
        [UnitKind.Ram] = new(320, 4, 60, 40, 1, 0, 4, 14) { Raider = new(10, 6, 0) },
        [UnitKind.Forager] = new(25, 1, 0, 20, 1, 0, 4, 32) { Raider = new(0, 0, 4) },
        [UnitKind.Wolf] = new(35, 7, 0, 16, 1, 6, 6, 40),
        [UnitKind.Bear] = new(260, 22, 3, 30, 1, 3, 5, 18),
        [UnitKind.GoblinArcher] = new(35, 5, 1, 32, 4, 5, 4, 30) { Raider = new(2, 0, 3) },
        [UnitKind.Scout] = new(80, 4, 1, 20, 1, 0, 8, 42) { Recruit = new(15, 0, 2) },
        [UnitKind.GoblinScout] = new(30, 3, 1, 20, 1, 0, 8, 50),
        [UnitKind.Knight] = new(210, 17, 8, 20, 1, 4, 4, 44) { Recruit = new(45, 25, 6) },
        [UnitKind.Ghoul] = new(170, 16, 8, 20, 1, 4, 4, 32),
        [UnitKind.Wraith] = new(110, 13, 4, 20, 1, 4, 4, 28),
        [UnitKind.HedgeSinger] = new(50, 1, 0, 20, 1, 0, 4, 26) { Recruit = new(0, 0, 3) },
        [UnitKind.BurrowMother] = new(220, 6, 4, 20, 1, 4, 4, 18) { Recruit = new(0, 0, 6) },
    };

    /// <summary>What the player pays to train one.</summary>
    public Price Recruit { get; init; }

    /// <summary>What a raider camp pays to raise one.</summary>
    public Price Raider { get; init; }

    internal readonly record struct Price(int Wood, int Stone, int Food, int Bodies = 0);
}
