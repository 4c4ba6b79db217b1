/*
 * Paints one sheet with the farm and the smaller pumpkin plot, from first furrows to full growth.
 * Both are blueprints with an empty body: they lend name, plot and cell size through Picture, and
 * each cell brings its own painting. Ploughing draws the building stages, while Grow lays ridge
 * after ridge and calls a plant method at each spot. Both take their rows from Rows, so the ridges
 * keep their places between stages.
 */
using Kestrune.Art.Buildings.Parts;
using static Kestrune.Art.Kit.Shapes;

namespace Kestrune.Art.Buildings;

/// <summary>Farms from bare furrows to ripe wheat, and the raiders' pumpkin plots.</summary>
internal sealed class Fields : IPainter
{
    private const float RowPitch = 25;

    private static readonly SKColor Seedling = new(0xFF92CC4E);
    private static readonly Material Soil = new(Palette.Earth.Mix(Palette.DarkWood, 0.45f), Grain.Specks);

    private static readonly Blueprint Farm = Field("farm", new(3, 3));
    private static readonly Blueprint Patch = Field("plot", new(2, 2));

    public IEnumerable<Sheet> Sheets() =>
    [
        new("buildings/farm",
        [
            .. Ploughing(Farm),
            Farm.Picture("empty", pen => Grow(pen, Farm.Plot, Seed)),
            Farm.Picture("growing", pen => Grow(pen, Farm.Plot, Sprout)),
            Farm.Picture("ripe", pen => Grow(pen, Farm.Plot, Wheat)),
            .. Ploughing(Patch),
            Patch.Picture("growing", pen => Grow(pen, Patch.Plot, Pumpkin)),
            Patch.Picture("damaged", PaintSpoiledPatch),
        ]),
    ];

    private static Blueprint Field(string name, Plot plot) => new(name, plot, plot.Depth, Soil, _ => { });

    private static IEnumerable<Cell> Ploughing(Blueprint field) => Enumerable.Range(1, 2).Select(stage =>
        field.Picture($"build_{stage}", pen =>
        {
            field.Plot.Pave(pen, Material.Dirt);
            // The last rows are those nearest the south edge, so ploughing advances from there.
            // The farm, three tiles deep, asks for 2 ridges and then 5; the patch for 1 and then
            // 3.
            foreach (var y in Rows(field.Plot).TakeLast(stage * field.Plot.Rows - 1)) Ridge(pen, field.Plot, y);
            Site.PegOut(pen, field.Plot);
        }));

    private static void PaintSpoiledPatch(Pen pen)
    {
        // Only the sprouts and soil are darkened; the fires come after the wash and stay bright.
        pen.Washed(_ => Grow(pen, Patch.Plot, Sprout), Palette.DarkWood.Shaded().Faded(0.6f));
        pen.Fire(-24, 66, 26, Palette.Flame);
        pen.Fire(26, 34, 22, Palette.Flame);
    }

    private static void Grow(Pen pen, Plot plot, Action<Pen, Dice> plant)
    {
        // The plant methods draw from these same dice, so one more throw in any of them changes
        // the lean and size of all later plants in the picture.
        var dice = new Dice("crop");
        var side = plot.Width / 2f - 9;
        plot.Pave(pen, Soil);
        pen.Fence(-side, plot.Depth - 12, side * 2, Palette.Wood);
        foreach (var y in Rows(plot))
        {
            Ridge(pen, plot, y);
            foreach (var x in Spread.Evenly(12 - side, side - 12, plot.Columns * 4 - 1))
            {
                using var place = pen.At(x, y, dice.Between(-7, 7), dice.Between(0.9f, 1.1f));
                plant(pen, dice);
            }
        }
    }

    /// <summary>
    /// Runs from the back of the plot to the front, so that nearer crops overlap those behind. A
    /// depth of 100 gives 4 - 1 = 3 rows, at 68, 43 and 18.
    /// </summary>
    private static IEnumerable<float> Rows(Plot plot) =>
        Spread.Evenly(plot.Depth - 32, 18, (int)(plot.Depth / RowPitch) - 1);

    private static void Ridge(Pen pen, Plot plot, float y)
    {
        // Naming the dice after the row gives a ridge the same bumps in every picture of its plot.
        var dice = new Dice($"ridge {y}");
        var ridge = Spread.Evenly(24 - plot.Width / 2f, plot.Width / 2f - 24, plot.Columns * 4)
            .Select(x => Oval(x, y + dice.Between(0, 2.5f), 13, dice.Between(6, 7.5f)))
            .Aggregate(Shapes.Plus);
        // The clods are merged first, so this shade follows the whole ridge and shows only along
        // its lower edge.
        pen.Fill(ridge.Moved(1, -3), Soil.Colour.Shaded(0.18f));
        pen.Modelled(ridge, Palette.Earth);
    }

    private static void Seed(Pen pen, Dice dice) =>
        pen.Fill(Oval(dice.Between(-2, 2), 1, 2, 1.2f), Soil.Colour.Shaded());

    private static void Sprout(Pen pen, Dice dice)
    {
        var leaves = Curve(0, 0, -1, 8, -5, 10).Thick(5.5f)
            .Plus(Curve(0, 0, 0, 9, 4, dice.Between(11, 15)).Thick(5.5f));
        pen.Solid(leaves, Seedling, 0.7f);
    }

    private static void Wheat(Pen pen, Dice dice)
    {
        foreach (var lean in new[] { -16, 16, 0 })
        {
            // The outer stalks stand 2 to either side of the middle one, which is drawn last, in
            // front.
            using var stalk = pen.At(-lean / 8f, 0, lean);
            pen.Stroke(Line(0, 0, 0, 12), Palette.Straw, 2.2f);
            var ear = Oval(0, dice.Between(15, 19), 3, 6.5f);
            pen.Stroke(ear, Palette.Wood.Shaded(0.15f), 1.8f);
            pen.Modelled(ear, Palette.Gold.Lit(0.12f));
        }
    }

    private static void Pumpkin(Pen pen, Dice dice)
    {
        Sprout(pen, dice);
        // The leaves are already drawn, so a plant that stops here is one without fruit, a little
        // over half of them.
        if (dice.Chance(0.55f)) return;
        pen.Solid(Oval(0, 3, 7.5f, 6), Palette.Flame, 1.1f);
        pen.Stroke(Oval(0, 3, 3, 5.5f), Palette.Red, 0.8f);
    }
}
