namespace Kestrune.Sim.Worlds;

/// <summary>Finds cheapest four-way paths over a world, without allocating. Costs are in tenths of a step.</summary>
public sealed class Pathfinder(WorldGrid world)
{
    /// <summary>The cost of a step that is not allowed.</summary>
    public const int Blocked = -1;

    /// <summary>What each unit standing on a cell adds for the player's units.</summary>
    public const int CrowdCost = 25;

    /// <summary>The usual cap on a search; it covers the largest map several times over.</summary>
    public const int DefaultExpansions = 20000;

    private const int PlainCost = 10;
    private const int ClimbCost = Balance.MountainClimbCost * PlainCost;
    private const int WadeCost = (Balance.FordCost - 1) * PlainCost;

    private readonly SearchFrontier _frontier = new(world.CellCount);
    private readonly Enclosures _enclosures = new(world);
    private readonly List<Tile> _way = [];

    /// <summary>The four neighbours in the order they are tried: east, west, north, south.</summary>
    public static ReadOnlySpan<int> Dx => [1, -1, 0, 0];

    /// <inheritdoc cref="Dx"/>
    public static ReadOnlySpan<int> Dy => [0, 0, 1, -1];

    /// <summary>The mover may enter mountains.</summary>
    public bool Climb { get; set; }

    /// <summary>The mover may enter forest.</summary>
    public bool Stride { get; set; }

    /// <summary>The mover finds every cell alike.</summary>
    public bool Fly { get; set; }

    /// <summary>The mover passes through walls and gates.</summary>
    public bool PassWalls { get; set; }

    /// <summary>The player's units may use their gates.</summary>
    public bool ThroughGates { get; set; } = true;

    /// <summary>How many units stand on each cell, by grid index.</summary>
    public int[]? Crowd { get; set; }

    /// <summary>
    /// Finds a way into the footprint over the goal or, with <paramref name="stopAdjacent"/>, to a cell beside it.
    /// The result holds the cells to step onto: none when the start will do, and none when the search fails.
    /// </summary>
    public bool Find(
        Tile start, Tile goal, Team team, bool stopAdjacent, List<Tile> result, int maxExpansions = DefaultExpansions)
    {
        result.Clear();
        if (!world.InBounds(start) || !world.InBounds(goal)) return false;
        if (start == goal) return true;

        var target = new Target(world.Footprint(goal), stopAdjacent ? 1 : 0);
        var mover = new Enclosures.Mover(team, Climb, Stride, Fly, PassWalls, ThroughGates);
        if (_enclosures.Around(world.IndexOf(start), mover) is { } region && !Touches(region, target, team))
            return false;

        _frontier.Start(world.IndexOf(start), target.Area.Distance(start) * PlainCost);
        for (int expansions = 0; _frontier.TryCloseBest(out int index); expansions++)
        {
            if (target.Area.Distance(world.TileAt(index)) == target.StopAt)
            {
                TraceBack(index, result);
                return true;
            }

            if (expansions >= maxExpansions) return false;
            Expand(index, team, target);
        }

        _enclosures.Remember(_frontier, mover);
        return false;
    }

    /// <summary>The same, into a path that the world keeps, which only its owner may write.</summary>
    internal bool Find(
        Tile start, Tile goal, Team team, bool stopAdjacent, StateList<Tile> result,
        int maxExpansions = DefaultExpansions)
    {
        bool found = Find(start, goal, team, stopAdjacent, _way, maxExpansions);
        result.ReplaceWith(_way);
        return found;
    }

    /// <summary>What slopes and fords add to a step between two cells of the map, or <see cref="Blocked"/>.</summary>
    public int EdgeCost(Tile from, Tile to) => EdgeCost(from, world.IndexOf(from), to, world.IndexOf(to));

    /// <summary>What a cell's ground and structure cost to enter, or <see cref="Blocked"/>.</summary>
    public int StepCost(Tile cell, Team team, bool isGoalCell) =>
        StepCost(cell, world.IndexOf(cell), team, isGoalCell);

