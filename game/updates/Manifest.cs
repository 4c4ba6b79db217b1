using System.Text.Json;

namespace Kestrune.Game.Updates;

/// <summary>What the update server says about its newest build. The names of the fields are the format.</summary>
/// <param name="Apk">The package's path under the server's base URL.</param>
/// <param name="Size">The package's size in bytes; 0 or less when not given.</param>
public sealed record Manifest(int VersionCode, string? Apk, string? Sha256, string? Notes, long Size)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    /// <summary>Null when the text is no manifest.</summary>
    public static Manifest? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Manifest>(json, Format);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
