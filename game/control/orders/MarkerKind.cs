namespace Kestrune.Game.Control.Orders;

/// <summary>The sign that stands for a waiting order on the map.</summary>
public enum MarkerKind : byte
{
    Build,
    Demolish,
    Flag,
    Slot,
    AttackSlot,
    Attack,
    Gather,
    Gate,
    Stop,
    Release,
}
