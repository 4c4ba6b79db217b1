/*
 * Checks when a worker that sees a raider raises the alarm, what it cries and who reacts: workers
 * run, free soldiers come to help. Tests set units on exact tiles, as most cases turn on a
 * distance of one tile more or less, and run the village. They then read World.Alarms, the lines
 * in Said and the units' own Fled and Helping.
 */
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour.Fighting;

public class AlarmTests
{
    private readonly Village _village = new();

    [Theory]
    [InlineData(4, 4, "Alarm at the north field!")]
    [InlineData(6, 3, "Alarm at the east field!")]
    [InlineData(3, 0, "Alarm at the hearth!")]
    public void A_worker_that_sees_a_raider_says_where(int x, int y, string cry)
    {
        _village.Add(UnitKind.Worker, x, y);
        _village.AddDummy(UnitKind.Goblin, x + 3, y + 3);

        _village.Run(1);

        Assert.Equal([cry], _village.Said);
    }

    /// <summary>
    /// Each row fails on one count: the goblin is dangerous but 4 tiles away, the ram is next to
    /// the worker but harmless.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.Goblin, 4)]
    [InlineData(UnitKind.Ram, 1)]
    public void A_raider_that_is_far_or_harmless_frightens_nobody(UnitKind kind, int distance)
    {
        _village.Add(UnitKind.Worker, 10, 10);
        _village.AddDummy(kind, 10 + distance, 10);

        _village.Run(1);

        Assert.Empty(_village.World.Alarms);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    public void Cries_close_together_are_one_alarm(int apart, int alarms)
    {
        // Brave workers stay where they are, which keeps the distance between the two cries fixed.
        // Both are within 3 tiles of the goblin, and 200 ticks bring no repeats.
        _village.Add(UnitKind.Worker, 10, 10).WorkerStance = WorkerStance.Brave;
        _village.Add(UnitKind.Worker, 10 + apart, 10).WorkerStance = WorkerStance.Brave;
        _village.AddDummy(UnitKind.Goblin, 12, 12);

        _village.Run(200);

        Assert.Equal((alarms, alarms), (_village.World.Alarms.Count, _village.Said.Count));
    }

    [Fact]
    public void Workers_in_earshot_run_but_a_brave_one_only_when_struck()
    {
        Unit witness = _village.Add(UnitKind.Worker, 20, 10), brave = _village.Add(UnitKind.Worker, 22, 10);
        // The first is 6 tiles from the witness on both axes and hears the cry; the second is 7
        // away and does not.
        Unit near = _village.Add(UnitKind.Worker, 14, 16), far = _village.Add(UnitKind.Worker, 13, 10);
        brave.WorkerStance = WorkerStance.Brave;
        var goblin = _village.AddDummy(UnitKind.Goblin, 23, 10);

        _village.Run(1);
        Assert.Equal((true, true, false, false), (witness.Fled, near.Fled, far.Fled, brave.Fled));

        // Clearing the cooldown lets the dummy strike in the next tick, and the brave worker
        // stands beside it.
        goblin.Cooldown = 0;
        _village.Run(1);
        Assert.True(brave.Fled);
    }

    [Theory]
    [InlineData(1, "A warrior runs to help.")]
    [InlineData(5, "3 soldiers run to help.")]
    public void The_three_nearest_free_soldiers_answer(int soldiers, string report)
    {
        _village.Add(UnitKind.Worker, 15, 10);
        // They stand at x = 8, 9 and so on towards the worker at 15, so the last three are the
        // nearest.
        Unit[] farthestFirst = [.. Enumerable.Range(8, soldiers).Select(x => _village.Add(UnitKind.Warrior, x, 10))];
        _village.Add(UnitKind.Warrior, 14, 10).Stance = SoldierStance.Hold;
        // At 9 tiles this one is too far to be called, even in the row where two places stay free.
        _village.Add(UnitKind.Warrior, 15, 19);
        _village.AddDummy(UnitKind.Goblin, 18, 10);

        _village.Run(1);

        Assert.Equal(farthestFirst.TakeLast(3), _village.World.Units.Where(unit => unit.Helping));
        Assert.Equal(report, _village.Said[^1]);
    }

    [Fact]
    public void A_helper_that_can_get_no_nearer_gives_up_and_stays_away()
    {
        _village.Add(UnitKind.Worker, 15, 10).WorkerStance = WorkerStance.Brave;
        var warrior = _village.Add(UnitKind.Warrior, 10, 10);
        var goblin = _village.AddDummy(UnitKind.Goblin, 18, 10);
        _village.Run(1);
        Assert.True(warrior.Helping);

        _village.WallIn(18, 10);
        _village.RunUntil(() => !warrior.Helping);

        Assert.Equal((0, goblin.Id), (warrior.TargetUnit, warrior.UnreachableUnit));
        // RunUntil stops in the very tick of giving up, so the 300 ticks of staying away are
        // counted from now.
        Assert.Equal(_village.World.Tick + 300, warrior.UnreachableUntil);
    }
}
