namespace Kestrune.Sim.Worlds;

/// <summary>One side of a match as the settings name it.</summary>
public readonly record struct SideSpec(Team Team, Race Race, Controller Controller)
{
    public override string ToString() => $"{(int)Team}.{(int)Race}.{(int)Controller}";
}
