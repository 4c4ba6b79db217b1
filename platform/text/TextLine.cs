namespace Kestrune.Platform.Text;

/// <summary>The characters <c>First</c> up to <c>End</c>, with the line's depths from the top of the text.</summary>
internal readonly record struct TextLine(int First, int End, float Width, float Baseline, float Bottom);
