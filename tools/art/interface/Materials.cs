namespace Kestrune.Art.Interface;

/// <summary>The parchment, walnut and brass that the whole skin is made of.</summary>
internal static class Materials
{
    public static readonly SKColor Parchment = new(0xFFF5E8C6);
    public static readonly SKColor Scorch = new(0xFFC89A55);
    public static readonly SKColor Walnut = new(0xFF5C3922);
    public static readonly SKColor Soot = new(0xFF24150E);
    public static readonly SKColor Brass = new(0xFFD9A94A);
    public static readonly SKColor Wine = new(0xFF7A2622);

    /// <summary>A rectangle drawn in from all sides, with rounded corners.</summary>
    public static SKPath Inset(this SKRect box, float margin, float corner = 0) =>
        Shapes.Box(box.Left + margin, box.Top + margin, box.Width - 2 * margin, box.Height - 2 * margin, corner);

    /// <summary>Fills a shape with parchment, faintly stained, and browned for some way in from its edge.</summary>
    public static void Vellum(this Pen pen, SKPath shape, float browning)
    {
        pen.Fill(shape, Parchment);
        using var scope = pen.Inside(shape);
        var (dice, box) = (new Dice("vellum"), shape.TightBounds);
        for (var i = 0; i < 36; i++)
        {
            var stain = Shapes.Oval(
                dice.Between(box.Left, box.Right), dice.Between(box.Top, box.Bottom),
                dice.Between(5, 20), dice.Between(5, 16));
            pen.Soft(stain, i % 2 == 0 ? Scorch.Faded(0.07f) : SKColors.White.Faded(0.14f), 6);
        }

        pen.Soft(shape.Thick(browning), Scorch.Faded(0.6f), browning / 2);
    }

    /// <summary>Fills a shape with a dark wood whose grain runs across.</summary>
    public static void Timber(this Pen pen, SKPath shape, SKColor colour)
    {
        pen.Gradient(shape, colour.Lit(0.06f), colour.Mix(Soot, 0.25f));
        using var scope = pen.Inside(shape);
        var (dice, box) = (new Dice("grain"), shape.TightBounds);
        for (var y = box.Top + 1; y < box.Bottom; y += dice.Between(2.5f, 5))
        {
            var grain = Shapes.Curve(box.Left, y, box.MidX, y + dice.Between(-2, 2), box.Right, y);
            pen.Stroke(grain, Soot.Faded(dice.Between(0.06f, 0.16f)), dice.Between(0.6f, 1.2f));
        }
    }

    /// <summary>A small brass fitting with a dark edge.</summary>
    public static void Fitting(this Pen pen, SKPath shape)
    {
        pen.Stroke(shape, Soot, 1.4f);
        pen.Gradient(shape, Brass.Lit(0.55f), Brass.Mix(Walnut, 0.4f));
    }

    /// <summary>Paints something as given and again mirrored left to right.</summary>
    public static void OnBothSides(this Pen pen, SKRect box, Action paint)
    {
        paint();
        using var scope = pen.At(box.Left + box.Right, 0);
        pen.Canvas.Scale(-1, 1);
        paint();
    }
}
