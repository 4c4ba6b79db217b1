using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The rules of the title screen.</summary>
public static class TitleFlow
{
    public const string GameName = "Kestrune";

    /// <summary>What a second copy on the same data folder says in place of the ways to begin.</summary>
    public const string RunningElsewhere =
        $"{GameName} is already running in another window. Play there, or close it and start {GameName} again.";

    /// <summary>The seed of the match that stands behind the title.</summary>
    public const uint DemoSeed = 7;

    /// <summary>The two buttons that lead to the new-game setup.</summary>
    public enum StartButton { Play, NewGame }

    public static bool ShowsTitle(bool loadPending, bool newGamePending) => !loadPending && !newGamePending;

    public static bool ShowsContinue(bool titleOpen, bool saveExists) => titleOpen && saveExists;

    /// <summary>The largest code stands for a build that was never packaged.</summary>
    public static string VersionLabel(int versionCode) =>
        versionCode == int.MaxValue ? "editor" : $"build {versionCode}";

    public static GameSettings SetupFor(StartButton button, GameSettings last) =>
        button == StartButton.Play ? last : GameSettings.Default;
}
