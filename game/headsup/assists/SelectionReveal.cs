/*
 * Pans the map so that a newly picked unit group or building is not hidden behind the card or the
 * dawn bar. Update watches the subject and the screen size, and a change opens a short time
 * window. While it lasts, each frame finds the subject's foot afresh and Lift pans part of the
 * way, so a walking unit is followed too.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Assists;

/// <summary>For a moment after something is picked, slides the map until it stands clear above its card.</summary>
internal sealed class SelectionReveal(GameController game, HudScreen screen, HudPanels panels)
{
    private const float RevealSeconds = 0.8f;
    private const float Clearance = 16;
    private const float BelowFeet = 0.3f;
    private const float SharePerSecond = 10;
    private const float LeastShare = 0.25f;

    private readonly Watched<(int Selection, Tile? Building, Vector2 Screen)> _subject = new();
    private float _until;
    private bool _started;

    public void Update(in HudState state)
    {
        // What was picked before the scene began, when the art changed, stands where the player left it.
        bool first = !_started;
        _started = true;
        if (!state.ShowsCard || !(state.Selecting || state.Inspecting))
        {
            // Forgetting lets the same thing, picked again after the card closes, count as new.
            _subject.Forget();
            return;
        }

        float now = game.Services.Time.UnscaledNow;
        // Changed must run even on the first Update: it records the subject there, so that the
        // next frame does not take it for a new pick.
        if (_subject.Changed((state.SelectionKey, state.Inspecting ? game.Inspect : null, game.Services.Screen.Size))
            && !first)
            _until = now + RevealSeconds;
        if (now <= _until && (state.Inspecting ? FootOfBuilding() : FootOfSelection()) is { } foot) Lift(foot);
    }

    private Vector2 FootOfBuilding() =>
        new(game.Inspect.X + game.World.StructureAt(game.Inspect).SizeW / 2f, game.Inspect.Y);

    private Vector2? FootOfSelection()
    {
        // The foot is the mean X and the lowest Y of the units found, turned from sub-units into
        // cells. Ids without a unit are skipped, and none found gives null.
        var (found, sumX, lowest) = (0, 0f, int.MaxValue);
        foreach (int id in game.Selection)
        {
            if (game.World.UnitById(id) is not { } unit) continue;
            (found, sumX, lowest) = (found + 1, sumX + unit.X, Math.Min(lowest, unit.Y));
        }

        return found == 0 ? null : new Vector2(sumX / found, lowest) / Balance.Sub - new Vector2(0, BelowFeet);
    }

    private void Lift(Vector2 foot)
    {
        ReadOnlySpan<Rect> covers =
            [panels.Card.Rt.ScreenRect, panels.DawnBar.Start.ScreenRect, panels.DawnBar.Details.ScreenRect];
        float lift = HudLayout.LiftNeeded(game.Rig.Cam.WorldToScreen(foot), covers, Clearance * screen.Factor);
        // At 1/60 s the product is 0.17, so a quarter of the remaining lift is taken; from 0.1 s
        // on, all of it.
        float share = Math.Clamp(game.Services.Time.UnscaledDelta * SharePerSecond, LeastShare, 1);
        if (lift > 0) game.Rig.Pan(new Vector2(0, lift * share));
    }
}
