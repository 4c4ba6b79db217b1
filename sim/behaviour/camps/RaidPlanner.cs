using Kestrune.Sim.Behaviour.Raiders;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Camps;

/// <summary>At dusk every standing camp turns its stock into the night's raid.</summary>
internal sealed class RaidPlanner(Match match, CampLedger camps, CellQueries cells, RaiderKnowledge knowledge)
{
    private const int MusterRadius = 2;

    private readonly World _world = match.World;

    /// <summary>Has the camps pay, and gives the raiders in the order bought.</summary>
    public List<RaidShare> DealWave()
    {
        List<RaidShare> raid = [];
        foreach (var (camp, plan) in Plans())
        {
            if (plan is null) CampStipend(camp);
            else CarryOut(camp, plan);
            raid.AddRange(AssignGoals(camp, Raiders(plan)));
        }

        return raid;
    }

    public string WavePreview() =>
        string.Join('\n', Plans().Select(entry => Forecast(entry.Camp, Raiders(entry.Plan).Count)));

    /// <summary>A new raider by its camp.</summary>
    public Unit Muster(int camp, UnitKind kind) =>
        _world.AddUnit(kind, Team.Raiders, cells.OpenNearOrOn(_world.SpawnPoints[camp], MusterRadius));

    /// <summary>The first night is gentle: once one camp has sent somebody, the rest have no plan.</summary>
    private IEnumerable<(int Camp, CampPlan? Plan)> Plans()
    {
        bool someoneSent = false;
        foreach (int camp in camps.Standing())
        {
            var plan = _world.WaveIndex == 0 && someoneSent ? null : CampPlan.For(camps, camp, _world.WaveIndex);
            someoneSent |= plan is { Roster.Count: > 0 };
            yield return (camp, plan);
        }
    }

    /// <summary>On the first night only a few of those paid for are sent.</summary>
    private List<UnitKind> Raiders(CampPlan? plan)
    {
        if (plan is null) return [];
        return _world.WaveIndex == 0 ? [.. plan.Roster.Take(Balance.FirstNightRaiders)] : plan.Roster;
    }

    private void CampStipend(int camp)
    {
        camps.CampDeposit(camp, Resource.Food, Balance.CampStipendFoodAt(_world.WaveIndex));
        camps.CampDeposit(camp, Resource.Wood, Balance.CampStipendWoodAt(_world.WaveIndex));
    }

    private void CarryOut(int camp, CampPlan plan)
    {
        var post = _world.SpawnPoints[camp];
        camps[camp] = plan.Left;
        if (plan.PostsGuard)
        {
            Muster(camp, UnitKind.Goblin).PostAt(post);
            match.Say($"The {camps.CampName(camp)} posts another guard.");
        }

        if (plan.RaisesPalisade)
        {
            ref readonly var building = ref _world.StructureAt(post);
            _world.SetHitPoints(post, 2 * building.Hp, 2 * building.MaxHp);
            match.Say($"The {camps.CampName(camp)} raises a palisade.");
        }

        for (int i = 0; i < plan.NewForagers; i++) Muster(camp, UnitKind.Forager).PostAt(post);
    }

    /// <summary>Early raids come to steal, later ones to besiege. Brutes never steal, and rams only break.</summary>
    private IEnumerable<RaidShare> AssignGoals(int camp, List<UnitKind> raiders)
    {
        var (thieves, besiegers) = Quotas(raiders.Count);
        foreach (var kind in raiders)
        {
            var goal = kind switch
            {
                not (UnitKind.Ram or UnitKind.Brute) when thieves > 0 => RaidGoal.Steal,
                not UnitKind.Ram when besiegers > 0 => RaidGoal.Siege,
                _ => RaidGoal.Break,
            };
            if (goal == RaidGoal.Steal) thieves--;
            if (goal == RaidGoal.Siege) besiegers--;
            yield return new RaidShare(camp, kind, goal);
        }
    }

    /// <summary>Thieves are rounded up. With nothing to steal, three quarters of a late raid besiege.</summary>
    private (int Thieves, int Besiegers) Quotas(int raiders)
    {
        int wave = _world.WaveIndex;
        if (wave > 0 && !knowledge.HasLoot()) return (0, wave >= Balance.SiegeFromWave ? (3 * raiders + 1) / 4 : 0);
        return ((Balance.StealPercent(wave) * raiders + 99) / 100, (Balance.SiegePercent(wave) * raiders + 50) / 100);
    }

    private string Forecast(int camp, int raiders) =>
        $"Tonight from the {camps.CampName(camp)}: about {raiders} {(raiders == 1 ? "raider" : "raiders")}.";
}
