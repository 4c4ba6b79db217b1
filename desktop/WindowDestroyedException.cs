namespace Kestrune.Desktop;

/// <summary>
/// Another program destroyed the window before it showed. No match is under way yet, and what SDL would do to clean up
/// after such a window meets errors that no longer name it, so the game ends at once.
/// </summary>
public sealed class WindowDestroyedException() : Exception(DisplayWatch.WindowDestroyed);
