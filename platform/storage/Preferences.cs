using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Platform.Storage;

/// <summary>Integers and strings kept between runs. Every change is saved at once.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values = [];
    private readonly DataFolder _folder;
    private readonly ILog _log;

    public Preferences(DataFolder folder, ILog log)
    {
        (_folder, _log) = (folder, log);
        Load();
    }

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
            using var file = JsonDocument.Parse(_folder.ReadText(FileName) ?? "{}");
            foreach (var entry in file.RootElement.EnumerateObject())
                _values[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number
                    ? entry.Value.GetInt32()
                    : entry.Value.GetString() ?? "";
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or FormatException || DataFolder.IsFailure(error))
        {
            _values.Clear();
            _log.Warn($"The preferences could not be read, so the defaults apply: {error.Message}");
        }
    }

    private void Save()
    {
        var file = new JsonObject();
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
