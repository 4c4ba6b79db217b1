using System.Numerics;
using Kestrune.Game.Control;
using Kestrune.Game.View.Art;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>Shows over each of the player's training buildings who is next, and how many are queued.</summary>
internal sealed class QueueBadges(
    GameController game, ArtCatalog? art, BuildingOutlines outlines, BadgeBrush badges, Brush brush)
{
    private const int LargestNumber = 9;
    private const float EdgePixels = 8f;

    /// <summary>A body's cell is cut close. Measured in a frame of this height, every kind keeps its stature.</summary>
    private const float BodyFrame = 1.75f;

    // In badge sizes.
    private const float IconHeight = 1.7f;
    private static readonly Vector2 PipFromRoof = new(0.6f, 0.2f);
    private static readonly Vector2 IconFromPip = new(-1.2f, -0.55f);

    /// <summary>How far down its building a badge may slide to get out from under a panel.</summary>
    private static readonly float[] Steps = [0f, 0.2f, 0.35f, 0.5f];

    private static readonly Color QueueGold = new(1f, 0.78f, 0.3f);

    private readonly World _world = game.World;
    private readonly Services _services = game.Services;

    public void Draw()
    {
        if (game.TitleOpen) return;

        foreach (var anchor in _world.Anchors)
        {
            ref readonly var building = ref _world.StructureAt(anchor);
            if (building.Owner != FogView.Viewer || game.Sim.FirstQueued(anchor) is not { } next) continue;
            if (ClearSpot(outlines.DrawnBounds(anchor)) is not { } pip) continue;

            DrawIcon(next, IconSpot(pip));
            badges.Pip(pip, QueueGold);
            if (building.Queue <= LargestNumber) badges.Number(building.Queue, pip);
        }
    }

    private Vector2 IconSpot(Vector2 pip) => pip + IconFromPip * badges.Size;

    private Vector2? ClearSpot(Rect building)
    {
        var highest = new Vector2(building.Center.X, building.YMax) + PipFromRoof * badges.Size;
        foreach (float step in Steps)
        {
            var pip = highest.Raised(-step * building.Height);
            if (OnScreenClear(pip) && OnScreenClear(IconSpot(pip))) return pip;
        }

        return null;
    }

    private bool OnScreenClear(Vector2 point)
    {
        var pixel = _services.Scene.Camera.WorldToScreen(point);
        return _services.Screen.Bounds.Inflate(-EdgePixels).Contains(pixel) && !_services.Ui.Covers(pixel);
    }

    private void DrawIcon(UnitKind kind, Vector2 feet)
    {
        if (art?.Cell(ArtCatalog.Sheet(game.Race, kind), SpriteClips.IdleCell) is not { } icon) return;

        float scale = IconHeight * badges.Size / MathF.Max(icon.Bounds.Height, BodyFrame);
        brush.Stamp(icon, feet, scale, MarkOrder.BadgeIcon, Color.White);
    }
}
