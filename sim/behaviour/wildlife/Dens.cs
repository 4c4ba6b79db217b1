/*
 * Runs the wild beasts and keeps their dens filled. TickWild heals a beast if it may, then hands
 * it to the bear or wolf behaviour. Dens and DenPacks in the world are matched by index, so both
 * lists must keep the same order. A beast belongs to a den through its post alone, and pack sizes
 * are counted afresh from the living units.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Wildlife;

/// <summary>The dens and their packs.</summary>
internal sealed class Dens(Match match, CellQueries cells, Wolves wolves, Bears bears)
{
    private readonly World _world = match.World;

    public void TickWild(Unit beast)
    {
        if (Heals(beast)) beast.Hp++;
        if (beast.Kind == UnitKind.Bear) bears.TickBear(beast);
        else wolves.TickWolf(beast);
    }

    /// <summary>Every other dawn, each standing den makes good one of its losses.</summary>
    public void RespawnDens()
    {
        if (_world.WaveIndex % Balance.DenRespawnDawns != 0) return;
        foreach (var (den, kind) in _world.Dens.Zip(_world.DenPacks))
        {
            if (!_world.StructureAt(den).Wild || PackAt(den) >= Balance.PackSize(kind)) continue;
            // A den with no open cell nearby gets nothing this time. PostAt is what ties the
            // newcomer to its pack; without it PackAt would miss it and the den would keep
            // spawning.
            if (cells.FindOpenNear(den, Balance.WolfHomeRadius, out var lair))
                _world.AddUnit(kind, Team.Wild, lair).PostAt(den);
        }
    }

    public void WarnOfWolves()
    {
        var nearest = Nearest.Unit(Balance.WolfProwlRadius);
        foreach (var unit in _world.Units)
        {
            if (unit is { Kind: UnitKind.Wolf, Team: Team.Wild, Alive: true })
                nearest.Offer(unit, _world.Distance(unit.TileOf, _world.Hearth));
        }

        if (nearest.Best is { } wolf) match.Say($"Wolves prowl to the {Compass.Bearing(_world.Hearth, wolf.TileOf)}.");
    }

    public string DenInfo(Tile den)
    {
        if (!_world.Dens.Contains(den) || !_world.StructureAt(den).Wild) return "";
        int pack = PackAt(den);
        return IsBearDen(den)
            ? $"bear den: {pack} {(pack == 1 ? "bear" : "bears")}"
            : $"wolf den: {pack} {(pack == 1 ? "wolf" : "wolves")}";
    }

    /// <summary>
    /// IndexOf gives -1 for a tile that is no den, and the range test stops that from indexing
    /// DenPacks.
    /// </summary>
    public bool IsBearDen(Tile den) =>
        _world.Dens.IndexOf(den) is >= 0 and var index && _world.DenPacks[index] == UnitKind.Bear;

    private int PackAt(Tile den) =>
        _world.Units.Count(unit => unit is { Team: Team.Wild, Alive: true } && unit.IsPostedAt(den));

    /// <summary>
    /// The tick test is the same for all beasts, so those that qualify heal together, one point
    /// each time.
    /// </summary>
    private bool Heals(Unit beast) =>
        _world.Phase == Phase.Night
        && _world.Tick % Balance.DenHealTicks == 0
        && beast.Hp < beast.MaxHp
        && _world.Distance(beast.TileOf, beast.Post) <= Balance.WolfHomeRadius;
}
