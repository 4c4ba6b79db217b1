/*
 * Recolours or masks a whole picture by painting it into a temporary canvas layer and merging that
 * layer through an SKPaint. CastShadow and Ghost choose a colour for Washed, while Stained nests
 * two layers, and both ways go through Layered.
 */
namespace Kestrune.Art.Buildings.Parts;

/// <summary>Paints a whole picture over again in another colour.</summary>
internal static class Washes
{
    public static void CastShadow(this Pen pen, Action<Pen> picture)
    {
        using var away = pen.At(5, -3.5f);
        pen.Washed(picture, Palette.Shade, opacity: 0.3f);
    }

    /// <summary>The pale promise of something not yet built.</summary>
    public static void Ghost(this Pen pen, Action<Pen> picture) =>
        pen.Washed(picture, Palette.Foam.Mix(Palette.Water, 0.2f).Faded(0.5f), opacity: 0.85f);

    public static void Washed(this Pen pen, Action<Pen> picture, SKColor wash, float opacity = 1)
    {
        // SrcATop keeps the picture's own transparency and blends the wash over its colours. An
        // opaque wash leaves a flat silhouette, a half faded one lets half of the colours through.
        using var filter = SKColorFilter.CreateBlendMode(wash, SKBlendMode.SrcATop);
        using var paint = new SKPaint { ColorFilter = filter, Color = SKColors.White.Faded(opacity) };
        pen.Layered(picture, paint);
    }

    /// <summary>Paints <paramref name="stains"/> only where <paramref name="picture"/> is.</summary>
    public static void Stained(this Pen pen, Action<Pen> picture, Action<Pen> stains)
    {
        using var plain = new SKPaint();
        using var atop = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        // The outer layer starts empty, so the stains meet only the picture's pixels. Without it
        // they would also stick to whatever was already on the canvas.
        pen.Layered(
            _ =>
            {
                picture(pen);
                pen.Layered(stains, atop);
            },
            plain);
    }

    private static void Layered(this Pen pen, Action<Pen> picture, SKPaint paint)
    {
        // The paint takes effect at Restore, so it must stay alive until then, and the picture
        // must undo each canvas save it makes.
        pen.Canvas.SaveLayer(paint);
        picture(pen);
        pen.Canvas.Restore();
    }
}
