using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>The halt at each dawn, which lasts until the player starts the day.</summary>
internal sealed class PlanningStop(Simulation sim, OrderDesk desk, Messages messages)
{
    private int _dismissedDay = -1;

    public bool Open { get; private set; }
    public bool Collapsed { get; set; }
    public bool MayStartDay => sim.MayStartDay(desk.Pending.Count, desk.GivenThisPlanning);

    public static string DayOneIntroFor(Race race)
    {
        bool walls = RaceCatalog.Builds(race, StructureKind.WoodWall)
            || RaceCatalog.Builds(race, StructureKind.StoneWall);
        string defences = walls ? "walls" : RaceWords.Building(race, StructureKind.TunnelMouth) + "s";
        return "Day one. Plan your day, then start it: orders are given only now, and the day and the night play out "
            + $"on their own. Plan {defences} and {RaceWords.ABuilding(race, StructureKind.Home)} before dark.";
    }

    /// <summary>Opens the stop at a dawn that has not had one. True when it did.</summary>
    public bool CheckDawn()
    {
        if (Open || !sim.InPlanning || _dismissedDay == sim.World.WaveIndex) return false;
        (Open, Collapsed) = (true, false);
        return true;
    }

    public void StartDay()
    {
        if (!Open) return;
        if (MayStartDay) (Open, _dismissedDay) = (false, sim.World.WaveIndex);
        else messages.Warn(Simulation.StartGateReason);
    }
}
