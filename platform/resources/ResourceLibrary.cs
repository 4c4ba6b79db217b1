using Kestrune.Platform.Audio;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Storage;

namespace Kestrune.Platform.Resources;

/// <summary>
/// Sprites and clips by path, such as "world/terrain", each read once and kept for the life of the app. A missing or
/// damaged resource reads as absent; a damaged one is logged, and so is a missing one that was expected.
/// </summary>
public sealed class ResourceLibrary(string root, ILog log)
{
    private readonly Dictionary<string, Sprite[]> _sheets = [];
    private readonly Dictionary<string, AudioClip[]> _clips = [];

    /// <summary>The sheets found to have neither file, and not yet reported.</summary>
    private readonly HashSet<string> _unreported = [];

    /// <summary>The cells of a sheet in the order its JSON lists them; none when it is absent.</summary>
    public IReadOnlyList<Sprite> LoadSheet(string path) => LoadSheet(path, expected: false);

    /// <inheritdoc cref="LoadSheet(string)"/>
    /// <param name="expected">The build comes with this sheet, so that its absence is a fault, logged once.</param>
    public IReadOnlyList<Sprite> LoadSheet(string path, bool expected)
    {
        if (!_sheets.TryGetValue(path, out var sheet)) sheet = _sheets[path] = ReadSheet(path);
        if (expected && _unreported.Remove(path)) log.Warn($"{path} is missing.");
        return sheet;
    }

    /// <summary>The first cell of a sheet, which for a single picture is all of it.</summary>
    public Sprite? LoadSprite(string path) => LoadSprite(path, expected: false);

    /// <inheritdoc cref="LoadSprite(string)"/>
    public Sprite? LoadSprite(string path, bool expected) =>
        LoadSheet(path, expected) is [var first, ..] ? first : null;

    /// <summary>The WAV files in a folder, each named after its file, in ordinal order.</summary>
    public IReadOnlyList<AudioClip> LoadClips(string folder)
    {
        if (_clips.TryGetValue(folder, out var clips)) return clips;
        var directory = Path.Combine(root, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.wav") : [];
        return _clips[folder] =
            [.. files.Select(ReadClip).OfType<AudioClip>().OrderBy(clip => clip.Name, StringComparer.Ordinal)];
    }

    private Sprite[] ReadSheet(string path)
    {
        var (png, json) = (Path.Combine(root, path + ".png"), Path.Combine(root, path + ".json"));
        if (File.Exists(png) != File.Exists(json))
        {
            log.Warn($"{path} is left out: its {(File.Exists(png) ? ".json" : ".png")} file is missing.");
            return [];
        }

        if (!File.Exists(png)) _unreported.Add(path);
        return Read(png, bytes => SheetFile.Read(bytes, File.ReadAllBytes(json))) ?? [];
    }

    private AudioClip? ReadClip(string file) =>
        Read(file, wav => WavFile.Read(Path.GetFileNameWithoutExtension(file), wav));

    private T? Read<T>(string file, Func<byte[], T> parse) where T : class
    {
        try
        {
            return File.Exists(file) ? parse(File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is InvalidDataException || DataFolder.IsFailure(error))
        {
            log.Warn($"{Path.GetRelativePath(root, file)} is left out: {error.Message}");
            return null;
        }
    }
}
