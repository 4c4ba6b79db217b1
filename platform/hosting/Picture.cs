using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Hosting;

/// <summary>One frame, ready for a host to draw in the order of these properties.</summary>
public sealed class Picture
{
    public Color Background { get; internal set; }

    public DrawList World { get; } = new();

    /// <summary>
    /// Stretched over the screen, it multiplies what is drawn so far. It holds half the light, so that a full byte
    /// doubles a colour. Null when the world is to stay as it is.
    /// </summary>
    public Texture? HalfLight { get; internal set; }

    public DrawList Interface { get; } = new();
}
