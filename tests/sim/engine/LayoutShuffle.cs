using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Engine;

/// <summary>
/// Changes a world at random, seeded, by the writes that the rules make to it: structures of every side raised,
/// planned, worked on, struck and razed, and ground turned to forest, water or grass. For a test that asks a kept
/// answer and a fresh one after each change.
/// </summary>
internal sealed class LayoutShuffle(World world, int seed)
{
    private static readonly StructureKind[] Kinds =
    [
        StructureKind.WoodWall, StructureKind.Gate, StructureKind.Tower, StructureKind.Home, StructureKind.Farm,
        StructureKind.Storehouse, StructureKind.Camp, StructureKind.WarTent, StructureKind.CampPlot, StructureKind.Den,
    ];

    private static readonly Terrain[] Grounds = [Terrain.Grass, Terrain.Forest, Terrain.Water];

    private readonly Random _random = new(seed);

    public void Change()
    {
        var cell = new Tile(_random.Next(world.Width), _random.Next(world.Height));
        var anchor = AnyAnchor();
        ref readonly var there = ref world.StructureAt(anchor);
        switch (_random.Next(5))
        {
            case 0:
                var kind = Kinds[_random.Next(Kinds.Length)];
                if (world.CanPlaceFootprint(cell, kind)) world.PlaceStructure(cell, kind, built: _random.Next(2) == 0);
                break;
            case 1 when !Balance.IsHall(there.Kind):
                world.SetStructure(anchor, default);
                break;
            case 2 when !there.Built:
                world.SetProgress(anchor, there.Progress + _random.Next(1, Balance.BuildWork(there.Kind) + 1));
                break;
            case 3:
                world.HurtStructure(anchor, 1);
                break;
            case 4 when !world.StructureAt(cell).Exists:
                world.SetTerrain(cell, Grounds[_random.Next(Grounds.Length)]);
                break;
        }
    }

    /// <summary>One of the structures standing: the hall, which is never razed, if no other.</summary>
    private Tile AnyAnchor()
    {
        List<Tile> anchors = [];
        foreach (var anchor in world.Anchors) anchors.Add(anchor);
        return anchors[_random.Next(anchors.Count)];
    }
}
