namespace Kestrune.Game;

/// <summary>What this build of the game is able to do.</summary>
public static class Platform
{
    /// <summary>It installs newer versions of itself.</summary>
    public static bool SelfUpdates => true;

    /// <summary>The title offers to close the app.</summary>
    public static bool CanQuit => true;
}
