namespace Kestrune.Game.View;

/// <summary>Whether the world is drawn with tiles painted by code or from the sprite sheets.</summary>
public enum ArtMode : byte { Code, Sheets }
