namespace Kestrune.Desktop;

/// <summary>SDL refused something the game cannot run without.</summary>
/// <param name="action">What was tried, to follow "cannot".</param>
public sealed class SdlException(string action) : Exception($"cannot {action}: {SDL_GetError()}");
