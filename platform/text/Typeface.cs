using static StbTrueTypeSharp.StbTrueType;

namespace Kestrune.Platform.Text;

/// <summary>One TrueType face. Measures are in ems: multiply by a font size to get units or pixels.</summary>
/// <remarks>The rasteriser's interface takes pointers; they go no further than this class.</remarks>
internal sealed unsafe class Typeface
{
    private readonly stbtt_fontinfo _info;
    private readonly float _emsPerFontUnit;

    /// <summary>Loads a face that is embedded in this assembly.</summary>
    public Typeface(string fileName)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(fileName)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        _info = CreateFont(bytes, 0);
        _emsPerFontUnit = stbtt_ScaleForMappingEmToPixels(_info, 1);

        int ascent, descent, lineGap, unused, top;
        stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        stbtt_GetCodepointBox(_info, 'x', &unused, &unused, &unused, &top);
        Ascent = ascent * _emsPerFontUnit;
        Descent = -descent * _emsPerFontUnit;
        LineGap = lineGap * _emsPerFontUnit;
        XHeight = top * _emsPerFontUnit;
    }

    public float Ascent { get; }
    public float Descent { get; }
    public float LineGap { get; }
    private float XHeight { get; }

    public float Advance(char character)
    {
        int advance, bearing;
        stbtt_GetCodepointHMetrics(_info, character, &advance, &bearing);
        return advance * _emsPerFontUnit;
    }

    /// <summary>Paints a character whose pen stands <paramref name="shift"/> to the right of a whole pixel.</summary>
    public GlyphBitmap Rasterise(char character, float pixelSize, float shift)
    {
        float scaleX = pixelSize * _emsPerFontUnit;
        // Small letters a whole number of pixels high have sharp tops as well as sharp feet.
        float scaleY = MathF.Max(1, MathF.Round(pixelSize * XHeight)) / XHeight * _emsPerFontUnit;

        int left, top, right, bottom;
        stbtt_GetCodepointBitmapBoxSubpixel(_info, character, scaleX, scaleY, shift, 0, &left, &top, &right, &bottom);
        int width = right - left, height = bottom - top;
        var coverage = new byte[width * height];
        fixed (byte* output = coverage)
        {
            if (output is not null)
            {
                stbtt_MakeCodepointBitmapSubpixel(
                    _info, output, width, height, width, scaleX, scaleY, shift, 0, character);
            }
        }

        return new GlyphBitmap(left, -bottom, width, height, coverage);
    }
}
