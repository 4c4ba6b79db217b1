/*
 * Builds the new-game card once, then keeps one GameSettings value in step with a column or two of
 * question rows. Open and every answered question go through Take, which replaces Choice and
 * repaints the summary and the rows from it. Open and Close only set a flag; Refresh carries it to
 * the card, and Layout places things only while the card is shown, so Refresh has to run first.
 * Start hands the composed Choice to the game controller.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Input;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The screen on which the player composes a new match.</summary>
public sealed class SetupScreen : IModal
{
    private const float Darkness = 0.78f;
    /// <summary>
    /// Compared with the whole card's width, padding included: at 559 the rows stand in one column,
    /// at 560 in two.
    /// </summary>
    private const float TwoColumnsFrom = 560;
    private const float WidestTwoColumns = 1100;
    private const float WidestOneColumn = 760;
    private const float RowsTop = Pad + Tap + Gap;
    /// <summary>
    /// All the card's height that is not rows. Layout takes it off before sizing the grid and adds
    /// it back for the card, so both uses must agree.
    /// </summary>
    private const float AroundRows = RowsTop + Pad;
    private const float ButtonShare = 0.24f;
    private const float WidestButton = 200;
    private const float TitleHeight = 0.55f * Tap;
    private const int SmallestSummary = 12;
    private const float MoreLift = 2;
    private const float MoreHeight = 22;

    /// <summary>With no more than this share of the way left to scroll, the rows count as seen to their end.</summary>
    private const float NearBottom = 0.02f;

    private readonly InputState _input;
    private readonly HudScreen _screen;
    private readonly ModalCard _card;
    private readonly UiText _title;
    private readonly Ribbon? _ribbon;
    private readonly UiText _summary;
    private readonly ScrollView _options;
    private readonly UiText _more;
    private readonly SetupRow[] _rows;
    private readonly float _captionWidth;
    private readonly Btn _back;
    private readonly Btn _start;

    internal SetupScreen(GameController game, WidgetKit kit, HudScreen screen)
    {
        (_input, _screen) = (game.Services.Input, screen);
        _card = new ModalCard(kit, screen.Layer(HudLayer.Setup), "NewGame", Darkness);
        _title = WidgetKit.MakeText(_card.Rt, "Title", UiScale.Heading, TextAlign.MiddleCentre);
        _title.Text = "New game";
        _ribbon = kit.AddRibbon(_title);
        _summary = WidgetKit.MakeText(_card.Rt, "Summary", UiScale.Caption, TextAlign.MiddleCentre);
        (_summary.Color, _summary.BestFitMin) = (UiSkin.InkGold, SmallestSummary);
        _options = new ScrollView(_card.Rt, "Options");
        _more = WidgetKit.MakeText(_card.Rt, "More", UiScale.Caption, TextAlign.MiddleRight);
        (_more.Text, _more.Color) = ("Scroll for more", UiSkin.InkGold);

        SetupQuestion[] questions = [.. SetupQuestion.Wide, .. SetupQuestion.Narrow];
        // Rows keep the order of the questions, wide ones first, and PlaceRows passes the same
        // index to the grid. The callback reads Choice when pressed, so each answer builds on
        // those given before.
        _rows = [.. questions.Select(q => new SetupRow(kit, _options.Content, q, i => Take(q.Choose(Choice, i))))];
        // The widest caption sets one width for all inline rows, which lines their options up.
        _captionWidth = questions.Max(q => WidgetKit.TextWidthEstimate(q.Caption, UiScale.Body)) + Pad;

        _back = kit.MakeButton(_card.Rt, "Back", "Back", Close);
        _start = kit.MakeButton(_card.Rt, "Start", "Start", () =>
        {
            // Closing only clears the flag and leaves Choice alone, so the settings are still
            // there for the next call.
            Close();
            game.NewGame(Choice);
        });
        _start.SetFace(ButtonRole.Go);
    }

    public bool IsOpen { get; private set; }

    /// <summary>The settings being composed. Nothing is stored until the match is started.</summary>
    public GameSettings Choice { get; private set; } = GameSettings.Default;

    public void Open(GameSettings settings)
    {
        IsOpen = true;
        Take(settings);
    }

    public void Close() => IsOpen = false;

    public void Refresh()
    {
        // While the setup is open the match takes no keys, so the menu beneath it stays open and holds the clock.
        if (_input[Key.Escape].Pressed) Close();
        _card.Shown = IsOpen;
    }

    public void Layout(Vector2 room)
    {
        if (!_card.Shown) return;
        var (left, bottom, right, top) = _screen.Inset;
        var largest = _card.Largest(room - new Vector2(left + right, bottom + top));
        bool twoColumns = largest.X >= TwoColumnsFrom;
        // The limits are card widths, so the padding comes off after the cap and is added again
        // when the card is centred.
        float inner = MathF.Min(largest.X, twoColumns ? WidestTwoColumns : WidestOneColumn) - 2 * Pad;
        var grid = new SetupGrid(new Vector2(inner, largest.Y - AroundRows), twoColumns);

        // Half the difference of opposite insets moves the card to the middle of the usable area:
        // 40 on the left and 0 on the right shift it 20 to the right.
        _card.Centre(inner + 2 * Pad, grid.ViewHeight + AroundRows, new Vector2(left - right, bottom - top) / 2);
        PlaceHead(inner);
        PlaceRows(grid);
    }

    private void Take(GameSettings settings)
    {
        Choice = settings;
        _summary.Text = settings.Summary();
        foreach (var row in _rows) row.Show(settings);
    }

    /// <summary>
    /// Title and summary share one button's height between the two buttons. An inner width of 500
    /// gives buttons of 120; at 1000 the share would be 240, so the cap of 200 holds.
    /// </summary>
    private void PlaceHead(float inner)
    {
        float buttonWidth = MathF.Min(MathF.Floor(inner * ButtonShare), WidestButton);
        _back.Rt.Place(Anchors.TopLeft, Pad, -Pad, buttonWidth, Tap);
        _start.Rt.Place(Anchors.TopRight, -Pad, -Pad, buttonWidth, Tap);

        float between = inner - 2 * (buttonWidth + Gap);
        _title.Place(Anchors.TopCentre, 0, -Pad, between, TitleHeight);
        _ribbon?.Layout(between);
        _summary.Place(Anchors.TopCentre, 0, -Pad - TitleHeight, between, Tap - TitleHeight);
    }

    private void PlaceRows(SetupGrid grid)
    {
        // The hint is taller than the card's margin, so rows that scroll stop short of it.
        float hintRoom = grid.ContentHeight > grid.ViewHeight + 1 ? MoreLift + MoreHeight - Pad : 0;
        _options.Place(Anchors.TopLeft, Pad, -RowsTop, grid.Room.X, grid.ViewHeight - hintRoom);
        _options.Content.SetHeight(grid.ContentHeight);
        for (int i = 0; i < _rows.Length; i++)
        {
            var (corner, width, inline) = grid.PlaceOf(i);
            _rows[i].Layout(corner, width, inline ? _captionWidth : null);
        }

        // The hint needs both a real distance to scroll and more than the last 2% of it still
        // ahead, so it goes once the player nears the end.
        _more.Active = _options.Range > 1 && _options.Remaining > NearBottom;
        _more.Place(Anchors.BottomRight, -Pad, MoreLift, grid.Room.X, MoreHeight);
    }
}
