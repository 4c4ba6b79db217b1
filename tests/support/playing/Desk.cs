using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing;

/// <summary>Where the scripted player looks at its settlement and gives its orders.</summary>
internal sealed class Desk(Simulation sim)
{
    private readonly List<Command> _queued = [];
    private int _seq;

    public Simulation Sim => sim;
    public World World => sim.World;
    public RaceInfo Race => RaceCatalog.Of(sim.LocalRace);
    public List<Command> Log { get; } = [];
    public List<string> Heard { get; } = [];

    public IEnumerable<Unit> People => World.Units.Where(unit => unit.Team == Team.Dwarves);
    public IEnumerable<Unit> Workers => People.Where(unit => unit.Kind == UnitKind.Worker);
    public IEnumerable<Unit> Soldiers => People.Where(unit => Race.Soldiers.Contains(unit.Kind));

    /// <summary>The anchors of a kind of structure, planned or finished.</summary>
    public List<Tile> All(StructureKind kind) =>
        [.. World.Bounds.Where(cell => !World.IsPart(cell) && World.StructureAt(cell).Kind == kind)];

    public List<Tile> Built(StructureKind kind) => [.. All(kind).Where(cell => World.StructureAt(cell).Built)];

    /// <summary>False when the command is of a kind that applies at once, and was refused.</summary>
    public bool Order(Command command)
    {
        command = command with { Side = sim.LocalSide!.Id, Seq = ++_seq, Tick = World.Tick };
        if (!Simulation.AppliesAtOnce(command.Kind))
        {
            _queued.Add(command);
            return true;
        }

        bool accepted = sim.ApplyNow(command);
        if (accepted) Log.Add(command);
        Heard.AddRange(sim.Events);
        return accepted;
    }

    /// <summary>Queues a recruit at the least busy trainer that will take it.</summary>
    public bool Recruit(UnitKind kind) =>
        Built(RaceCatalog.Trainer(Race.Race, kind))
            .OrderBy(trainer => World.StructureAt(trainer).Queue)
            .Any(trainer => Order(Command.Recruit(kind, trainer)));

    public void Step()
    {
        Log.AddRange(_queued);
        sim.Step(_queued);
        _queued.Clear();
        Heard.AddRange(sim.Events);
    }
}
