/*
 * Offers the verbs that suit a selection and shows which one is armed. That state lives in the
 * game controller: a press calls it, and the next FirstRow or BehindMore reads it back. Both send
 * their verbs through Offered, which filters them by who is selected and then has Dressed set the
 * label and the mark.
 */
using Kestrune.Game.Control;
using Kestrune.Game.Control.Selecting;
using Kestrune.Sim.Worlds;
using static Kestrune.Game.Control.Selecting.OrderVerb;

namespace Kestrune.Game.HeadsUp.Cards.Selection;

/// <summary>The buttons that give the next tap on the map its meaning.</summary>
internal sealed class VerbButtons(GameController game, CardButtons buttons)
{
    private static readonly OrderVerb[] Common = [Move, Work, Attack, Enter, Build];

    /// <summary>
    /// Regroup and Tunnel are offered only behind "More", but they need an entry too, because
    /// Dressed looks up each offered verb by key and would throw without one.
    /// </summary>
    private readonly Dictionary<OrderVerb, CardButton> _verbs = Common.Concat([Regroup, Tunnel]).ToDictionary(
        verb => verb,
        verb => buttons.AddFitted($"Verb{verb}", OrderVerbs.Label(verb), () => game.TapVerb(verb)));

    private readonly CardButton _cancel = buttons.Add("CancelVerb", "Cancel", 108, game.DisarmVerb).ViewOnly();
    private readonly CardButton _explore = buttons.AddFitted("Explore", "Explore", game.ExploreSelected, least: 110);
    private readonly CardButton _then = buttons.Add("Then", "Then", 110, game.TapThen).ViewOnly();

    private bool Armed => game.ArmedVerb != None;

    /// <summary>The common verbs; or, once one is armed, only that and a way out.</summary>
    public List<CardButton> FirstRow(SelectionSummary selected)
    {
        // The armed verb passes the same filter, so if the selection no longer suits it, only the
        // way out remains.
        var row = Offered(Armed ? [game.ArmedVerb] : Common, selected);
        if (Armed) row.Add(_cancel);
        else if (selected.Scouts > 0) row.Add(_explore);

        // A latched chain is tested first, so it reads "held" even while ChainNext is set.
        string then = game.ChainLatched ? "Then: held" : game.ChainNext ? "Then: next" : "Then";
        if (game.ChainOffered && !game.MenuOpen) row.Add(_then.Reading(then).Chosen(game.ChainNext));
        return row;
    }

    /// <summary>
    /// Empty while a verb is armed, since FirstRow then shows that verb, whichever row it came
    /// from.
    /// </summary>
    public List<CardButton> BehindMore(SelectionSummary selected) =>
        Armed ? [] : Offered(game.Race == Race.Ratfolk ? [Regroup, Tunnel] : [Regroup], selected);

    private List<CardButton> Offered(OrderVerb[] verbs, SelectionSummary selected) =>
        [.. verbs.Where(verb => IsOffered(verb, selected)).Select(Dressed)];

    // Scouts can be sent somewhere, but they neither work nor go inside.
    private static bool IsOffered(OrderVerb verb, SelectionSummary selected) => OrderVerbs.Offered(
        verb, selected.Workers + (verb is Move or Regroup or Tunnel ? selected.Scouts : 0), selected.Soldiers);

    private CardButton Dressed(OrderVerb verb)
    {
        // The label is built anew each time, so ": held" goes away once the verb is no longer
        // latched.
        bool armed = verb == game.ArmedVerb;
        return _verbs[verb].Reading(OrderVerbs.Label(verb) + (armed && game.VerbLatched ? ": held" : "")).Chosen(armed);
    }
}
