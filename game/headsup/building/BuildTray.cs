/*
 * Holds one tile for each building that the menu offers, made once in the constructor, and shows
 * only those of the open category. Show picks the tiles and updates their prices against the
 * current stocks; Arrange then places the tiles that Show chose last, so it must follow Show. A
 * press goes to the pick callback with the tile's kind.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Widgets;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Ui;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp.Building;

/// <summary>The buildings of one category, each a tile with its price.</summary>
internal sealed class BuildTray
{
    private const float NarrowestTile = 104;
    private const float TilePadding = 14;
    private const float PlainHeight = 84;
    private const float SkinnedHeight = 96;
    private const float SkinnedCostLift = 14;
    private const float UnaffordableIconAlpha = 0.45f;

    private readonly World _world;
    private readonly float _tileHeight;
    private readonly Dictionary<StructureKind, Btn> _tiles = [];
    /// <summary>
    /// The kinds last given to Show, in the order in which Arrange lays them out.
    /// </summary>
    private StructureKind[] _shown = [];

    public BuildTray(
        GameController game,
        WidgetKit kit,
        UiNode parent,
        BuildingIcons icons,
        IEnumerable<StructureKind> kinds,
        Action<StructureKind> pick)
    {
        _world = game.World;
        _tileHeight = kit.Skin.Available ? SkinnedHeight : PlainHeight;
        Rt = kit.MakeSurface(parent, "Tray", Surface.Card, blocks: true);
        foreach (var kind in kinds)
        {
            string name = RaceNames.Building(game.Race, kind);
            var tile = kit.MakeTileButton(Rt, name, name, icons.Of(kind), () => pick(kind), rows: 3, inTray: true);
            tile.Width = WidgetKit.WidthFor(name, NarrowestTile, TilePadding);
            // AddTo only ever widens the tile, so it must follow the line that sets the width from
            // the name, which would otherwise undo the room made for the price.
            var cost = Price.Of(kind).AddTo(tile, kit);
            if (kit.Skin.Available) cost.Rt.Position = new Vector2(0, SkinnedCostLift);
            _tiles[kind] = tile;
        }
    }

    public UiNode Rt { get; }

    /// <summary>Shows these tiles, greying those that the stocks do not pay for. With none, the tray hides.</summary>
    public void Show(StructureKind[] kinds)
    {
        _shown = kinds;
        Rt.Active = kinds.Length > 0;
        // All tiles are hidden first, so that those of the previous category do not linger.
        foreach (var tile in _tiles.Values) tile.Rt.Active = false;
        foreach (var kind in kinds)
        {
            // The lookup throws for a kind that the constructor was not given, so the menu passes
            // it the items of all its categories.
            var tile = _tiles[kind];
            // Checked on each call, so a tile turns grey or clear as the stocks change while the
            // tray is open.
            bool affordable = Price.Of(kind).CoveredBy(_world);
            tile.Rt.Active = true;
            tile.SetUsable(affordable);
            tile.Icon!.Color = Color.White.WithAlpha(affordable ? 1 : UnaffordableIconAlpha);
            Price.MarkShortages(tile.Cost!, _world);
        }
    }

    /// <summary>Places the tiles, on several lines if the room is narrow, and returns the size of the tray.</summary>
    public Vector2 Arrange(float room) =>
        new ButtonFlow(_shown.Select(kind => _tiles[kind]), room, _tileHeight).Frame(BuildMenu.Rim);
}
