namespace Kestrune.Art.Kit;

/// <summary>Writes a sheet as the game loads it: a straight-alpha PNG, and a JSON list of its cells.</summary>
internal static class SheetWriter
{
    private const int Padding = 2;
    private const int MaxSide = 2048;
    private const int RowWidthStep = 128;

    public static void Write(Sheet sheet, string assetsFolder)
    {
        var cells = sheet.Cells.ToList();
        if (cells.CountBy(cell => cell.Name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new InvalidOperationException($"{sheet.Path} has two cells named {repeated}.");

        var packing = Tightest(cells) ?? throw new InvalidOperationException($"{sheet.Path} outgrew {MaxSide} pixels.");
        var stem = Path.Combine(assetsFolder, sheet.Path);
        using var texture = Texture(cells, packing);
        SavePng(texture, stem + ".png");
        File.WriteAllText(stem + ".json", Index(sheet, cells, packing));
    }

    public static void SavePng(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    private static Packing? Tightest(List<Cell> cells)
    {
        var sizes = cells.ConvertAll(cell => new SKSizeI(cell.Width, cell.Height));
        return Enumerable.Range(1, MaxSide / RowWidthStep)
            .Select(steps => Packing.InRows(sizes, Padding, steps * RowWidthStep))
            .Where(packing => packing.Size is { Width: <= MaxSide, Height: <= MaxSide })
            .MinBy(packing => packing.Size.Width * packing.Size.Height);
    }

    private static SKBitmap Texture(List<Cell> cells, Packing packing)
    {
        var (width, height) = (packing.Size.Width, packing.Size.Height);
        var texels = new SKColor[width * height];
        foreach (var (cell, corner) in cells.Zip(packing.Corners))
        {
            using var picture = cell.Render();
            var pixels = Bleed(picture.Pixels, cell.Width);

            // The padding repeats the cell's edge, so that filtering never reaches a neighbour.
            for (var y = -Padding; y < cell.Height + Padding; y++)
            {
                var row = Math.Clamp(y, 0, cell.Height - 1) * cell.Width;
                for (var x = -Padding; x < cell.Width + Padding; x++)
                    texels[(corner.Y + y) * width + corner.X + x] = pixels[row + Math.Clamp(x, 0, cell.Width - 1)];
            }
        }

        var bytes = texels.SelectMany(texel => new[] { texel.Red, texel.Green, texel.Blue, texel.Alpha }).ToArray();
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
            var rect = $"{corner.X},{packing.Size.Height - corner.Y - cell.Height},{cell.Width},{cell.Height}";
            var pivot = $"{cell.Pivot.X},{cell.Pivot.Y}";
            var border = cell.Border is { } b ? $",\"border\":[{b.Left},{b.Bottom},{b.Right},{b.Top}]" : "";
            return $$"""{"name":"{{cell.Name}}","rect":[{{rect}}],"pivot":[{{pivot}}]{{border}}}""";
        });
        return $"{{\"pixelsPerUnit\":{sheet.PixelsPerUnit},{filter}\"cells\":[\n{string.Join(",\n", lines)}\n]}}\n";
    }
}
