using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.TestSupport.Playing;

/// <summary>Plays a match of any race as a sound but unimaginative player would, through commands alone.</summary>
public sealed class ScriptedPlayer
{
    public const uint SiegeSeed = 3;

    private readonly Desk _desk;
    private readonly TownPlanner _planner;
    private readonly Foreman _foreman;
    private readonly Captain _captain;

    public ScriptedPlayer(Simulation sim)
    {
        Sim = sim;
        _desk = new Desk(sim);
        _planner = new TownPlanner(_desk);
        _foreman = new Foreman(_desk);
        _captain = new Captain(_desk);
    }

    public Simulation Sim { get; }

    /// <summary>
    /// Sends the army against the camps once it is strong enough, rather than sitting behind the walls.
    /// </summary>
    public bool BurnsCamps { get; init; }

    /// <summary>Every command that reached the match, stamped as the game stamps its own log.</summary>
    public IReadOnlyList<Command> Log => _desk.Log;

    /// <summary>Every sentence that the match has reported.</summary>
    public IReadOnlyList<string> Heard => _desk.Heard;

    public int PeakUnits { get; private set; }

    private World World => Sim.World;

    private bool IsOver => World.Phase is Phase.Won or Phase.Lost;

    /// <summary>A match that the Dwarves hold for all thirty nights, behind walls and towers.</summary>
    public static ScriptedPlayer LongSiege() =>
        new(new Simulation(SiegeSeed, GameSettings.Default.WithBurnCamps(false)));

    /// <summary>Plays until so many nights have been survived, or the match ends.</summary>
    public ScriptedPlayer PlayNights(int nights) => PlayUntil(world => world.WaveIndex >= nights);

    public ScriptedPlayer PlayUntil(Func<World, bool> done)
    {
        while (!IsOver && !done(World))
        {
            if (Sim.InPlanning) PlanTheDay();
            _desk.Step();
            PeakUnits = Math.Max(PeakUnits, World.Units.Count);
        }

        return this;
    }

    private void PlanTheDay()
    {
        _planner.PlanNecessities();
        _foreman.TrainWorkers();
        _planner.PlanMilitary();
        _captain.TrainSoldiers();
        _planner.PlanFortifications();
        _foreman.AssignWork();
        _captain.ManTowers();
        _captain.UseRaceAction();
        if (BurnsCamps) _captain.March();
    }
}
