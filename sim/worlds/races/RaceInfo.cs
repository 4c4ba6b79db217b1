namespace Kestrune.Sim.Worlds;

/// <summary>What a race is called, when it is awake, and what it builds and trains. Its arrays are shared.</summary>
/// <param name="Playable">It may be the player's race.</param>
/// <param name="EnemyReady">It may be the enemy's race.</param>
public sealed record RaceInfo(
    Race Race,
    string Name,
    Rhythm Rhythm,
    bool Playable,
    bool EnemyReady,
    StructureKind Hall,
    UnitKind Worker,
    UnitKind Scout,
    UnitKind[]? Soldiers,
    BuildCategory[]? Build,
    TrainEntry[]? Training,
    string SpecialUnit,
    string SpecialAbility,
    string ArtKey)
{
    public UnitKind[] Soldiers { get; } = Soldiers ?? [];
    public BuildCategory[] Build { get; } = Build ?? [];
    public TrainEntry[] Training { get; } = Training ?? [];

    public bool HasUnits => Soldiers.Length > 0;
}
