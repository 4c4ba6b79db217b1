using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>
/// What each raider camp has staked out and finished, gathered in one scan of the anchors and kept until the layout
/// changes. That holds because all it asks, a building's kind, stage and camp, changes with the layout: a camp's
/// claim is init-only, so it is written with the building itself.
/// </summary>
internal sealed class CampBuildings(World world)
{
    private static readonly int Kinds = Enum.GetValues<StructureKind>().Length;

    private readonly List<Holding> _camps = [];
    private KeptAt<(int Layout, int Camps)> _listed;

    /// <summary>The camp's first building under way or planned, as a scan of the grid meets them.</summary>
    public bool Site(int camp, out Tile site) => Found(Of(camp)?.Site, out site);

    /// <summary>The camp's first finished plot.</summary>
    public bool Plot(int camp, out Tile plot) => Found(Of(camp)?.Plot, out plot);

    public int Built(int camp, StructureKind kind) => Of(camp)?.Built[(int)kind] ?? 0;

    private static bool Found(Tile? anchor, out Tile found)
    {
        found = anchor ?? default;
        return anchor is not null;
    }

    private Holding? Of(int camp)
    {
        if (!_listed.IsCurrent((world.LayoutVersion, world.SpawnPoints.Count))) List();
        return (uint)camp < (uint)_camps.Count ? _camps[camp] : null;
    }

    private void List()
    {
        _listed = new((world.LayoutVersion, world.SpawnPoints.Count));
        while (_camps.Count < world.SpawnPoints.Count) _camps.Add(new Holding(new int[Kinds]));
        while (_camps.Count > world.SpawnPoints.Count) _camps.RemoveAt(_camps.Count - 1);
        foreach (var holding in _camps) holding.Clear();

        foreach (var anchor in world.Anchors)
        {
            ref readonly var building = ref world.StructureAt(anchor);
            int camp = building.Camp - 1;
            if ((uint)camp >= (uint)_camps.Count) continue;
            var holding = _camps[camp];
            if (!building.Built) holding.Site ??= anchor;
            else holding.Built[(int)building.Kind]++;
            if (building.IsBuilt(StructureKind.CampPlot)) holding.Plot ??= anchor;
        }
    }

    private sealed class Holding(int[] built)
    {
        public Tile? Site { get; set; }
        public Tile? Plot { get; set; }
        public int[] Built { get; } = built;

        public void Clear()
        {
            (Site, Plot) = (null, null);
            Array.Clear(Built);
        }
    }
}
