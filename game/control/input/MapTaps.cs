/*
 * Decides what a finished pointer action means once no placement mode claims it. A rally point
 * gets the first chance on a cell without a unit; after that a unit changes the selection, and
 * ground either receives an order from the selected units or opens or works a structure. Tap
 * serves fingers and knows double taps, while Click serves the mouse and knows adding to the
 * selection. All paths edit the game's own selection list in place and set or clear the inspected
 * card.
 */
using System.Numerics;
using Kestrune.Game.Control.Orders;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.View;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>What a finished tap, click or box does outside the placement modes.</summary>
internal sealed class MapTaps(GameController game, OrderDispatch orders)
{
    private const float DoubleTapSeconds = 0.35f;
    /// <summary>
    /// Counted in Manhattan steps, so 6 across and 4 up is just within reach and 6 across and 5 up
    /// is not.
    /// </summary>
    private const int DoubleTapReach = 10;

    private (Tile Cell, float Time)? _lastTap;

    private World World => game.World;
    private List<int> Selection => game.Selection;

    public void Tap(Tile cell, float now)
    {
        // The second tap must hit the same cell in under 0.35 seconds. The time is stored after
        // every tap, so a third quick tap counts as double again.
        bool isDouble = _lastTap is { } last && last.Cell == cell && now - last.Time < DoubleTapSeconds;
        _lastTap = (cell, now);

        var unit = game.DwarfAt(cell);
        // A unit on the cell takes precedence over placing a rally. When the rally takes the tap,
        // the selection and the card stay untouched.
        if (unit is null && game.PlaceRally(cell)) return;

        game.HasInspect = false;
        // Tapping the only selected unit deselects it. If a second tap follows quickly, the double
        // tap adds it back along with its kind nearby.
        if (unit is null) TapGround(cell);
        else if (isDouble) AddKindNear(unit.Kind, cell);
        else Select(Selection is [var only] && only == unit.Id ? [] : [unit.Id]);
    }

    public void Click(Tile cell, bool additive)
    {
        var unit = game.DwarfAt(cell);
        if (unit is null && game.PlaceRally(cell)) return;

        // With units selected, a plain click on ground is an order. An additive click skips this,
        // so the selection is kept and the structure is used instead.
        if (unit is null && !additive && Selection.Count > 0)
        {
            TapWithSelection(cell);
            return;
        }

        game.HasInspect = false;
        if (unit is null) UseStructure(cell);
        else if (!additive) Select([unit.Id]);
        else if (!Selection.Remove(unit.Id)) Selection.Add(unit.Id);
    }

    public void BoxSelect(Vector2 screenCorner, Vector2 oppositeCorner)
    {
        var (a, b) = (game.Rig.ScreenToWorld(screenCorner), game.Rig.ScreenToWorld(oppositeCorner));
        // Sorting the corners lets the box be dragged in any direction. A position that clamping
        // leaves unchanged lies inside, edges included.
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        Select(UnitsWhere(unit => Vector2.Clamp(unit.Position, low, high) == unit.Position));
    }

    /// <summary>Selects the units of the order badge under a screen point, if there is one.</summary>
    public bool TryBadge(Vector2 screenPoint)
    {
        if (!game.DawnOpen || !OrderBadges.Enabled(game.Services.Preferences)) return false;
        // A badge without units counts as no badge, so the click goes on to the map.
        if (game.View.BadgeAt(game.Rig.ScreenToWorld(screenPoint)) is not { Count: > 0 } ids) return false;

        Select(ids);
        game.HasInspect = false;
        return true;
    }

    private void TapGround(Tile cell)
    {
        if (Selection.Count > 0) TapWithSelection(cell);
        else UseStructure(cell);
    }

    private void TapWithSelection(Tile cell)
    {
        var action = orders.Decide(cell);
        switch (action)
        {
            case SelectionTapAction.Deselect:
                Selection.Clear();
                game.HasInspect = false;
                break;
            case SelectionTapAction.SelectBuilding:
                // Called while the units are still selected; after the clear it would find the
                // list empty.
                game.KeepForCard();
                Selection.Clear();
                // One of our building sites gets its card directly, without passing the test that
                // Inspect applies.
                if (game.Fog.TappableStructure(cell).IsOurSite) game.OpenCard(cell);
                else Inspect(cell);
                break;
            case SelectionTapAction.NotATarget:
                game.Say(OrderVerbs.NotATargetReason(game.ArmedVerb, game.Race), warning: true);
                break;
            default:
                orders.UseVerb(action, cell);
                break;
        }
    }

    /// <summary>Swings a gate, or opens the card of anything else.</summary>
    private void UseStructure(Tile cell)
    {
        // A finished gate is swung instead of inspected; one still being built falls through to
        // the card.
        if (game.StructureAt(cell) is { Kind: StructureKind.Gate, Built: true }) game.Enqueue(Command.ToggleGate(cell));
        else Inspect(cell);
    }

    private void Inspect(Tile cell)
    {
        if (HasCard(game.Fog.TappableStructure(cell), cell)) game.OpenCard(cell);
        else game.HasInspect = false;
    }

    /// <summary>
    /// An enemy structure has a card in any state, and one with garrison text has it even before it
    /// is finished. Others must be built and of a kind that offers something to show.
    /// </summary>
    private bool HasCard(Structure structure, Tile cell) =>
        structure.IsEnemy
        || (structure.Exists && game.Sim.GarrisonInfo(cell) != "")
        || (structure.Built && HasCardOnceBuilt(structure.Kind, game.Sim.RaceOf(structure.Owner)));

    private static bool HasCardOnceBuilt(StructureKind kind, Race race) =>
        Balance.Tended(kind) || Balance.IsHall(kind) || RaceCatalog.TrainsAnyone(race, kind)
        || kind is StructureKind.Storehouse or StructureKind.WoodWall or StructureKind.Market or StructureKind.WarDrum
            or StructureKind.BoneYard or StructureKind.Orchard or StructureKind.FungusCellar
            or StructureKind.TunnelMouth;

    private void AddKindNear(UnitKind kind, Tile cell)
    {
        var alike = UnitsWhere(unit => unit.Kind == kind && unit.TileOf.Manhattan(cell) <= DoubleTapReach);
        // The union is spread into a new list first, because Select empties the selection before
        // it reads what it was given.
        Select([.. Selection.Union(alike)]);
    }

    /// <summary>
    /// The query is lazy and runs when Select enumerates it. It reads only the world's units, so
    /// the cleared selection does not affect it.
    /// </summary>
    private IEnumerable<int> UnitsWhere(Func<Unit, bool> test) =>
        World.Units.Where(TapPick.Selectable).Where(test).Select(unit => unit.Id);

    /// <summary>
    /// Callers must not pass a lazy sequence over the selection itself, as it would be read after
    /// the clear and come out empty.
    /// </summary>
    private void Select(IEnumerable<int> ids)
    {
        Selection.Clear();
        Selection.AddRange(ids);
    }
}
