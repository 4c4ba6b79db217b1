/*
 * Reads and writes each choice straight through the preference store, keeping no copy, so a change
 * shows at the next read. Numbers that match no known choice fall back to a usable one.
 */
using Kestrune.Game.Control.Building;
using Kestrune.Game.View;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Resources;
using Kestrune.Platform.Storage;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>The player's stored choices of art, new-game settings and ways of building.</summary>
public sealed class GamePreferences(Preferences store, ResourceLibrary resources)
{
    /// <summary>
    /// Stored choices are found by these strings; changing one makes the game forget what was saved
    /// under it.
    /// </summary>
    public const string ArtPrefKey = "artMode";
    public const string SettingsPrefKey = "kestrune.newgame.settings";
    public const string WallShapePrefKey = "wallShape";

    // Asked for on every frame of a placement, so the keys are made once.
    private static readonly Dictionary<StructureKind, string> RotateKeys =
        Enum.GetValues<StructureKind>().ToDictionary(kind => kind, kind => $"rotate{(int)kind}");

    public ArtMode ArtSetting
    {
        // A missing key gives -1, which falls to the last case: sheets if they are available,
        // otherwise code.
        get => store.GetInt(ArtPrefKey, fallback: -1) switch
        {
            (int)ArtMode.Code => ArtMode.Code,
            (int)ArtMode.Sheets => ArtMode.Sheets,
            _ => ArtCatalog.SheetsAvailable(resources) ? ArtMode.Sheets : ArtMode.Code,
        };
        set => store.SetInt(ArtPrefKey, (int)value);
    }

    public GameSettings LastSettings
    {
        get => GameSettings.Decode(store.GetString(SettingsPrefKey));
        set => store.SetString(SettingsPrefKey, value.Encode());
    }

    public WallShape Shape
    {
        get => store.GetInt(WallShapePrefKey) switch
        {
            (int)WallShape.Box => WallShape.Box,
            (int)WallShape.Path => WallShape.Path,
            _ => WallShape.Line,
        };
        set => store.SetInt(WallShapePrefKey, (int)value);
    }

    /// <summary>
    /// Built from the kind's number, so kind 3 uses "rotate3"; renumbering the enum would shift
    /// stored choices.
    /// </summary>
    public static string RotateKey(StructureKind kind) => RotateKeys[kind];

    /// <summary>
    /// A kind that cannot rotate answers false even if 1 is stored for it.
    /// </summary>
    public bool Rotated(StructureKind kind) => Balance.Rotatable(kind) && store.GetInt(RotateKey(kind)) == 1;

    public void SetRotated(StructureKind kind, bool rotated) => store.SetInt(RotateKey(kind), rotated ? 1 : 0);
}
