using System.Buffers;
using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Desktop.Drawing;

/// <summary>
/// Copies the game's textures onto large pages as they are first drawn. Sprites sorted by depth come from many sheets
/// in turn, and only on a shared page can they be drawn in one batch.
/// </summary>
internal sealed unsafe class TextureAtlas(SDL_Renderer* renderer)
{
    private const int PageSide = 4096;

    private readonly List<(GpuTexture Page, RectPacker Packer)> _pages = [];
    private readonly Dictionary<PageImage, Copy> _copies = [];
    private int _pagesInUse = 1;
    private bool _justCleared;

    /// <summary>Once the pages overflow, starts afresh, which sheds the textures that are no longer drawn.</summary>
    public void BeginFrame()
    {
        if (_justCleared) _pagesInUse = Math.Max(1, _pages.Count);
        _justCleared = _pages.Count > _pagesInUse;
        if (_justCleared) Clear();
    }

    /// <summary>The page that holds an up-to-date copy of a quad's pixels, and where they lie on it.</summary>
    public (GpuTexture Page, Rect Source) Find(PageImage image, Rect source)
    {
        if (!_copies.TryGetValue(image, out var copy)) _copies[image] = copy = MakeRoom(image.Width, image.Height);
        if (copy.Version != image.Texture.Version) Upload(image, copy);
        var origin = copy.Area.Min + new Vector2(PageImage.Gutter);
        return (copy.Page, new Rect(origin + source.Min / image.Step, source.Size / image.Step));
    }

    private void Clear()
    {
        foreach (var (page, _) in _pages) page.Dispose();
        _pages.Clear();
        _copies.Clear();
    }

    private Copy MakeRoom(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), PageSide);
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count) AddPage();
            if (_pages[i].Packer.Place(width, height) is { } area) return new Copy(_pages[i].Page, area);
        }
    }

    private void AddPage()
    {
        var page = new GpuTexture(renderer, PageSide, PageSide, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        _pages.Add((page, new RectPacker(PageSide, PageSide)));
    }

    private static void Upload(PageImage image, Copy copy)
    {
        var pixels = ArrayPool<Color32>.Shared.Rent(image.Width * image.Height);
        image.CopyTo(pixels);
        copy.Page.Write(copy.Area, pixels);
        copy.Version = image.Texture.Version;
        ArrayPool<Color32>.Shared.Return(pixels);
    }

    private sealed class Copy(GpuTexture page, Rect area)
    {
        public GpuTexture Page { get; } = page;
        public Rect Area { get; } = area;
        public int? Version { get; set; }
    }
}
