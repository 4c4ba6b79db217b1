/*
 * Keeps integers and strings in a dictionary that the constructor fills from one JSON object.
 * Getters read only that memory, while a set, or a delete that finds its key, rewrites the whole
 * file. Failures that the catch filters recognise are logged rather than thrown, and the game
 * carries on with what is in memory.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Platform.Storage;

/// <summary>Integers and strings kept between runs. Every change is saved at once.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>A thousand times what the game ever stores. A larger file is not read, so that it cannot fill memory.</summary>
    public const int MaxBytes = 1 << 20;

    private const int NamesShown = 5;

    private readonly Dictionary<string, object> _values = [];
    private readonly DataFolder _folder;
    private readonly ILog _log;

    public Preferences(DataFolder folder, ILog log)
    {
        (_folder, _log) = (folder, log);
        Load();
    }

    /// <summary>
    /// A missing key and a key that holds a string both become null in the cast, and so give the
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) as int? ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        Save();
    }

    private void Load()
    {
        try
        {
            using var file = JsonDocument.Parse(_folder.ReadText(FileName, MaxBytes) ?? "{}");
            List<string> skipped = [];
            foreach (var entry in file.RootElement.EnumerateObject())
            {
                // A fraction such as 1.5 or a number beyond 32 bits is skipped too. Skipped
                // entries never enter the dictionary, so the next save drops them from the file.
                // If a name occurs twice, its last readable value wins.
                if (Readable(entry.Value) is { } value) _values[entry.Name] = value;
                else skipped.Add(entry.Name);
            }

            if (skipped.Count > 0)
                _log.Warn($"These preferences could not be read, so their defaults apply: {Names(skipped)}");
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException || DataFolder.IsFailure(error))
        {
            // Entries read before the failure are discarded, so a broken file yields defaults
            // throughout and not a mixture.
            _values.Clear();
            _log.Warn($"The preferences could not be read, so the defaults apply: {error.Message}");
        }
    }

    /// <summary>An integer or a string; null for anything else, which no preference ever holds.</summary>
    private static object? Readable(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out int number) => number,
        JsonValueKind.String => value.GetString(),
        _ => null,
    };

    /// <summary>The first few names, enough to find the fault without filling the log.</summary>
    private static string Names(List<string> names) => string.Join(", ", names.Take(NamesShown))
        + (names.Count > NamesShown ? $" and {names.Count - NamesShown} more" : "");

    private void Save()
    {
        var file = new JsonObject();
        // The string cast relies on the setters and Readable storing nothing but integers and
        // strings.
        foreach (var (key, value) in _values) file[key] = value is int number ? (JsonNode)number : (string)value;
        try
        {
            _folder.WriteText(FileName, file.ToJsonString());
        }
        catch (Exception error) when (DataFolder.IsFailure(error))
        {
            _log.Warn($"The preferences could not be saved, so they last for this run only: {error.Message}");
        }
    }
}
