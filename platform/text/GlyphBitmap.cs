namespace Kestrune.Platform.Text;

/// <summary>A glyph's coverage, top row first, and where its bottom left corner lies from the pen.</summary>
internal readonly record struct GlyphBitmap(int Left, int Bottom, int Width, int Height, byte[] Coverage);
