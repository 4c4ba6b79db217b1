using System.Numerics;
using Kestrune.Platform.Graphics;

namespace Kestrune.Platform.Scenes;

/// <summary>
/// Sums the lights into a small texture over the camera's view. Light changes slowly across the screen, so stretching
/// it looks the same as lighting every pixel, and costs a host one quad however many lights there are.
/// </summary>
internal sealed class LightMap
{
    private const int Columns = 192;
    private const int Rows = 108;

    /// <summary>How much brighter than daylight the strongest light can make the world.</summary>
    private const float Headroom = 0.5f;

    private readonly Vector3[] _sums = new Vector3[Columns * Rows];
    private readonly Texture _texture = new(Columns, Rows);

    /// <summary>The light at half strength, or null when it would change nothing.</summary>
    public Texture? Paint(Lighting lighting, Camera camera)
    {
        if (lighting.IsNeutral) return null;
        Array.Fill(_sums, Channels(lighting.Global));
        foreach (var light in lighting.Points) Add(light, camera.View);

        var pixels = _texture.Edit();
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Halved(Softened(_sums[i]));
        return _texture;
    }

    private void Add(PointLight light, Rect view)
    {
        var texel = view.Size / new Vector2(Columns, Rows);
        var reach = new Rect(light.Position - view.Min, Vector2.Zero).Inflate(light.OuterRadius);
        var cells = CellRange.Touching(Rect.Spanning(reach.Min / texel, reach.Max / texel), Columns, Rows);
        var color = Channels(light.Color);
        var firstCenter = view.Min + texel / 2f;
        for (var y = cells.Bottom; y <= cells.Top; y++)
            for (var x = cells.Left; x <= cells.Right; x++)
                _sums[y * Columns + x] += color * light.StrengthAt(firstCenter + new Vector2(x, y) * texel);
    }

    private static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

    /// <summary>Where lights overlap, the sum keeps its hue and levels off, so that nothing is bleached.</summary>
    private static Vector3 Softened(Vector3 light)
    {
        var peak = Math.Max(light.X, Math.Max(light.Y, light.Z));
        if (peak <= 1f) return light;
        var excess = peak - 1f;
        return light * ((1f + Headroom * excess / (Headroom + excess)) / peak);
    }

    private static Color32 Halved(Vector3 light)
    {
        var bytes = Vector3.ClampNative(light * 127.5f + new Vector3(0.5f), Vector3.Zero, new Vector3(255f));
        return new Color32((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z);
    }
}
