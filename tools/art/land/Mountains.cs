/*
 * Paints mountain blocks for footprints of one to nine map cells, three variants to a footprint,
 * and three single peaks besides. Block sizes the cell, has Range choose where the peaks stand,
 * and paints them from back to front before setting a Foothill in each column. Paint builds a peak
 * from four Spur lines that share the apex, and shades the faces between them. One Dice, made from
 * the cell's name, serves the whole block, so adding or moving a roll changes what is rolled after
 * it.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>Blocks of mountain: a range of peaks that fills the footprint, with stones and pines at its foot.</summary>
internal sealed class Mountains : IPainter
{
    private const int SideRoom = 40;
    private const int HeadRoom = 64;
    private const int FootRoom = 20;
    /// <summary>
    /// Compared with a peak's rise. The crags of the ring rise 86 at most and stay bare, while a
    /// great peak in a block three cells deep rises at least 150 and has snow.
    /// </summary>
    private const float SnowLine = 105;

    private static readonly SKColor Rock = Palette.Slate.Mix(Palette.Stone, 0.55f);
    private static readonly SKColor Talus = Palette.Grass.Shaded(0.3f);
    private static readonly SKColor Snow = new(0xFFF4F5F2);

    private static readonly (int Columns, int Rows)[] Footprints =
        [(3, 3), (4, 2), (2, 4), (3, 2), (2, 3), (2, 2), (2, 1), (1, 2), (1, 1)];

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/mountain_props", Enumerable.Range(0, 3).Select(i => Block($"mountain_peak_{i:00}", 1, 1))),
        .. Footprints.Select(size => Pieces(size.Columns, size.Rows)),
    ];

    private static Sheet Pieces(int columns, int rows) => new(
        $"world/mountain_pieces_{columns}x{rows}",
        "abc".Select(letter => Block($"mountain_piece_{columns}x{rows}_{letter}", columns, rows)));

    private static Cell Block(string name, int columns, int rows)
    {
        var (width, depth) = (columns * Tile, rows * Tile);
        // The footprint lies SideRoom in from the sides and FootRoom up from the bottom. The pivot
        // is that FootRoom as a share of the height, halfway across.
        var height = HeadRoom + depth + FootRoom;
        return new Cell(name, width + 2 * SideRoom, height, pen =>
        {
            var dice = new Dice(name);
            using var scope = pen.At(SideRoom, HeadRoom);
            // Range rolls the dice as it is read, so the list fixes the peaks once; reading it
            // twice would give the talus and the rock different places. The order by foot lets
            // nearer peaks cover farther ones.
            var peaks = Range(dice, columns, rows).OrderBy(peak => peak.Foot.Y).ToList();
            // The talus has a pass of its own, so that no patch falls on a peak already painted.
            foreach (var (foot, reach, _) in peaks) pen.Soft(Shapes.Oval(foot.X + 2, foot.Y - 10, reach, 28), Talus, 3);
            foreach (var peak in peaks) Paint(pen, dice, peak);
            for (var column = 0; column < columns; column++)
                Foothill(pen, dice, new SKPoint((column + dice.Between(0.2f, 0.8f)) * Tile, depth - 2));
        })
        { Pivot = new SKPoint(0.5f, (float)FootRoom / height) };
    }

    // Low crags ring the block, so that its whole footprint looks barred; great peaks rise along its spine.
    private static IEnumerable<Peak> Range(Dice dice, int columns, int rows)
    {
        var girth = Math.Min(columns, rows);
        var isMassif = girth > 1;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var foot = new SKPoint((column + 0.5f) * Tile, (row + 0.78f) * Tile).Jogged(dice, 7);
                // In a massif the front row is kept low, since it stands before the great peaks
                // and would hide them.
                var rise = isMassif && row == rows - 1 ? dice.Between(36, 62) : dice.Between(54, 86);
                yield return new Peak(foot, dice.Between(44, 55), rise);
            }
        }

        if (!isMassif) yield break;
        // One great peak for each step a square of the shorter side can take along the longer one:
        // 3x3 gives 1, 3x2 gives 2 and 4x2 gives 3.
        var summits = Math.Max(columns, rows) - girth + 1;
        for (var i = 0; i < summits; i++)
        {
            // For 4x2 the peaks stand at x = 1, 2, 3 and y = 1.45 cells, about a third of a cell
            // behind the front row, which is therefore painted over their feet.
            var (x, y) = (girth / 2f + (columns > rows ? i : 0), girth - 0.55f + (rows > columns ? i : 0));
            var rise = girth * dice.Between(50, 72);
            yield return new Peak(new SKPoint(x * Tile, y * Tile).Jogged(dice, 8), girth * 39, rise);
        }
    }

    private static void Paint(Pen pen, Dice dice, Peak peak)
    {
        var (foot, reach, rise) = peak;
        var apex = foot + new SKPoint(dice.Between(-0.2f, 0.2f) * reach, -rise);
        var west = Spur(dice, apex, foot - new SKPoint(reach, 0), reach * 0.08f);
        var east = Spur(dice, apex, foot + new SKPoint(reach, 0), reach * 0.08f);
        var front = Spur(dice, apex, foot + new SKPoint(reach * 0.22f, reach * 0.2f), reach * 0.17f);
        var buttress = Spur(dice, apex, foot + new SKPoint(-reach * 0.5f, reach * 0.16f), reach * 0.1f);
        var outline = Facets.Of([.. west, buttress[^1], front[^1], .. east.Reverse()]);

        // Drawn at double width before the rock is filled, so the fill hides the inner half of the
        // line. The base is left without one.
        pen.Stroke(Facets.Run([.. west.Reverse(), .. east]), Palette.Ink.Mix(Rock, 0.22f), Pen.OutlineWidth * 2);
        pen.Gradient(outline, Rock.Lit(0.14f), Rock.Mix(Palette.Pine, 0.3f));
        using var scope = pen.Inside(outline);
        // Snow goes on before the light and the shade, so that both tint it too.
        if (rise > SnowLine) pen.Fill(SnowCap(dice, apex, reach, rise * 0.36f), Snow);
        pen.Gradient(Between(west, buttress), Palette.Sunlight.Faded(0.36f), Palette.Sunlight.Faded(0.08f));
        pen.Fill(Between(front, east), Palette.Shade.Mix(Palette.Blue, 0.15f).Faded(0.4f));

        var gully = Facets.Of([.. buttress[2..], buttress[^1].Towards(front[^1], 0.45f)]);
        var rib = Facets.Of(east[2], front[^1].Towards(east[^1], 0.3f), front[^1].Towards(east[^1], 0.65f));
        pen.Fill(gully, Palette.Shade.Faded(0.2f));
        pen.Fill(rib, Palette.Sunlight.Faded(0.1f));
    }

    // A line from the summit to the ground that zigzags on its way.
    private static SKPoint[] Spur(Dice dice, SKPoint apex, SKPoint end, float swing)
    {
        const int Bends = 5;
        // Odd bends swing away from the apex's side and even ones back towards it. Bend 1 falls
        // 0.15 to 0.25 of the way down and bend 2 at 0.35 to 0.45, so they never change order.
        SKPoint Bend(int i) => apex.Towards(end, (i + dice.Between(-0.25f, 0.25f)) / Bends)
            + new SKPoint((i % 2 * 2 - 1) * Math.Sign(end.X - apex.X) * swing * dice.Between(0.3f, 1), 0);

        return [apex, .. Enumerable.Range(1, Bends - 1).Select(Bend), end];
    }

    /// <summary>
    /// Both lines start at the apex, so going down one and back up the other encloses the face
    /// without crossing.
    /// </summary>
    private static SKPath Between(SKPoint[] one, SKPoint[] other) => Facets.Of([.. one, .. other.Reverse()]);

    private static SKPath SnowCap(Dice dice, SKPoint apex, float reach, float depth)
    {
        float Tongue(int i) => i % 2 == 0 ? dice.Between(1, 1.25f) : dice.Between(0.75f, 0.9f);

        // Eleven points reach 0.65 of the reach to either side, with long tongues at even numbers
        // and short ones at odd. The cap is wider than the summit and relies on the caller's clip
        // to trim it.
        var hem = Enumerable.Range(-5, 11).Select(i => apex + new SKPoint(i * reach * 0.13f, depth * Tongue(i)));
        return Facets.Of([apex - new SKPoint(reach, 2), .. hem, apex + new SKPoint(reach, -2)]);
    }

    private static void Foothill(Pen pen, Dice dice, SKPoint foot)
    {
        if (dice.Chance(0.55f))
        {
            Stones.Boulder(pen, dice, foot, dice.Between(6, 10), Rock);
            return;
        }

        using var scope = pen.At(foot.X, foot.Y + 2, scale: dice.Between(0.36f, 0.46f));
        Plants.Pine(pen, dice, Palette.Pine);
    }

    private readonly record struct Peak(SKPoint Foot, float Reach, float Rise);
}
