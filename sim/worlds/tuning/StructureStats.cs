/*
 * Holds the fixed numbers of each kind of structure as immutable rows in one table, looked up by
 * kind. The seven positional values are given for every row; the remaining properties are set by
 * name only where a kind needs them, and otherwise stay 0 or false. Their init accessors are
 * private, so only code inside this record can set them.
 */
namespace Kestrune.Sim.Worlds;

/// <summary>The numbers of one kind of structure.</summary>
internal sealed record StructureStats(int W, int H, int Wood, int Stone, int Hp, int Work, int Sight)
{
    /// <summary>
    /// Sets a Home's Capacity, Garrison and Shelter together, so changing it moves all three.
    /// </summary>
    private const int HomeRoom = 4;
    private const int TowerRoom = 6;

    /// <summary>
    /// The positional arguments are all ints, so two swapped numbers still compile; check a new row
    /// against the order in the comment below.
    /// </summary>
    public static readonly KindTable<StructureKind, StructureStats> Of = new(new StructureStats(1, 1, 0, 0, 0, 1, 0))
    {
        // Width, height, wood, stone, hit points, build work, sight.
        [StructureKind.WoodWall] = new(1, 1, 6, 0, 220, 60, 4),
        [StructureKind.StoneWall] = new(1, 1, 2, 8, 650, 140, 4),
        [StructureKind.Gate] = new(1, 1, 12, 4, 360, 120, 4),
        [StructureKind.Tower] = new(1, 1, 30, 20, 500, 300, 12) { Garrison = TowerRoom, Shelter = TowerRoom },
        [StructureKind.Hearth] = new(2, 2, 0, 0, 1200, 1, 10) { Capacity = 7, IsHall = true },
        [StructureKind.Home] = new(2, 2, 24, 0, 400, 160, 7)
        {
            Capacity = HomeRoom,
            Garrison = HomeRoom,
            Shelter = HomeRoom,
        },
        [StructureKind.Camp] = new(3, 3, 0, 0, Balance.CampHp, 1, 5) { StockCap = Balance.CampStock },
        [StructureKind.Farm] = new(3, 3, 16, 0, 200, 100, 5)
        {
            StockCap = Balance.FarmStock,
            Tended = true,
            StockGrowTicks = Balance.FarmGrowTicks,
        },
        [StructureKind.Den] = new(1, 1, 0, 0, Balance.DenHp, 1, 0),
        [StructureKind.Barracks] = new(4, 3, 40, 8, 500, 220, 7) { Shelter = 4 },
        [StructureKind.Range] = new(5, 2, 36, 12, 420, 200, 8) { Shelter = 2 },
        [StructureKind.Storehouse] = new(3, 2, 18, 0, 400, 140, 7) { Shelter = 2 },
        [StructureKind.WarTent] = new(2, 2, 0, 0, 320, 240, 0) { CampWood = 28 },
        [StructureKind.ShootingPit] = new(2, 2, 0, 0, 260, 220, 0) { CampWood = 14, CampStone = 6 },
        [StructureKind.LootPile] = new(1, 1, 0, 0, 200, 120, 0) { CampWood = 8 },
        [StructureKind.CampPlot] = new(2, 2, 0, 0, 150, 120, 0) { CampWood = 6 },
        [StructureKind.Bridge] = new(1, 1, 8, 0, 160, 70, 2),
        [StructureKind.FishingPier] = new(2, 1, 14, 0, 180, 100, 5) { StockCap = Balance.PierStock, Tended = true },
        [StructureKind.Watchtower] = new(1, 1, 10, 0, 160, 80, Balance.WatchtowerSight),
        [StructureKind.Manor] = new(3, 3, 0, 0, 1400, 1, 10) { Capacity = 9, IsHall = true },
        [StructureKind.DrillYard] = new(3, 3, 34, 6, 460, 200, 7) { Shelter = 4 },
        [StructureKind.Butts] = new(4, 2, 30, 8, 380, 180, 8) { Shelter = 2 },
        [StructureKind.Market] = new(3, 3, 40, 10, 420, 200, 7) { Shelter = 2 },
        [StructureKind.Stable] = new(3, 2, 50, 20, 440, 240, 7) { Shelter = 3 },
        [StructureKind.Barrow] = new(3, 3, 0, 0, 1300, 1, 10) { Capacity = 7, IsHall = true },
        [StructureKind.Ossuary] = new(3, 3, 30, 10, 440, 200, 7) { Shelter = 4 },
        [StructureKind.WraithSpire] = new(2, 2, 34, 12, 380, 200, 8) { Shelter = 2 },
        [StructureKind.BoneYard] = new(3, 3, 30, 8, 360, 180, 7),
        [StructureKind.HeartTree] = new(3, 3, 0, 0, 1200, 1, 10) { Capacity = 7, IsHall = true },
        [StructureKind.Orchard] = new(3, 3, 40, 0, 260, 140, 5),
        [StructureKind.Warren] = new(3, 3, 0, 0, 1300, 1, 10) { Capacity = 7, IsHall = true },
        [StructureKind.FungusCellar] = new(2, 2, 30, 0, 240, 120, 4),
        [StructureKind.TunnelMouth] = new(1, 1, 15, 0, 160, 60, 3),
        [StructureKind.Totem] = new(2, 2, 0, 0, 1100, 1, 10) { Capacity = 7, IsHall = true },
        [StructureKind.WarDrum] = new(1, 1, 30, 0, 240, 120, 5),
    };

    /// <summary>
    /// True for six kinds, each with no price, build work of 1 and a Capacity of its own.
    /// </summary>
    public bool IsHall { get; private init; }
    /// <summary>
    /// Not a sign of a hall: a Home has 4 here while IsHall stays false.
    /// </summary>
    public int Capacity { get; private init; }
    /// <summary>
    /// Where this is set, Shelter has the same value: 6 for a Tower, 4 for a Home.
    /// </summary>
    public int Garrison { get; private init; }
    /// <summary>
    /// Can stand without a Garrison: Barracks have 4 here and 0 there.
    /// </summary>
    public int Shelter { get; private init; }
    public int StockCap { get; private init; }
    /// <summary>
    /// Not implied by a StockCap: a Camp has stock but leaves this false.
    /// </summary>
    public bool Tended { get; private init; }
    /// <summary>
    /// Only the Farm sets it. A FishingPier is tended and has a StockCap yet keeps 0 here, so rule
    /// out 0 before dividing by it.
    /// </summary>
    public int StockGrowTicks { get; private init; }
    /// <summary>
    /// Kept apart from Wood, which is 0 in each row that sets this: a WarTent has Wood 0 and
    /// CampWood 28.
    /// </summary>
    public int CampWood { get; private init; }
    public int CampStone { get; private init; }
}
