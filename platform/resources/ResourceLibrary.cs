using Kestrune.Platform.Audio;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Storage;

namespace Kestrune.Platform.Resources;

/// <summary>
/// Sprites and clips by path, such as "world/terrain", each read once and kept for the life of the app. A missing or
/// damaged resource reads as absent.
/// </summary>
public sealed class ResourceLibrary(string root, ILog log)
{
    private readonly Dictionary<string, Sprite[]> _sheets = [];
    private readonly Dictionary<string, AudioClip[]> _clips = [];

    /// <summary>The cells of a sheet in the order its JSON lists them; none when it is absent.</summary>
    public IReadOnlyList<Sprite> LoadSheet(string path)
    {
        if (_sheets.TryGetValue(path, out var sheet)) return sheet;
        var file = Path.Combine(root, path);
        return _sheets[path] = Read(file + ".png", png => SheetFile.Read(png, File.ReadAllBytes(file + ".json"))) ?? [];
    }

    /// <summary>The first cell of a sheet, which for a single picture is all of it.</summary>
    public Sprite? LoadSprite(string path) => LoadSheet(path) is [var first, ..] ? first : null;

    /// <summary>The WAV files in a folder, each named after its file, in ordinal order.</summary>
    public IReadOnlyList<AudioClip> LoadClips(string folder)
    {
        if (_clips.TryGetValue(folder, out var clips)) return clips;
        var directory = Path.Combine(root, folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.wav") : [];
        return _clips[folder] =
            [.. files.Select(ReadClip).OfType<AudioClip>().OrderBy(clip => clip.Name, StringComparer.Ordinal)];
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
