namespace Kestrune.Platform.Graphics;

/// <summary>Finds room for rectangles on a page, each in the smallest gap that holds it.</summary>
public sealed class RectPacker(int pageWidth, int pageHeight)
{
    private readonly List<Rect> _gaps = [new Rect(0, 0, pageWidth, pageHeight)];

    /// <summary>The area taken, or null when no gap is large enough.</summary>
    public Rect? Place(int width, int height)
    {
        var gap = _gaps.Where(gap => gap.Width >= width && gap.Height >= height).DefaultIfEmpty().MinBy(Area);
        if (gap.IsEmpty) return null;

        _gaps.Remove(gap);
        var taken = new Rect(gap.X, gap.Y, width, height);
        // The corner beyond the new rectangle goes to the roomier side, which keeps the large gaps large.
        var roomierBeside = gap.Width - width > gap.Height - height;
        AddGap(Rect.FromEdges(taken.XMax, gap.Y, gap.XMax, roomierBeside ? gap.YMax : taken.YMax));
        AddGap(Rect.FromEdges(gap.X, taken.YMax, roomierBeside ? taken.XMax : gap.XMax, gap.YMax));
        return taken;
    }

    private void AddGap(Rect gap)
    {
        if (!gap.IsEmpty) _gaps.Add(gap);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;
}
