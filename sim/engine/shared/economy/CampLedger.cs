/*
 * Answers questions about raider camps by their index in world.SpawnPoints, which also indexes the
 * stock lists CampWood, CampStone and CampFood. Stocks are read and written straight in the world,
 * so the ledger keeps no copy. Finished buildings and sites come from CampBuildings, which scans
 * again once the layout changes, while posted raiders are counted afresh at each call. Stands and
 * CampDeposit accept any index, but Stock, Take and HasPalisade need a valid one.
 */
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>
/// The raider camps' names, stocks, buildings and people. A camp is known by its index, burnt or not.
/// </summary>
internal sealed class CampLedger(World world)
{
    private readonly CampBuildings _buildings = new(world);

    public int Count => world.SpawnPoints.Count;

    /// <summary>What a camp has in store.</summary>
    public Goods this[int camp]
    {
        get => new(world.CampWood[camp], world.CampStone[camp], world.CampFood[camp]);
        set => (world.CampWood[camp], world.CampStone[camp], world.CampFood[camp]) = value;
    }

    public bool IsCamp(int camp) => camp >= 0 && camp < Count;

    /// <summary>
    /// The range test comes first, so the -1 that IndexAt can give yields false before SpawnPoints
    /// is read.
    /// </summary>
    public bool Stands(int camp) => IsCamp(camp) && world.StructureAt(world.SpawnPoints[camp]).IsCamp;

    public IEnumerable<int> Standing() => Enumerable.Range(0, Count).Where(Stands);

    public bool HasPalisade(int camp) => world.StructureAt(world.SpawnPoints[camp]).MaxHp > Balance.CampHp;

    /// <summary>The camp anchored at a cell, or -1.</summary>
    public int IndexAt(Tile cell) => world.SpawnPoints.IndexOf(cell);

    public int LiveCamps()
    {
        int count = 0;
        for (int camp = 0; camp < Count; camp++)
        {
            if (Stands(camp)) count++;
        }

        return count;
    }

    public string CampName(int camp) => $"{Compass.Bearing(world.Hearth, world.SpawnPoints[camp])} camp";

    public string CampNameAt(Tile cell) => IndexAt(cell) is >= 0 and var camp ? CampName(camp) : "camp";

    public static string CampBuildingName(StructureKind kind) => kind switch
    {
        StructureKind.Camp => "camp",
        StructureKind.WarTent => "war tent",
        StructureKind.ShootingPit => "shooting pit",
        StructureKind.LootPile => "loot pile",
        StructureKind.CampPlot => "goblin plot",
        _ => "building",
    };

    /// <summary>
    /// Goes by the post, not the position: a raider posted at the camp's anchor counts wherever it
    /// stands.
    /// </summary>
    public int CountPosted(int camp, UnitKind kind)
    {
        int count = 0;
        foreach (var unit in world.Units)
        {
            if (unit.Kind == kind
                && unit.Team == Team.Raiders
                && unit.Alive
                && unit.IsPostedAt(world.SpawnPoints[camp]))
            {
                count++;
            }
        }

        return count;
    }

    public int CampGuards(int camp) => CountPosted(camp, UnitKind.Goblin);

    public int Built(int camp, StructureKind kind) => _buildings.Built(camp, kind);

    /// <summary>The building that the camp is raising.</summary>
    public bool CampSite(int camp, out Tile site) => _buildings.Site(camp, out site);

    public bool CampPlotOf(int camp, out Tile plot) => _buildings.Plot(camp, out plot);

    /// <summary>The most of each resource that a camp can keep.</summary>
    public int CampCap(int camp) => Balance.CampStoreCap + Balance.LootPileStore * Built(camp, StructureKind.LootPile);

    public int Stock(int camp, Resource resource) => StocksOf(resource)[camp];

    public void Take(int camp, Resource resource, int amount) => StocksOf(resource)[camp] -= amount;

    public void CampDeposit(int camp, Resource resource, int amount)
    {
        // Gathering.Haul passes on whatever IndexAt returns, so a drop-off that is no camp is
        // ignored here.
        if (!IsCamp(camp) || amount <= 0 || resource is not (Resource.Wood or Resource.Stone or Resource.Food)) return;
        // Whatever exceeds the cap is lost: with a cap of 100 and 95 in store, a deposit of 10
        // leaves 100.
        StocksOf(resource)[camp] = Math.Min(CampCap(camp), Stock(camp, resource) + amount);
    }

    /// <summary>
    /// Hands out the world's own list, so changes made through it are the camp's new stock. Any
    /// resource but stone and food falls to wood, hence CampDeposit's filter beforehand.
    /// </summary>
    private StateList<int> StocksOf(Resource resource) => resource switch
    {
        Resource.Stone => world.CampStone,
        Resource.Food => world.CampFood,
        _ => world.CampWood,
    };
}
