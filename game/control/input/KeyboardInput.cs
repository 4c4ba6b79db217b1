/*
 * Polls the keys once a frame, pans the camera while direction keys are held, and runs shortcuts
 * on the frame a key goes down. The shortcuts are independent tests, so several keys can act in
 * one frame, in the order written. Some keys depend on context: space, escape and R each look at
 * the game's state to choose what they do.
 */
using System.Numerics;
using Kestrune.Game.Control.Input.Placing;
using Kestrune.Game.Control.Selecting;
using Kestrune.Platform.Input;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>The camera keys and the shortcuts.</summary>
internal sealed class KeyboardInput(GameController game, PlacementModes modes)
{
    // In half-heights of the view each second, so that the map slides by as fast at every zoom.
    private const float PanSpeed = 1.5f;

    private readonly InputState _input = game.Services.Input;

    public void Update()
    {
        Pan();
        if (Pressed(Key.Space)) StartDayOrPause();
        if (Pressed(Key.Delete) || Pressed(Key.Backspace)) game.CancelOrder(game.SelectedOrder);
        if (Pressed(Key.Escape)) BackOut();
        // Enter does nothing without a plan, so there is never an empty one to confirm.
        if ((Pressed(Key.Enter) || Pressed(Key.KeypadEnter)) && game.Plan.Count > 0) game.ConfirmPlan();
        if (Pressed(Key.Digit1)) Build(StructureKind.WoodWall);
        if (Pressed(Key.Digit2)) Build(StructureKind.StoneWall);
        if (Pressed(Key.Digit3)) Build(StructureKind.Gate);
        if (Pressed(Key.Digit4)) Build(StructureKind.Tower);
        if (Pressed(Key.X)) Demolish();
        if (Pressed(Key.F)) game.CycleSpeed();
        if (Pressed(Key.R)) RotateOrRelease();
        if (Pressed(Key.T) && game.Selection.Count > 0) game.TapThen();
    }

    private bool Pressed(Key key) => _input[key].Pressed;

    /// <summary>
    /// The letter and its arrow count as one key, so holding both does not double the speed.
    /// </summary>
    private int Held(Key key, Key arrow) => _input[key].Held || _input[arrow].Held ? 1 : 0;

    private void Pan()
    {
        // Opposite directions cancel out, as D and A together give 1 - 1 = 0.
        var heading = new Vector2(
            Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
        if (heading == Vector2.Zero) return;
        // At a half-height of 10 the map moves 10 * 1.5 = 15 world units a second. Unscaled time
        // keeps panning independent of the game's speed.
        game.Rig.PanWorld(heading * game.Rig.Cam.HalfHeight * PanSpeed * game.Services.Time.UnscaledDelta);
    }

    private void StartDayOrPause()
    {
        // During the dawn stop, space asks to start the day and leaves the pause flag alone.
        if (game.DawnOpen) game.StartDay();
        else game.Paused = !game.Paused;
    }

    /// <summary>
    /// Each press undoes one layer only: the menu, then a placement mode, then an armed verb, and
    /// last the selection.
    /// </summary>
    private void BackOut()
    {
        if (game.MenuOpen) game.MenuOpen = false;
        else if (modes.Busy) modes.Clear();
        else if (game.ArmedVerb != OrderVerb.None) game.DisarmVerb();
        else game.Selection.Clear();
    }

    /// <summary>A key for another race's kind arms nothing, and says why rather than seeming dead.</summary>
    private void Build(StructureKind kind)
    {
        if (RaceCatalog.Builds(game.Race, kind)) modes.SetBuild(kind);
        else game.Say($"{RaceCatalog.Of(game.Race).Name} build no {RaceWords.Building(game.Race, kind)}.", warning: true);
    }

    private void Demolish()
    {
        // The modes are cleared before the flag is set, so clearing cannot undo it. Pressing X
        // again leaves demolishing on.
        modes.Clear();
        game.DemolishMode = true;
    }

    private void RotateOrRelease()
    {
        // R turns a building only while a mode is busy with a kind that can rotate; otherwise it
        // releases the selected units.
        if (modes.Busy && Balance.Rotatable(game.RotateKind)) modes.Rotate();
        else game.ReleaseSelected();
    }
}
