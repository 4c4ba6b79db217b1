namespace Kestrune.Game;

/// <summary>What this build of the game is able to do.</summary>
public static class Platform
{
    /// <summary>The title offers to close the app.</summary>
    public static bool CanQuit => true;
}
