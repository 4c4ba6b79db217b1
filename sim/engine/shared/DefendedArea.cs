using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>The ground around the hall that soldiers defend unasked. It grows with the settlement.</summary>
internal sealed class DefendedArea(World world)
{
    private readonly DefenceFloods _floods = new(world);

    // The radius follows from where the hall is, and from which of our structures stand past the plan, and where:
    // a change of any moves the layout's version.
    private KeptAt<int> _measured;

    // The hall's footprint, kept on the same terms.
    private KeptAt<int> _hallMeasured;
    private CellRect _hall;

    // The latest answers of ClosestReachable. Each holds while the ground it was worked out on stays as it was.
    private readonly StandingAnswer[] _answers = new StandingAnswer[8];
    private int _nextAnswer;

    public int Radius { get; private set; }

    public void Refresh()
    {
        if (_measured.IsCurrent(world.LayoutVersion)) return;
        _measured = new(world.LayoutVersion);

        int farthest = 0;
        foreach (var anchor in world.Anchors)
        {
            if (world.StructureAt(anchor) is { IsOurs: true, Plan: false })
                farthest = Math.Max(farthest, FromHall(anchor));
        }

        Radius = Math.Min(farthest + Balance.DefenceReach, Balance.DefenceCap);
    }

    public bool IsDefended(Tile cell) => world.InBounds(cell) && FromHall(cell) <= Radius;

    /// <summary>
    /// Where a defender should stand against a foe it cannot get to, without leaving the area or passing a gate:
    /// as near the foe as it can or, for a shooter, within range and as near the hall as it can.
    /// </summary>
    public Tile ClosestReachable(Unit defender, Tile goal)
    {
        int standOff = defender.Kind == UnitKind.Crossbow ? Balance.Range(defender) - 1 : 0;
        var question = new StandingQuestion(defender.TileOf, goal, standOff, world.LayoutVersion, Radius);
        foreach (var answer in _answers)
        {
            if (answer.Asked.IsCurrent(question)) return answer.Stand;
        }

        Tile stand = WorkOutStand(question);
        _answers[_nextAnswer] = new StandingAnswer(new(question), stand);
        _nextAnswer = (_nextAnswer + 1) % _answers.Length;
        return stand;
    }

    private Tile WorkOutStand(in StandingQuestion question)
    {
        var (from, goal, standOff) = (question.From, question.Goal, question.StandOff);
        CellRect target = world.Footprint(goal), hall = Hall;
        var closest = Nearest.Cell();
        var safest = Nearest.Cell();
        DefenceFlood flood = _floods.From(from, Radius);
        for (int place = 0; flood.TryGet(place, out Tile cell); place++)
        {
            int distance = target.Distance(cell);
            if (standOff <= 0 && distance <= 1) return cell;
            closest.Offer(cell, distance);
            if (distance <= standOff) safest.Offer(cell, hall.Distance(cell));
        }

        return safest.Found ? safest.Best : closest.Best;
    }

    private CellRect Hall
    {
        get
        {
            if (!_hallMeasured.IsCurrent(world.LayoutVersion))
                (_hallMeasured, _hall) = (new(world.LayoutVersion), world.Footprint(world.Hearth));
            return _hall;
        }
    }

    private int FromHall(Tile cell) => Hall.Distance(cell);

    /// <summary>Everything that decides where a defender should stand: the flood, the foe's footprint and the hall.</summary>
    private readonly record struct StandingQuestion(Tile From, Tile Goal, int StandOff, int Layout, int Radius);

    private readonly record struct StandingAnswer(KeptAt<StandingQuestion> Asked, Tile Stand);
}
