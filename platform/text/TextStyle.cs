using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Text;

/// <summary>How a stretch of text differs from the text around it; null keeps the text's own size or colour.</summary>
internal readonly record struct TextStyle(bool Bold, int? Size, Color? Color);
