/*
 * Moves the camera so that the plan fits the part of the screen that the HUD leaves free. Update
 * runs once a frame: a new screen size or PlanFitPending asks for a fit, BeginGlide turns that
 * into one target with a deadline, and Glide steps towards it. The running move lives in _glide,
 * which is null while the view is at rest.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;

namespace Kestrune.Game.HeadsUp.Assists;

/// <summary>Glides the view until the whole plan shows between the top bar and the panels along the bottom.</summary>
internal sealed class PlanFit(GameController game, HudScreen screen, HudPanels panels)
{
    private const float FitSeconds = 0.45f;
    private const int SettlingFrames = 2;
    private const float SharePerSecond = 8;
    private const float LeastShare = 0.35f;
    private const float NearEnough = 0.02f;
    private const float ZoomTolerance = 0.01f;

    /// <summary>The room kept around a plan, in cells. Tall buildings need more of it above.</summary>
    private static readonly Border PlanMargin = new(0.5f, 0.5f, 0.5f, 1);

    private readonly Watched<Vector2> _screenSize = new();
    private int _delay;
    private bool _fromOpening;
    private (CameraView To, float Until)? _glide;

    private CameraView View => new(game.Rig.Cam.Position, game.Rig.Cam.HalfHeight);

    public void Update()
    {
        if (_screenSize.Changed(game.Services.Screen.Size) && game.Plan.Count > 0 && !game.Stroking)
            (game.PlanFitPending, _fromOpening, _delay) = (true, true, SettlingFrames);
        // A new size skips this frame and the next, as 2 counts down to 0, so the panels are
        // measured on the third Update.
        if (_delay > 0)
        {
            _delay--;
            return;
        }

        if (game.PlanFitPending) BeginGlide();

        // The map must not slide under a pointer that is drawing the next wall.
        if (game.Stroking) _glide = null;
        if (_glide is var (to, until)) Glide(to, until);
    }

    private void BeginGlide()
    {
        // After a resize the target is no wider than OpeningSize. If the view is 12 and the
        // opening 9, a null from FitView still glides back to 9.
        var from = _fromOpening ? View with { Size = MathF.Min(View.Size, game.Rig.OpeningSize) } : View;
        (game.PlanFitPending, _fromOpening) = (false, false);
        // The request is already cleared here, so one that fails these checks is dropped and not
        // retried.
        if (game.Plan.Count == 0 || !panels.Card.Rt.Active) return;
        if (FreeArea() is not { Width: > 1, Height: > 1 } area) return;

        var fitted = HudLayout.FitView(PlanBounds(), area, from, game.Services.Screen.Size, game.Rig.MaxSize);
        if (fitted is not null || View.Size - from.Size > ZoomTolerance)
            _glide = (fitted ?? from, game.Services.Time.UnscaledNow + FitSeconds);
    }

    private void Glide(CameraView to, float until)
    {
        var (time, from) = (game.Services.Time, View);
        // A frame of 1/60 s gives 0.13, so the floor of 0.35 applies; one of 0.1 s gives 0.8. Past
        // the deadline the share is 1, which lands on the target.
        float share = time.UnscaledNow >= until ? 1 : Math.Clamp(time.UnscaledDelta * SharePerSecond, LeastShare, 1);
        var centre = Vector2.Lerp(from.Centre, to.Centre, share);
        game.Rig.SetView(centre, float.Lerp(from.Size, to.Size, share));

        bool arrived = Vector2.Distance(centre, to.Centre) < NearEnough && MathF.Abs(from.Size - to.Size) < NearEnough;
        if (share >= 1 || arrived) _glide = null;
    }

    private Rect PlanBounds()
    {
        // Aggregate throws on an empty plan, so BeginGlide checks the count first. Cells (3, 4)
        // and (5, 4) span 3 to 6 across and 4 to 5 up before the margin.
        var cells = game.Plan.Select(cell => new Rect(cell.X, cell.Y, 1, 1)).Aggregate((all, one) => all.Union(one));
        return Rect.FromEdges(
            cells.X - PlanMargin.Left, cells.Y - PlanMargin.Bottom,
            cells.XMax + PlanMargin.Right, cells.YMax + PlanMargin.Top);
    }

    private Rect FreeArea()
    {
        UiNode[] below = [panels.Card.Rt, panels.Hint.Rt, panels.DawnBar.Start];
        // The highest top edge wins. Max throws on an empty sequence, so at least one of these
        // panels must be in view.
        float bottom = below.Where(panel => panel.ActiveInTree).Max(panel => panel.ScreenRect.YMax);
        return Rect.FromEdges(0, bottom, game.Services.Screen.Width, panels.Top.Panel.ScreenRect.Y)
            .Inflate(-HudLayout.Gap * screen.Factor);
    }
}
