/*
 * Builds a match with its view, input, sound and display when a scene starts, then drives them
 * frame by frame. The constructor takes what the last scene left in HandOver, picks the match to
 * show and wires the parts together in an order that matters. KestruneApp passes Update and
 * LateUpdate on to it; Update turns frame time into calls of Tick, which steps the simulation
 * through the order desk. The player's orders go to that same desk, whose events refresh the view
 * and the sound. Pause, menu, title, dawn and the end of the match each stop the clock.
 */
using Kestrune.Game.Control.Building;
using Kestrune.Game.Control.Input;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.Control.Saving;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.HeadsUp;
using Kestrune.Game.HeadsUp.Cards;
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.Game.HeadsUp.Menus;
using Kestrune.Game.Sound;
using Kestrune.Game.Updates;
using Kestrune.Game.View;
using Kestrune.Platform;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>
/// The owner of one match, and of all that shows it and plays it, for the life of one scene. It keeps the order of
/// work in a frame and hands everything else to its parts.
/// </summary>
public sealed class GameController
{
    public const float TickSeconds = MatchClock.TickSeconds;

    private readonly MatchClock _clock = new();
    private readonly OrderLatches _latches = new();
    private readonly FogSecret _fogSecret = new();
    private readonly Func<bool> _tick;
    private readonly Messages _messages;
    private readonly OrderDesk _desk;
    private readonly PlanningStop _dawn;
    private readonly FoodWatch _food;
    private readonly MatchActions _actions;
    private readonly BuildPlan _plan;
    private readonly PlacementRefusal _refusal;
    private readonly WallStroke _stroke;
    private readonly BuildOrders _builds;
    private readonly UnitSelection _selected;
    private readonly OrderRows _rows;
    private readonly Inspection _inspection;
    /// <summary>
    /// Once set it stays set for this scene, which is what makes Load ignore a second request.
    /// </summary>
    private MatchLoad? _loading;

    /// <param name="said">What to tell on the title about the save, found as the scene began.</param>
    internal GameController(KestruneApp app, string said)
    {
        App = app;
        FogView.ForgetStoredSetting(Services.Preferences);
        // Take also empties the note, so the next scene opens on the title unless something writes
        // a new one first.
        var (save, seed, settings, screen, loaded) = app.HandOver.Take();
        // Only a match already replayed counts as a pending load here. A save that still has to be
        // replayed arrives without one, and MatchLoad then works through it while this scene runs.
        TitleOpen = TitleFlow.ShowsTitle(loadPending: loaded is not null, newGamePending: seed is not null);
        if (save is not null) _loading = new MatchLoad(app, save, bytes: null, screen);
        // Three cases: a replayed match is used as it is, a seed starts a fresh one, and with
        // neither the demo seed supplies a match. A scene that still has a save to replay takes
        // the third way.
        var match = loaded ?? MatchStart.Fresh(seed ?? TitleFlow.DemoSeed, settings);
        (Seed, Sim, Art) = (match.Seed, match.Sim, app.Preferences.ArtSetting);
        Fog = new FogView(Sim);
        Hints = new OnceHints(Services.Preferences);

        // Kept as one delegate, because converting the method on every frame would allocate a new
        // one each time.
        _tick = Tick;
        _messages = new Messages(Services.Time);
        _desk = new OrderDesk(Sim, match.Log, _messages);
        _dawn = new PlanningStop(Sim, _desk, _messages);
        _food = new FoodWatch(Sim, _messages);
        _actions = new MatchActions(app, Seed, Sim, _desk, TitleOpen);
        _plan = new BuildPlan(Sim, Fog, app.Preferences, _messages);
        _refusal = new PlacementRefusal(Services.Time, _messages);
        _stroke = new WallStroke(_plan, Fog, _refusal);
        _builds = new BuildOrders(_desk, _messages);
        _selected = new UnitSelection(Sim, _desk, _messages);
        _rows = new OrderRows(World, _desk, Selection);
        // View is still null here. The lambda reads the property only when it is called, so no
        // marker may be asked for until View is assigned below.
        _inspection = new Inspection(Sim, Fog, _desk, _messages, (cell, tint) => View!.ShowOrderMarker(cell, tint));
        // Runs before anything listens to Applied or Accepted: saved orders that apply at once
        // change the world before the view is built from it, and make no sound.
        _desk.Resume(match.Waiting);
        // WaveIndex counts from zero, so index 2 reads "Loaded day 3".
        MenuStatus = loaded is null ? said : $"Loaded day {World.WaveIndex + 1}";

        Rig = new CameraRig(Services, World);
        // From here on parts receive this controller half built. Whatever their constructors read
        // from it must be assigned above them, so moving one up can hand it a null.
        View = new WorldView(this);
        Lights = new BuildingLights(this);
        Input = new InputController(this);
        // The moment is passed as a function and so is asked for afresh, while holdsFolder is a
        // plain value read once, now.
        Updater = new Updater(Services, () => UpdateMomentNow, Save, holdsFolder: MayBegin);
        Audio = new AudioController(this);
        Hud = new Hud(this);
        _desk.Applied += View.RefreshStructures;
        _desk.Accepted += Audio.OnCommand;
        // The title's match gets no greeting, no restored screen and no stock-taking by the sound.
        if (TitleOpen) return;
        // A kept screen marks a match carried over from another scene. Greeting comes first, so
        // the dawn check is done before the screen is restored.
        Greet(resumed: screen is not null);
        screen?.Restore(this);
        Audio.TakeStock();
    }

