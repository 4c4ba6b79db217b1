namespace Kestrune.Sim.Worlds;

/// <summary>Whose side a unit is on.</summary>
public enum Team : byte
{
    /// <summary>The player's team, whatever its race. "Dwarf" in a member's name means this team.</summary>
    Dwarves = 0,

    Raiders = 1,
    Wild = 2,
    Third = 3,
    Fourth = 4,
}
