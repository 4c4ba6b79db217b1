/*
 * Sorts dead enemies of an Undead player into two tallies, World.Fallen for those near the hearth
 * or a built bone yard and World.Bodies for the rest. RaiseTheFallen turns the first tally into
 * skeletons and moves whatever is left of it into the second.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Races;

/// <summary>The Undead make use of their dead enemies: some rise at dusk, the rest are laid in as bodies.</summary>
internal sealed class Necromancy(Match match, CellQueries cells)
{
    /// <summary>The risen appear this near the hall.</summary>
    private const int RisingGround = 6;

    private readonly World _world = match.World;

    public void LayInBodies()
    {
        // Sets both amounts outright instead of adding, so a later call would wipe what had been
        // gathered.
        if (match.PlayerRace == Race.Undead) (_world.Bodies, _world.Food) = (Balance.StartBodies, 0);
    }

    public void CountTheDead(Unit dead)
    {
        // A unit marked Gone left the map alive, as in Retreat.Depart, and leaves no body.
        if (dead.IsOurs || dead.Gone || match.PlayerRace != Race.Undead) return;
        if (NearARaiser(dead.TileOf)) _world.Fallen++;
        else _world.Bodies++;
    }

    public void RaiseTheFallen()
    {
        if (_world.Fallen <= 0) return;
        // The smallest limit wins: 9 fallen, a cap of 5 and room for 3 allow 3. With no spare
        // housing the loop is skipped and all 9 become bodies.
        int most = Math.Min(Math.Min(_world.Fallen, Balance.RaiseCapPerDusk), _world.SpareHousing);
        int raised = 0;
        // Running out of open cells ends the loop early, so raised counts only skeletons that were
        // placed.
        for (; raised < most && cells.FindOpenNear(_world.Hearth, RisingGround, out var grave); raised++)
            _world.AddUnit(UnitKind.Warrior, Team.Dwarves, grave, Race.Undead);

        _world.Bodies += _world.Fallen - raised;
        _world.Fallen = 0;
        if (raised == 1) match.Say("One of the fallen rises as a skeleton.");
        else if (raised > 1) match.Say($"{raised} of the fallen rise as skeletons.");
    }

    private bool NearARaiser(Tile cell)
    {
        foreach (var anchor in _world.Anchors)
        {
            bool boneYard = _world.StructureAt(anchor).IsBuilt(StructureKind.BoneYard);
            if (boneYard && _world.Distance(cell, anchor) <= Balance.BoneYardRadius) return true;
        }

        return _world.Distance(cell, _world.Hearth) <= Balance.RaiseRadius;
    }
}
