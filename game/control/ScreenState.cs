using System.Numerics;
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>
/// What the player sees of a match beyond the match itself. Changing the art reloads the scene, and this is handed
/// over with the save so that the player comes back to the same screen.
/// </summary>
public sealed record ScreenState(
    bool Paused,
    float Speed,
    bool MenuOpen,
    string MenuStatus,
    bool DawnCollapsed,
    Vector2 CameraAt,
    float CameraSize,
    bool Zoomed,
    IReadOnlyList<EventFeed.Line> Feed,
    IReadOnlyList<int> Selection,
    Tile? Inspected,
    StructureKind Placing,
    StructureKind PlanKind,
    IReadOnlyList<Tile> Plan,
    bool Demolishing)
{
    public static ScreenState Of(GameController game) => new(
        game.Paused,
        game.Speed,
        game.MenuOpen,
        game.MenuStatus,
        game.DawnCollapsed,
        game.Rig.Cam.Position,
        game.Rig.Cam.HalfHeight,
        game.Rig.Zoomed,
        game.Feed.Lines,
        [.. game.Selection],
        game.HasInspect ? game.Inspect : null,
        game.BuildMode,
        game.PlanKind,
        [.. game.Plan],
        game.DemolishMode);

    internal void Restore(GameController game)
    {
        (game.Paused, game.Speed, game.MenuOpen, game.MenuStatus) = (Paused, Speed, MenuOpen, MenuStatus);
        if (game.DawnOpen) game.DawnCollapsed = DawnCollapsed;
        game.Rig.Resume(CameraAt, CameraSize, Zoomed);
        game.Feed.Restore(Feed);
        game.Selection.AddRange(Selection.Where(id => game.World.UnitById(id) is not null));
        if (Inspected is { } cell) (game.Inspect, game.HasInspect) = (cell, true);
        (game.BuildMode, game.PlanKind, game.DemolishMode) = (Placing, PlanKind, Demolishing);
        game.Plan.AddRange(Plan);
    }
}
