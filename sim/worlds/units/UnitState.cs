namespace Kestrune.Sim.Worlds;

/// <summary>What a unit is doing this tick.</summary>
public enum UnitState : byte
{
    Idle = 0,
    Moving = 1,
    Gathering = 2,

    /// <summary>Hauling a load to a drop-off.</summary>
    Returning = 3,

    Building = 4,
    Repairing = 5,
    Attacking = 6,

    /// <summary>Inside a building that shelters workers.</summary>
    Sheltered = 7,

    /// <summary>Walking to its home or huddle cell to rest.</summary>
    GoingHome = 8,

    Garrisoned = 9,

    /// <summary>Resting outdoors for want of a roof.</summary>
    Huddled = 10,

    Fleeing = 11,

    /// <summary>Waiting beside a building that it will garrison once built.</summary>
    AwaitingSite = 12,

    /// <summary>Underground between two tunnel mouths.</summary>
    Tunneling = 13,
}