    // The match and what presents it

    public KestruneApp App { get; }
    public Services Services => App.Services;
    public bool IsTouchDevice => Services.Device.IsMobile;
    public uint Seed { get; }
    public Simulation Sim { get; }
    public World World => Sim.World;

    /// <summary>The player's race, whose words every text uses.</summary>
    public Race Race => Sim.LocalRace;

    public ArtMode Art { get; }
    public FogView Fog { get; }
    public OnceHints Hints { get; }
    public CameraRig Rig { get; }
    public WorldView View { get; }
    public BuildingLights Lights { get; }
    public InputController Input { get; }
    public Updater Updater { get; }
    public AudioController Audio { get; }
    public Hud Hud { get; }

    // The clock, and what stops it

    public bool TitleOpen { get; }

    /// <summary>How far a saved match has been played again behind the title; null when none is loading.</summary>
    public float? LoadProgress => _loading?.Progress;

    public bool MenuOpen { get; set; }
    public bool Paused { get; set; }
    public float Speed { get => _clock.Speed; set => _clock.Speed = value; }
    public float TacticalScale { get => _clock.TacticalScale; set => _clock.TacticalScale = value; }
    public void CycleSpeed() => Speed = SpeedClock.Next(Speed);

    public bool DawnOpen => _dawn.Open;
    public bool DawnCollapsed { get => _dawn.Collapsed; set => _dawn.Collapsed = value; }
    public string DawnIntro { get; private set; } = "";
    public bool MayStartDay => _dawn.MayStartDay;
    public void StartDay() => _dawn.StartDay();

    /// <summary>
    /// The order of the tests decides: the title wins even when the match behind it is in planning,
    /// and a finished match wins over planning.
    /// </summary>
    public UpdateMoment UpdateMomentNow =>
        TitleOpen ? UpdateMoment.Title
        : Sim.IsOver ? UpdateMoment.Over
        : Sim.InPlanning ? UpdateMoment.Planning
        : UpdateMoment.Playing;

    /// <summary>
    /// Any one of these stops the match. Update then still calls the clock, but with zero seconds.
    /// </summary>
    private bool ClockRuns => !(Paused || MenuOpen || TitleOpen || DawnOpen || Sim.IsOver);
    /// <summary>
    /// Narrower than a stopped clock: an open menu alone, or a finished match, does not count as a
    /// stop for giving orders.
    /// </summary>
    private bool StoppedForOrders => (DawnOpen || Paused) && !TitleOpen;

    // Messages

    public EventFeed Feed => _messages.Feed;
    public string LastEvent => _messages.LastEvent;
    public void Say(string? text, bool warning = false) => _messages.Say(text, warning);

