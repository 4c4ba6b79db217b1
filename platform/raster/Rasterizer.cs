using System.Numerics;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Hosting;

namespace Kestrune.Platform.Raster;

/// <summary>
/// Draws pictures without a graphics card. It puts upright quads on whole pixels so that their scaled copies can be
/// reused, which makes it many times faster than an emulated card.
/// </summary>
public sealed class Rasterizer
{
    private const int BandHeight = 64;

    private readonly StampCache _stamps = new();
    private Band[] _bands = [];
    private Block _screen;

    /// <summary>A row of what was last drawn, counted from the bottom.</summary>
    public ReadOnlySpan<Color32> Row(int y) => _bands[y / BandHeight].Row(y);

    public void Draw(Picture picture, int width, int height)
    {
        Resize(new Block(0, 0, width, height));
        _stamps.BeginFrame();
        Deal(picture.World.Quads, static band => band.World);
        Deal(picture.Interface.Quads, static band => band.Interface);
        Parallel.For(0, _bands.Length, index => _bands[index].Draw(picture));
    }

    private void Resize(Block screen)
    {
        if (screen == _screen) return;
        _screen = screen;
        _bands = new Band[(screen.Height + BandHeight - 1) / BandHeight];
        for (var i = 0; i < _bands.Length; i++)
        {
            var strip = screen with { Bottom = i * BandHeight, Top = (i + 1) * BandHeight };
            _bands[i] = new Band(strip.Within(screen), new Vector2(screen.Width, screen.Height));
        }
    }

    /// <summary>Hands each quad to the bands it shows in.</summary>
    private void Deal(ReadOnlySpan<Quad> quads, Func<Band, List<Stroke>> layerOf)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            var whole = Block.Covering(quad.Bounds);
            var shown = whole.Within(Block.Covering(quad.Clip)).Within(_screen);
            if (shown.IsEmpty) continue;

            var stroke = new Stroke(i, whole, shown, quad.IsUpright ? _stamps.Find(Piece.Of(quad)) : null);
            for (var band = shown.Bottom / BandHeight; band * BandHeight < shown.Top; band++)
                layerOf(_bands[band]).Add(stroke);
        }
    }
}
