using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Ground;

/// <summary>Paints the land from the sheets, layer on layer, making do wherever a cell is missing.</summary>
internal sealed class SheetTerrain(Layers layers, World world, ArtCatalog art) : ITerrainPainter
{
    // These make a stand-in pass for the terrain whose own cell is missing.
    private static readonly Color FordTint = new(0.8f, 1, 1, 0.55f);
    private static readonly Color SandTint = new(1, 0.86f, 0.55f);
    private static readonly Color OceanTint = new(0.72f, 0.8f, 0.95f);

    private readonly TileMap _terrain = layers.Flat("Terrain", SortOrder.Terrain);
    private readonly TileMap _meadows = layers.Flat("Meadows", SortOrder.Terrain);
    private readonly TileMap _uplands = layers.Flat("Uplands", SortOrder.Terrain);
    private readonly TileMap _edges = layers.Flat("Edges", SortOrder.Edges);
    private readonly TileMap _props = layers.Flat("Props", SortOrder.Props);
    private readonly TileMap _relief = layers.Flat("Slopes", SortOrder.Relief);
    private readonly TileMap _cliffs = layers.Standing("Cliffs");
    private readonly TileMap _trees = layers.Standing("Trees");
    private readonly bool _hasSand = art.Named("sand_a") is not null;

    // A boulder is drawn on the edges of rock. A cliff is the face of the ground itself, so the pointer goes
    // through it to the cell it is over.
    public TileMap[] Things => [_edges, _props, _trees];

    public void Paint(Tile cell)
    {
        var (x, y) = cell;
        Terrain terrain = world.TerrainAt(cell);
        (_terrain[x, y], _edges[x, y], _props[x, y]) = terrain switch
        {
            _ when TerrainRules.Wet(terrain) => Waters(terrain, cell),
            Terrain.Sand when _hasSand => Beach(cell),
            _ => Land(terrain, cell),
        };
        _meadows[x, y] = Named(GroundCover.Meadow(world, cell));
        _uplands[x, y] = Named(GroundCover.Upland(world, cell));
        _relief[x, y] = Named(CliffArt.Slope(world, cell) ?? CliffArt.Shadow(world, cell));
        _cliffs[x, y] = Standing(CliffArt.Piece(world, cell), "crag");
        _trees[x, y] = terrain == Terrain.Mountain
            ? Mountain(cell)
            : Standing(TerrainEdges.Tree(terrain, cell), ((y - x) & 1) == 0 ? "tree0" : "tree1");
    }

    private Surface Waters(Terrain terrain, Tile cell)
    {
        string? shore = TerrainEdges.Shore(world, cell), over = TerrainEdges.FordOver(world, cell);
        var water = art.Named(shore) ?? art.Named(TerrainEdges.WaterBlob(world, cell)) ?? art.Named("water")
            ?? TileArt.Grounded(terrain == Terrain.Ford ? "ford" : "water");
        var tint = terrain switch
        {
            Terrain.Ford when art.Named(over ?? shore) is null => FordTint,
            Terrain.Ocean when art.Named(shore) is null => OceanTint,
            _ => Color.White,
        };
        string? prop = over ?? TerrainEdges.WaterProp(world, cell);
        return new(
            Base(terrain, cell),
            new(water) { Color = tint },
            Named(prop) with { Transform = Matrix3x2.CreateTranslation(0, TerrainEdges.PropDrop(prop)) });
    }

    private Surface Beach(Tile cell)
    {
        int grassySides = TerrainEdges.SandMask(world, cell);
        return new(
            grassySides == 0 ? Named(TerrainEdges.SandFill(cell)) : Base(Terrain.Grass, cell),
            Named(TerrainEdges.SandEdge(grassySides)),
            Named(TerrainEdges.WaterProp(world, cell)));
    }

    private Surface Land(Terrain terrain, Tile cell)
    {
        var tint = terrain == Terrain.Sand ? SandTint : Color.White;
        var prop = TerrainEdges.Reeds(world, cell) is { } reeds
            ? art.Named(reeds) ?? TileArt.Grounded("reeds")
            : art.Named(TerrainEdges.Prop(terrain, cell));
        return new(
            Base(terrain, cell) with { Color = tint },
            Named(TerrainEdges.Edge(terrain, TerrainEdges.Mask(world, cell), cell)) with { Color = tint },
            new(prop) { Transform = Matrix3x2.CreateScale(TerrainEdges.PropScale(terrain)) });
    }

    /// <summary>A block of mountain is one picture, shown by its lowest corner.</summary>
    private TilePicture Mountain(Tile cell)
    {
        int index = world.PieceAt(cell);
        var (x, y, width, height) = index < 0 ? new MountainPiece(cell.X, cell.Y, 1, 1) : world.MountainPieces[index];
        var anchor = new Tile(x, y);
        var names = CellNames.Lettered($"mountain_piece_{width}x{height}", 'z' - 'a' + 1);
        Sprite?[] pictures = [.. names.Select(art.Named).TakeWhile(picture => picture is not null)];
        var peak = art.Named(TerrainEdges.Peak(anchor));

        // Nobody walks through a mountain, so with neither of its sheets each of its cells is drawn in code.
        if (pictures.Length == 0 && peak is null) return new(TileArt.Grounded("mountain"));
        if (cell != anchor) return default;

        var centred = Matrix3x2.CreateTranslation((width - 1) / 2f, 0);
        if (pictures.Length > 0)
            return new(pictures[TerrainEdges.Variant(cell.Offset(5, 11), pictures.Length)]) { Transform = centred };

        var stretched = Matrix3x2.CreateScale(width, (width + height) / 2f);
        return new(peak) { Transform = stretched * centred };
    }

    private TilePicture Base(Terrain terrain, Tile cell) =>
        new(art.Named(TerrainEdges.Base(terrain, cell)) ?? TileArt.Grounded("grass0"));

    private TilePicture Named(string? name) => new(art.Named(name));

    /// <summary>A tree or a cliff, which the player must see to go round it: code-drawn if its sheet is lost.</summary>
    private TilePicture Standing(string? name, string codeDrawn) =>
        name is null ? default : new(art.Named(name) ?? TileArt.Grounded(codeDrawn));

    private readonly record struct Surface(TilePicture Ground, TilePicture Edge, TilePicture Prop);
}
