/*
 * Makes all its buttons once; AddTo then chooses which of them go into the settings of the card
 * being described. Soldiers take precedence, and workers are looked at only if the selection has
 * no soldiers to set. Both branches work alike: find the stance that the units share, mark its
 * button, name it if it is not the usual one, and set the hint.
 */
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>The stance buttons of soldiers or of workers, and the stepper for how far soldiers stray.</summary>
internal sealed class StanceRow
{
    private readonly GameController _game;
    private readonly Dictionary<SoldierStance, CardButton> _soldierButtons;
    private readonly Dictionary<WorkerStance, CardButton> _workerButtons;
    private readonly CardButton _reachLess;
    private readonly CardButton _reach;
    private readonly CardButton _reachMore;

    public StanceRow(GameController game, CardButtons buttons)
    {
        _game = game;
        _soldierButtons = StanceUi.SoldierOrder.ToDictionary(
            stance => stance,
            stance => buttons.AddFitted($"Stance{stance}", $"{stance}", () => game.SetStanceSelected(stance)));
        _workerButtons = StanceUi.WorkerOrder.ToDictionary(
            stance => stance,
            stance => buttons.AddFitted($"Worker{stance}", $"{stance}", () => game.SetWorkerStanceSelected(stance)));
        _reachLess = buttons.Add("ReachLess", "-", HudLayout.Tap, () => game.StepReachSelected(-1));
        // A readout between the two steppers, so its press does nothing. The sample text sets its
        // width for a two-digit reach.
        _reach = buttons.AddFitted("Reach", "Reach 10", () => { }, least: 112);
        _reachMore = buttons.Add("ReachMore", "+", HudLayout.Tap, () => game.StepReachSelected(1));
        // The readout, the "+" and the two gaps between the three buttons make up the width to
        // keep beside the "-". Both widths are read here, so those buttons must be made first.
        _reachLess.Btn.KeepsBeside = _reach.Width + _reachMore.Width + 2 * HudLayout.Gap;
    }

    private World World => _game.World;

    public void AddTo(Settings settings)
    {
        // The pattern needs at least one element, so an empty list of soldiers falls through to
        // the workers.
        if (StanceUi.Soldiers(World, _game.Selection) is [_, ..] soldiers) AddSoldiers(settings, soldiers);
        else if (StanceUi.Workers(World, _game.Selection) is [_, ..] workers) AddWorkers(settings, workers);
    }

    private void AddSoldiers(Settings settings, List<int> soldiers)
    {
        // Null when the stances differ. Then no button is marked as chosen, because no stance
        // equals null.
        var shared = World.Listed(soldiers).Common(unit => unit.Stance);
        // Skirmish is offered only if there is a crossbow among the soldiers.
        bool shoots = StanceUi.AnyCrossbow(World, soldiers);
        settings.Buttons.AddRange(StanceUi.SoldierOrder
            .Where(stance => shoots || stance != SoldierStance.Skirmish)
            .Select(stance => _soldierButtons[stance].Chosen(stance == shared)));
        // Defend goes without saying. Null is not Defend either, so differing stances are reported
        // as well.
        if (shared != SoldierStance.Defend) settings.States.Add(State(shared));
        settings.Hint = StanceUi.Hint(shared);

        int reach = StanceUi.Reach(World, soldiers);
        settings.Buttons.AddRange(_reachLess, _reach.Reading($"Reach {reach}").Usable(false), _reachMore);
        // Only a reach other than the guard radius is worth a word on the card.
        if (reach != Balance.GuardRadius) settings.States.Add($"reach {reach}");
    }

    private void AddWorkers(Settings settings, List<int> workers)
    {
        var shared = World.Listed(workers).Common(unit => unit.WorkerStance);
        settings.Buttons.AddRange(
            StanceUi.WorkerOrder.Select(stance => _workerButtons[stance].Chosen(stance == shared)));
        // Work is the stance left unsaid here, and differing stances are again reported.
        if (shared != WorkerStance.Work) settings.States.Add(State(shared));
        settings.Hint = StanceUi.Hint(shared);
    }

    private static string State(Enum? shared) => shared?.ToString().ToLowerInvariant() ?? "mixed stances";
}
