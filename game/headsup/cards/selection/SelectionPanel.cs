/*
 * Describe turns the current selection into the content of the card, and reuses buttons that the
 * constructor made once. It first settles whether "More" is still open, then lets Unfold or Fold
 * add to one Settings object, and last builds the content from that. Unfold adds buttons and a
 * hint, while Fold puts the same settings into words.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.HeadsUp.Groups;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>The card's face while units are selected: the verbs, and behind "More" their settings.</summary>
internal sealed class SelectionPanel
{
    private readonly GameController _game;
    private readonly VerbButtons _verbs;
    private readonly StanceRow _stances;
    private readonly GroupRow _groups;
    private readonly CardButton _release;

    /// <summary>The key of the selection last described. Another selection starts with "More" closed.</summary>
    private int _moreFor;

    private bool _moreOpen;

    public SelectionPanel(GameController game, CardButtons buttons)
    {
        _game = game;
        _verbs = new VerbButtons(game, buttons);
        _stances = new StanceRow(game, buttons);
        _groups = new GroupRow(game, buttons);
        _release = buttons.Add("Release", "Release post", 150, game.ReleaseSelected);
        Chips = new KindChips(game, buttons);
        // The press only flips the flag; the label and the rows follow at the next Describe.
        More = buttons.AddFitted("More", "More", () => _moreOpen = !_moreOpen).ViewOnly();
        Deselect = buttons.Add("Deselect", "x", 0.8f * HudLayout.Tap, game.Selection.Clear).ViewOnly();
    }

    public KindChips Chips { get; }
    public CardButton More { get; }
    public CardButton Deselect { get; }

    public CardContent Describe()
    {
        // "More" stays open only while the key is the one last described. Open at key 7, it closes
        // when key 9 comes, and 9 is stored; the right side of the assignment is read in full
        // before _moreFor changes.
        int key = SelectedUnits.Key(_game.Selection), posted = _game.PostedSelection.Count;
        (_moreOpen, _moreFor) = (_moreOpen && key == _moreFor, key);
        More.Reading(_moreOpen ? "Less" : "More").Chosen(_moreOpen);

        var summary = new SelectionSummary(_game.Sim, _game.Selection);
        var kinds = SelectionKinds.Count(_game.Selection, _game.World);
        bool mixed = SelectionKinds.ShowChips(kinds);
        // Settings hands back this very list as its States, so whatever the rows add comes after
        // the summary's own words.
        var settings = new Settings(summary.States(posted));
        // Has to run before the content is built, which joins the states into one string.
        if (_moreOpen) Unfold(settings, summary, mixed, posted);
        else Fold(settings, posted);

        // The hint of an armed verb takes precedence over any hint that the settings left.
        bool armed = _game.ArmedVerb != OrderVerb.None;
        return new CardContent(summary.Head, string.Join(", ", settings.States))
        {
            Warning = summary.Hungry > 0,
            Buttons = _verbs.FirstRow(summary),
            SecondRow = settings.Buttons,
            Chips = mixed ? Chips.For(kinds) : [],
            Hint = armed ? OrderVerbs.Hint(_game.ArmedVerb, _game.IsTouchDevice) : settings.Hint ?? "",
        };
    }

    private void Unfold(Settings settings, SelectionSummary summary, bool mixed, int posted)
    {
        settings.Buttons.AddRange(_verbs.BehindMore(summary));
        // A mixed selection gets neither stances nor habit, and its hint explains the chips
        // instead.
        if (mixed)
        {
            settings.Hint = "Tap a kind to keep only it, or its x to drop it";
        }
        else
        {
            _stances.AddTo(settings);
            _groups.AddHabit(settings);
        }

        _groups.AddGroup(settings);
        if (posted > 0) settings.Buttons.Add(_release);
    }

    private void Fold(Settings settings, int posted)
    {
        settings.States.AddRange(_groups.GroupState().Concat(_groups.HabitState()));
        // The release button is added only by Unfold, so the folded card says where to find it.
        if (posted > 0) settings.States.Add("Release under More");
    }
}
