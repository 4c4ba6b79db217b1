using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>Questions that every rule asks of a structure.</summary>
public static class StructureTraits
{
    extension(in Structure structure)
    {
        /// <summary>A raider's building or a den.</summary>
        public bool IsEnemy => structure.Raider || structure.Wild;

        /// <summary>One of the player's, finished or not.</summary>
        public bool IsOurs => structure.Exists && !structure.IsEnemy;

        /// <summary>One of the player's that is still to be finished.</summary>
        public bool IsOurSite => structure.IsOurs && !structure.Built;

        /// <summary>A finished farm or pier.</summary>
        public bool IsTended => structure.Built && Balance.Tended(structure.Kind);

        public bool IsOpenGate => structure.IsBuilt(StructureKind.Gate) && structure.GateOpen;

        public bool IsBuilt(StructureKind kind) => structure.Kind == kind && structure.Built;
    }
}
