using System.Numerics;
using System.Text.Json;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Resources;

/// <summary>Cuts a PNG into sprites by the JSON beside it.</summary>
internal static class SheetFile
{
    // The art uses 64 to 192; a scale far outside would make one sprite cover the screen, or vanish.
    private const float LeastPixelsPerUnit = 1f;
    private const float MostPixelsPerUnit = 4096f;

    /// <exception cref="InvalidDataException">Either file is damaged, or they do not fit each other.</exception>
    public static Sprite[] Read(byte[] png, byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var sheet = document.RootElement;
            var pixelsPerUnit = sheet.GetProperty("pixelsPerUnit").GetSingle();
            if (pixelsPerUnit is not (>= LeastPixelsPerUnit and <= MostPixelsPerUnit))
            {
                throw new InvalidDataException(
                    $"Its pixels per unit must be {LeastPixelsPerUnit} to {MostPixelsPerUnit}, not {pixelsPerUnit}.");
            }

            var isPoint = sheet.TryGetProperty("filter", out var filter) && filter.ValueEquals("point");
            var texture = PngFile.Read(png, isPoint ? TextureFilter.Point : TextureFilter.Bilinear);
            Sprite[] cells =
                [.. sheet.GetProperty("cells").EnumerateArray().Select(cell => Cut(texture, cell, pixelsPerUnit))];
            return cells.Length > 0 ? cells : throw new InvalidDataException("It has no cells.");
        }
        catch (Exception error)
            when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"Its JSON is damaged. {error.Message}", error);
        }
    }

    private static Sprite Cut(Texture texture, JsonElement cell, float pixelsPerUnit)
    {
        var name = cell.GetProperty("name").GetString();
        if (string.IsNullOrEmpty(name)) throw new InvalidDataException("A cell has no name.");

        var edges = Numbers(cell.GetProperty("rect"), 4);
        var rect = new Rect(edges[0], edges[1], edges[2], edges[3]);
        if (rect.IsEmpty || rect.Intersect(texture.Bounds) != rect)
            throw new InvalidDataException($"The cell \"{name}\" lies outside the picture.");

        // Every picture is held by a point of its own: one far outside would draw it off the screen.
        var pivot = new Vector2(Numbers(cell.GetProperty("pivot"), 2));
        if (pivot is not { X: >= 0 and <= 1, Y: >= 0 and <= 1 })
            throw new InvalidDataException($"The pivot of \"{name}\" lies outside it.");

        var border = cell.TryGetProperty("border", out var given) ? Numbers(given, 4) : new float[4];
        if (!FitsSlices(border, rect)) throw new InvalidDataException($"The border of \"{name}\" does not fit it.");

        return new Sprite(texture, rect, pivot, pixelsPerUnit)
        {
            Name = name,
            Border = new Border(border[0], border[1], border[2], border[3]),
        };
    }

    /// <summary>Whether the margins of a nine-slice leave the middle of the cell a side of zero or more.</summary>
    private static bool FitsSlices(float[] border, Rect rect) =>
        border.All(margin => margin >= 0)
        && border[0] + border[2] <= rect.Width
        && border[1] + border[3] <= rect.Height;

    private static float[] Numbers(JsonElement array, int count)
    {
        if (array.GetArrayLength() != count) throw new FormatException($"Expected {count} numbers: {array}");
        var numbers = new float[count];
        for (var i = 0; i < count; i++) numbers[i] = array[i].GetSingle();
        return numbers;
    }
}
