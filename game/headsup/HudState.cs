using Kestrune.Game.Control;
using Kestrune.Game.HeadsUp.Groups;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.HeadsUp;

/// <summary>What the player is doing this frame, as far as it decides which panels show.</summary>
/// <param name="Inspecting">A standing structure is picked and no unit is. A plan's card may still lie over it.</param>
/// <param name="CardsAllowed">A match is under way: neither the title nor the end card is up.</param>
/// <param name="Refusal">Why orders are closed; null while they are open.</param>
/// <param name="MapInView">A match is under way and no card or menu stands in the middle of the screen.</param>
/// <param name="SelectionKey">Changes with the selection.</param>
public readonly record struct HudState(
    CardFace Face, bool Selecting, bool Inspecting, bool CardsAllowed, string? Refusal, bool MapInView,
    int SelectionKey)
{
    public bool Idle => Face == CardFace.None;
    public bool Locked => Refusal is not null;
    public bool ShowsCard => CardsAllowed && !Idle;
    public bool ShowsBuild => CardsAllowed && Idle;

    public static HudState Of(GameController game)
    {
        var world = game.World;
        bool planning = game.BuildMode != StructureKind.None || game.Plan.Count > 0 || game.DemolishMode;
        bool selecting = game.Selection.Count > 0;
        bool inspecting =
            !selecting && game.HasInspect && world.InBounds(game.Inspect) && world.StructureAt(game.Inspect).Exists;
        var face = planning ? CardFace.Plan
            : selecting ? CardFace.Selection
            : inspecting ? CardFace.Inspect
            : CardFace.None;

        bool underWay = !game.TitleOpen && !game.Sim.IsOver;
        bool covered = game.MenuOpen || game is { DawnOpen: true, DawnCollapsed: false };
        string? refusal = game.TitleOpen ? null : game.Sim.OrdersRefusal;
        int key = SelectedUnits.Key(game.Selection);
        return new HudState(face, selecting, inspecting, underWay, refusal, underWay && !covered, key);
    }
}
