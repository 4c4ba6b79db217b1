/*
 * Compares the names that the game can ask for with the cells in the real asset sheets. Helpers
 * produce names by running the game's own naming code over random maps, structure looks, unit
 * states and interface panels, and ArtCatalog then tells which of them have no picture. A new
 * terrain, structure kind, resource or unit state is picked up through its enum, while the foes,
 * effect clips and land naming calls are listed by hand and must be extended here.
 */
using Kestrune.Game.HeadsUp;
using Kestrune.Game.HeadsUp.Building;
using Kestrune.Game.HeadsUp.Top;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Effects;
using Kestrune.Game.View.Overlays;
using Kestrune.Game.View.Units;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Resources;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport;
using Kestrune.TestSupport.Hosting;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.Tests.View.Art;

/// <summary>The sheets and the naming rules are written apart. This is where they are held together.</summary>
public class ShippedSheetTests
{
    /// <summary>
    /// Lets the queries below run through a flag with a plain from clause.
    /// </summary>
    private static readonly bool[] Both = [false, true];

    private readonly ResourceLibrary _resources = new(HostOptions.RealAssets, new RecordingLog());
    private readonly ArtCatalog _art;

    public ShippedSheetTests() => _art = new ArtCatalog(_resources);

    [Fact]
    public void The_sheets_hold_every_cell_that_the_game_can_name()
    {
        // Nulls mean that nothing is drawn, so OfType drops them. The names are kept in an array
        // because they are used twice, for the search and for the count of blobs.
        string[] land = [.. LandCells().OfType<string>().Distinct()];
        IEnumerable<string> missing =
        [
            .. land.Concat(EffectCells()).Where(cell => _art.Named(cell) is null),
            .. RaceCatalog.Offered.SelectMany(MissingStructureCells),
            .. RaceCatalog.Offered.SelectMany(MissingIcons),
            .. NetCells().Where(cell => _art.Cell(SpriteClips.NetSheet, cell) is null),
            .. RaceCatalog.Offered.SelectMany(race => MissingBodyCells(race, Team.Dwarves, Army(race))),
            .. MissingBodyCells(Race.Goblins, Team.Raiders, Foes),
        ];

        // Comparing joined text with an empty string makes a failure print the missing names. The
        // count after it covers four families of 47, water, sandy shore, ocean shore and ford,
        // less two: 186.
        Assert.Equal("", string.Join(' ', missing.Distinct()));

        // The patchworks met every blob, bar the rimless two that a sandy shore and a ford cannot have.
        Assert.Equal(4 * 47 - 2, land.Count(cell => cell.Contains("_blob_")));
    }

    [Fact]
    public void The_sheets_hold_every_prop()
    {
        var bundles = Enum.GetValues<Resource>().Except([Resource.None]).Select(_art.Bundle);
        Assert.All([_art.FishBasket, _art.Loot, _art.FlyerShadow, _art.WatchtowerRubble, .. bundles], Assert.NotNull);
    }

    [Fact]
    public void No_mark_is_left_code_drawn()
    {
        var marks = new MarkArt(_art);
        var sheet = _resources.LoadSheet("world/overlays");
        // Reflection brings in new marks without a change here. A property may hold one sprite or
        // a sequence, and a single one is wrapped in a list to take the same check; any other type
        // would fail at the cast.
        Assert.All(typeof(MarkArt).GetProperties(), mark =>
        {
            object? value = mark.GetValue(marks);
            Assert.All(value as IEnumerable<Sprite?> ?? [(Sprite?)value], picture => Assert.Contains(picture, sheet));
        });
    }

    [Theory]
    [InlineData(UnitKind.Worker)]
    [InlineData(UnitKind.Warrior)]
    [InlineData(UnitKind.Crossbow)]
    [InlineData(UnitKind.Scout)]
    public void A_body_that_the_players_goblins_share_with_the_raiders_comes_in_two_colours(UnitKind kind)
    {
        string path = ArtCatalog.Sheet(Race.Goblins, kind)!;
        // Both bodies use one path, so only the raider flag can make the idle sprites differ.
        Assert.NotSame(new BodySheet(_art, path, raider: false).Idle, new BodySheet(_art, path, raider: true).Idle);
    }

    [Fact]
    public void No_cell_of_the_land_or_the_buildings_hides_another_of_its_name()
    {
        // The index holds one sprite for each name. If two sheets share a name, the loser's lookup
        // returns the other sprite and Same fails. Body sheets are left out because they repeat
        // names such as the idle cell by design.
        var cells = ArtCatalog.Sheets
            .Where(path => path.Split('/')[0] is "world" or "buildings")
            .SelectMany(_resources.LoadSheet);
        Assert.All(cells, cell => Assert.Same(cell, _art.Named(cell.Name)));
    }

    private static UnitKind[] Foes =>
    [
        UnitKind.Goblin, UnitKind.Brute, UnitKind.Ram, UnitKind.Forager, UnitKind.GoblinArcher, UnitKind.GoblinScout,
        UnitKind.Wolf, UnitKind.Bear,
    ];

