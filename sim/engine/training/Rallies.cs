using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>Where a training building sends its recruits: into a control group, to a cell or into a building.</summary>
internal sealed class Rallies(World world, TrainingQueues queues, CellQueries cells, MoveOrders moves)
{
    /// <summary>How far a blocked rally point gives way to open ground.</summary>
    private const int DetourRadius = 6;

    public void CmdSetJoinGroup(in Command order)
    {
        if (IsTrainer(order.Target) && (order.Index == 0 || World.IsGroupSlot(order.Index)))
            world.StructureEditAt(order.Target).JoinGroup = order.Index;
    }

    public void CmdSetRally(in Command order)
    {
        if (!IsTrainer(order.Target)) return;
        var point = Command.UnpackTile(order.TargetUnit);
        switch (order.Index)
        {
            case (int)RallyKind.None:
                SetRally(order.Target, RallyKind.None, default);
                break;
            case (int)RallyKind.Point when world.InBounds(point):
                SetRally(order.Target, RallyKind.Point, point);
                break;
            case (int)RallyKind.Building when RallyBuilding(point) && world.AnchorOf(point) != order.Target:
                SetRally(order.Target, RallyKind.Building, world.AnchorOf(point));
                break;
        }
    }

    /// <summary>A building of ours other than the hall, finished or not, that units can go into.</summary>
    public bool RallyBuilding(Tile cell) =>
        world.InBounds(cell)
        && world.StructureAt(cell) is { IsOurs: true, Kind: var kind }
        && !Balance.IsHall(kind)
        && (Balance.GarrisonCapacity(kind) > 0 || Balance.ShelterCapacity(kind) > 0);

    /// <summary>Sends a recruit on as if the player had ordered it. A rally into a lost building lapses.</summary>
    public void ApplyRally(Unit recruit, Tile trainer)
    {
        var (rally, goal) = (world.StructureAt(trainer).Rally, world.StructureAt(trainer).RallyTile);
        switch (rally)
        {
            case RallyKind.Building when !RallyBuilding(goal):
                SetRally(trainer, RallyKind.None, default);
                break;
            case RallyKind.Building:
            case RallyKind.Point when world.IsOpenForDwarf(goal):
                Send(recruit, goal);
                break;
            case RallyKind.Point when cells.FindOpenNear(goal, DetourRadius, out var nearby):
                Send(recruit, nearby);
                break;
        }
    }

    private void Send(Unit recruit, Tile goal) => moves.CmdMove(Command.Move([recruit.Id], goal));

    private bool IsTrainer(Tile cell) => world.InBounds(cell) && queues.IsTrainer(world.StructureAt(cell));

    private void SetRally(Tile trainer, RallyKind kind, Tile cell)
    {
        var building = world.StructureEditAt(trainer);
        (building.Rally, building.RallyTile) = (kind, cell);
    }
}
