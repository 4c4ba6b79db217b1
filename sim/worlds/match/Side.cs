namespace Kestrune.Sim.Worlds;

/// <summary>One participant of a match; <paramref name="Id"/> is its place among the settings' sides.</summary>
public sealed record Side(int Id, Team Team, Race Race, Controller Controller)
{
    public RaceInfo Info => RaceCatalog.Of(Race);

    public bool IsPlayer => Controller != Controller.AI;
}
