/*
 * Fills the card for a building that can call a muster or beat a drum, each with a single button.
 * Both methods pick the detail in the same order: already called, then resting, then the offer
 * with its price.
 */
using Kestrune.Game.Control;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards.Inspect;

/// <summary>The Humans' muster and the Goblins' drum: called at dawn, heard at dusk, then rested.</summary>
internal sealed class DuskCalls(GameController game, CardButtons buttons)
{
    /// <summary>
    /// The press sends the same command whether or not the muster is already called; only the label
    /// that Muster sets tells the two apart.
    /// </summary>
    private readonly CardButton _muster =
        buttons.AddFitted("Muster", "Call off muster", () => game.Order(Command.Muster()), least: 150);

    private readonly CardButton _drum =
        buttons.AddFitted("Drum", "Beat the drum", () => game.Order(Command.Drum()), least: 170);

    private World World => game.World;

    public CardContent Muster(CardContent card)
    {
        // A muster already called keeps the button usable even if CanMuster is false, so that it
        // can still be called off.
        bool called = World.MusterOrdered;
        return card with
        {
            Detail = called ? "The muster is called: every peasant takes up a spear at dusk."
                : Resting("muster", World.MusterCooldown)
                ?? $"Muster: at dusk every peasant becomes a levy until dawn ({Balance.MusterFood} food each, "
                + $"{Wording.Counted(game.Sim.MusterablePeasants(), "peasant")}).",
            Buttons = [_muster.Reading(called ? "Call off muster" : "Muster").Usable(called || game.Sim.CanMuster)],
            Hint = "Train peasants and outriders at a cottage, men at arms at the drill yard, bowmen at the butts, "
                + "knights at the stable",
        };
    }

    public CardContent Drum(CardContent card)
    {
        // The price is compared with the food in store here, besides CanDrum. Neither matters once
        // the drum is called, when the button stays usable.
        bool called = World.DrumOrdered, possible = game.Sim.CanDrum && World.Food >= game.Sim.DrumCost;
        return card with
        {
            Detail = called ? "The drum will sound at dusk: every goblin fighter goes into Blind Rage."
                : Resting("drum", World.DrumCooldown)
                ?? "Beat it now and every goblin fighter goes into Blind Rage at dusk "
                + $"({game.Sim.DrumCost} food; dearer each time).",
            Buttons = [_drum.Reading(called ? "Quiet the drum" : "Beat the drum").Usable(called || possible)],
            Hint = "Raging goblins hit harder, run faster, bleed more and ignore orders, then tire until dawn",
        };
    }

    /// <summary>
    /// Null when no days are left, so that the caller's ?? goes on to the offer.
    /// </summary>
    private static string? Resting(string call, int days) =>
        days > 0 ? $"The {call} rests {Wording.Counted(days, "more day")}." : null;
}