    /// <summary>
    /// The worker is added by hand in case no training entry lists it, and Distinct removes it
    /// again if one does.
    /// </summary>
    private static IEnumerable<UnitKind> Army(Race race) =>
        RaceCatalog.Of(race).Training.SelectMany(entry => entry.Kinds).Append(UnitKind.Worker).Distinct();

    /// <summary>Random patchworks of two kinds of ground, large enough for every neighbourhood to turn up.</summary>
    private static IEnumerable<string?> LandCells()
    {
        // The fixed seed gives the same maps in each run, so a missing name can be reproduced.
        var dice = new SeededRandom(1);
        (Terrain, Terrain)[] pairs =
        [
            .. Enum.GetValues<Terrain>().Select(terrain => (terrain, Terrain.Grass)),
            (Terrain.Water, Terrain.Sand), (Terrain.Water, Terrain.Ford),
        ];
        foreach (var (one, other) in pairs)
        {
            var world = new World(80, 80);
            // At x = 0 the second ground is laid only on a roll of 0, 1 in 80. At x = 79 the bound
            // is 79 * 2 / 3 = 52, so rolls 0 to 52 lay it, 53 in 80.
            foreach (Tile cell in world.Bounds)
            {
                // The rare pieces want few neighbours of the other kind, so its share grows across the map.
                world.SetTerrain(cell, dice.Next(world.Width) > cell.X * 2 / 3 ? one : other);
                // Height climbs from 1 in the south to MaxLevel in the north, and about one cell
                // in eight drops to 0. These pits put low ground beside high, which cliffs, slopes
                // and shadows need.
                world.SetHeight(cell, dice.Next(8) > 0 ? 1 + cell.Y * Elevation.MaxLevel / world.Height : 0);
                if (dice.Next(8) == 0) world.SetRamp(cell, dice.Next(4));
            }

            // Names depend on neighbours, so the whole map is laid before the first one is asked
            // for.
            foreach (string? name in world.Bounds.SelectMany(cell => LandCells(world, cell))) yield return name;
        }

        // Mountain pieces are named by footprint and not by cell, so they are added from the
        // table.
        int[,] sizes = Balance.MountainFootprints;
        for (int i = 0; i < sizes.GetLength(0); i++) yield return $"mountain_piece_{sizes[i, 0]}x{sizes[i, 1]}_a";
    }

    private static string?[] LandCells(World world, Tile cell)
    {
        // The naming calls are made for each cell whatever its terrain, and those that do not
        // apply answer null.
        var terrain = world.TerrainAt(cell);
        return
        [
            TerrainEdges.Base(terrain, cell), TerrainEdges.Edge(terrain, TerrainEdges.Mask(world, cell), cell),
            TerrainEdges.Tree(terrain, cell), TerrainEdges.Prop(terrain, cell), TerrainEdges.Peak(cell),
            TerrainEdges.SandFill(cell), TerrainEdges.SandEdge(TerrainEdges.SandMask(world, cell)),
            TerrainEdges.Shore(world, cell), TerrainEdges.FordOver(world, cell), TerrainEdges.WaterProp(world, cell),
            TerrainEdges.Reeds(world, cell), GroundCover.Upland(world, cell), GroundCover.Meadow(world, cell),
            CliffArt.Piece(world, cell), CliffArt.Slope(world, cell), CliffArt.Shadow(world, cell),
        ];
    }

    private static IEnumerable<string> EffectCells()
    {
        ClipSpec[] clips =
        [
            Bursts.HammerSpark, Bursts.ClubDust, Bursts.RamDust, Bursts.ChopChips, Bursts.DeathPuff,
            BuildingProps.FireClip,
        ];
        return clips.SelectMany(clip => clip.Cells);
    }

    /// <summary>
    /// Structures that the dwarves do not own are checked once, under the dwarves, as they do not
    /// depend on the player's race. Otherwise a race needs only its hall and what it can build. Its
    /// own name for a cell comes before the shared one, and a rotated range or butts is looked up
    /// under its turned name, so the result is the name finally drawn.
    /// </summary>
    private IEnumerable<string> MissingStructureCells(Race race) =>
        from kind in Enum.GetValues<StructureKind>()
        let foreign = new Structure { Kind = kind }.Owner != Team.Dwarves
        where foreign ? race == Race.Dwarves : kind == RaceCatalog.Of(race).Hall || RaceCatalog.Builds(race, kind)
        from look in Looks(kind)
        from cell in StructureCells(look).OfType<string>()
        let own = RaceArt.Cell(race, cell) ?? cell
        let shown = look is { Rotated: true, Kind: StructureKind.Range or Butts } ? StructureArt.Turned(own) : own
        where _art.Named(shown) is null
        select shown;

    /// <summary>
    /// Walks one full fishing loop and drops the ticks when no net is shown.
    /// </summary>
    private static IEnumerable<string> NetCells() => Enumerable.Range(0, SpriteClips.FishingLoopTicks)
        .Select(tick => SpriteClips.FishingFrame(tick).Net).OfType<string>();

