using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input.Placing;

/// <summary>Enters and leaves the build and demolish modes.</summary>
internal sealed class PlacementModes(GameController game, PlacementCursor cursor)
{
    public bool Building => game.BuildMode != StructureKind.None;

    public bool AnyOn => Building || game.DemolishMode;

    /// <summary>A mode is on, or a plan still waits to be confirmed.</summary>
    public bool Busy => AnyOn || game.Plan.Count > 0;

    /// <summary>Picks a kind to place. Picking it again puts it away.</summary>
    public void SetBuild(StructureKind kind)
    {
        var chosen = kind == game.BuildMode ? StructureKind.None : kind;
        Clear();
        game.BuildMode = game.PlanKind = chosen;
        game.Selection.Clear();
        game.DisarmVerb();
    }

    public void ToggleDemolish()
    {
        game.BuildMode = StructureKind.None;
        game.DemolishMode = !game.DemolishMode;
        game.Selection.Clear();
    }

    public void Rotate()
    {
        game.ToggleRotation();
        cursor.ShowPlan();
    }

    /// <summary>Leaves both modes and keeps the plan.</summary>
    public void Leave()
    {
        (game.BuildMode, game.DemolishMode) = (StructureKind.None, false);
        cursor.ShowPlan();
    }

    /// <summary>Leaves both modes and drops the plan.</summary>
    public void Clear()
    {
        game.DemolishMode = false;
        game.CancelPlan();
    }
}
