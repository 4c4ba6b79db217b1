/*
 * Lays the title, its buttons and a status line over the running demonstration, and swaps the
 * buttons for a loading card while a save loads. The constructor builds everything; after that
 * Refresh decides what is active and Layout places only that, so Refresh comes first. Buttons hang
 * in the order they were added, and hidden ones leave no gap. Play and New game both open the
 * setup screen, differing only in the settings it starts from.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>The game's name and the ways to begin, over the demonstration match.</summary>
internal sealed class TitleScreen : IModal
{
    private const float Darkness = 0.5f;
    private const float VersionAlpha = 0.75f;
    private const float NameHeight = 76;
    private const float SubtitleHeight = 34;
    /// <summary>
    /// Name and subtitle take 76 + 34 = 110 of this, which leaves 16 clear above the first button.
    /// </summary>
    private const float HeadHeight = 126;
    private const float ButtonWidth = 300;
    private const float VersionWidth = 180;
    private const float LineHeight = 26;

    private readonly GameController _game;
    private readonly HudScreen _screen;
    private readonly UiImage _root;
    private readonly UiNode _column;
    private readonly UiText _name;
    private readonly UiText _subtitle;
    private readonly UiText _status;
    private readonly UiText _version;
    private readonly Btn _continue;
    private readonly LoadingCard _loading;
    private readonly List<Btn> _buttons = [];
    private readonly Watched<string> _reported = new();

    public TitleScreen(GameController game, WidgetKit kit, HudScreen screen, SetupScreen setup)
    {
        (_game, _screen) = (game, screen);
        var shade = Color.Black.WithAlpha(Darkness);
        _root = WidgetKit.MakeImage(screen.Layer(HudLayer.Title), "TitleScreen", shade, blocks: true);
        _root.Stretch();
        _column = new UiNode(_root, "Column");
        _name = AddText(_column, "Name", TitleFlow.GameName, UiScale.Display, UiSkin.Cream);
        _subtitle = AddText(_column, "Subtitle", "A fortress in the forest", UiScale.Heading, UiSkin.CreamGold);
        _status = AddText(_column, "Status", "", UiScale.Caption, UiSkin.Cream);
        string version = TitleFlow.VersionLabel(game.Updater.CurrentVersionCode);
        _version = AddText(_root, "Version", version, UiScale.Caption, UiSkin.Cream.WithAlpha(VersionAlpha));
        _version.Align = TextAlign.LowerRight;

        _continue = AddButton("Continue", "Continue", game.Load);
        var play = AddButton("TitlePlay", "Play", () => OpenSetup(TitleFlow.StartButton.Play));
        play.SetFace(ButtonRole.Go);
        var fresh = AddButton("TitleNew", "New game", () => OpenSetup(TitleFlow.StartButton.NewGame));
        // Read once, at construction; Refresh does not ask again.
        play.Rt.Active = fresh.Rt.Active = game.MayBegin;
        if (Platform.CanQuit) AddButton("TitleQuit", "Quit", game.QuitApp);
        _loading = new LoadingCard(kit, _column);
        ShowLoading();

        // The last settings are read at the press, not when the button is made, so Play offers
        // whatever was current by then.
        void OpenSetup(TitleFlow.StartButton button) => setup.Open(TitleFlow.SetupFor(button, game.LastSettings));

        Btn AddButton(string name, string label, Action action)
        {
            _buttons.Add(kit.MakeButton(_column, name, label, action));
            return _buttons[^1];
        }
    }

    public void Refresh()
    {
        _root.Active = _game.TitleOpen;
        // A hidden title does not look at the status, so a change made meanwhile is picked up by
        // the first refresh after it opens.
        if (!_root.Active) return;

        // Whatever makes or discards a save reports it in the status, so the disk is asked only when that changes.
        if (_reported.Changed(_game.MenuStatus))
        {
            _status.Text = _game.MenuStatus;
            _continue.Rt.Active = TitleFlow.ShowsContinue(_game.TitleOpen, _game.CanContinue);
        }

        // Has to follow the block above, which may have just switched Continue on; during a load
        // this switches it off again before it is laid out.
        ShowLoading();
    }

    /// <summary>
    /// Reads the card's own state, so it is up to date only after the card's Show has run.
    /// </summary>
    private bool Loading => _loading.Rt.Active;

    // While a save loads behind the title, the card replaces every way to leave it.
    private void ShowLoading()
    {
        _loading.Show(_game.LoadProgress);
        // The and-assignment can only switch a button off. Without a load it therefore leaves
        // hidden a Continue that has no save and the buttons held back by MayBegin.
        foreach (var button in _buttons) button.Rt.Active &= !Loading;
        _status.Active = !Loading;
    }

    public void Layout(Vector2 room)
    {
        if (!_root.Active) return;
        int shown = _buttons.Count(button => button.Rt.Active);
        // Half the height of head and buttons, so the block is centred: three buttons give (3 *
        // Pitch + 126) / 2. The loading card counts as one button.
        float top = ((Loading ? 1 : shown) * Pitch + HeadHeight) / 2;
        PlaceColumn(top, room.X - 2 * Gap);

        // On a low screen the column shrinks as a whole rather than lose its last lines.
        float reach = top + (_status.Text == "" || Loading ? 0 : LineHeight);
        // The column reaches furthest below the middle, where the status hangs, so that reach is
        // held against half the room. With a room 400 high and a reach of 250 the scale is 200 /
        // 250 = 0.8; it never rises above 1.
        _column.Scale = new Vector2(MathF.Min(1, room.Y / 2 / reach));

        var inset = _screen.Inset;
        // Hangs from the root, not the column, so it keeps its size when the column shrinks.
        _version.Place(Anchors.BottomRight, -Gap - inset.Right, inset.Bottom + Gap, VersionWidth, LineHeight);
    }

    private void PlaceColumn(float top, float width)
    {
        Hang(_name, top, width, NameHeight);
        Hang(_subtitle, top - NameHeight, width, SubtitleHeight);

        float y = top - HeadHeight;
        if (Loading)
        {
            _loading.Hang(y, ButtonWidth);
            return;
        }

        foreach (var button in _buttons)
        {
            if (!button.Rt.Active) continue;
            Hang(button.Rt, y, ButtonWidth, Tap);
            y -= Pitch;
        }

        // As wide as its words need, but no wider than the room, since the status can be any
        // length.
        float statusWidth = WidgetKit.TextWidthEstimate(_status.Text, _status.FontSize) + 2 * Pad;
        Hang(_status, y, MathF.Min(width, statusWidth), LineHeight);
    }

    /// <summary>
    /// The top is measured upwards from the parent's middle, so positions lower down the column
    /// turn negative.
    /// </summary>
    private static void Hang(UiNode node, float top, float width, float height) =>
        node.Place(Anchors.Centre, Anchors.TopCentre, new Vector2(0, top), new Vector2(width, height));

    private static UiText AddText(UiNode parent, string name, string words, int size, Color ink)
    {
        var text = WidgetKit.MakeText(parent, name, size, TextAlign.MiddleCentre);
        (text.Text, text.Color) = (words, ink);
        return text;
    }
}
