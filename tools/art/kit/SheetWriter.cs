/*
 * Turns a sheet's cells into one packed texture and an index that says where each cell lies. Write
 * renders the cells, drops repeated pictures, has Tightest choose a layout, and gives that layout
 * to Texture for the pixels and to Index for the rectangles, so that the two files agree. Corners
 * are matched to pictures and cells by position alone, so the order of these lists must be kept.
 * SavePng has to run before the JSON is written, since it creates the folder.
 */
namespace Kestrune.Art.Kit;

/// <summary>Writes a sheet as the game loads it: a straight-alpha PNG, and a JSON list of its cells.</summary>
internal static class SheetWriter
{
    private const int Padding = 2;
    private const int MaxSide = 2048;
    private const int RowWidthStep = 128;

    // It divides 255, so that white stays white and solid stays solid.
    private const int CoarseStep = 5;

    public static void Write(Sheet sheet, string assetsFolder)
    {
        // The cells may be a lazy query, so they are listed once for all the steps below.
        var cells = sheet.Cells.ToList();
        // Without a repeat, FirstOrDefault gives an empty pair whose Key is null, and the pattern
        // doesn't match.
        if (cells.CountBy(cell => cell.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new InvalidOperationException($"{sheet.Path} has two cells named {repeated}.");

        // Cells that come out alike, as the two halves of a walk do, share their place on the sheet.
        var pictures = cells.ConvertAll(Picture.Of);
        var distinct = pictures.Distinct().ToList();
        var packing = Tightest(distinct)
            ?? throw new InvalidOperationException($"{sheet.Path} outgrew {MaxSide} pixels.");
        // The packing has a corner for each distinct picture; this gives one for each cell again.
        // IndexOf relies on Picture's equality, as Distinct does.
        var corners = pictures.ConvertAll(picture => packing.Corners[distinct.IndexOf(picture)]);

        var stem = Path.Combine(assetsFolder, sheet.Path);
        using var texture = Texture(distinct, packing, sheet.FineColours ? 1 : CoarseStep);
        SavePng(texture, stem + ".png");
        File.WriteAllText(stem + ".json", Index(sheet, cells, packing with { Corners = corners }));
    }

    public static void SavePng(SKBitmap bitmap, string file)
    {
        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);

        // Flat colours pack best unfiltered.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, zLibLevel: 9))!;
        File.WriteAllBytes(file, png.ToArray());
    }

    private static Packing? Tightest(List<Picture> pictures)
    {
        var sizes = pictures.ConvertAll(picture => new SKSizeI(picture.Width, picture.Height));
        // Tries 16 row widths, from 128 to 2048. Width is checked too, because a cell wider than
        // its row is still placed. Of equal areas the narrowest layout wins; if none fits, the
        // result is null.
        return Enumerable.Range(1, MaxSide / RowWidthStep)
            .Select(steps => Packing.InRows(sizes, Padding, steps * RowWidthStep))
            .Where(packing => packing.Size is { Width: <= MaxSide, Height: <= MaxSide })
            .MinBy(packing => packing.Size.Width * packing.Size.Height);
    }

    private static SKBitmap Texture(List<Picture> pictures, Packing packing, int channelStep)
    {
        var (width, height) = (packing.Size.Width, packing.Size.Height);
        var texels = new SKColor[width * height];
        foreach (var (cell, corner) in pictures.Zip(packing.Corners))
        {
            var pixels = Bleed(cell.Pixels, cell.Width);

            // The padding repeats the cell's edge, so that filtering never reaches a neighbour.
            for (var y = -Padding; y < cell.Height + Padding; y++)
            {
                // Rows above or below the cell read its first or last row: y = -2 gives row 0.
                var row = Math.Clamp(y, 0, cell.Height - 1) * cell.Width;
                for (var x = -Padding; x < cell.Width + Padding; x++)
                    texels[(corner.Y + y) * width + corner.X + x] = pixels[row + Math.Clamp(x, 0, cell.Width - 1)];
            }
        }

        // Rounds to the nearest multiple of the step: with 5, 127 becomes 125 and 128 becomes 130.
        // A step of 1 changes nothing.
        var bytes = texels.SelectMany(texel => new[] { texel.Red, texel.Green, texel.Blue, texel.Alpha })
            .Select(channel => (byte)((channel + channelStep / 2) / channelStep * channelStep))
            .ToArray();
        var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var texture = new SKBitmap(format);
        bytes.CopyTo(texture.GetPixelSpan());
        return texture;
    }

    // Clear pixels borrow a visible neighbour's colour; left black, they would darken every filtered edge.
    private static SKColor[] Bleed(SKColor[] pixels, int width)
    {
        int[] steps = [-1, 1, -width, width];
        var bled = (SKColor[])pixels.Clone();
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha > 0) continue;
            foreach (var step in steps)
            {
                var next = i + step;
                // Reads the untouched pixels, so colour spreads by one pixel only. The last
                // visible neighbour in the list wins.
                if (next >= 0 && next < pixels.Length && pixels[next].Alpha > 0) bled[i] = pixels[next].WithAlpha(0);
            }
        }

        return bled;
    }

    private static string Index(Sheet sheet, List<Cell> cells, Packing packing)
    {
        var filter = sheet.PointFilter ? "\"filter\":\"point\"," : "";
        var lines = cells.Zip(packing.Corners, (cell, corner) =>
        {
            // The index measures y from the bottom: on a sheet 256 high, a cell 64 high with its
            // corner at 2 gets 190.
            var rect = $"{corner.X},{packing.Size.Height - corner.Y - cell.Height},{cell.Width},{cell.Height}";
            var pivot = $"{cell.Pivot.X},{cell.Pivot.Y}";
            var border = cell.Border is { } b ? $",\"border\":[{b.Left},{b.Bottom},{b.Right},{b.Top}]" : "";
            return $$"""{"name":"{{cell.Name}}","rect":[{{rect}}],"pivot":[{{pivot}}]{{border}}}""";
        });
        return $"{{\"pixelsPerUnit\":{sheet.PixelsPerUnit},{filter}\"cells\":[\n{string.Join(",\n", lines)}\n]}}\n";
    }

    /// <summary>A painted cell, equal to any other with the same pixels.</summary>
    private sealed record Picture(int Width, int Height, SKColor[] Pixels)
    {
        public static Picture Of(Cell cell)
        {
            using var bitmap = cell.Render();
            return new Picture(cell.Width, cell.Height, bitmap.Pixels);
        }

        /// <summary>
        /// The generated equality would compare the arrays by reference. Equal widths and pixel
        /// counts imply equal heights.
        /// </summary>
        public bool Equals(Picture? other) => Width == other?.Width && Pixels.SequenceEqual(other.Pixels);

        /// <summary>
        /// Leaves the pixels out: pictures of one size share a hash, and Equals tells them apart.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Width, Height);
    }
}
