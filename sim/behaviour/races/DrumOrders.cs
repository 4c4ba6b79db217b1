using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>Books the Goblins' war drum for the coming dusk. Its food is not paid until it sounds.</summary>
internal sealed class DrumOrders(Match match, Buildings buildings)
{
    private readonly World _world = match.World;

    public bool CanDrum => PlaysGoblins && _world.DrumCooldown == 0 && HasDrum;

    public int DrumCost => Balance.DrumCost(_world.DrumBeats);

    private bool PlaysGoblins => match.PlayerRace == Race.Goblins;

    private bool HasDrum => buildings.AnyBuilt(StructureKind.WarDrum);

    /// <summary>Orders the drum beaten, or takes the order back.</summary>
    public void CmdDrum()
    {
        if (!PlaysGoblins) return;
        string? silence = _world.DrumOrdered ? "The war drum is quiet tonight." : Refusal();
        _world.DrumOrdered = silence is null;
        match.Say(
            silence ?? $"The war drum will sound at dusk: Blind Rage for every goblin fighter ({DrumCost} food).");
    }

    private string? Refusal() =>
        !HasDrum ? "Build a war drum to beat it."
        : _world.DrumCooldown > 0 ? $"The drum can be beaten again in {Cooldowns.InDays(_world.DrumCooldown)}."
        : _world.Food < DrumCost ? $"Not enough food to beat the drum ({DrumCost})."
        : null;
}
