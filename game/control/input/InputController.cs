/*
 * Builds the input handlers and decides each frame which of them run. The keyboard goes first,
 * then either touch or mouse, and the one not in use is told to let go so that no half-finished
 * press lingers. Mouse and touch share the same placement modes, cursor, press and taps, so both
 * act on the same state. While input is closed or interrupted, none of the handlers updates.
 */
using Kestrune.Game.Control.Input.Placing;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>Turns keys, clicks and touches into selections, plans and orders.</summary>
public sealed class InputController
{
    // Orders are slower to give by finger, so time slows while units are selected.
    private const float TouchTacticalScale = 0.4f;

    private readonly GameController _game;
    private readonly PlacementCursor _cursor;
    private readonly PlacementModes _modes;
    private readonly KeyboardInput _keyboard;
    private readonly MouseInput _mouse;
    private readonly TouchInput _touch;

    /// <summary>
    /// The order follows the dependencies: the cursor needs the placer, the modes need the cursor,
    /// and the press needs both modes and placer.
    /// </summary>
    internal InputController(GameController game)
    {
        _game = game;
        var placer = new Placer(game);
        _cursor = new PlacementCursor(game, placer);
        _modes = new PlacementModes(game, _cursor);

        var press = new MapPress(game, _modes, placer);
        var orders = new OrderDispatch(game);
        var taps = new MapTaps(game, orders);
        _keyboard = new KeyboardInput(game, _modes);
        _mouse = new MouseInput(game, _modes, _cursor, press, taps, orders);
        _touch = new TouchInput(game, _modes, _cursor, press, taps);
    }

    public bool InPlacementMode => _modes.AnyOn;

    /// <summary>
    /// Checked every frame, so a press begun before one of these conditions sets in is dropped
    /// instead of finishing later.
    /// </summary>
    private bool Closed =>
        _game.TitleOpen || _game.Sim.IsOver || !_game.Updater.AcceptsInput || _game.Hud.Menus.Setup.IsOpen;

    public void SetBuild(StructureKind kind) => _modes.SetBuild(kind);

    public void SetDemolish() => _modes.ToggleDemolish();

    public void ClearModes() => _modes.Clear();

    public void RotatePlacement() => _modes.Rotate();

    internal void Update()
    {
        var input = _game.Services.Input;

        // The releases that losing the focus makes up must not pass for clicks.
        if (Closed || input.Interrupted)
        {
            _mouse.LetGo();
            _touch.LetGo();
            _cursor.Hide();
            return;
        }

        // Running before the pointers lets a mode switched by key apply to a click in the same
        // frame.
        _keyboard.Update();
        if (input.Touches.IsEmpty)
        {
            _touch.LetGo();
            _mouse.Update();
        }
        else
        {
            _mouse.LetGo();
            _touch.Update(input.Touches);
        }

        // Set anew on each open frame, so it returns to 1 as soon as the selection is empty.
        _game.TacticalScale = _game.IsTouchDevice && _game.Selection.Count > 0 ? TouchTacticalScale : 1;
    }
}
