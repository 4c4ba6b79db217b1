using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Text;

/// <summary>Glyphs painted on demand at the very size they are shown in, packed in rows on a few textures.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>A glyph is painted for this many pen positions within a pixel, which keeps the spacing even.</summary>
    public const int Phases = 3;

    private const int PageSize = 512;
    private const int Gutter = 1;
    private const int PageBudget = 8;

    // Blending ignores gamma, which starves thin strokes; a fuller edge gives them their weight back.
    private const float EdgeGamma = 0.85f;

    private readonly Dictionary<(Typeface Face, char Character, float Size, int Phase), Glyph> _glyphs = [];
    private Texture? _page;
    private int _pageCount, _x, _y, _rowHeight;

    /// <summary>Rises when the atlas starts afresh, so that texts let go of its old pages.</summary>
    public int Generation { get; private set; }

    public Glyph Get(Typeface face, char character, float pixelSize, int phase)
    {
        var key = (face, character, pixelSize, phase);
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        return _glyphs[key] = Pack(face.Rasterise(character, pixelSize, (float)phase / Phases));
    }

    /// <summary>Starts afresh when over budget: resizing the window leaves every size it passed through.</summary>
    public void Trim()
    {
        if (_pageCount <= PageBudget) return;
        _glyphs.Clear();
        (_page, _pageCount) = (null, 0);
        Generation++;
    }

    private Glyph Pack(GlyphBitmap bitmap)
    {
        var (left, bottom, width, height, coverage) = bitmap;
        var page = MakeRoom(width + Gutter, height + Gutter);
        var pixels = page.Edit();
        for (int i = 0; i < coverage.Length; i++)
        {
            int x = _x + i % width, y = _y + height - 1 - i / width;
            pixels[y * page.Width + x] = (Color32)Color.White.WithAlpha(MathF.Pow(coverage[i] / 255f, EdgeGamma));
        }

        var glyph = new Glyph(page, new Rect(_x, _y, width, height), new Rect(left, bottom, width, height));
        _x += width + Gutter;
        _rowHeight = Math.Max(_rowHeight, height + Gutter);
        return glyph;
    }

    private Texture MakeRoom(int width, int height)
    {
        if (_x + width > PageSize) (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_page is not null && _x + width <= _page.Width && _y + height <= _page.Height) return _page;

        (_x, _y, _rowHeight) = (0, 0, 0);
        _pageCount++;
        return _page = new Texture(Math.Max(PageSize, width), Math.Max(PageSize, height), TextureFilter.Point);
    }
}
