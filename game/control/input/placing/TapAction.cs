namespace Kestrune.Game.Control.Input.Placing;

/// <summary>What a press on the map means at the moment it begins.</summary>
internal enum TapAction : byte
{
    Nothing,
    Plan,
    Demolish,

    /// <summary>Leave the placement mode, so that the release selects the unit pressed on.</summary>
    Select,
    LeaveMode,

    /// <summary>Select, or cancel, the order whose marker was pressed.</summary>
    Order,
    SelectSite,
    Refuse,
}
