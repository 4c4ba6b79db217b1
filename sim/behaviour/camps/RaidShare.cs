using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>One raider of the coming night.</summary>
internal readonly record struct RaidShare(int Camp, UnitKind Kind, RaidGoal Goal);
