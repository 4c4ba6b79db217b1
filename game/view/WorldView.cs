using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Ground;
using Kestrune.Game.View.Markers;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>Draws the world: the ground and its buildings, all that moves over them, and the fog.</summary>
public sealed class WorldView
{
    public static readonly Color OrderMove = new(1, 1, 1, 0.9f);
    public static readonly Color OrderGather = new(0.4f, 1, 0.4f, 0.95f);
    public static readonly Color OrderAttack = new(1, 0.35f, 0.3f, 0.95f);
    public static readonly Color SelectArm = new(1, 0.95f, 0.5f, 0.9f);

    private readonly GroundPass _ground;
    private readonly FogPass _fog;
    private readonly Foreground _foreground;

    public WorldView(GameController game)
    {
        Art = LoadArt(game);
        var brush = new Brush(game.Services.Scene, new MarkArt(Art));
        _ground = new GroundPass(game.Services.Scene, game.Sim, game.Fog, Art);
        _fog = new FogPass(game.Services.Scene, game.World, game.Fog, brush);
        _foreground = new Foreground(game, Art, _ground.Buildings, brush);
    }

    /// <summary>The sprite sheets; null when the world is drawn in code, by choice or for want of them.</summary>
    public ArtCatalog? Art { get; }

    public ArtMode Mode => Art is null ? ArtMode.Code : ArtMode.Sheets;

    public void BeforeTick() => _foreground.BeforeTick();
    public void OnTick() => _foreground.OnTick();

    /// <summary>Shows at the next frame what an order has changed while the clock stands.</summary>
    public void RefreshStructures() => _ground.Refresh();

    /// <param name="alpha">How much of the next tick has passed.</param>
    public void Render(float alpha)
    {
        _ground.Render();
        _fog.Render();
        _foreground.Draw(alpha);
    }

    // Marks that fade by themselves

    public void ShowOrderMarker(Tile cell, Color colour) => _foreground.Flourishes.Ring(cell, colour);
    public void ShowFormationGhost(IReadOnlyList<Tile> slots) => _foreground.Ghost.Show(slots);

    // Marks that stay until they are changed or hidden

    public void ShowCursor(IReadOnlyList<Tile> cells, bool ok) => _foreground.Cursor.Show(cells, ok);

    public void ShowCursor(IReadOnlyList<Tile> cells, IReadOnlyList<CursorState> states) =>
        _foreground.Cursor.Show(cells, states);

    public void ShowSelectionBox(Vector2 screenCorner, Vector2 opposite) =>
        _foreground.Box.Show(screenCorner, opposite);

    public void HideSelectionBox() => _foreground.Box.Hide();
    public void ShowRallyFlag(Tile rally, Tile building) => _foreground.Rally.Show(rally, building);
    public void HideRallyFlag() => _foreground.Rally.Hide();

    // What is under a press

    /// <summary>The cell of the tree, rock or building drawn in front at a point; null where ground shows.</summary>
    public Tile? ThingAt(Vector2 point) => _ground.ThingAt(point);

    /// <summary>The row, in the orders list, of the order marked on a cell; -1 for none.</summary>
    public int OrderAt(Tile cell) => _foreground.Orders.OrderAt(cell);

    /// <summary>The units whose order badge lies at a point of the world.</summary>
    public IReadOnlyList<int>? BadgeAt(Vector2 point) => _foreground.Orders.BadgeAt(point);

    private static ArtCatalog? LoadArt(GameController game)
    {
        if (game.Art != ArtMode.Sheets) return null;
        var art = new ArtCatalog(game.Services.Resources);
        return art.HasSheet("world/terrain") ? art : null;
    }
}
