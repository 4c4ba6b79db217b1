/*
 * Wires up the rules that serve the player's orders in one match. The constructor works upward
 * from the shared rules: building, then orders to units, training and the races' actions, and last
 * the intake that sits over them. Rules offered to callers become properties, while helpers such
 * as the dispatcher stay locals, held only by the rules they are handed to. Everything is passed
 * through constructors, so the order of the assignments follows the dependencies.
 */
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Engine.Building;
using Kestrune.Sim.Engine.Formations;
using Kestrune.Sim.Engine.Orders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Training;

namespace Kestrune.Sim.Engine.Wiring;

/// <summary>The chapter of the <see cref="Rulebook"/> that answers to the player.</summary>
internal sealed class OrderRules
{
    public OrderRules(Match match, SharedRules shared)
    {
        var world = match.World;

        // Building
        Walls = new(world);
        Bridges = new(world);
        // Reads the Bridges property, so that must be assigned first; a get-only property read too
        // early still holds its default.
        Placement = new(world, Bridges);
        Planning = new(match, Placement, Bridges);

        // Orders to units
        var duties = new Duties(shared.Garrisons, shared.Formations);
        // One layout serves forming, move orders and attack orders.
        var layout = new FormationLayout(world);
        Forming = new(world, layout, shared.Formations, shared.Walk);
        RegroupSpots = new(match);
        var admissions = new Admissions(
            match, shared.Buildings, shared.Cells, shared.Garrisons, shared.Shelter, duties, shared.Routes);
        // Stances, rallies and the dispatcher all take this one instance, so it has to exist
        // before them.
        var moves = new MoveOrders(match, layout, Forming, RegroupSpots, admissions, duties, shared.Routes);
        var work = new WorkOrders(world, shared.Resources, shared.Farmers);
        var stances = new StanceOrders(match, shared.Formations, moves);
        var groups = new GroupOrders(world, stances, work);

        // Training
        Queues = new(match);
        TrainingTexts = new(match, shared.Buildings, Queues);
        // Draws on both the queues and the move orders, which is why training is wired after the
        // orders to units.
        var rallies = new Rallies(world, Queues, shared.Cells, moves);
        Drill = new(match, Queues, shared.Doorsteps, shared.Shelter, groups, rallies);

        // The races' actions
        Muster = new(match);
        Market = new(match, shared.Buildings);
        Drum = new(match, shared.Buildings);
        Mouths = new(match, shared.Buildings);
        Tunnels = new(match, Mouths, shared.Buildings, shared.Cells, duties, shared.Routes);

        // Intake
        var dispatcher = new Dispatcher(
            world,
            moves,
            new AttackOrders(world, layout, Forming, duties),
            new UnitOrders(match, shared.Doorsteps, shared.Garrisons, duties),
            work,
            stances,
            groups,
            Planning,
            new Demolition(world, shared.Garrisons),
            new Gates(world),
            new Recruiting(match, shared.Buildings, Queues),
            rallies,
            Muster,
            Market,
            Drum,
            Tunnels);
        Gate = new(match);
        // Chains and the intake get the same dispatcher, so both work with one set of handlers.
        Chains = new(match, dispatcher);
        Marches = new(match);
        Intake = new(match, Gate, Chains, Marches, dispatcher);
    }

    public Walls Walls { get; }
    public Bridges Bridges { get; }
    public Placement Placement { get; }
    public Planning Planning { get; }
    public Forming Forming { get; }
    public RegroupSpots RegroupSpots { get; }
    public TrainingQueues Queues { get; }
    public TrainingTexts TrainingTexts { get; }
    public Drill Drill { get; }
    public Muster Muster { get; }
    public Market Market { get; }
    public DrumOrders Drum { get; }
    public TunnelMouths Mouths { get; }
    public Tunnels Tunnels { get; }
    public OrderGate Gate { get; }
    public Chains Chains { get; }
    public MarchTimes Marches { get; }
    public OrderIntake Intake { get; }
}
