using System.Text.Json.Serialization;

namespace Kestrune.Game.Control.Saving;

/// <summary>
/// How a save is written as JSON, worked out when the game is built: found by reflection at run time, it cost the
/// first load of a session a tenth of a second.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(SaveGame.Data))]
internal sealed partial class SaveFormat : JsonSerializerContext;
