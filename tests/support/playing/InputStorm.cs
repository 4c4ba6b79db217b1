/*
 * Plays random moves on a running game through its windowless host. The constructor fills a
 * weighted list, Rage draws from it, and one seeded generator makes the choices, so an added or
 * reordered draw changes what a seed does from there on. The set of fingers mirrors what the host
 * has down and must be cleared wherever the host's input is dropped. Watching the match and saving
 * both let go of the input first, and begin a new match when none is running.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Platform.Input;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using Kestrune.TestSupport.Hosting;

namespace Kestrune.TestSupport.Playing;

/// <summary>A player with no plan at all: seeded clicks, drags, keys, fingers and resizes, match after match.</summary>
public sealed class InputStorm
{
    private const int Fingers = 3;

    /// <summary>Orders are taken in the planning only, so the storm lingers there.</summary>
    private const int WatchesAPlanning = 10;

    /// <summary>These would cut most plannings short, so they are mostly passed over.</summary>
    private static readonly string[] WaysOut = ["New game", "Quit", "Load", "Menu", "Start"];

    private readonly RunningGame _run;
    private readonly Random _random;
    private readonly List<Action> _moves = [];
    private readonly HashSet<int> _fingersDown = [];

    public InputStorm(RunningGame run, int seed)
    {
        (_run, _random) = (run, new Random(seed));
        // The weights add up to 96, so 30 moves in 96 try a button.
        Often(30, PressAButton);
        Often(20, () => Host.Click(AnyPoint(), Any<MouseButton>()));
        Often(8, () => Host.Tap(AnyPoint()));
        Often(8, () => Host.Drag(AnyPoint(), AnyPoint(), Any<MouseButton>()));
        Often(3, () => Host.Swipe(AnyPoint(), AnyPoint()));
        Often(6, () => Host.Press(Any<Key>()));
        Often(3, () => Host.Press(Key.Enter));
        // Three times in four this is a release; a key set down can stay down through later moves.
        Often(2, () => Host.Input.SetKey(Any<Key>(), down: OneIn(4)));
        Often(2, () => Host.Input.SetButton(Any<MouseButton>(), down: OneIn(3)));
        Often(4, MoveAFinger);
        Often(2, () => Host.Scroll(AnyPoint(), _random.Next(-3, 4)));
        // Sizes from zero up are drawn here; the next line, with twice the weight, brings back
        // larger ones.
        Often(1, () => Host.Resize(_random.Next(0, 2000), _random.Next(0, 1400)));
        Often(2, () => Host.Resize(_random.Next(960, 2000), _random.Next(540, 1200)));
        Often(1, Minimise);
        Often(4, WatchTheMatch);
    }

    public int TicksPlayed { get; private set; }
    public int MatchesEnded { get; private set; }

    private WindowlessHost Host => _run.Host;
    private GameController Game => _run.Game;

    public void Rage(int moves)
    {
        for (int i = 0; i < moves; i++) Pick(_moves)();
    }

    /// <summary>Saves and loads the match as it stands, and returns its digest before and after.</summary>
    public (uint Saved, uint Loaded) SaveAndLoad()
    {
        LetGo();
        if (Game.TitleOpen || Game.Sim.IsOver) BeginAMatch();
        // Taken after LetGo and any new match, since both run frames that may change the state.
        uint saved = Game.World.StateHash();
        if (!Game.Save()) throw new InvalidOperationException(Game.MenuStatus);

        Game.Load();
        // Runs a frame without moving the clock, before loading is finished.
        Host.StepBy(0);
        _run.FinishLoading();
        return (saved, Game.World.StateHash());
    }

    private void Often(int weight, Action move) => _moves.AddRange(Enumerable.Repeat(move, weight));

    private void PressAButton()
    {
        var buttons = Host.ShownNodes().Where(node => node.OnClick is not null).ToList();
        if (buttons.Count == 0) return;

        var button = Pick(buttons);
        if (IsAWayOut(button) && !OneIn(8)) return;
        if (OneIn(4)) Host.Tap(button.ScreenRect.Center);
        else Host.Click(button.ScreenRect.Center);
    }

    /// <summary>
    /// On the title screen or after a match nothing counts as a way out, so such buttons are then
    /// pressed freely. Labels are compared by their beginning, so "Load" also covers a longer label
    /// that starts with it.
    /// </summary>
    private bool IsAWayOut(UiNode button) => !Game.TitleOpen && !Game.Sim.IsOver
        && button.Descendants().OfType<UiText>().Any(text => WaysOut.Any(text.PlainText.StartsWith));

    private void MoveAFinger()
    {
        int finger = _random.Next(Fingers);
        // Add succeeds only for a lifted finger, which then goes down. One already down moves one
        // time in three and is otherwise lifted.
        if (_fingersDown.Add(finger)) Host.FingerDown(AnyPoint(), finger);
        else if (OneIn(3)) Host.FingerMove(AnyPoint(), finger);
        else if (_fingersDown.Remove(finger)) Host.FingerUp(AnyPoint(), finger);
    }

    private void Minimise()
    {
        Host.EnterBackground();
        Host.StepBy(_random.Next(100));
        Host.EnterForeground();
        _fingersDown.Clear();
    }

    /// <summary>Chance alone seldom leaves every menu and pause, and the storm must last whole matches.</summary>
    private void WatchTheMatch()
    {
        LetGo();
        if (Game.TitleOpen || Game.Sim.IsOver)
        {
            BeginAMatch();
            return;
        }

        if (Game.Hud.Menus.Setup.IsOpen) Host.Press(Key.Escape);
        Game.Paused = Game.MenuOpen = false;
        // Nine times in ten the planning stays open for other moves; the tenth runs the match on.
        if (Game.DawnOpen && !OneIn(WatchesAPlanning)) return;

        int before = Game.World.Tick;
        _run.RunTicks(Math.Min(Game.World.PhaseTicks, _random.Next(2 * Balance.DayTicks)));
        TicksPlayed += Game.World.Tick - before;
        if (Game.Sim.IsOver) MatchesEnded++;
    }

    private void BeginAMatch()
    {
        // The upper bound of Next is exclusive, hence the one added to let Ratfolk be drawn.
        var race = (Race)_random.Next((int)Race.Ratfolk + 1);
        Game.NewGame((uint)_random.Next(), GameSettings.Default.WithPlayerRace(race).WithSize(Any<MapSize>()));
        Host.Step();
    }

    private void LetGo()
    {
        Host.Input.LoseFocus();
        _fingersDown.Clear();
        // The game sees the release only when frames run.
        Host.Step(2);
    }

    /// <summary>Most points of a map are empty ground, so half of the time this aims at something.</summary>
    private Vector2 AnyPoint() => _random.Next(4) switch
    {
        0 when Game.World.Units.Count > 0 => _run.PointOf(Pick(Game.World.Units).TileOf),
        1 => _run.PointOf(Game.World.Hearth.Offset(_random.Next(-6, 8), _random.Next(-5, 7))),
        _ => new Vector2(_random.Next(-20, Host.Screen.Width + 20), _random.Next(-20, Host.Screen.Height + 20)),
    };

    private bool OneIn(int odds) => _random.Next(odds) == 0;

    /// <summary>
    /// The list must not be empty: Next(0) returns 0, and that index would throw.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private T Any<T>() where T : struct, Enum => Pick(Enum.GetValues<T>());
}
