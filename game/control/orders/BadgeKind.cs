namespace Kestrune.Game.Control.Orders;

/// <summary>What a unit's first order is about, which gives its badge a colour.</summary>
public enum BadgeKind : byte
{
    Move,
    Attack,
    Gather,
    Site,
    Garrison,
}
