/*
 * Lets soldiers inside buildings strike at what comes near, measuring from the building's tile
 * rather than their own. Each garrisoned soldier whose cooldown has run out gets one try: an enemy
 * unit first, then, for a crossbow in a tower, a hostile structure. A hit deals its damage and
 * then passes through Record, which starts the cooldown and logs the hit.
 */
using Kestrune.Sim.Behaviour.Fighting;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Soldiers;

/// <summary>The shots and thrusts of those who man the buildings.</summary>
internal sealed class GarrisonFire(Match match, UnitQueries units, HostileStructures hostiles)
{
    private readonly World _world = match.World;

    public void TickGarrisons()
    {
        foreach (var unit in _world.Units)
        {
            if (unit is { State: UnitState.Garrisoned, Cooldown: <= 0, Alive: true, IsOurs: true }) Fight(unit);
        }

        match.Actor.End();
    }

    private void Fight(Unit soldier)
    {
        var post = soldier.GarrisonTile;
        bool shoots = soldier.Kind == UnitKind.Crossbow;
        bool inTower = _world.StructureAt(post).Kind == StructureKind.Tower;
        // Only crossbows fight from buildings other than towers. Leaving here, like finding no
        // target, starts no cooldown, so the soldier tries again on the next tick.
        if (!shoots && !inTower) return;

        match.Actor.Melee = !shoots;
        int range = shoots ? Balance.Range(soldier) + (inTower ? Balance.TowerHeightBonus : 0) : 1;
        if (EnemyInRange(post, range, shoots) is { } enemy)
        {
            Strikes.Wound(enemy, Balance.Damage(soldier));
            Record(soldier, inTower, enemy.Id, enemy.X, enemy.Y);
        }
        else if (shoots
            && inTower
            && hostiles.FindNearestHostileStructure(post, range, defendedOnly: false, capped: false, out var mark))
        {
            _world.HurtStructure(mark, Balance.StructureDamage(soldier));
            Record(soldier, inTower, targetId: 0, mark.CentreX, mark.CentreY);
        }
    }

    /// <summary>
    /// Looks as far as the height would carry a shot to the lowest ground, then tests the true heights.
    /// </summary>
    private Unit? EnemyInRange(Tile post, int range, bool shoots)
    {
        int RangeDownTo(int height) => shoots ? range + Elevation.RangeBonus(_world.HeightAt(post), height) : range;

        // Height 0 gives the widest reach, so the search cannot miss an enemy on low ground; the
        // next line then holds the one found to the reach for its own height.
        var enemy = units.NearestEnemy(post, Team.Dwarves, RangeDownTo(0), RangeDownTo(0));
        return enemy is not null && enemy.DistanceTo(post) <= RangeDownTo(_world.HeightAt(enemy.TileOf)) ? enemy : null;
    }

    private void Record(Unit soldier, bool inTower, int targetId, int toX, int toY)
    {
        bool shot = soldier.Kind == UnitKind.Crossbow;
        int cooldown = Balance.AttackCooldown(soldier);
        // The tower ratio is applied to shots only, and multiplies before it divides so that
        // whole-number division does not lose the fraction early.
        Strikes.Recover(
            soldier, shot && inTower ? cooldown * Balance.TowerCooldownNum / Balance.TowerCooldownDen : cooldown);
        var post = soldier.GarrisonTile;
        match.Hits.Add(new Hit(soldier.Id, targetId, post.CentreX, post.CentreY, toX, toY, shot));
    }
}
