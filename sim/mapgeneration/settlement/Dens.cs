using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Digs the dens far from the hall: wolves at the edge of a wood, the bear as deep in one as can be.</summary>
internal sealed class Dens(World world, Rng rng)
{
    private const int Tries = 240;
    private const int EdgeClear = 2;
    private const int WoodsRadius = 2;
    private const int WolfExits = 3;

    public void Dig()
    {
        int packs = rng.Range(Balance.WolfPacksMin, Balance.WolfPacksMax);
        for (int i = 0; i < packs; i++) PlaceDen(UnitKind.Wolf, FindWolfSpot());
        for (int i = 0; i < Balance.BearDens; i++) PlaceDen(UnitKind.Bear, FindBearSpot());
    }

    /// <summary>The first spot far enough from the hall, or else the farthest.</summary>
    private Tile? FindWolfSpot()
    {
        List<Tile> tooNear = [];
        foreach (var spot in DrawSpots().Where(SuitsWolves))
        {
            if (IsRemote(spot)) return spot;
            tooNear.Add(spot);
        }
        return Best(tooNear, world.FromHearth);
    }

    /// <summary>The most wooded of the spots far enough from the hall, or else the farthest.</summary>
    private Tile? FindBearSpot()
    {
        var spots = DrawSpots().Where(spot => !world.NearMountain(spot, 1)).ToList();
        return Best(spots.FindAll(IsRemote), TreesAround) ?? Best(spots, world.FromHearth);
    }

    private static Tile? Best(List<Tile> spots, Func<Tile, int> score) => spots.Count > 0 ? spots.MaxBy(score) : null;

    /// <summary>Random spots that would do for any den, each drawn only when it is asked for.</summary>
    private IEnumerable<Tile> DrawSpots()
    {
        for (int i = 0; i < Tries; i++)
        {
            var spot = world.Inland(EdgeClear).Pick(rng);
            if (DenDistanceOk(spot) && !world.StructureAt(spot).Exists && !NearRelief(spot)) yield return spot;
        }
    }

    private bool DenDistanceOk(Tile spot) =>
        world.SpawnPoints.All(camp => spot.Manhattan(camp) >= Balance.DenDistanceCamp)
        && world.Dens.All(den => spot.Manhattan(den) >= Balance.DenDistanceDen);

    private bool NearRelief(Tile spot) => world.Square(spot, 1).Any(cell =>
        world.TerrainAt(cell) == Terrain.Cliff || world.HeightAt(cell) != world.HeightAt(spot) || world.HasRamp(cell));

    private bool IsRemote(Tile spot) => world.FromHearth(spot) >= Balance.DenDistanceHearth;

    private int TreesAround(Tile spot) =>
        world.Square(spot, WoodsRadius).Count(cell => cell != spot && world.TerrainAt(cell) == Terrain.Forest);

    private bool SuitsWolves(Tile spot) =>
        world.TerrainAt(spot) == Terrain.Grass
        && Heading.Straight.Count(step => world.IsOpenForDwarf(spot + step)) >= WolfExits
        && TreesAround(spot) > 0
        && !SealsACamp(spot);

    /// <summary>Whether a den here would block the last way to a camp that can be reached now.</summary>
    private bool SealsACamp(Tile spot)
    {
        int reached = CampsReached(blocked: spot);
        return reached < world.SpawnPoints.Count && reached < CampsReached(blocked: null);
    }

    private int CampsReached(Tile? blocked)
    {
        var open = OpenFromHearth(blocked);
        return world.SpawnPoints.Count(camp => MapGen.Neighbours(world, camp, 1).Exists(open.Contains));
    }

    private Mask OpenFromHearth(Tile? blocked)
    {
        var doorstep = MapGen.Neighbours(world, world.Hearth, 1).Where(IsOpen);
        return Flood.Fill(world.Bounds, doorstep, Heading.Straight, (a, b) => IsOpen(b) && world.Steps(a, b));

        bool IsOpen(Tile cell) => cell != blocked && world.IsOpenForDwarf(cell);
    }

    private void PlaceDen(UnitKind pack, Tile? spot)
    {
        if (spot is not Tile den) return;

        // The bear's spot may lie among trees, or even in a lake.
        if (pack == UnitKind.Bear) world.Clear(CellRect.Around(den, 1));
        world.PlaceStructure(den, StructureKind.Den, built: true);
        world.Dens.Add(den);
        world.DenPacks.Add(pack);

        var room = world.StandingRoom(den, 1).Concat(world.StandingRoom(den, 2)).Where(cell => !world.UnitOn(cell));
        foreach (var cell in room.Take(Balance.PackSize(pack))) world.AddPosted(pack, Team.Wild, cell, den);
    }
}
