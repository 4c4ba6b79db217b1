/*
 * Brings the card's side effects into line with the HUD state on each Update: it clears what
 * belonged to a closed card, offers a hint when the selection key changes, and shows or hides the
 * rally flag.
 */
using Kestrune.Game.Control;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp;

/// <summary>What comes and goes with a card: its kept units, its rally flag and its one-time hint.</summary>
internal sealed class CardUpkeep(GameController game)
{
    private readonly Watched<int> _hinted = new();

    public void Update(in HudState state)
    {
        if (!state.Inspecting) game.CardSelection.Clear();
        // An armed rally belongs to one building, so inspecting another disarms it.
        if (!state.Inspecting || game.RallyFor != game.Inspect) game.RallyArmed = false;
        // Changed stands first so that it is asked even while nothing is being selected.
        if (_hinted.Changed(state.SelectionKey) && state.Selecting) OfferHint();

        if (state.Inspecting && (game.DawnOpen || game.Paused) && RallyPoint() is { } rally)
            game.View.ShowRallyFlag(rally, game.Inspect);
        else game.View.HideRallyFlag();
    }

    private Tile? RallyPoint()
    {
        ref readonly var building = ref game.World.StructureAt(game.Inspect);
        return building.Rally != RallyKind.None && game.World.InBounds(building.RallyTile) ? building.RallyTile : null;
    }

    private void OfferHint()
    {
        var kinds = game.World.Listed(game.Selection).Select(unit => unit.Kind).ToList();
        int workers = kinds.Count(kind => kind == UnitKind.Worker);
        // Scouts count as neither: two workers, a scout and three others give 2 and 3.
        int soldiers = kinds.Count(kind => kind is not (UnitKind.Worker or UnitKind.Scout));
        game.Say(game.Hints.ForSelection(game.Race, workers, soldiers));
    }
}
