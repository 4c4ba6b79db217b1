using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Text;

/// <summary>A painted glyph: its cell of an atlas page, and the pixels it covers measured from the pen.</summary>
internal readonly record struct Glyph(Texture Page, Rect Source, Rect Area);
