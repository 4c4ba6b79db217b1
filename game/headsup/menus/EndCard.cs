/*
 * Shows the result of a finished match over a darkened screen, with buttons to play again or quit.
 * Refresh follows the simulation: it writes the text and shows the card when the match is over,
 * and hides the card when it is not. Layout measures that text to size the card, so it has to come
 * after Refresh. The buttons only call the game; the card itself goes at the next Refresh that
 * finds a match still running.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Text;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.HeadsUp.HudLayout;

namespace Kestrune.Game.HeadsUp.Menus;

/// <summary>Tells how a match ended, and offers another.</summary>
internal sealed class EndCard : IModal
{
    private const float Darkness = 0.72f;
    private const float MaxWidth = 560;
    /// <summary>
    /// The height of the card apart from its text: a margin above, the gap under the text, the row
    /// of buttons and a margin below.
    /// </summary>
    private const float AroundText = Pad + Gap + Tap + Pad;
    private const int SmallestText = 12;

    private readonly GameController _game;
    private readonly ModalCard _card;
    private readonly UiText _text;
    private readonly Btn _again;
    private readonly Btn _quit;

    public EndCard(GameController game, WidgetKit kit, HudScreen screen)
    {
        _game = game;
        _card = new ModalCard(kit, screen.Layer(HudLayer.EndCard), "EndCard", Darkness);
        _text = WidgetKit.MakeText(_card.Rt, "Text", UiScale.Heading, TextAlign.UpperCentre);

        // On a low screen the text shrinks rather than run under the buttons.
        _text.BestFitMin = SmallestText;
        _again = kit.MakeButton(_card.Rt, "Again", "Play again", game.NewGame);
        _again.SetFace(ButtonRole.Go);
        _quit = kit.MakeButton(_card.Rt, "QuitEnd", "Quit", game.Quit);
        _quit.SetFace(ButtonRole.Danger);
    }

    public static string EndText(World world, GameSettings settings)
    {
        var race = settings.PlayerRace;
        // Every phase but Won reads as a defeat, so the text makes sense only once the match is
        // over.
        string headline = world.Phase == Phase.Won
            ? "The glade holds."
            : $"The {RaceWords.Building(race, RaceCatalog.Of(race).Hall)} is cold.";
        string nights = settings.Endless
            ? $"Nights held (Endless): {world.WaveIndex}"
            : $"Nights survived: {world.WaveIndex} of {settings.SurviveNights}";
        return string.Join(
            '\n',
            headline,
            "",
            nights,
            $"Camps burnt: {world.CampsBurnt}",
            $"Raiders felled: {world.RaidersKilled}",
            $"{RaceWords.Cap(RaceWords.People(race))} lost: {world.DwarvesLost}",
            "",
            settings.Summary(),
            settings.MapSummary());
    }

    public void Refresh()
    {
        // The text is written only while the card is still hidden, so this must stay ahead of the
        // line that shows it. The card has to be hidden between two matches for the second to get
        // its own text.
        if (_game.Sim.IsOver && !_card.Shown) _text.Text = EndText(_game.World, _game.Sim.Settings);
        _card.Shown = _game.Sim.IsOver;
    }

    public void Layout(Vector2 room)
    {
        if (!_card.Shown) return;
        var largest = _card.Largest(room);
        float inner = MathF.Min(MaxWidth, largest.X) - 2 * Pad;
        // If the text wants 400 but the card may be 380 high and needs 100 around it, the text
        // gets 280.
        float textHeight = MathF.Min(_text.MeasureHeight(inner), largest.Y - AroundText);
        _card.Centre(inner + 2 * Pad, textHeight + AroundText);
        _text.Place(Anchors.TopCentre, 0, -Pad, inner, textHeight);

        float buttonWidth = (inner - Gap) / 2;
        _again.Rt.Place(Anchors.BottomLeft, Pad, Pad, buttonWidth, Tap);
        _quit.Rt.Place(Anchors.BottomRight, -Pad, Pad, buttonWidth, Tap);
    }
}
