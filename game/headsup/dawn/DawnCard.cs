/*
 * Shows the day's title and report on a scroll, with buttons to start the day or to fold the card
 * away and see the map. Refresh decides whether the card is up and rewrites its text when the
 * watched values change. Layout then measures that text, so it should follow Refresh; it sizes the
 * card to fit and makes the body scroll when the height runs out.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Dawn;

/// <summary>The scroll that opens every planning stop.</summary>
internal sealed class DawnCard
{
    private const float MaxWidth = 680;
    private const float TitleHeight = 46;
    private const float BodyTop = Pad + TitleHeight + Gap;
    /// <summary>
    /// The height that is not body text: padding, title and gap above it, then gap, buttons and
    /// padding below.
    /// </summary>
    private const float Chrome = BodyTop + Gap + Tap + Pad;
    private const float BodyMargin = 12;
    private const float BodySlack = 6;
    private const float LeastView = 80;
    private const float LeastHeight = Chrome + LeastView;
    private const float StartWidth = 260;
    private const float StartShare = 0.6f;
    private const float ShowMapWidth = 180;

    private readonly GameController _game;
    private readonly Vector2 _overhang;
    private readonly UiImage _card;
    private readonly UiText _title, _body;
    private readonly Ribbon? _ribbon;
    private readonly ScrollView _scroll;
    private readonly StartButton _start;
    private readonly Btn _showMap;
    /// <summary>
    /// The text is rebuilt only when one of these values changes. Anything else that DawnFlow.Body
    /// reads reaches the card only along with such a change.
    /// </summary>
    private readonly Watched<(int Tick, int Food, int Orders, bool MayStart)> _described = new();

    public DawnCard(GameController game, WidgetKit kit, UiNode layer)
    {
        (_game, _overhang) = (game, kit.ScrollOut);
        _card = kit.MakeSurface(layer, "DawnCard", Surface.ScrollV, blocks: true);
        _title = WidgetKit.MakeText(_card, "Title", UiScale.Title, TextAlign.MiddleCentre);
        _ribbon = kit.AddRibbon(_title);
        _scroll = new ScrollView(_card, "Body");
        _body = WidgetKit.MakeText(_scroll.Content, "Text", UiScale.Body, TextAlign.UpperLeft);
        _body.Stretch(right: BodyMargin);
        _start = new StartButton(game, kit, _card, "StartDay");
        _showMap = kit.MakeButton(_card, "ShowMap", "Show map", () => game.DawnCollapsed = true);
    }

    public void Refresh()
    {
        _card.Active = _game is { DawnOpen: true, DawnCollapsed: false, MenuOpen: false };
        if (!_card.Active) return;
        _start.Refresh();
        // A hidden card has returned already, so changes made meanwhile are noticed when it is
        // next shown.
        if (!_described.Changed((_game.World.Tick, _game.World.Food, _game.Log.Count, _game.MayStartDay))) return;
        (_title.Text, _body.Text) = (DawnFlow.Title(_game.World), DawnFlow.Body(_game));
        // New text is read from its top, wherever the old one was scrolled to.
        _scroll.Offset = 0;
    }

    /// <summary>Stands as near the middle as the other panels let it.</summary>
    public void Layout(Vector2 room, Rect free)
    {
        if (!_card.Active) return;
        var area = AreaIn(free, room);
        float width = MathF.Min(MaxWidth, area.Width), inner = width - 2 * Pad;
        // Measured at the width that the text really gets: the constructor's stretch keeps the
        // same BodyMargin free on the right.
        float bodyHeight = _body.MeasureHeight(inner - BodyMargin) + BodySlack;
        // With 300 left beside the chrome, a body of 500 gets a view of 300 and scrolls, while one
        // of 200 gets 200.
        float viewHeight = MathF.Min(bodyHeight, area.Height - Chrome);
        var size = new Vector2(width, viewHeight + Chrome);

        // Centred first, then pushed into the area: in a room 1000 wide, a card of 680 would start
        // at 160, but an area that begins at 200 moves it to 200.
        _card.PlaceBL(new Rect(Vector2.Clamp((room - size) / 2, area.Min, area.Max - size), size));
        _title.Place(Anchors.TopCentre, 0, -Pad, inner, TitleHeight);
        _ribbon?.Layout(inner);
        _scroll.Place(Anchors.TopLeft, Pad, -BodyTop, inner, viewHeight);
        _scroll.Content.SetHeight(bodyHeight);
        PlaceButtons(inner - Gap);
    }

    /// <summary>Short of height, it takes that of the panels below it, and only then that of the top bar.</summary>
    private Rect AreaIn(Rect free, Vector2 room)
    {
        var area = Inside(free);
        // Keeps the top edge and moves the bottom down to 0: a free area from 200 to 500 becomes 0
        // to 500.
        if (area.Height < LeastHeight) area = Inside(free with { Y = 0, Height = free.YMax });
        if (area.Height < LeastHeight) area = Inside(free with { Y = 0, Height = room.Y });
        return area;
    }

    /// <summary>
    /// The overhang comes off all four sides, so that the scroll's edges stay within the area, and
    /// a gap more.
    /// </summary>
    private Rect Inside(Rect area) => new Rect(area.Min + _overhang, area.Size - 2 * _overhang).Inflate(-Gap);

    private void PlaceButtons(float width)
    {
        // A width of 600 gives 260 and 180. At 400 the share decides: 240 to start, and the 160
        // left for the map.
        float start = MathF.Min(StartWidth, StartShare * width);
        _start.Rt.Place(Anchors.BottomLeft, Pad, Pad, start, Tap);
        _showMap.Rt.Place(Anchors.BottomRight, -Pad, Pad, MathF.Min(ShowMapWidth, width - start), Tap);
    }
}
