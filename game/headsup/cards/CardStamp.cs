using Kestrune.Game.Control;
using Kestrune.Game.Control.Building;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Cards;

/// <summary>
/// All that a card's content depends on beyond the <see cref="HudState"/>, cheap enough to take every frame. The
/// world changes only with a tick or a logged order, so two counts stand for the whole of it.
/// </summary>
internal readonly record struct CardStamp(
    (int Tick, int Orders) Match,
    (StructureKind Placing, StructureKind Kind, bool Removing, bool Rotated, WallShape Shape) Mode,
    (int Anchors, int Blocked, string? Refusal) Plan,
    bool MenuOpen,
    (OrderVerb Armed, bool Latched) Verb,
    (bool Offered, bool Next, bool Latched) Chain,
    (Tile Cell, int Kept, bool RallyArmed) Inspection)
{
    public static CardStamp Of(GameController game) => new(
        (game.World.Tick, game.Log.Count),
        (game.BuildMode, game.PlanKind, game.DemolishMode, game.Rotated(game.RotateKind), game.Shape),
        (Key(game.Plan), game.PlanBlocked.Count, game.ActiveRefusal),
        game.MenuOpen,
        (game.ArmedVerb, game.VerbLatched),
        (game.ChainOffered, game.ChainNext, game.ChainLatched),
        (game.Inspect, SelectedUnits.Key(game.CardSelection), game.RallyArmed));

    private static int Key(List<Tile> anchors)
    {
        var hash = new HashCode();
        foreach (var anchor in anchors) hash.Add(Command.PackTile(anchor));
        return hash.ToHashCode();
    }
}
