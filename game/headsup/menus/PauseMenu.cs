/*
 * Shows the pause menu while the game's MenuOpen flag is set, so a button such as Resume closes it
 * by clearing that flag. Refresh updates the button labels and the status text, then Layout
 * chooses the number of columns, sizes the card round the grid and places the buttons that are
 * active. Layout has to follow Refresh, because the height of the status text decides how much
 * room the grid has. When even the chosen grid is too high, the card stops at the largest size and
 * the buttons scroll.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The card that holds the clock: a grid of buttons over a few lines of status.</summary>
internal sealed class PauseMenu : IModal
{
    private const float Darkness = 0.7f;
    private const int MostColumns = 4;
    private const float ButtonWidth = 214;
    private const float ColumnPitch = ButtonWidth + Gap;
    private const float TitleWidth = 300;
    private const float TitleHeight = 44;
    /// <summary>
    /// The depth at which the grid starts, below the top margin, the title and a gap.
    /// </summary>
    private const float GridTop = Pad + TitleHeight + Gap;
    private const float StatusLift = 26;
    private const float StatusSlack = 6;
    private const float VersionLift = 4;
    private const float VersionWidth = 180;
    /// <summary>
    /// The version fills the strip under the status: 26 - 4 = 22 high. Raising StatusLift therefore
    /// makes room for both.
    /// </summary>
    private const float VersionHeight = StatusLift - VersionLift;

    private readonly GameController _game;
    private readonly ModalCard _card;
    private readonly Ribbon? _ribbon;
    private readonly ScrollView _grid;
    private readonly MenuButtons _buttons;
    private readonly UiText _status;
    private readonly Watched<(string Status, string UpdateLine)> _reported = new();

    public PauseMenu(GameController game, WidgetKit kit, HudScreen screen, SetupScreen setup)
    {
        _game = game;
        _card = new ModalCard(kit, screen.Layer(HudLayer.Menu), "Menu", Darkness);
        var title = WidgetKit.MakeText(_card.Rt, "Title", UiScale.Title, TextAlign.MiddleCentre);
        title.Text = TitleFlow.GameName;
        title.Place(Anchors.TopCentre, 0, -Pad, TitleWidth, TitleHeight);
        _ribbon = kit.AddRibbon(title);
        _grid = new ScrollView(_card.Rt, "Buttons");
        _buttons = new MenuButtons(game, kit, _grid.Content, setup);
        _status = WidgetKit.MakeText(_card.Rt, "Status", UiScale.Caption, TextAlign.MiddleCentre);
        _status.Color = UiSkin.InkGold;
        AddVersion();
    }

    public void Refresh()
    {
        _card.Shown = _game.MenuOpen;
        if (!_card.Shown)
        {
            // Forgetting the last report makes the next opening report afresh even if the words
            // are the same, and so look for a save again.
            _reported.Forget();
            return;
        }

        _buttons.Refresh();
        Report(_game.MenuStatus, _game.Updater.LastCheck);
    }

    public void Layout(Vector2 room)
    {
        if (!_card.Shown) return;
        var largest = _card.Largest(room);
        int count = CountShown();
        // A grid of n columns is n pitches less one gap wide, so a gap is added before dividing.
        // At least one column is kept, however narrow the room.
        int columns = Math.Clamp((int)((largest.X - 2 * Pad + Gap) / ColumnPitch), 1, MostColumns);
        columns = FewestColumns(count, columns, largest.Y);

        // The last row has no gap below it, so one is taken off.
        float width = GridWidth(columns), contentHeight = Rows(count, columns) * Pitch - Gap;
        // The view is never higher than its content. When it is lower, the content keeps its full
        // height and scrolls.
        float viewHeight = MathF.Min(contentHeight, largest.Y - AroundGrid(columns));
        _card.Centre(width + 2 * Pad, viewHeight + AroundGrid(columns));
        _ribbon?.Layout(width);
        _grid.Place(Anchors.TopLeft, Pad, -GridTop, width, viewHeight);
        _grid.Content.SetHeight(contentHeight);
        _status.Place(Anchors.BottomCentre, 0, StatusLift, width, StatusHeight(columns));
        PlaceButtons(columns);
    }

    /// <summary>
    /// Rounds up: 10 buttons in 4 columns give 13 / 4 = 3 rows, the last with two buttons. No
    /// buttons give no rows.
    /// </summary>
    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    private static float GridWidth(int columns) => columns * ColumnPitch - Gap;

    private void AddVersion()
    {
        var version = WidgetKit.MakeText(_card.Rt, "Version", UiScale.Caption, TextAlign.LowerRight);
        (version.Text, version.Color) = (TitleFlow.VersionLabel(_game.Updater.CurrentVersionCode), UiSkin.InkDim);
        version.Place(Anchors.BottomRight, -Pad, VersionLift, VersionWidth, VersionHeight);
        version.OnClick = () => _game.FogSecretTap(_game.Services.Time.UnscaledNow);
    }

    private void Report(string status, string updateLine)
    {
        if (!_reported.Changed((status, updateLine))) return;
        // While the title is open there is no line about the current game. Empty lines are dropped
        // below, so they add nothing to the measured height.
        string[] lines = [_game.TitleOpen ? "" : $"This game: {_game.Sim.Settings.Summary()}", status, updateLine];
        _status.Text = string.Join('\n', lines.Where(line => line.Length > 0));

        // Whatever makes or discards a save reports it in the status, so the disk is asked only now.
        _buttons.LookForSave();
    }

    /// <summary>The narrowest grid that shows every button without scrolling, or else the widest.</summary>
    private int FewestColumns(int count, int most, float height)
    {
        // With 11 buttons the rows go 11, 6, 4, 3 as columns are added. If 4 rows fit but 6 do
        // not, the answer is 3 columns. The space around the grid is reckoned once for the widest
        // grid allowed.
        int columns = 1;
        while (columns < most && AroundGrid(most) + Rows(count, columns) * Pitch > height) columns++;
        return columns;
    }

    /// <summary>
    /// A narrower grid can wrap the status into more lines, so its height depends on the columns.
    /// With no text it takes no room, not even the slack.
    /// </summary>
    private float StatusHeight(int columns) =>
        _status.Text.Length == 0 ? 0 : _status.MeasureHeight(GridWidth(columns)) + StatusSlack;

    /// <summary>
    /// The height of the card apart from the grid: what is above it, a gap, the status and the
    /// strip below that.
    /// </summary>
    private float AroundGrid(int columns) => GridTop + Gap + StatusHeight(columns) + StatusLift;

    private int CountShown()
    {
        int count = 0;
        for (int i = 0; i < _buttons.All.Count; i++)
            if (_buttons.All[i].Rt.Active) count++;
        return count;
    }

    private void PlaceButtons(int columns)
    {
        // The slot moves on only for an active button, so hidden ones leave no hole. In 4 columns,
        // slot 5 lands in row 1, column 1, both counted from 0.
        for (int i = 0, slot = 0; i < _buttons.All.Count; i++)
        {
            var button = _buttons.All[i].Rt;
            if (!button.Active) continue;
            var (row, column) = Math.DivRem(slot++, columns);
            button.Place(Anchors.TopLeft, column * ColumnPitch, -row * Pitch, ButtonWidth, Tap);
        }
    }
}