    // The same, for a step between two cells of the map that the caller knows by index as well.
    private int EdgeCost(Tile from, int fromIndex, Tile to, int toIndex)
    {
        if (Fly) return 0;

        int wading = world.TerrainOf(toIndex) == Terrain.Ford ? WadeCost : 0;
        if (world.HeightOf(fromIndex) == world.HeightOf(toIndex)) return wading;
        return world.Steps(from, to) ? wading + Balance.RampCost : Blocked;
    }

    private int StepCost(Tile cell, int index, Team team, bool isGoalCell)
    {
        if (Fly) return PlainCost;

        return world.TerrainOf(index) switch
        {
            Terrain.Rock or Terrain.Cliff => Blocked,
            Terrain.Forest => Stride && world.IsOpenForStrider(cell) ? PlainCost : Blocked,
            Terrain.Mountain => Climb && world.IsOpenForClimber(cell) ? ClimbCost : Blocked,
            Terrain.Water or Terrain.Ocean => world.Bridged(cell) ? PlainCost : Blocked,
            _ when team == Team.Dwarves => PlayerCost(index, isGoalCell),
            _ when team == Team.Wild => AnimalCost(in world.StructureOf(index), isGoalCell),
            _ => RaiderCost(in world.StructureOf(index)),
        };
    }

    private int PlayerCost(int index, bool isGoalCell)
    {
        ref readonly Structure structure = ref world.StructureOf(index);
        if (PassWalls && Balance.IsWallLike(structure.Kind)) return PlainCost;
        if (structure.Solid && !LetsPlayerIn(in structure, isGoalCell)) return Blocked;
        return Crowd is null || isGoalCell ? PlainCost : PlainCost + CrowdCost * Crowd[index];
    }

    private bool LetsPlayerIn(in Structure solid, bool isGoalCell) =>
        solid.Kind == StructureKind.Gate ? ThroughGates && (solid.Built || isGoalCell) : isGoalCell;

    private static int AnimalCost(in Structure structure, bool isGoalCell) =>
        isGoalCell || structure is { Solid: false } or { Kind: StructureKind.Gate, Built: true, GateOpen: true }
            ? PlainCost
            : Blocked;

    // Raiders walk through their own buildings and break through the player's.
    private static int RaiderCost(in Structure structure)
    {
        if (!structure.Solid || structure.Raider) return PlainCost;
        return structure.Wild ? Blocked : PlainCost + Balance.BreachCost(structure);
    }

    /// <summary>A search could end inside the region, or with one step out of it into the goal.</summary>
    private bool Touches(CellSet region, in Target target, Team team)
    {
        foreach (Tile cell in target.Area.Grown(1).ClippedTo(world.Bounds))
        {
            if (!region.Contains(world.IndexOf(cell))) continue;

            int distance = target.Area.Distance(cell);
            if (distance == target.StopAt) return true;
            if (distance != 1) continue;

            Tile goal = target.Area.Nearest(cell);
            if (StepCost(goal, team, isGoalCell: true) != Blocked && EdgeCost(cell, goal) != Blocked) return true;
        }

        return false;
    }

    private void Expand(int index, Team team, in Target target)
    {
        Tile cell = world.TileAt(index);
        int costSoFar = _frontier.CostOf(index);
        for (int side = 0; side < Dx.Length; side++)
        {
            int x = cell.X + Dx[side], y = cell.Y + Dy[side];
            if (!world.InBounds(x, y)) continue;
            int nextIndex = index + Dy[side] * world.Width + Dx[side];
            if (_frontier.Closed.Contains(nextIndex)) continue;

            Tile next = world.TileAt(nextIndex);
            int distance = target.Area.Distance(next);
            int step = StepCost(next, nextIndex, team, isGoalCell: distance == 0 && target.StopAt == 0);
            int edge = step < 0 ? Blocked : EdgeCost(cell, index, next, nextIndex);
            if (edge >= 0) _frontier.Offer(nextIndex, index, costSoFar + step + edge, distance * PlainCost);
        }
    }

    private void TraceBack(int last, List<Tile> path)
    {
        for (int at = last; _frontier.ParentOf(at) != SearchFrontier.NoParent; at = _frontier.ParentOf(at))
            path.Add(world.TileAt(at));
        path.Reverse();
    }

    /// <summary>A search ends on any cell exactly <paramref name="StopAt"/> steps from the area.</summary>
    private readonly record struct Target(CellRect Area, int StopAt);
}
