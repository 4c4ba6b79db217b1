using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using Kestrune.Platform.Graphics;

namespace Kestrune.Desktop.Drawing;

/// <summary>
/// Copies the game's textures onto large pages as they are first drawn. Sprites sorted by depth come from many sheets
/// in turn, and only on a shared page can they be drawn in one batch.
/// </summary>
internal sealed unsafe class TextureAtlas(SDL_Renderer* renderer)
{
    private const int PageSide = 4096;

    // Each texture's edge is repeated this far around it, so that filtering never picks up a neighbour.
    private const int Gutter = 1;

    private readonly List<(GpuTexture Page, RectPacker Packer)> _pages = [];
    private readonly Dictionary<Texture, Copy> _copies = [];
    private int _pagesInUse = 1;
    private bool _justCleared;

    /// <summary>Once the pages overflow, starts afresh, which sheds the textures that are no longer drawn.</summary>
    public void BeginFrame()
    {
        if (_justCleared) _pagesInUse = Math.Max(1, _pages.Count);
        _justCleared = _pages.Count > _pagesInUse;
        if (_justCleared) Clear();
    }

    /// <summary>The page that holds an up-to-date copy of the texture, and where its first pixel lies there.</summary>
    public (GpuTexture Page, Vector2 Offset) Find(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var copy)) _copies[texture] = copy = MakeRoom(texture);
        if (copy.Version != texture.Version) Upload(texture, copy);
        return (copy.Page, copy.Area.Min + new Vector2(Gutter));
    }

    public void Clear()
    {
        foreach (var (page, _) in _pages) page.Dispose();
        _pages.Clear();
        _copies.Clear();
    }

    private Copy MakeRoom(Texture texture)
    {
        var (width, height) = (texture.Width + 2 * Gutter, texture.Height + 2 * Gutter);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), PageSide);
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count) AddPage();
            if (_pages[i].Packer.Place(width, height) is { } area) return new Copy(_pages[i].Page, area);
        }
    }

    private void AddPage()
    {
        var page = new GpuTexture(renderer, PageSide, PageSide);
        page.TrySetBlend(SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        _pages.Add((page, new RectPacker(PageSide, PageSide)));
    }

    private static void Upload(Texture texture, Copy copy)
    {
        var (width, height) = ((int)copy.Area.Width, (int)copy.Area.Height);
        var padded = ArrayPool<Color32>.Shared.Rent(width * height);
        for (var y = 0; y < height; y++)
        {
            var sourceRow = Math.Clamp(y - Gutter, 0, texture.Height - 1);
            PadRow(texture.Pixels.Slice(sourceRow * texture.Width, texture.Width), padded.AsSpan(y * width, width));
        }

        copy.Page.Write(copy.Area, padded);
        copy.Version = texture.Version;
        ArrayPool<Color32>.Shared.Return(padded);
    }

    // Most of its work comes in the first frames, too soon for the runtime to optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PadRow(ReadOnlySpan<Color32> source, Span<Color32> padded)
    {
        for (var x = 0; x < source.Length; x++) padded[x + Gutter] = Premultiplied(source[x]);
        padded[..Gutter].Fill(padded[Gutter]);
        padded[^Gutter..].Fill(padded[^(Gutter + 1)]);
    }

    /// <summary>With alpha multiplied in, filtering does not drag the colour of clear pixels into an outline.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color32 Premultiplied(Color32 c) => c.A switch
    {
        byte.MaxValue => c,
        0 => default,
        _ => new Color32((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A),
    };

    private sealed class Copy(GpuTexture page, Rect area)
    {
        public GpuTexture Page { get; } = page;
        public Rect Area { get; } = area;
        public int? Version { get; set; }
    }
}