    /// <summary>Builds the panels that have icons, and notes each name that they ask for in vain.</summary>
    private List<string> MissingIcons(Race race)
    {
        using var run = RunningGame.As(race);
        List<string> missing = [];
        // Find is handed to the kit as its icon lookup, so building the panels is what asks for
        // the names; the panels themselves are thrown away.
        var kit = new WidgetKit(run.App.Skin, Find, playTap: () => { });
        var (canvas, trim) = (run.Game.Services.Ui.AddCanvas("Icons"), new IconTrim());
        _ = new Stocks(run.Game, kit, canvas, head: null);
        _ = new BuildMenu(run.Game, kit, canvas, trim);
        kit.MakeCostRow(canvas, wood: 1, stone: 1, food: 1, bodies: 1);

        // A crop that does not fit its cell gives the whole body in place of the head.
        if (race != Race.Dwarves && trim.PeopleIcon(race, _art.Cell)?.Name is null or SpriteClips.IdleCell)
            missing.Add($"head:{race}");
        return missing;

        // Notes a missing name but still returns null, so building goes on and one run collects
        // them all.
        Sprite? Find(string name)
        {
            if (_art.Named(name) is null) missing.Add(name);
            return _art.Named(name);
        }
    }

    /// <summary>
    /// Bridges and piers have a single piece. Other kinds may leave the overlay or the wall beneath
    /// null, which the caller drops.
    /// </summary>
    private static string?[] StructureCells(StructureLook look) => look.Kind is Bridge or FishingPier
        ? [StructureArt.WaterPiece(look)]
        : [StructureArt.Pick(look).Cell, StructureArt.Pick(look).Overlay, StructureArt.Under(look)];

    /// <summary>Properties that no one kind reads together share a number or a flag.</summary>
    private static IEnumerable<StructureLook> Looks(StructureKind kind) =>
        from built in Both
        from damaged in Both
        from flag in Both
        from step in Enumerable.Range(0, 3)
        from mask in Enumerable.Range(0, 16)
        from place in Enumerable.Range(0, kind == Bridge ? 16 : 1)
        select new StructureLook(kind)
        {
            // The clauses above give 2 * 2 * 2 * 3 * 16 = 384 looks for a kind, and 16 times as
            // many for a bridge. There, place 6 becomes the span (6 / 4 + 1, 6 % 4) = (2, 2).
            Built = built,
            Damaged = damaged,
            Stage = StructureArt.Stage(step, work: 2, stages: 2),
            PlainStage = StructureArt.Stage(step, work: 2, stages: 3),
            FarmStage = step,
            Adjoining = (StructureKind)step,
            Mask = mask,
            Span = (place / 4 + 1, place % 4),
            Rotated = mask % 2 == 0,
            Upgrading = flag && !built && kind == StoneWall,
            GateOpen = flag,
            Palisade = flag,
            BearDen = flag,
            WaterFirst = flag,
        };

    /// <summary>
    /// The mustered and plain sheets of a kind may be the same; repeated names are removed in the
    /// test.
    /// </summary>
    private IEnumerable<string> MissingBodyCells(Race race, Team team, IEnumerable<UnitKind> kinds) =>
        from kind in kinds
        from mustered in Both
        let sheet = new BodySheet(_art, ArtCatalog.Sheet(race, kind, mustered)!, raider: team != Team.Dwarves)
        from clip in Clips(race, kind)
        from cell in clip.Cells
        where sheet.Cell(cell) is null
        select $"{sheet.Path}:{cell}";

    private static IEnumerable<ClipSpec> Clips(Race race, UnitKind kind)
    {
        // One flag stands for carrying, exploring and charging. Peculiar then gets the chance to
        // replace the usual clip with one special to the unit.
        var usual = from state in Enum.GetValues<UnitState>()
                    from flag in Both
                    let clip = SpriteClips.Clip(kind, state, carrying: flag, exploring: flag, atWork: true)
                    select UnitAnimator.Peculiar(Body(state, charging: flag), clip);
        // Farm tasks without a clip of their own give null and are dropped.
        ClipSpec[] farming =
            [SpriteClips.CarrySheaf, .. Enum.GetValues<FarmTask>().Select(SpriteClips.FarmClip).OfType<ClipSpec>()];
        ClipSpec[] fishing = [SpriteClips.CastNet, SpriteClips.HaulNet, SpriteClips.CatchFish];
        return [.. usual, SpriteClips.Death, .. Trade(Farm, farming), .. Trade(FishingPier, fishing)];

        Unit Body(UnitState state, bool charging)
        {
            // A charge run of int.MaxValue passes any threshold, so this need not know the real
            // one.
            var unit = new World(1, 1).AddUnit(kind, Team.Dwarves, default, race);
            (unit.State, unit.ChargeRun) = (state, charging ? int.MaxValue : 0);
            return unit;
        }

        // Only workers of a race that can build the workplace need its clips; others would be
        // reported for cells they never show.
        ClipSpec[] Trade(StructureKind workplace, ClipSpec[] clips) =>
            kind == UnitKind.Worker && RaceCatalog.Builds(race, workplace) ? clips : [];
    }
}
