/*
 * Paints one loose boulder and a cell of chippings, and lends Pebble, Outcrop, Boulder and the
 * Granite colour to the other land painters. Outcrop chooses places for three boulders and has
 * Boulder paint them. The callers pass in their own Dice, so the rolls made here also shift what
 * the caller rolls afterwards.
 */
using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>The pale rock that can be quarried, and single stones for other painters to set about.</summary>
internal sealed class Stones : IPainter
{
    public static readonly SKColor Granite = Palette.Stone.Lit(0.14f);

    public IEnumerable<Sheet> Sheets() =>
    [
        new("world/terrain",
        [
            // This stone straddles the cell's corner, in the gap between the rows of outcrops.
            Wash.Overhanging("rock", 16, pen => Boulder(pen, new Dice("rock"), new SKPoint(60, 64), 14, Granite)),
            new Cell("gravel", Tile, Tile, pen =>
            {
                var dice = new Dice("chippings");
                foreach (var spot in dice.Scatter(5, 14)) Pebble(pen, spot, dice.Between(3, 5.5f), Granite);
            }),
        ]),
    ];

    public static void Pebble(Pen pen, SKPoint at, float radius, SKColor colour)
    {
        // The dark oval reaches 0.92 of the radius below the centre and the pale one only 0.46,
        // which leaves a shaded underside.
        pen.Fill(Shapes.Oval(at.X + 0.3f, at.Y + radius * 0.22f, radius + 0.4f, radius * 0.7f), colour.Shaded(0.42f));
        pen.Fill(Shapes.Oval(at.X - 0.2f, at.Y - radius * 0.1f, radius * 0.92f, radius * 0.56f), colour.Lit(0.1f));
    }

    /// <summary>A heap of boulders, great and small, that stays within the map cell.</summary>
    public static void Outcrop(Pen pen, Dice dice)
    {
        const int Tries = 8;
        List<(SKPoint Foot, float Radius)> heap = [];
        // The largest comes first, while the cell is still empty; the smaller ones then look for
        // gaps.
        foreach (var radius in new[] { dice.Between(19, 27), dice.Between(14, 19), dice.Between(9, 13) })
        {
            // The limits allow for the boulder's shape, which rises about 1.45 radii above its
            // foot but dips only 0.2 below. For a radius of 20, x runs from 22 to Tile - 23 and y
            // from 31 to Tile - 7.
            SKPoint Anywhere(int _) => new(
                dice.Between(radius + 2, Tile - radius - 3), dice.Between(radius * 1.55f, Tile - radius * 0.35f));

            // The try farthest from its nearest neighbour wins. With an empty heap Room gives 0
            // for each try, and MaxBy then keeps the first.
            var foot = Enumerable.Range(0, Tries).Select(Anywhere).MaxBy(spot => spot.Room(heap.Select(b => b.Foot)));
            heap.Add((foot, radius));
        }

        // Sorted by foot so that nearer boulders overlap those behind.
        foreach (var (foot, radius) in heap.OrderBy(boulder => boulder.Foot.Y))
            Boulder(pen, dice, foot, radius, Granite.Shaded(dice.Between(0, 0.14f)));
    }

    /// <summary>A chiselled lump with a sunlit top and a shaded flank.</summary>
    public static void Boulder(Pen pen, Dice dice, SKPoint foot, float radius, SKColor colour)
    {
        // Takes shares of the radius, with y measured up from the foot as negative. It rolls anew
        // at each call, so a corner shared by several faces has to be kept in a variable or the
        // faces would come apart.
        SKPoint Near(float x, float y) => foot + new SKPoint(
            (x + dice.Between(-0.13f, 0.13f)) * radius, (y + dice.Between(-0.13f, 0.13f)) * radius);

        var (left, shoulder, crown) = (Near(-1, -0.15f), Near(-0.8f, -0.95f), Near(-0.2f, -1.45f));
        var (back, flank, right) = (Near(0.55f, -1.25f), Near(0.9f, -0.7f), Near(1, -0.1f));
        var (toe, heel, ridge) = (Near(0.35f, 0.2f), Near(-0.55f, 0.17f), Near(0.15f, -0.7f));

        pen.GroundShadow(foot.X + 1, foot.Y, radius * 1.15f, radius * 0.4f);
        // The corners run clockwise from the left. The ridge is left out because it lies inside,
        // where the sunlit top meets the shaded flank.
        var outline = Facets.Of(left, shoulder, crown, back, flank, right, toe, heel);
        pen.Outlined(outline, colour);
        pen.Fill(Facets.Of(shoulder, crown, back, ridge), colour.Lit(0.42f));
        pen.Fill(Facets.Of(ridge, back, flank, right, toe), colour.Shaded(0.3f));
        pen.Fill(Facets.Of(left, Near(-0.3f, -0.2f), toe, heel), colour.Shaded(0.12f));
    }
}
