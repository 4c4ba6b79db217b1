using Kestrune.Game.Control;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Top;

/// <summary>The line under the stocks: the day, what is planned or how long is left, and the live camps.</summary>
/// <param name="Goal">The nights to survive; 0 in an endless match.</param>
public readonly record struct StatusLine(
    bool Planning, Phase Phase, int WaveIndex, int SecondsLeft, int OrdersWaiting, int Plans, int Camps, int Goal)
{
    public string Text => Moment + Wording.Dot + Wording.Counted(Camps, "camp");

    // A night's clock rounds up, so that it opens on its full length.
    private string Moment => Phase switch
    {
        _ when Planning => $"Day {Day} planning{Wording.Dot}{PlanningCount(Plans, OrdersWaiting)}",
        Phase.Day => $"Day {Day}{Wording.Dot}night in {Clock(SecondsLeft)}",
        Phase.Night => $"Night {Day}{Wording.Dot}dawn in {Clock(SecondsLeft + 1)}",
        _ => $"Day {Day}",
    };

    private string Day => (Goal, WaveIndex) switch
    {
        ( > 0, _) => $"{WaveIndex + 1}/{Goal}",
        (0, > 0) => $"{WaveIndex + 1}{Wording.Dot}{WaveIndex} held",
        _ => $"{WaveIndex + 1}",
    };

    public static StatusLine Of(GameController game) => new(
        game.DawnOpen, game.World.Phase, game.World.WaveIndex, game.World.PhaseTicks / Balance.TicksPerSecond,
        game.Pending.Count, game.DawnOpen ? CountPlans(game.World) : 0, game.Sim.LiveCamps(),
        game.Sim.Settings.SurviveNights);

    public static string PlanningCount(int plans, int orders) => (plans, orders) switch
    {
        ( > 0, > 0) => $"{Wording.Counted(plans, "plan")}, {Wording.Counted(orders, "order")}",
        ( > 0, _) => Wording.Counted(plans, "plan"),
        (_, > 0) => Wording.Counted(orders, "order"),
        _ => "no orders",
    };

    public static string Clock(int seconds)
    {
        var (minutes, rest) = Math.DivRem(Math.Max(0, seconds), 60);
        return $"{minutes}:{rest:00}";
    }

    private static int CountPlans(World world)
    {
        int plans = 0;
        foreach (var anchor in world.Anchors)
            if (world.StructureAt(anchor).IsOurSite) plans++;
        return plans;
    }
}
