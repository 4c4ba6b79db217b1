/*
 * Turns markup into styled characters by recursive descent. Each opening tag starts a nested
 * ReadUntil with its own style, and all levels advance the same span by reference. Returning at
 * the closing tag restores the outer style, which the caller still holds. A tag left open lasts to
 * the end of the text.
 */
using System.Globalization;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Text;

/// <summary>
/// Reads the nested tags <c>b</c>, <c>color=#RRGGBB</c> and <c>size=N</c>. Anything else in angle brackets, and a
/// closing tag that closes nothing, is ordinary text.
/// </summary>
internal static class RichText
{
    private const int LargestSize = 500;

    /// <summary>Replaces the contents of <paramref name="output"/> with the characters the markup shows.</summary>
    public static void Parse(ReadOnlySpan<char> markup, List<StyledChar> output)
    {
        output.Clear();
        ReadUntil("", ref markup, default, output);
    }

    private static void ReadUntil(string closing, ref ReadOnlySpan<char> rest, TextStyle style, List<StyledChar> output)
    {
        while (!rest.IsEmpty)
        {
            // With no closing bracket ahead, IndexOf gives -1 and the slice is empty, so the
            // bracket is shown as text.
            var tag = rest[0] == '<' ? rest[..(rest.IndexOf('>') + 1)] : [];
            // Only the innermost open tag can close: a closing b inside an open size is shown as
            // text.
            if (!tag.IsEmpty && tag.SequenceEqual(closing))
            {
                rest = rest[tag.Length..];
                return;
            }

            if (Opens(tag, style) is var (inner, innerClosing))
            {
                rest = rest[tag.Length..];
                ReadUntil(innerClosing, ref rest, inner, output);
                continue;
            }

            // Dropping carriage returns leaves one line feed per Windows line ending.
            if (rest[0] != '\r') output.Add(new StyledChar(rest[0] == '\t' ? ' ' : rest[0], style));
            rest = rest[1..];
        }
    }

    private static (TextStyle Style, string Closing)? Opens(ReadOnlySpan<char> tag, TextStyle outer)
    {
        if (tag is "<b>") return (outer with { Bold = true }, "</b>");
        // Sizes 1 to 500 pass; 0, 501 or a signed number leaves the tag as text.
        if (Number(tag, "<size=", NumberStyles.None) is int size and > 0 and <= LargestSize)
            return (outer with { Size = size }, "</size>");
        // The length leaves six characters for the number, so color=#FFF stays text.
        if (tag.Length == "<color=#RRGGBB>".Length && Number(tag, "<color=#", NumberStyles.HexNumber) is int rgb)
            return (outer with { Color = Color.FromHex(rgb) }, "</color>");
        return null;
    }

    private static int? Number(ReadOnlySpan<char> tag, string opening, NumberStyles digits) =>
        tag.StartsWith(opening) && int.TryParse(tag[opening.Length..^1], digits, null, out int value) ? value : null;
}
