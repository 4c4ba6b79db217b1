/*
 * Turns quads into textured triangles and sends them to SDL in the order they were added. Add
 * fills a vertex array and calls Flush itself when the array is full or the page, filter or clip
 * changes. The caller must flush once more at the end of a frame, or the last run stays undrawn.
 */
using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;

namespace Kestrune.Desktop.Drawing;

/// <summary>Gathers quads that share a page, a filter and a clip, and draws each such run with one call.</summary>
internal sealed unsafe class QuadBatch(SDL_Renderer* renderer, Screen screen)
{
    private const int Capacity = 4096;
    private const int CornersPerQuad = 4;
    private const int IndicesPerQuad = 6;

    private static readonly int[] Indices = [.. Enumerable.Range(0, Capacity).SelectMany(TrianglesOf)];

    private readonly SDL_Vertex[] _vertices = new SDL_Vertex[Capacity * CornersPerQuad];
    private (GpuTexture? Page, TextureFilter Filter, Rect Clip) _run;
    private int _count;

    /// <param name="source">The quad's pixels on <paramref name="page"/>.</param>
    public void Add(in Quad quad, GpuTexture page, Rect source, TextureFilter filter)
    {
        // The run has no page at first, so the first quad comes through here too, and Flush
        // returns with nothing to draw.
        if (_count == Capacity || _run != (page, filter, quad.Clip))
        {
            Flush();
            _run = (page, filter, quad.Clip);
        }

        // The colour is scaled by its own alpha because the atlas pages blend premultiplied
        // colour.
        var tint = quad.Color.Shaded(quad.Color.A);
        var color = new SDL_FColor { r = tint.R, g = tint.G, b = tint.B, a = tint.A };
        var (min, max) = (source.Min / page.Size, source.Max / page.Size);
        var corners = _vertices.AsSpan(_count++ * CornersPerQuad, CornersPerQuad);
        corners[0] = Vertex(quad.Origin, min.X, min.Y, color);
        corners[1] = Vertex(quad.Origin + quad.Across, max.X, min.Y, color);
        corners[2] = Vertex(quad.Origin + quad.Across + quad.Up, max.X, max.Y, color);
        corners[3] = Vertex(quad.Origin + quad.Up, min.X, max.Y, color);
    }

    public void Flush()
    {
        if (_count == 0 || _run.Page is not { } page) return;
        var clip = ToWindow(_run.Clip);
        SDL_SetRenderClipRect(renderer, _run.Clip == screen.Bounds ? null : &clip);
        page.SetFilter(_run.Filter);
        fixed (SDL_Vertex* vertices = _vertices)
        fixed (int* indices = Indices)
        {
            SDL_RenderGeometry(
                renderer, page.Handle, vertices, _count * CornersPerQuad, indices, _count * IndicesPerQuad);
        }

        _count = 0;
    }

    /// <summary>
    /// Quads measure y upwards from the bottom of the screen, SDL downwards from the top.
    /// </summary>
    private SDL_Vertex Vertex(Vector2 at, float u, float v, SDL_FColor color) => new()
    {
        position = new SDL_FPoint { x = at.X, y = screen.Height - at.Y },
        color = color,
        tex_coord = new SDL_FPoint { x = u, y = v },
    };

    private SDL_Rect ToWindow(Rect area)
    {
        // Rounds the edges, not the size, so that clips which share an edge still meet. On a
        // screen 720 high, (10, 20) to (110, 70) becomes x 10, y 650, width 100, height 50.
        var (min, max) = (Vector2.Round(area.Min), Vector2.Round(area.Max));
        var size = max - min;
        return new SDL_Rect { x = (int)min.X, y = screen.Height - (int)max.Y, w = (int)size.X, h = (int)size.Y };
    }

    private static int[] TrianglesOf(int quad)
    {
        // Quad 2 owns vertices 8 to 11 and gets 8, 9, 10 and 8, 10, 11: two triangles that share a
        // diagonal.
        var first = quad * CornersPerQuad;
        return [first, first + 1, first + 2, first, first + 2, first + 3];
    }
}