    // Orders

    /// <summary>The only way the player changes a match. False when the order was refused.</summary>
    public bool Order(in Command command) => _desk.Order(command);

    /// <summary>
    /// Same as Order with the answer dropped; despite the name, a kind that applies at once is not
    /// queued.
    /// </summary>
    public void Enqueue(in Command command) => Order(command);
    public CommandQueue Pending => _desk.Pending;
    public IReadOnlyList<Command> Log => _desk.Log;

    // Saving and leaving

    public string MenuStatus { get => _actions.Status; set => _actions.Status = value; }
    public bool CanLoad => App.Saves.Exists;

    /// <summary>Whether the title offers to go on with the saved match: not one that a later build wrote.</summary>
    public bool CanContinue => MayBegin && CanLoad && !App.Saves.FromNewerBuild;

    /// <summary>Whether this copy may start a match: not while another copy plays on the same save.</summary>
    public bool MayBegin => !App.Claim.HeldElsewhere;
    public GameSettings LastSettings => App.Preferences.LastSettings;
    public bool Save() => _actions.Save();

    /// <summary>Only one load at a time: a second press while the first plays has nothing to do.</summary>
    public void Load() => _loading ??= _actions.Load();

    public void NewGame() => NewGame(LastSettings);
    public void NewGame(GameSettings settings) => _actions.NewGame(settings);
    public void NewGame(uint seed, GameSettings? settings = null) => _actions.NewGame(seed, settings);
    public void ToggleArt() => _actions.ToggleArt(Art, ScreenState.Of(this));
    public void Quit() => _actions.Quit();
    public void QuitApp() => Services.Quit();

    // The plan

    public StructureKind BuildMode { get => _plan.Placing; set => _plan.Placing = value; }
    public bool DemolishMode { get; set; }
    public List<Tile> Plan => _plan.Anchors;
    public StructureKind PlanKind { get => _plan.Kind; set => _plan.Kind = value; }
    public (int Wood, int Stone) PlanCost => _plan.Cost;
    public bool PlanAffordable => _plan.Affordable;
    public int PlanAffordableCount => _plan.AffordableCount;
    public StructureKind RotateKind => _plan.RotateKind;
    public bool Rotated(StructureKind kind) => App.Preferences.Rotated(kind);
    public void ToggleRotation() => _plan.ToggleRotation();
    public void UpgradeWalls(IReadOnlyList<Tile> pieces) => _builds.UpgradeWalls(pieces);

    public WallShape Shape { get => App.Preferences.Shape; set => App.Preferences.Shape = value; }
    public bool Stroking => _stroke.Running;
    public IReadOnlyList<Tile> PlanBlocked => _stroke.Blocked;
    public bool PlanFitPending { get => _stroke.FitPending; set => _stroke.FitPending = value; }
    /// <summary>
    /// The shape is read once, as the stroke begins; dragging passes only the cell.
    /// </summary>
    public void BeginStroke(Tile cell) => _stroke.Begin(cell, Shape);
    public void DragStroke(Tile cell) => _stroke.Drag(cell);
    public void EndStroke() => _stroke.End();
    public void CancelStroke() => _stroke.Cancel();

    public Tile RefusedCell => _refusal.Cell;
    public bool RefusalShowing => _refusal.Showing;
    /// <summary>
    /// Null as soon as the refusal stops showing or no plan is in hand, even if a reason is still
    /// held.
    /// </summary>
    public string? ActiveRefusal => RefusalShowing && _plan.InHand ? _refusal.Reason : null;
    public void Refuse(Tile cell, string? reason) => _refusal.Refuse(cell, reason);
    public void ClearRefusal() => _refusal.Clear();

    public void ConfirmPlan()
    {
        // The orders must be made first, since CancelPlan empties the very list of cells they are
        // made from.
        _builds.Place(Plan, PlanKind, Rotated(PlanKind));
        CancelPlan();
    }

