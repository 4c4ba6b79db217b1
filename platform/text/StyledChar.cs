namespace Kestrune.Platform.Text;

/// <summary>A character of a text with the style its tags give it.</summary>
internal readonly record struct StyledChar(char Value, TextStyle Style);
