/*
 * Builds the bridge and pier sheets on one routine, Deck, which lays beams and planks along the x
 * axis. Span and Pier first move the pen to the middle of the cell and turn it, so one drawing
 * serves every direction. The keys of Planking are the states: a new one adds cells to both bridge
 * sheets and to the turned piers, while lone spans and plain piers name their states themselves.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings;

/// <summary>What is built over water: bridges and fishing piers.</summary>
internal sealed class Crossings : IPainter
{
    /// <summary>
    /// Spans makes a cell for each place in each length: 1 + 2 + 3 + 4 = 10 for a state, and 40 for
    /// an axis with four states.
    /// </summary>
    private const int LongestSpan = 4;
    /// <summary>
    /// Each pattern in Planking needs this many characters, because Deck picks one by the plank's
    /// number modulo this count.
    /// </summary>
    private const int PlanksPerCell = 8;
    private const float PlankWidth = Cell.Tile / (float)PlanksPerCell;

    /// <summary>For each state of a deck, which of a cell's planks are laid.</summary>
    private static readonly Dictionary<string, string> Planking = new()
    {
        ["build_1"] = "........",
        ["build_2"] = "###.#...",
        ["built"] = "########",
        ["damaged"] = "#/.##./#",
    };

    /// <summary>How far a pier is turned to point at the water.</summary>
    private static readonly (string Name, int Degrees)[] Headings = [("E", 0), ("S", 90), ("W", 180), ("N", 270)];

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/bridge_EW", [.. Spans("EW", 0), .. LoneSpans("EW", 0)]),
        new("world/bridge_NS", [.. Spans("NS", 90), .. LoneSpans("NS", 90)]),
        new("world/pier", [.. TurnedPiers(), PlainPier("built"), PlainPier("damaged")]),
    ];

    public static Cell Span(string name, int degrees, string state) => new(name, Cell.Tile, Cell.Tile, pen =>
    {
        using var middle = pen.At(Cell.Tile / 2f, Cell.Tile / 2f, degrees);
        // The deck runs half a tile past the cell at both ends, and its planks repeat every tile,
        // so neighbouring spans join without a seam.
        Deck(pen, -Cell.Tile, 2 * Cell.Tile, 24, state);
        foreach (var y in Spread.BothSides(24))
        {
            // A damaged span keeps one rail, the one at negative y before the turn; sites have
            // none.
            var railed = state == "built" || (state == "damaged" && y < 0);
            if (railed) pen.Beam(-40, y, 40, y, Palette.Wood.Shaded(0.1f), 4);
            foreach (var x in Spread.BothSides(16)) Pile(pen, x, y);
        }
    });

    public static Cell Pier(string name, int degrees, string state)
    {
        // A quarter turn lays the deck upright, so the cell swaps its width and height: two tiles
        // by one for E and W, one by two for S and N.
        var (width, height) = degrees % 180 == 0 ? (2 * Cell.Tile, Cell.Tile) : (Cell.Tile, 2 * Cell.Tile);
        return new(name, width, height, pen =>
        {
            using var middle = pen.At(width / 2f, height / 2f, degrees);
            Deck(pen, -56, 112, 19, state);
            foreach (var x in Spread.Evenly(-50, 52, 3))
            {
                foreach (var y in Spread.BothSides(20)) Pile(pen, x, y);
            }

            if (state == "built") Tackle(pen, degrees);
        })
        { Pivot = Cell.Centre };
    }

    // Every span looks alike, because a bridge longer than the longest span repeats that span's last piece.
    private static IEnumerable<Cell> Spans(string axis, int degrees) =>
        from state in Planking.Keys
        from length in Enumerable.Range(1, LongestSpan)
        from index in Enumerable.Range(0, length)
        select Span($"bridge_{axis}_{state}_L{length}_{index}", degrees, state);

    private static Cell[] LoneSpans(string axis, int degrees) =>
        [Span($"bridge_{axis}", degrees, "built"), Span($"bridge_{axis}_damaged", degrees, "damaged")];

    private static IEnumerable<Cell> TurnedPiers() =>
        from heading in Headings
        from state in Planking.Keys
        select Pier($"pier_{heading.Name}_{state}", heading.Degrees, state);

    // Without a heading, a pier is placed like any other building.
    private static Cell PlainPier(string state) => Pier($"pier_{state}", 0, state) with { Pivot = Cell.BottomCentre };

    private static void Deck(Pen pen, float from, float length, float halfWidth, string state)
    {
        var shadow = Box(from, -halfWidth - 3, length, halfWidth * 2 + 8);
        pen.Soft(shadow, Palette.Shade.Faded(state == "built" ? 0.4f : 0.15f), 1.5f);
        // These lie under the planks and show through the gaps. In build_1, which has no planks,
        // they carry the whole picture with the piles.
        foreach (var y in Spread.BothSides(halfWidth - 8)) pen.Beam(from, y, from + length, y, Palette.DarkWood, 4);
        for (var i = 0; i < length / PlankWidth; i++)
        {
            var plank = Planking[state][i % PlanksPerCell];
            if (plank == '.') continue;
            var broken = plank == '/';
            using var place = pen.At(from + (i + 0.5f) * PlankWidth, 0, broken ? 9 : 0);
            // The shade depends only on the plank's place in the pattern, so it repeats from cell
            // to cell and on every run.
            var wood = Palette.Wood.Lit(0.12f + Dice.Scramble((uint)(i % PlanksPerCell)) * 0.22f);
            // A broken board starts at the same edge but stops short: with a half width of 24 it
            // ends at 4.8 instead of 24.
            var board = Box(-3.6f, -halfWidth, 7.2f, halfWidth * (broken ? 1.2f : 2), 1);
            pen.Solid(board, broken ? wood.Shaded() : wood, 0.7f);
        }
    }

    private static void Pile(Pen pen, float x, float y)
    {
        pen.Solid(Circle(x, y, 5), Palette.DarkWood);
        pen.Fill(Circle(x, y, 3), Palette.Sand);
    }

    private static void Tackle(Pen pen, int degrees)
    {
        pen.Solid(Circle(32, 8, 5).Thick(3.5f), Palette.Straw, 0.9f);
        pen.Beam(40, -8, 61, -13, Palette.Linen, 1.2f);
        // Takes back the deck's turn, so that the barrel stands upright whichever way the pier
        // points.
        using var upright = pen.At(-24, 0, -degrees);
        // Barrel draws with y upwards, unlike the rest of this deck.
        pen.Canvas.Scale(1, -1);
        pen.Barrel(0, -6);
    }
}
