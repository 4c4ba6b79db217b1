using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Markers;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>Draws the world.</summary>
public sealed class WorldView(GameController game)
{
    public static readonly Color OrderMove = new(1, 1, 1, 0.9f);
    public static readonly Color OrderGather = new(0.4f, 1, 0.4f, 0.95f);
    public static readonly Color OrderAttack = new(1, 0.35f, 0.3f, 0.95f);
    public static readonly Color SelectArm = new(1, 0.95f, 0.5f, 0.9f);

    /// <summary>The sprite sheets; null when the world is drawn in code, by choice or for want of them.</summary>
    public ArtCatalog? Art { get; } = LoadArt(game);

    public ArtMode Mode => Art is null ? ArtMode.Code : ArtMode.Sheets;

    public void BeforeTick() { }
    public void OnTick() { }
    public void Render(float alpha) { }
    public void RefreshStructures() { }
    public void ShowCursor(IReadOnlyList<Tile> cells, bool ok) { }
    public void ShowCursor(IReadOnlyList<Tile> cells, IReadOnlyList<CursorState> states) { }
    public void ShowSelectionBox(Vector2 screenCorner, Vector2 oppositeCorner) { }
    public void HideSelectionBox() { }
    public void ShowFormationGhost(IReadOnlyList<Tile> slots) { }
    public int OrderAt(Tile cell) => -1;
    public IReadOnlyList<int>? BadgeAt(Vector2 point) => null;
    public void ShowOrderMarker(Tile cell, Color colour) { }

    private static ArtCatalog? LoadArt(GameController game)
    {
        if (game.Art != ArtMode.Sheets) return null;
        var art = new ArtCatalog(game.Services.Resources);
        return art.HasSheet("world/terrain") ? art : null;
    }
}
