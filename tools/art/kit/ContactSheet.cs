/*
 * Renders every cell of a sheet onto one labelled page and saves it as a PNG. Write first measures
 * a slot for each cell, has Packing place the slots, and then draws label, backing and picture at
 * each corner. Cells and corners are matched by position, so the list must keep its order between
 * measuring and drawing.
 */
namespace Kestrune.Art.Kit;

/// <summary>Lays a sheet's cells out on grass, enlarged and labelled, for the artist to look at.</summary>
internal static class ContactSheet
{
    private const float Zoom = 1.5f;
    private const int PageWidth = 1800;
    private const int Margin = 3;
    /// <summary>
    /// Must be more than the font size of 11, or the picture would cover its label.
    /// </summary>
    private const int LabelHeight = 14;

    public static void Write(Sheet sheet, string folder)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = Palette.Ink, IsAntialias = true };
        var cells = sheet.Cells.ToList();
        // A slot is as wide as the wider of picture and label, so a long name does not run into
        // its neighbour. A cell of 64 by 64 with a short name gets 96 by 110.
        var slots = cells.ConvertAll(cell => new SKSizeI(
            (int)Math.Max(cell.Width * Zoom, font.MeasureText(cell.Name)), (int)(cell.Height * Zoom) + LabelHeight));
        var packing = Packing.InRows(slots, Margin, PageWidth);

        using var page = new SKBitmap(packing.Size.Width, packing.Size.Height);
        using var canvas = new SKCanvas(page);
        canvas.Clear(Palette.Grass.Shaded(0.1f));
        var pen = new Pen(canvas);
        foreach (var (cell, corner) in cells.Zip(packing.Corners))
        {
            // DrawText takes the baseline, hence the added font size. The label comes before the
            // zoomed scope, so it keeps its own size.
            canvas.DrawText(cell.Name, corner.X, corner.Y + font.Size, SKTextAlign.Left, font, ink);
            using var scope = pen.At(corner.X, corner.Y + LabelHeight, scale: Zoom);
            using var picture = cell.Render();
            using var image = SKImage.FromBitmap(picture);
            // The picture's background is transparent, so this lighter patch shows the cell's full
            // extent against the darker page.
            pen.Fill(Shapes.Box(0, 0, cell.Width, cell.Height), Palette.Grass);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        }

        // Slashes become underscores so that all pages land in one folder: ui/scroll/card is saved
        // as ui_scroll_card.png.
        SheetWriter.SavePng(page, Path.Combine(folder, sheet.Path.Replace('/', '_') + ".png"));
    }
}
