/*
 * Removes dead units and fallen buildings in two separate sweeps, each settling the consequences
 * of a loss as it goes. For a unit, Mourn runs before it leaves the roster. A ruin is copied
 * first, then either turned back into a building site or razed, and the copy supplies what the
 * messages and the verdict still need. A fallen hall, or a burnt camp that settles the match, ends
 * the ruin sweep early.
 */
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Behaviour.Wildlife;
using Kestrune.Sim.Engine.Building;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Upkeep;

/// <summary>Takes away what died in the tick, with all that follows from each loss.</summary>
internal sealed class Cleanup(
    Match match,
    CampLedger camps,
    Carcasses carcasses,
    FormationRoster formations,
    Garrisons garrisons,
    Necromancy necromancy,
    Rage rage,
    Dens dens,
    Verdict verdict)
{
    private readonly World _world = match.World;
    private readonly RuinWatch _ruins = new(match.World);

    public void RemoveTheDead()
    {
        // Walked backwards, so that a removal shifts only units already looked at.
        for (int i = _world.Units.Count - 1; i >= 0; i--)
        {
            if (_world.Units[i].Alive) continue;
            Mourn(_world.Units[i]);
            _world.Units.RemoveAt(i);
        }
    }

    /// <summary>Stops at a ruin that decides the match. A fallen hall is left standing, to be seen.</summary>
    public void RemoveRuins()
    {
        if (!_ruins.AnyRuin()) return;
        foreach (var anchor in _world.Anchors)
        {
            if (_world.StructureAt(anchor).Hp > 0) continue;

            // What fell is still needed once its cells are cleared, so this is a copy.
            var ruin = _world.StructureAt(anchor);
            if (Balance.IsHall(ruin.Kind))
            {
                verdict.HallFell();
                return;
            }

            if (ruin.Holds && Walls.IsUpgrade(ruin)) KeepStoneSite(anchor, ruin);
            else Raze(anchor, ruin);
            if (ruin.IsCamp && verdict.CampBurnt()) return;
        }
    }

    /// <summary>
    /// Raiders marked Gone are removed like the rest but not counted as killed.
    /// </summary>
    private void Mourn(Unit dead)
    {
        necromancy.CountTheDead(dead);
        rage.RageAtALoss(dead);
        if (dead.Team == Team.Wild) carcasses.PlaceCarcass(dead.TileOf, dead.Kind);
        else if (dead.Team != Team.Raiders) _world.DwarvesLost++;
        else if (!dead.Gone) _world.RaidersKilled++;
        formations.LeaveFormation(dead);
    }

    private void KeepStoneSite(Tile anchor, in Structure wall)
    {
        // Hit points match the share of work done: 300 at most, with 50 of 200 work, gives 75.
        // Multiplying first matters, as 50 / 200 in whole numbers is 0. The floor of 1 below keeps
        // a barely begun site from being taken for a ruin on the next sweep, and clearing Holds
        // means that a second fall razes it.
        int earned = wall.MaxHp * wall.Progress / Balance.BuildWork(wall.Kind);
        _world.SetStructure(anchor, wall with { Holds = false, Over = StructureKind.None, Hp = Math.Max(1, earned) });
        match.Say("The wooden wall fell. Its stone goes on as a site.");
    }

    private void Raze(Tile anchor, in Structure ruin)
    {
        // The garrison is dealt with while the building still stands on the map.
        if (Balance.GarrisonCapacity(ruin.Kind) > 0) garrisons.Collapse(anchor, ruin.Kind);
        _world.SetStructure(anchor, default);
        if (ruin.IsCamp) DisbandForagers(anchor);
        // A finished building of ours is answered with rage; all other ruins, our unfinished sites
        // among them, get a message here.
        if (ruin is { IsOurs: true, Built: true }) rage.RageAtARuin(anchor, ruin.Kind);
        else match.Say(Epitaph(anchor, ruin));
    }

    /// <summary>
    /// The order of the cases matters: the bear's den must come before the general wild case, which
    /// would otherwise claim it. Our own ruins reach here only as unfinished sites.
    /// </summary>
    private string Epitaph(Tile anchor, in Structure ruin) => ruin switch
    {
        { IsOurs: true } => $"The {match.SiteName(ruin.Kind)} site was torn down.",
        { Wild: true } when dens.IsBearDen(anchor) => "The bear's den is broken. Nothing will lair there again.",
        { Wild: true } => "The wolf den is torn down. The pack will not return.",
        { IsCamp: true } => $"The {camps.CampNameAt(anchor)} burns. Its raiders will not come again.",
        _ => $"The {CampLedger.CampBuildingName(ruin.Kind)} of the {OwnerName(ruin.Camp - 1)} is torn down.",
    };

    /// <summary>
    /// Camp numbers on buildings are one higher than the ledger's, hence the caller's minus one; a
    /// number the ledger does not know reads simply "camp".
    /// </summary>
    private string OwnerName(int camp) => camps.IsCamp(camp) ? camps.CampName(camp) : "camp";

    /// <summary>
    /// These foragers leave the roster directly, without Mourn, so they count in no tally.
    /// </summary>
    private void DisbandForagers(Tile camp)
    {
        for (int i = _world.Units.Count - 1; i >= 0; i--)
        {
            if (_world.Units[i].Kind == UnitKind.Forager && _world.Units[i].Post == camp) _world.Units.RemoveAt(i);
        }
    }
}
