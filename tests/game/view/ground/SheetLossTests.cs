/*
 * Checks that trees, cliffs, water and buildings still show when art sheets are missing or
 * damaged. The loss tests gather each place, layer and cell that holds a sprite, once with all the
 * sheets and once without some, and require that nothing drops out of the set. Sprite names are
 * not compared, so a different picture in the same cell passes. The damage test instead writes one
 * broken sheet to a temporary folder and looks at a single cell. The simulations are shared
 * between tests and must not be changed by them.
 */
using System.Text.RegularExpressions;
using Kestrune.Game.View;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Ground;
using Kestrune.Platform;
using Kestrune.Platform.Resources;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Game.Tests.View.Ground.Plot;

namespace Kestrune.Game.Tests.View.Ground;

/// <summary>A sheet may be lost to a bad file. What it drew must still show, drawn in code.</summary>
public partial class SheetLossTests
{
    /// <summary>
    /// The land and what is built on it. The sheets' edges, props, slopes, covers and cracks only dress the ground,
    /// and the code-drawn art has nothing like them.
    /// </summary>
    private static readonly string[] Things = ["Terrain", "Trees", "Cliffs", "WallUnderTowers", "Walls", "Buildings"];

    private static readonly ResourceLibrary Shipped = new(HostOptions.RealAssets, new RecordingLog());

    /// <summary>A map of every kind of land, and a town of every building, built and begun, for each race.</summary>
    private static readonly Simulation[] Places =
        [new(7, GameSettings.Default), .. RaceCatalog.Offered.Select(Town)];

    /// <summary>
    /// Static fields are set in the order they are written. Shown reads Things, Shipped and Places,
    /// so this field must stay below all three or it would find null.
    /// </summary>
    private static readonly HashSet<(int Place, string Layer, Tile Cell)> AllShown = Shown(path => true);

    /// <summary>Every sheet but the terrain's, without which the whole world is code-drawn.</summary>
    public static TheoryData<string> Sheets => [.. ArtCatalog.Sheets.Where(path => path != "world/terrain")];

    /// <summary>
    /// Each sheet is paired with each fault, which makes 2 × 10 = 20 cases. The fault texts are
    /// also the keys that Write matches, so a text must be changed in both places; one that Write
    /// does not know leaves the sheet whole.
    /// </summary>
    public static TheoryData<string, string> Breakages => new MatrixTheoryData<string, string>(
        ["world/trees", "world/cliffs"],
        ["a scale of 1e-30", "a scale of 0", "a scale below 0", "no scale", "a pivot far off", "a cell off the picture",
            "no cells", "pixels that do not unpack", "no picture", "no files"]);

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Without_any_one_sheet_every_tree_cliff_water_and_building_still_shows(string lost)
    {
        var map = Places[0].World;
        // The map must hold all four terrains, or the comparison below could pass without having
        // tested them.
        Assert.All([Terrain.Forest, Terrain.Cliff, Terrain.Mountain, Terrain.Water], terrain =>
            Assert.Contains(map.Bounds, cell => map.TerrainAt(cell) == terrain));

        Assert.Empty(AllShown.Except(Shown(path => path != lost)));
    }

