using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Engine.Shared.Walking;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>Work done on structures, by whoever does it.</summary>
internal sealed class Sites(World world, UnitQueries units, Pockets pockets)
{
    /// <summary>
    /// Adds work to a site. Its hit points grow with it, and never fall. True when this finished it. The strokes
    /// before the last go on whatever stands in the way; the last waits while <see cref="IsHeldUp"/>, however much
    /// work a stroke brings.
    /// </summary>
    public bool Raise(Tile anchor, int work)
    {
        ref readonly var site = ref world.StructureAt(anchor);
        int total = Balance.BuildWork(site.Kind);
        int progress = Math.Min(site.Progress + work, total);
        if (progress == total && LastStrokeWaits(anchor))
        {
            if (OnLastStroke(site)) return false;
            progress = total - 1;
        }

        world.SetProgress(anchor, progress);
        world.SetHitPoints(anchor, site.Built ? site.MaxHp : Math.Max(site.Hp, site.Progress * site.MaxHp / total));
        if (site.Built) world.StructureEditAt(anchor).WaitTicks = 0;
        return site.Built;
    }

    /// <summary>
    /// The last stroke waits for as long as it would wall somebody in, or, until the builders' patience runs out,
    /// shut one of ours off from the hall.
    /// </summary>
    public bool IsHeldUp(Tile anchor) => OnLastStroke(world.StructureAt(anchor)) && LastStrokeWaits(anchor);

    private static bool OnLastStroke(in Structure site) => site.Progress + 1 >= Balance.BuildWork(site.Kind);

    private bool LastStrokeWaits(Tile anchor)
    {
        ref readonly var site = ref world.StructureAt(anchor);
        if (site.Walkable) return false;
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
