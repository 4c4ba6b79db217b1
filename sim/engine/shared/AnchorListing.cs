using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>
/// The anchors of the structures that pass a test, row by row as a scan of the grid finds them, listed again only
/// when the layout changes. The test may ask only what changes with the layout: a structure's kind, whether it
/// stands, is built or is a bare plan. A rule whose list hangs on more than that hands in a stamp of its own.
/// </summary>
internal sealed class AnchorListing(World world, Func<Structure, bool> listed)
{
    private readonly List<Tile> _anchors = [];
    private KeptAt<(int Layout, int Stamp)> _listed;

    /// <summary>Walk it before anything writes a structure: the list is not made again along the way.</summary>
    public ListView<Tile> Anchors(int stamp = 0)
    {
        var now = (world.LayoutVersion, stamp);
        if (_listed.IsCurrent(now)) return new(_anchors);

        _listed = new(now);
        _anchors.Clear();
        foreach (var anchor in world.Anchors)
        {
            if (listed(world.StructureAt(anchor))) _anchors.Add(anchor);
        }

        return new(_anchors);
    }
}
