using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Walking;

/// <summary>Walks units along their paths, a tick at a time.</summary>
internal sealed class Movement(World world)
{
    /// <summary>One tick's walk. The end of the path is noticed on the call after the last cell is reached.</summary>
    public void MoveAlong(Unit unit, UnitState arrivalState)
    {
        if (!unit.OnPath)
        {
            unit.Settle(arrivalState == UnitState.Moving ? UnitState.Idle : arrivalState);
            return;
        }

        var next = unit.Path[unit.PathIndex];
        if (!CanEnter(unit, next)) unit.ResetPath();
        else if (unit.Team != Team.Raiders || !StopsRaiders(world.StructureAt(next))) Advance(unit, next);
    }

    /// <summary>Whether the next cell of the path holds something that a raider must break to get by.</summary>
    public bool BlockedByStructure(Unit unit, out Tile blocker)
    {
        blocker = unit.OnPath ? unit.Path[unit.PathIndex] : default;
        return unit.OnPath && world.StructureAt(blocker) is { Solid: true, Raider: false, IsOpenGate: false };
    }

    /// <summary>Spends a tick's pace towards the centre of a cell, east-west first. True once there.</summary>
    public static bool StepToward(Unit unit, Tile cell, bool wading = false)
    {
        int pace = Pace(unit);
        if (wading) pace = Math.Max(1, pace / 2);
        int dx = Math.Clamp(cell.CentreX - unit.X, -pace, pace);
        int left = pace - Math.Abs(dx);
        unit.X += dx;
        unit.Y += Math.Clamp(cell.CentreY - unit.Y, -left, left);
        return unit.X == cell.CentreX && unit.Y == cell.CentreY;
    }

    /// <summary>How far the unit gets in a tick on dry ground.</summary>
    public static int Pace(Unit unit) => Balance.Pace(Balance.MoveSpeedSub(unit), unit.Hungry, moreIsSlower: false);

    private void Advance(Unit unit, Tile next)
    {
        var ground = world.TerrainAt(next);
        if (StepToward(unit, next, wading: ground == Terrain.Ford && !Balance.Flies(unit)))
        {
            unit.PathIndex++;
            if (unit.Kind == UnitKind.Knight) unit.ChargeRun = BreaksCharge(ground) ? 0 : unit.ChargeRun + 1;
        }

        if (!WalksWithPurpose(unit.State)) unit.State = UnitState.Moving;
    }

    private bool CanEnter(Unit unit, Tile next)
    {
        if (unit.Team == Team.Wild && !IsOpenToBeast(unit, next)) return false;
        if (Balance.Flies(unit)) return true;
        return world.Steps(unit.TileOf, next) && (!unit.IsOurs || IsOpenToSettler(unit, next));
    }

    private bool IsOpenToSettler(Unit unit, Tile cell) =>
        IsOpenOnFoot(unit, cell)
        || (Balance.Strides(unit) && world.IsOpenForStrider(cell))
        || (Balance.PassesWalls(unit) && world.InBounds(cell) && Balance.IsWallLike(world.StructureAt(cell).Kind));

    private bool IsOpenToBeast(Unit unit, Tile cell) =>
        IsOpenOnFoot(unit, cell)
        && world.StructureAt(cell) is not { Kind: StructureKind.Gate, Built: true, GateOpen: false };

    private bool IsOpenOnFoot(Unit unit, Tile cell) =>
        world.IsOpenForDwarf(cell) || (unit.Climbs && world.IsOpenForClimber(cell));

    private static bool StopsRaiders(in Structure structure) =>
        structure is { Built: true, Raider: false, Walkable: false, IsOpenGate: false };

    private static bool BreaksCharge(Terrain ground) =>
        ground is Terrain.Forest or Terrain.Rock or Terrain.Stump or Terrain.Ford;

    private static bool WalksWithPurpose(UnitState state) =>
        state is UnitState.Returning or UnitState.Building or UnitState.Repairing
            or UnitState.Attacking or UnitState.GoingHome or UnitState.Fleeing;
}
