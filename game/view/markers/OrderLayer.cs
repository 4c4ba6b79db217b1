/*
 * Builds the parts that draw orders and passes Draw and the two press tests on to them. One
 * MarkerList serves both the drawn markers and OrderAt, so a press is judged by the same list that
 * is on the map.
 */
using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Units;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>Shows the player's orders on the map, and tells the input which of their marks was pressed.</summary>
internal sealed class OrderLayer
{
    private readonly MarkerList _list;
    private readonly OrderMarkers _markers;
    private readonly UnitBadges _unitBadges;
    private readonly QueueBadges _queueBadges;
    private readonly PostReach _reach;

    public OrderLayer(GameController game, ArtCatalog? art, UnitViews units, BuildingOutlines outlines, Brush brush)
    {
        var badges = new BadgeBrush(game.Services, brush);
        _list = new MarkerList(game);
        _markers = new OrderMarkers(game, _list, brush);
        _unitBadges = new UnitBadges(game, units, badges);
        _queueBadges = new QueueBadges(game, art, outlines, badges, brush);
        // The list itself is handed over once, so later selections show here as long as the game
        // alters this list and does not swap it for another.
        _reach = new PostReach(game.World, game.Selection, brush);
    }

    public int OrderAt(Tile cell) => _list.OrderAt(cell);

    /// <summary>
    /// Tests the badges that the last Draw left, while OrderAt brings its list up to date by
    /// itself.
    /// </summary>
    public IReadOnlyList<int>? BadgeAt(Vector2 point) => _unitBadges.BadgeAt(point);

    public void Draw()
    {
        _markers.Draw();
        _unitBadges.Draw();
        _queueBadges.Draw();
        _reach.Draw();
    }
}
