/*
 * Paints level ground: full squares of grass, forest, rock, gravel and sand, and fifteen
 * overhanging edge cells for each kind but grass. A Soil gathers a kind's colour, its Strew
 * painter and its Spill. Fill and Edges both lay the colour first, flat in one case and faded by a
 * Border in the other, and then call Strew to paint over it. Each cell makes its own Dice from a
 * text, so nothing drawn in one cell alters another.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Dry ground: quiet fills, and the ragged edges by which one kind spills over another.</summary>
internal sealed class Ground : IPainter
{
    private const int Margin = 20;

    /// <summary>
    /// Meadow is given no Spill because it goes only to Fill, which never reads that value.
    /// </summary>
    private static readonly Soil Meadow = new(Palette.Grass, Sward);
    private static readonly Soil Beach = new(Palette.Sand, Grains, new Spill(Reach: 8, Bend: Tile));
    private static readonly Soil Woodland = new(new SKColor(0xFF628D50), Litter, new Spill(3, 52, Feather: 7));
    private static readonly Soil Scree = new(new SKColor(0xFF919B73), Rubble, new Spill(9, 26, Feather: 2.5f));
    /// <summary>
    /// Gravel copies Scree's colour and edge, so it must stay below Scree: static fields are set
    /// from top to bottom, and Scree would still be null here.
    /// </summary>
    private static readonly Soil Gravel = Scree with { Strew = Pebbles };

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/terrain",
        [
            .. "abcd".Select(letter => Fill($"grass_{letter}", Meadow)),
            Fill("forest_oak", Woodland), Fill("forest_pine", Woodland),
            Fill("rock_ground", Scree), Fill("gravel_ground", Gravel),
        ]),
        new("world/forest_edges", Edges("forest", Woodland)),
        new("world/rock_edges", Edges("rock", Scree)),
        new("world/gravel_edges", Edges("gravel", Gravel)),
        new("world/sand_edges", [.. Edges("sand", Beach), .. "abc".Select(letter => Fill($"sand_{letter}", Beach))]),
    ];

    private static Cell Fill(string name, Soil soil) => new(name, Tile, Tile, pen =>
    {
        // Clearing wipes the whole canvas, so it has to come before Strew.
        pen.Canvas.Clear(soil.Colour);
        soil.Strew(pen, new Dice(name), soil.Colour);
    });

    /// <summary>
    /// Skipping the empty set leaves sets 1 to 15. North with east is 1 + 2, which gives
    /// forest_edge_03.
    /// </summary>
    private static IEnumerable<Cell> Edges(string kind, Soil soil) => SideSets.All.Skip(1).Select(sides =>
        Wash.Overhanging($"{kind}_edge_{sides.Digits()}", Margin, pen =>
        {
            var border = new Border(sides);
            // This margin must match the one given to Overhanging, or the wash would stop short of
            // the picture's rim or run past it.
            Wash.Paint(pen, (x, y) => soil.Colour.Faded(border.Cover(x, y, soil.Spill)), Margin);
            soil.Strew(pen, new Dice($"{kind} {sides}"), soil.Colour);
        }));

    private static void Sward(Pen pen, Dice dice, SKColor colour)
    {
        // The blots go down first so that the tufts grow over them.
        Mottle(pen, dice, colour.Lit(0.035f), colour.Mix(Palette.Leaf, 0.09f));
        foreach (var spot in dice.Scatter(2, 6))
            Plants.Tuft(pen, spot, dice.Between(3.5f, 7), colour.Mix(Palette.Leaf, dice.Between(0.3f, 0.7f)));
        foreach (var spot in dice.Scatter(2, 5)) Plants.Tuft(pen, spot, 3.5f, colour.Lit(0.15f));
    }

    private static void Litter(Pen pen, Dice dice, SKColor colour)
    {
        foreach (var spot in dice.Scatter(4, 14))
            Plants.Tuft(pen, spot, dice.Between(4, 7), dice.Pick(colour.Shaded(0.16f), colour.Lit(0.12f)));
    }

    private static void Grains(Pen pen, Dice dice, SKColor colour)
    {
        foreach (var spot in dice.Scatter(6, 14))
        {
            var grain = Shapes.Oval(spot.X, spot.Y, dice.Between(1, 3.2f), 0.9f);
            pen.Fill(grain, dice.Pick(colour.Mix(Palette.Earth, 0.2f), colour.Lit(0.4f)));
        }
    }

    private static void Pebbles(Pen pen, Dice dice, SKColor colour)
    {
        foreach (var spot in dice.Scatter(13, 5))
            Stones.Pebble(pen, spot, dice.Between(1.5f, 3.6f), colour.Mix(Stones.Granite, 0.6f));
    }

    // The game has one picture of rock but fifteen of its edge, so the boulders are painted with the ground.
    private static void Rubble(Pen pen, Dice dice, SKColor colour)
    {
        // Pebbles come first so that the boulders stand on top of them.
        Pebbles(pen, dice, colour);
        Stones.Outcrop(pen, dice);
    }

    private static void Mottle(Pen pen, Dice dice, params SKColor[] tones)
    {
        foreach (var spot in dice.Scatter(6, 9))
            pen.Soft(Shapes.Oval(spot.X, spot.Y, dice.Between(5, 9), dice.Between(4, 7)), dice.Pick(tones), 2);
    }

    /// <summary>A kind of ground: its colour, what lies about on it, and the manner of its edge.</summary>
    private sealed record Soil(SKColor Colour, Action<Pen, Dice, SKColor> Strew, Spill Spill = default);
}
