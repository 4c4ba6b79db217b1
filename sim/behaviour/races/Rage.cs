/*
 * Starts, runs and ends the goblins' rage. The drum, a fallen unit and a ruined building all lead
 * to StartRage, which gives goblin soldiers within reach a tick count in Unit.Rage and notes the
 * wave in World.LastRageWave, so that a second rage in the same wave is refused. TickRage runs the
 * counts down and leaves the units Tired, TickRaging steers one raging goblin at a time, and
 * RestAfterRage wipes the effects.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Goblins' Blind Rage: roused by the war drum or by a loss, once a day at most.</summary>
internal sealed class Rage(
    Match match, Buildings buildings, UnitQueries units, Garrisons garrisons, FormationRoster formations, Combat combat)
{
    private const int WholeMap = int.MaxValue;

    private readonly World _world = match.World;

    private bool CanRise => match.PlayerRace == Race.Goblins && _world.LastRageWave != _world.WaveIndex;

    /// <summary>On a day that has had its rage the drum could rouse nobody, so it is not paid for.</summary>
    public void DrumAtDusk()
    {
        if (!_world.DrumOrdered) return;
        // Cleared before the checks, so a drum that stays silent does not carry its order over to
        // another dusk.
        _world.DrumOrdered = false;
        int cost = Balance.DrumCost(_world.DrumBeats);
        if (!CanRise || !buildings.AnyBuilt(StructureKind.WarDrum) || _world.Food < cost)
        {
            match.Say("The war drum is silent.");
            return;
        }

        _world.Food -= cost;
        _world.DrumBeats++;
        _world.DrumCooldown = Balance.DrumCooldownDays;
        StartRage(_world.Hearth, WholeMap, "the war drum sounds");
    }

    public void RageAtALoss(Unit fallen)
    {
        if (!IsOurGoblin(fallen)) return;
        if (fallen.Kind == UnitKind.Brute) StartRage(fallen.TileOf, Balance.RageReach, "a brute fell");
        else if (fallen.Loot && fallen.Carried > 0)
            StartRage(fallen.TileOf, Balance.RageReach, "stolen loot was taken back");
    }

    public void RageAtARuin(Tile anchor, StructureKind kind)
    {
        // Walls, wall-like pieces and bridges can fall without rousing anyone.
        if (Balance.IsWallLike(kind) || kind == StructureKind.Bridge) return;
        StartRage(anchor, Balance.RageReach, $"their {match.SiteName(kind)} fell");
    }

    public void TickRage()
    {
        // While no wave has been noted there are no counts to run down, and the scan is skipped.
        if (_world.LastRageWave < 0) return;
        foreach (var unit in _world.Units)
        {
            // The decrement happens only above zero, so Tired is set just once, on the tick that
            // takes the count from 1 to 0.
            if (unit.Rage > 0 && --unit.Rage == 0) unit.Tired = true;
        }
    }

    /// <summary>A raging goblin forgets every order and charges the nearest foe. False when it sees none.</summary>
    public bool TickRaging(Unit goblin)
    {
        if (units.NearestFoe(goblin, goblin.TileOf, Balance.RageSight, combat.MaxRange(goblin)) is not { } foe)
            return false;

        // This has to come before State is overwritten below, since State is what shows that the
        // goblin is inside.
        if (goblin.State == UnitState.Garrisoned) garrisons.LeaveBuilding(goblin);
        if (goblin.FormationId != 0) formations.LeaveFormation(goblin);
        // The path is kept while the foe stays the same; resetting it each tick would throw away
        // the route under way.
        if (goblin.Camped || goblin.TargetUnit != foe.Id) goblin.ResetPath();
        goblin.Camped = goblin.Huddling = goblin.HoldOrders = goblin.Halted = false;
        goblin.HasWaitSite = goblin.ToGarrison = goblin.Sortie = false;
        (goblin.TargetUnit, goblin.State) = (foe.Id, UnitState.Attacking);
        combat.Engage(goblin, foe);
        return true;
    }

    public void RestAfterRage()
    {
        // Stealing is cleared as well, so scavengers still on their way to a camp lose their
        // errand here.
        foreach (var unit in _world.Units) (unit.Rage, unit.Tired, unit.Stealing) = (0, false, false);
        if (_world.DrumCooldown > 0) _world.DrumCooldown--;
    }

    private void StartRage(Tile at, int reach, string reason)
    {
        // The drum has passed this test already, but losses and ruins come here unchecked.
        if (!CanRise) return;
        int roused = 0;
        foreach (var unit in _world.Units)
        {
            bool fighter = unit.Alive && IsOurGoblin(unit) && RaceCatalog.IsSoldier(Race.Goblins, unit.Kind);
            // WholeMap is the largest int, so no distance exceeds it and the drum reaches
            // everyone.
            if (!fighter || _world.Distance(unit.TileOf, at) > reach) continue;
            (unit.Rage, unit.Tired) = (Balance.RageTicks, false);
            roused++;
        }

        // A trigger that rouses nobody does not use up the wave, so a later loss can still start
        // the rage.
        if (roused == 0) return;
        _world.LastRageWave = _world.WaveIndex;
        match.Say($"Blind Rage: {reason}. {roused} {(roused == 1 ? "goblin rages" : "goblins rage")}.");
    }

    private static bool IsOurGoblin(Unit unit) => unit is { IsOurs: true, Race: Race.Goblins };
}
