using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Text;

/// <summary>A laid-out text as glyphs on whole pixels, measured from the top left corner of its box.</summary>
internal sealed class TextMesh(GlyphAtlas atlas)
{
    private readonly List<(Glyph Glyph, Vector2 Pen, Color? Color)> _glyphs = [];

    /// <param name="box">The box's size in units.</param>
    /// <param name="scale">Pixels per unit.</param>
    public void Build(TextLayout layout, Vector2 box, TextAlign align, float scale)
    {
        _glyphs.Clear();
        float across = (int)align % 3 / 2f, down = (int)align / 3 / 2f;
        float top = (box.Y - layout.Height) * down;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var start = new Vector2((box.X - line.Width) * across, -(top + line.Baseline)) * scale;
            AddLine(layout, line, Vector2.Round(start), scale);
        }
    }

    /// <summary>Draws the text in an ink. A colour tag changes the hue but keeps the ink's alpha.</summary>
    public void Draw(DrawList list, Vector2 topLeft, Color ink, bool ignoreTags = false)
    {
        foreach (var (glyph, pen, color) in _glyphs)
        {
            var area = new Rect(topLeft + pen + glyph.Area.Min, glyph.Area.Size);
            list.Add(glyph.Page, glyph.Source, area, color is { } tagged && !ignoreTags ? tagged.Faded(ink.A) : ink);
        }
    }

    private void AddLine(TextLayout layout, TextLine line, Vector2 pen, float scale)
    {
        for (int i = line.First; i < line.End; i++)
        {
            var character = layout.Characters[i];
            float steps = MathF.Round(pen.X * GlyphAtlas.Phases);
            float pixel = MathF.Floor(steps / GlyphAtlas.Phases);
            int phase = (int)(steps - pixel * GlyphAtlas.Phases);
            var glyph = atlas.Get(layout.FaceOf(character), character.Value, layout.SizeOf(character) * scale, phase);
            if (!glyph.Area.IsEmpty) _glyphs.Add((glyph, pen with { X = pixel }, character.Style.Color));
            pen.X += layout.AdvanceOf(character) * scale;
        }
    }
}
