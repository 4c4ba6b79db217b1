using System.Text;

namespace Kestrune.TestSupport;

/// <summary>Where a planted link leads.</summary>
public enum LinkTo
{
    File,
    Folder,
    Nowhere,
}

/// <summary>A link put where the game is about to write, leading to something of the player's that must stay as it was.</summary>
public sealed class PlantedLink
{
    private readonly string _target;

    /// <param name="path">Where the link stands. The folder that holds it must exist.</param>
    /// <param name="aside">A folder outside the game's, for what the link leads to.</param>
    public PlantedLink(string path, LinkTo kind, string aside)
    {
        _target = Path.Combine(aside, $"{Path.GetFileName(path)} {kind}");
        if (kind == LinkTo.File) File.WriteAllText(_target, "the player's own");
        if (kind == LinkTo.Folder)
        {
            Directory.CreateDirectory(_target);
            File.WriteAllText(Path.Combine(_target, "letter"), "kept");
        }

        Before = Describe(_target);
        File.CreateSymbolicLink(path, _target);
    }

    /// <summary>What the link led to when it was planted.</summary>
    public string Before { get; }

    /// <summary>What it leads to now.</summary>
    public string Now => Describe(_target);

    /// <summary>Every place in a list, with each kind of link.</summary>
    public static IEnumerable<(T Place, LinkTo Kind)> AtEach<T>(params T[] places) =>
        places.SelectMany(place => Enum.GetValues<LinkTo>().Select(kind => (place, kind)));

    /// <summary>What stands at a path, down to the last byte, without following links.</summary>
    private static string Describe(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target) return $"a link to {target}";
        if (entry.Exists) return $"a file of \"{Encoding.UTF8.GetString(File.ReadAllBytes(path))}\"";
        if (!Directory.Exists(path)) return "nothing";
        var inside = Directory.EnumerateFileSystemEntries(path).Order(StringComparer.Ordinal)
            .Select(inner => $"{Path.GetFileName(inner)}: {Describe(inner)}");
        return $"a folder of [{string.Join(", ", inside)}]";
    }
}
