/*
 * Paints one strip of the screen in software. Strokes wait in two lists until Draw lays them down
 * in list order over an opaque background: first the world, then the light that multiplies it,
 * then the interface, which stays unlit. Each stroke is clipped to the strip and drawn as a stamp,
 * a stretched piece or a turned quad, all ending in Pixels.Cover. Row then reads the finished
 * pixels.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;

namespace Kestrune.Platform.Raster;

/// <summary>A strip of the screen, small enough for a core's cache. It shares nothing that it writes.</summary>
internal sealed class Band(Block area, Vector2 screenSize)
{
    /// <summary>
    /// Pixels works in whole vectors, so the last row is touched beyond its end; the slack keeps
    /// that inside the array.
    /// </summary>
    private readonly uint[] _pixels = new uint[area.Width * area.Height + Pixels.Slack];
    private readonly uint[] _turnedRow = new uint[area.Width + Pixels.Slack];
    private readonly RowScaler _scaler = new();

    public List<Stroke> World { get; } = [];
    public List<Stroke> Interface { get; } = [];

    public ReadOnlySpan<Color32> Row(int y) => MemoryMarshal.Cast<uint, Color32>(From(0, y)[..area.Width]);

    /// <summary>Draws the strokes dealt to this band, and forgets them.</summary>
    public void Draw(Picture picture)
    {
        Array.Fill(_pixels, Pixels.Premultiplied((Color32)picture.Background.WithAlpha(1f)));
        Draw(World, picture.World.Quads);
        if (picture.HalfLight is { } light) Illuminate(light);
        Draw(Interface, picture.Interface.Quads);
    }

    private void Draw(List<Stroke> strokes, ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var stroke in CollectionsMarshal.AsSpan(strokes))
        {
            // The index counts into the picture given to Draw, so strokes must be dealt from that
            // same picture.
            ref readonly var quad = ref quads[stroke.QuadIndex];
            var (shown, tint) = (stroke.Shown.Within(area), new Pixels.Tint(quad.Color));
            if (stroke.Stamp is { } stamp) DrawStamp(stamp, stroke.Whole, shown, tint);
            else if (quad.IsUpright) DrawStretched(Piece.Of(quad), stroke.Whole, shown, tint);
            else DrawTurned(quad, shown, tint);
        }

        strokes.Clear();
    }

    private void DrawStamp(Stamp stamp, Block whole, Block shown, in Pixels.Tint tint)
    {
        // A stamp whose bottom is at 90, in a band that starts at 100, begins with its own row 10.
        for (var y = shown.Bottom; y < shown.Top; y++)
            Pixels.Cover(stamp.From(shown.Left - whole.Left, y - whole.Bottom), tint, From(shown.Left, y), shown.Width);
    }

    private void DrawStretched(in Piece piece, Block whole, Block shown, in Pixels.Tint tint)
    {
        // All strokes and the light share this scaler, so Begin must precede the rows of each.
        _scaler.Begin(piece, shown.Left - whole.Left, shown.Width);
        for (var y = shown.Bottom; y < shown.Top; y++)
            Pixels.Cover(_scaler.Row(y - whole.Bottom), tint, From(shown.Left, y), shown.Width);
    }

    private void DrawTurned(in Quad quad, Block shown, in Pixels.Tint tint)
    {
        var toScreen = new Matrix3x2(quad.Across.X, quad.Across.Y, quad.Up.X, quad.Up.Y, quad.Origin.X, quad.Origin.Y);
        // A quad without area has no inverse and covers nothing.
        if (!Matrix3x2.Invert(toScreen, out var toQuad)) return;

        var piece = Piece.Of(quad);
        for (var y = shown.Bottom; y < shown.Top; y++)
        {
            for (var i = 0; i < shown.Width; i++)
                _turnedRow[i] = Sample(piece, Vector2.Transform(new Vector2(shown.Left + i + 0.5f, y + 0.5f), toQuad));
            Pixels.Cover(_turnedRow, tint, From(shown.Left, y), shown.Width);
        }
    }

    private void Illuminate(Texture halfLight)
    {
        _scaler.Begin(new Piece(halfLight, halfLight.Bounds, screenSize), 0, area.Width);
        for (var y = area.Bottom; y < area.Top; y++) Pixels.Illuminate(_scaler.Row(y), From(0, y), area.Width);
    }

    /// <summary>
    /// Takes y on the screen but x from the band's left edge; callers pass screen columns, so the
    /// area must start at column 0. With a bottom of 64 and a width of 800, (10, 66) is at 1610.
    /// </summary>
    private Span<uint> From(int x, int y) => _pixels.AsSpan((y - area.Bottom) * area.Width + x);

    private static uint Sample(in Piece piece, Vector2 fraction)
    {
        // Outside the quad the sample is transparent, which Cover leaves without effect.
        if (fraction is not { X: >= 0f and < 1f, Y: >= 0f and < 1f }) return 0;
        var (column, row) = (Tap.Across(piece, fraction.X), Tap.Up(piece, fraction.Y));
        var (lower, upper) = (column.Read(piece.Texture.Row(row.First)), column.Read(piece.Texture.Row(row.Second)));
        return Pixels.Lerp(lower, upper, row.Weight);
    }
}