    /// <summary>
    /// Ends a plan whether it was confirmed or given up: the refusal, cells, stroke, build mode and
    /// cursor all go together, so that none outlives the others.
    /// </summary>
    public void CancelPlan()
    {
        ClearRefusal();
        Plan.Clear();
        EndStroke();
        BuildMode = StructureKind.None;
        View.ShowCursor([], ok: true);
    }

    // The selected units

    public List<int> Selection => _selected.Ids;
    public List<int> PostedSelection => _selected.Posted;
    public void SetStanceSelected(SoldierStance stance) => _selected.SetStance(stance);
    public void SetWorkerStanceSelected(WorkerStance stance) => _selected.SetWorkerStance(stance);
    public void StepReachSelected(int delta) => _selected.StepReach(delta);
    public void ExploreSelected() => _selected.Explore();
    public void ReleaseSelected() => _selected.Release();

    public OrderVerb ArmedVerb => _latches.ArmedVerb;
    public bool VerbLatched => _latches.VerbLatched;
    public bool ChainNext => _latches.ChainNext;
    public bool ChainLatched => _latches.ChainLatched;
    public bool ChainOffered => _selected.ChainOffered;
    public void DisarmVerb() => _latches.DisarmVerb();
    public void VerbUsed() => _latches.VerbUsed();
    public void TapThen() => _latches.TapThen();
    public void OrderGiven() => _latches.OrderGiven();

    public void TapVerb(OrderVerb verb)
    {
        // The tapped verb is weighed against the one armed before this tap, so the test has to
        // come before the latches hear of it.
        if (OrderVerbs.RegroupsHome(verb, ArmedVerb)) RegroupSelectedHome();
        else _latches.TapVerb(verb, Services.Time.UnscaledNow);
    }

    // The orders list

    public bool AllOrdersOpen { get; private set; }
    public bool OrdersListOpen { get; set; }
    public int SelectedOrder { get => _rows.Selected; set => _rows.Selected = value; }
    public IReadOnlyList<ChainLink> ChainLinks => _rows.Links;
    public int ChainStamp => _rows.Stamp;
    public bool OrdersShown => StoppedForOrders && _rows.Count > 0;

    public bool OrdersListShown =>
        OrderBadges.ListShows(StoppedForOrders, _rows.Count > 0, Selection.Count, AllOrdersOpen);

    /// <summary>
    /// Can only open the list, and only with nothing selected. TidySelection closes it again once a
    /// unit is selected or the stop for orders ends.
    /// </summary>
    public void OpenAllOrders() => AllOrdersOpen |= Selection.Count == 0;
    public void TapOrder(int row) => _rows.Tap(row);
    public void CancelOrder(int row) => _rows.Cancel(row);

    public void CycleOrderedUnits()
    {
        if (_rows.NextOrderedUnit() is { } unit) Rig.CentreOn(unit.Position);
    }

    // The inspected building

    public bool HasInspect { get => _inspection.Open; set => _inspection.Open = value; }
    public Tile Inspect { get => _inspection.Cell; set => _inspection.Cell = value; }
    public List<int> CardSelection => _inspection.Kept;
    public bool RallyArmed { get => _inspection.RallyArmed; set => _inspection.RallyArmed = value; }
    public Tile RallyFor => _inspection.RallyFor;
    public void KeepForCard() => _inspection.Keep(Selection);
    public void TapRally() => _inspection.TapRally();
    public bool PlaceRally(Tile tile) => _inspection.PlaceRally(tile);
    public void SendKeptIn() => _inspection.SendKeptIn();
    public void AssignFarmer() => _inspection.AssignFarmer();

    /// <summary>One tap of the hidden gesture that lifts the fog and brings it back.</summary>
    public void FogSecretTap(float now)
    {
        // The tap is tested last, so taps on the title, or under settings that forbid the secret,
        // never reach the gesture.
        if (TitleOpen || !FogSecret.Allowed(Sim.Settings) || !_fogSecret.Tap(now)) return;
        Fog.Enabled = !Fog.Enabled;
        Say(FogSecret.Line(Fog.Enabled));
    }

    // The frame

