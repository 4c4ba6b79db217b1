using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>
/// Whether any structure has fallen to a ruin, kept while none has: most ticks nothing falls, and a list is quicker
/// to look through than the grid.
/// </summary>
internal sealed class RuinWatch(World world)
{
    private readonly AnchorListing _standing = new(world, _ => true);

    // When the last look found no ruin. Only a blow or a change of layout can make one, and each moves a version.
    private KeptAt<(int Layout, int Hurt)> _sound;

    public bool AnyRuin()
    {
        var now = (world.LayoutVersion, world.HurtVersion);
        if (_sound.IsCurrent(now)) return false;

        foreach (var anchor in _standing.Anchors())
        {
            if (world.StructureAt(anchor).Hp <= 0) return true;
        }

        _sound = new(now);
        return false;
    }
}
