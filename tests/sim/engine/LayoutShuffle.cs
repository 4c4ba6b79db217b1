using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>
/// Changes a world at random, seeded, by the writes that the rules make to it: buildings of the kinds given raised
/// (a raider's claimed by a camp), begun, finished, razed, struck, mended and stocked, and bare ground turned to
/// forest, water or grass. For a test that asks a kept answer and a fresh one after each change.
/// </summary>
internal sealed class LayoutShuffle(World world, uint seed, params StructureKind[] kinds)
{
    /// <summary>Buildings of the player, of the raiders and of the wild.</summary>
    public static readonly StructureKind[] EverySide =
    [
        StructureKind.WoodWall, StructureKind.Gate, StructureKind.Tower, StructureKind.Home, StructureKind.Farm,
        StructureKind.Storehouse, StructureKind.Camp, StructureKind.WarTent, StructureKind.CampPlot, StructureKind.Den,
    ];

    private static readonly Terrain[] Grounds = [Terrain.Grass, Terrain.Forest, Terrain.Water];

    private readonly Rng _rng = new(seed);

    public void Change()
    {
        var cell = new Tile(_rng.Next(world.Width), _rng.Next(world.Height));
        var anchor = AnyAnchor() ?? cell;
        ref readonly var there = ref world.StructureAt(anchor);
        switch (_rng.Next(7))
        {
            case 0:
                var kind = kinds[_rng.Next(kinds.Length)];
                var raised = Structure.Create(kind, built: _rng.Chance(1, 2));
                if (raised.Raider) raised = raised with { Camp = _rng.Next(6) };
                if (world.CanPlaceFootprint(cell, kind)) world.SetStructure(cell, raised);
                break;
            case 1 when there.Exists:
                world.SetProgress(anchor, _rng.Range(0, Balance.BuildWork(there.Kind)));
                break;
            case 2 when there.Exists && !Balance.IsHall(there.Kind):
                world.SetStructure(anchor, default);
                break;
            case 3 when there.Exists:
                world.HurtStructure(anchor, _rng.Range(1, 20));
                break;
            case 4 when there.Exists:
                world.SetHitPoints(anchor, there.MaxHp);
                break;
            case 5 when there.Exists:
                var edit = world.StructureEditAt(anchor);
                (edit.Stock, edit.WaitTicks) = (_rng.Next(9), _rng.Next(9));
                break;
            case 6 when !world.StructureAt(cell).Exists:
                world.SetTerrain(cell, Grounds[_rng.Next(Grounds.Length)]);
                break;
        }
    }

    /// <summary>One of the structures that stand, so that most changes meet one; none on an empty map.</summary>
    private Tile? AnyAnchor()
    {
        List<Tile> anchors = [];
        foreach (var anchor in world.Anchors) anchors.Add(anchor);
        return anchors.Count > 0 ? anchors[_rng.Next(anchors.Count)] : null;
    }
}