    internal void Update()
    {
        // Input goes first, so an order given in this frame can be run by a tick of the same
        // frame.
        Input.Update();
        _loading?.Advance();
        // Must precede the clock, because an open dawn is one of the things ClockRuns looks at.
        CheckDawn();
        _clock.Run(ClockRuns ? Services.Time.Delta : 0, _tick);
        // Follows the ticks, which may have killed selected units, and precedes the display that
        // shows the selection.
        TidySelection();
        if (TitleOpen) Rig.Drift(Services.Time.Now);
        Updater.Update();
        Hud.Update();
        Audio.Update();
        // Drawn last, when Alpha tells how far the clock has got into the next tick after this
        // frame's run.
        View.Render(_clock.Alpha);
    }

    internal void LateUpdate()
    {
        // Any refit of the camera to the screen is done before the lights update.
        Rig.LateUpdate();
        Lights.LateUpdate();
    }

    internal void EnterBackground()
    {
        _actions.SaveIfUnderWay();
        Updater.OnBackground();
    }

    /// <summary>For a game that ends before the match that it loads shows: the replay behind the title stops.</summary>
    internal void AbandonLoad() => _loading?.Abandon();

    /// <summary>A match that cannot be saved holds the window open once, with the menu showing why.</summary>
    internal bool MayClose()
    {
        if (!_actions.MayLeave())
        {
            MenuOpen = true;
            return false;
        }

        // Reached only when the close goes ahead; a refused close leaves the updater untold.
        Updater.OnBackground();
        return true;
    }

    internal bool LosesPlay => _actions.LosesPlay;

    internal void EnterForeground() => Updater.OnForeground();

    /// <summary>False when the clock must stop here: at dawn, and at the end of the match.</summary>
    private bool Tick()
    {
        // The view and the sound are called before the step, while the world is still as the last
        // tick left it, and again after it.
        View.BeforeTick();
        Audio.Snapshot();
        _desk.Step();
        // A finished match leaves no save behind, so it cannot be loaded and ended again.
        if (Sim.IsOver) App.Saves.Delete();
        _messages.SayAll(Sim.Events);
        _food.OnTick();
        View.OnTick();
        Audio.OnTick();
        // False makes MatchClock drop the remaining due ticks: if three were due and the first
        // reaches dawn, the other two are forgotten.
        return !Sim.IsOver && !_dawn.CheckDawn();
    }

    private void CheckDawn()
    {
        // On the title the dawn is not even checked, so the match behind it opens no planning
        // stop.
        if (!TitleOpen && _dawn.CheckDawn()) Audio.DawnCue();
    }

    /// <summary>The first words and chime of a scene. A match that only changed its art goes on without them.</summary>
    private void Greet(bool resumed)
    {
        // Both ways check for dawn, but only the second plays the cue.
        if (resumed) _dawn.CheckDawn();
        else CheckDawn();

        // Judged by the log, not the day number: a loaded match with no logged order also counts
        // as day one.
        bool dayOne = Log.Count == 0;
        // With the dawn open the intro goes to DawnIntro instead of the feed, even for a resumed
        // match.
        if (dayOne && DawnOpen) DawnIntro = PlanningStop.DayOneIntroFor(Race);
        else if (!resumed) Say(dayOne ? PlanningStop.DayOneIntroFor(Race) : "Match resumed.");
    }

    private void TidySelection()
    {
        // The dead go first, since the counts below decide what closes. Losing the last selected
        // unit thus also resets the latches in this frame.
        _selected.DropTheDead();
        AllOrdersOpen &= Selection.Count == 0 && StoppedForOrders;
        if (Selection.Count == 0)
        {
            _latches.Reset();
            OrdersListOpen = false;
        }

        _rows.Refresh();
    }

    private void RegroupSelectedHome()
    {
        // Disarms even if nobody can regroup; the marker and OrderGiven follow only when a spot
        // comes back.
        DisarmVerb();
        if (_selected.RegroupHome() is not { } spot) return;
        View.ShowOrderMarker(spot, WorldView.OrderMove);
        OrderGiven();
    }
}
