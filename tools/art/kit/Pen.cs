namespace Kestrune.Art.Kit;

/// <summary>Paints in the house style: flat colour, a lit rim, a shaded side and a dark outline.</summary>
internal sealed class Pen(SKCanvas canvas)
{
    /// <summary>How far an outline reaches beyond its shape, in pixels.</summary>
    public const float OutlineWidth = 1.4f;

    public SKCanvas Canvas => canvas;

    /// <summary>An outlined, shaded shape: the usual way to paint a thing.</summary>
    public void Solid(SKPath shape, SKColor colour, float outline = OutlineWidth)
    {
        Stroke(shape, Palette.Ink.Mix(colour, 0.15f), outline * 2);
        Modelled(shape, colour);
    }

    /// <summary>A shape lit from the upper left, however the pen is turned, without an outline.</summary>
    public void Modelled(SKPath shape, SKColor colour)
    {
        var depth = Math.Clamp(Math.Min(shape.TightBounds.Width, shape.TightBounds.Height) * 0.2f, 0.8f, 6);
        var away = canvas.TotalMatrix.Invert().MapVector(0.65f, 0.76f);
        var scale = depth / away.Length;
        Fill(shape, colour);
        Rim(shape, -away.X * scale, -away.Y * scale, Palette.Shade.Faded(0.27f));
        Rim(shape, away.X * scale * 0.45f, away.Y * scale * 0.45f, Palette.Sunlight.Faded(0.3f));
    }

    public void Fill(SKPath shape, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Fills a shape with a colour that changes from its top to its bottom.</summary>
    public void Gradient(SKPath shape, SKColor top, SKColor bottom)
    {
        var bounds = shape.TightBounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(shape, paint);
    }

    public void Stroke(SKPath line, SKColor colour, float width = 1)
    {
        using var paint = Brush(colour, width);
        canvas.DrawPath(line, paint);
    }

    /// <summary>A shape with blurred edges: a glow, smoke, a stain.</summary>
    public void Soft(SKPath shape, SKColor colour, float blur)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { Color = colour, IsAntialias = true, MaskFilter = filter };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>The shadow on the ground under something that stands at (x, y).</summary>
    public void GroundShadow(float x, float y, float radiusX, float radiusY) =>
        Soft(Shapes.Oval(x + radiusX * 0.12f, y, radiusX, radiusY), Palette.Shade.Faded(0.32f), 1.3f);

    /// <summary>Moves, turns (clockwise) and scales the pen until the result is disposed.</summary>
    public IDisposable At(float x, float y, float degrees = 0, float scale = 1)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        return scope;
    }

    /// <summary>Keeps the pen inside a shape until the result is disposed.</summary>
    public IDisposable Inside(SKPath shape)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return scope;
    }

    /// <summary>A round-tipped brush.</summary>
    public static SKPaint Brush(SKColor colour, float width) => new()
    {
        Color = colour,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    // The crescent of a shape that a shifted copy of it leaves uncovered.
    private void Rim(SKPath shape, float shiftX, float shiftY, SKColor colour)
    {
        using var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape.Moved(shiftX, shiftY), SKClipOperation.Difference, antialias: true);
        Fill(shape, colour);
    }
}
