namespace Kestrune.Game.View.Markers;

/// <summary>What the plan cursor says of a cell.</summary>
public enum CursorState : byte
{
    Ok,

    /// <summary>It could be built, but not paid for.</summary>
    Short,

    Blocked,
}
