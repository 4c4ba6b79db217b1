namespace Kestrune.Art.Kit;

/// <summary>Where rectangles lie on a sheet, in the order they were given, and the size of that sheet.</summary>
internal sealed record Packing(SKSizeI Size, IReadOnlyList<SKPointI> Corners)
{
    /// <summary>Lays the rectangles out in rows, tallest first, with a margin around each.</summary>
    public static Packing InRows(IReadOnlyList<SKSizeI> sizes, int margin, int maxWidth)
    {
        var corners = new SKPointI[sizes.Count];
        int x = 0, rowTop = 0, width = 0, height = 0;
        foreach (var i in Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height))
        {
            var slotWidth = sizes[i].Width + 2 * margin;
            if (x + slotWidth > maxWidth) (x, rowTop) = (0, height);
            corners[i] = new SKPointI(x + margin, rowTop + margin);
            x += slotWidth;
            width = Math.Max(width, x);
            height = Math.Max(height, rowTop + sizes[i].Height + 2 * margin);
        }

        return new Packing(new SKSizeI(width, height), corners);
    }
}
