using System.Numerics;
using System.Runtime.InteropServices;

namespace Kestrune.Platform.Graphics;

/// <summary>Quads to draw, back to front, in pixels from the screen's bottom left. The host batches them.</summary>
public sealed class DrawList
{
    private readonly List<Quad> _quads = [];
    private readonly Stack<Rect> _outerClips = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The area that quads added now are confined to.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Empties the list for a new frame.</summary>
    public void Reset(Rect screen)
    {
        _quads.Clear();
        _outerClips.Clear();
        Clip = screen;
    }

    /// <summary>Narrows the clip to <paramref name="area"/> until the matching <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        _outerClips.Push(Clip);
        Clip = Clip.Intersect(area);
    }

    public void PopClip() => Clip = _outerClips.Pop();

    public void Fill(Rect area, Color color) => Add(null, Texture.White.Bounds, area, color);

    /// <summary>Stretches <paramref name="source"/>, in texture pixels, over <paramref name="area"/>.</summary>
    public void Add(Texture? texture, Rect source, Rect area, Color color) =>
        Add(texture, source, area.Min, new Vector2(area.Width, 0f), new Vector2(0f, area.Height), color);

    /// <summary>Adds a turned or mirrored quad. One that would not show is left out.</summary>
    public void Add(Texture? texture, Rect source, Vector2 origin, Vector2 across, Vector2 up, Color color)
    {
        var quad = new Quad(texture, source, origin, across, up, color, Clip);
        if (color.A > 0f && !quad.Bounds.Intersect(Clip).IsEmpty) _quads.Add(quad);
    }
}