    [Fact]
    public void Without_every_sheet_of_mountains_each_mountain_still_shows()
    {
        // All the mountain sheets go at once, since losing one at a time could be hidden by the
        // others.
        var lost = Shown(path => !path.StartsWith("world/mountain_", StringComparison.Ordinal));

        Assert.Empty(AllShown.Except(lost));
        // A mountain absent from both sets would slip through the comparison above, so each one is
        // also looked for directly.
        Assert.All(Places[0].World.Bounds.Where(cell => Places[0].World.TerrainAt(cell) == Terrain.Mountain),
            cell => Assert.Contains((0, "Trees", cell), lost));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_sheet_of_trees_or_cliffs_is_logged_and_its_land_drawn_in_code(string sheet, string fault)
    {
        using var assets = new TemporaryFolder();
        // The folder holds nothing but this one sheet, so the others are missing as well. That is
        // why the warnings are filtered by the sheet's name below.
        Write(assets.Root, sheet, fault);
        var log = new RecordingLog();

        var plot = With(new ArtCatalog(new ResourceLibrary(assets.Root, log)));
        plot.World.SetTerrain(Spot, sheet == "world/trees" ? Terrain.Forest : Terrain.Cliff);
        plot.World.SetHeight(Spot, 1);

        Assert.Single(log.Warnings, line => line.StartsWith(sheet, StringComparison.Ordinal));
        Assert.Equal(sheet == "world/trees" ? "tree0@ground" : "crag@ground",
            plot.NameOn(sheet == "world/trees" ? "Trees" : "Cliffs"));
    }

    /// <summary>
    /// A refused path loads as an empty sheet. The index of the place is kept in each entry because
    /// the same cell exists in several worlds.
    /// </summary>
    private static HashSet<(int Place, string Layer, Tile Cell)> Shown(Func<string, bool> kept)
    {
        var art = new ArtCatalog(path => kept(path) ? Shipped.LoadSheet(path) : []);
        return
        [
            .. Places.SelectMany((sim, place) => Shown(sim, art).Select(shown => (place, shown.Layer, shown.Cell))),
        ];
    }

    private static IEnumerable<(string Layer, Tile Cell)> Shown(Simulation sim, ArtCatalog art)
    {
        var scene = new Scene(new Screen());
        // The fog is off, so unexplored land is painted and counted too.
        new GroundPass(scene, sim, new FogView(sim) { Enabled = false }, art).Render();

        var world = sim.World;
        // Edges is not among the listed layers, but a sprite there counts over wet terrain, so
        // that lost water would be noticed.
        return
            from layer in scene.TileMaps.ToArray()
            from cell in world.Bounds
            where layer[cell.X, cell.Y].Sprite is not null
                && (Things.Contains(layer.Name) || (layer.Name == "Edges" && TerrainRules.Wet(world.TerrainAt(cell))))
            select (layer.Name, cell);
    }

    private static Simulation Town(Race race)
    {
        var sim = new Simulation(1, GameSettings.Default.WithPlayerRace(race));
        var world = sim.World;
        Clear(world);

        // Lots lie at 1, 6, 11 and so on in both directions, which keeps neighbouring buildings
        // apart. Each kind takes two, one built and one begun, so the world must have room for
        // twice as many lots as there are kinds.
        var lots = world.Bounds.Where(cell => cell.X % 5 == 1 && cell.Y % 5 == 1).GetEnumerator();
        foreach (var kind in Enum.GetValues<StructureKind>().Where(kind => kind != StructureKind.None))
        {
            foreach (bool built in (bool[])[true, false])
            {
                lots.MoveNext();
                world.PlaceStructure(lots.Current, kind, built);
            }
        }

        return sim;
    }

    /// <summary>Copies a shipped sheet into a folder, broken in one way.</summary>
    private static void Write(string folder, string sheet, string fault)
    {
        string shipped = Path.Combine(HostOptions.RealAssets, sheet), copy = Path.Combine(folder, sheet);
        string json = File.ReadAllText(shipped + ".json");
        byte[]? png = File.ReadAllBytes(shipped + ".png");
        var (width, height) = PngBytes.SizeOf(png);
        // Pivot and rect are changed in the first cell only, so one bad cell must be enough to
        // lose the sheet. The bad rect starts at the picture's full width, just past its right
        // edge. For no cells, the list moves under another key, which keeps the JSON valid. Faults
        // of picture or files leave the text as it is.
        json = fault switch
        {
            "a scale of 1e-30" => Scale().Replace(json, "1e-30"),
            "a scale of 0" => Scale().Replace(json, "0"),
            "a scale below 0" => Scale().Replace(json, "-64"),
            "no scale" => json.Replace("pixelsPerUnit", "scale"),
            "a pivot far off" => Pivot().Replace(json, "\"pivot\":[0.5,1e30]", 1),
            "a cell off the picture" => Rect().Replace(json, $"\"rect\":[{width},0,", 1),
            "no cells" => json.Replace("\"cells\":[", "\"cells\":[],\"spare\":["),
            _ => json,
        };
        // The picture keeps its real size, but its packed data holds only width × 4 bytes however
        // high it is: 256 bytes for a width of 64.
        png = fault switch
        {
            "pixels that do not unpack" => PngBytes.Of(width, height, PngBytes.ZLib(new byte[width * 4])),
            "no picture" or "no files" => null,
            _ => png,
        };

        // The sheet's name includes a folder, such as world, which must exist before the files are
        // written.
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        if (fault != "no files") File.WriteAllText(copy + ".json", json);
        if (png is not null) File.WriteAllBytes(copy + ".png", png);
    }

    /// <summary>
    /// The lookbehind leaves the key in place, so only the number is replaced. It expects no space
    /// after the colon; with one, nothing would match and the sheet would stay whole.
    /// </summary>
    [GeneratedRegex("(?<=\"pixelsPerUnit\":)[0-9.]+")]
    private static partial Regex Scale();

    [GeneratedRegex("\"pivot\":\\[[^\\]]*\\]")]
    private static partial Regex Pivot();

    /// <summary>
    /// Only the first two numbers of the rect are matched, so the cell keeps its size and just
    /// moves.
    /// </summary>
    [GeneratedRegex("\"rect\":\\[[0-9]+,[0-9]+,")]
    private static partial Regex Rect();
}
