using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>Work done on structures, by whoever does it.</summary>
internal sealed class Sites(World world, UnitQueries units, Pockets pockets)
{
    /// <summary>Adds work to a site. Its hit points grow with it, and never fall. True when this finished it.</summary>
    public bool Raise(Tile anchor, int work)
    {
        ref readonly var site = ref world.StructureAt(anchor);
        int total = Balance.BuildWork(site.Kind);
        if (IsHeldUp(anchor, work)) return false;

        world.SetProgress(anchor, Math.Min(site.Progress + work, total));
        world.SetHitPoints(anchor, site.Built ? site.MaxHp : Math.Max(site.Hp, site.Progress * site.MaxHp / total));
        if (site.Built) world.StructureEditAt(anchor).WaitTicks = 0;
        return site.Built;
    }

    /// <summary>
    /// The last stroke waits for as long as it would wall somebody in, or, until the builders' patience runs out,
    /// shut one of ours off from the hall.
    /// </summary>
    public bool IsHeldUp(Tile anchor, int work)
    {
        ref readonly var site = ref world.StructureAt(anchor);
        if (site.Progress + work < Balance.BuildWork(site.Kind) || site.Walkable) return false;
        return units.UnitOnFootprint(anchor) || (site.WaitTicks < Balance.SiteShoveTicks && ShutsIn(anchor));
    }

    /// <summary>Only the player's builders wait for that: the raiders care nothing for who can get home.</summary>
    public bool ShutsIn(Tile anchor) => world.StructureAt(anchor).IsOurs && pockets.ShutsIn(anchor);

    public void Mend(Tile anchor, int hitPoints)
    {
        ref readonly var structure = ref world.StructureAt(anchor);
        world.SetHitPoints(anchor, Math.Min(structure.Hp + hitPoints, structure.MaxHp));
    }
}
