/*
 * Draws the signs of one building at a time from its present state, and keeps nothing between
 * calls. A health bar may appear together with a sign for a missing farmer or an empty tower, as
 * the two are tested apart.
 */
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Overlays;

/// <summary>Shows which buildings want looking to: the damaged, farms without a farmer, and empty towers.</summary>
internal sealed class BuildingSigns(Simulation sim, bool sheets, Brush brush, FrameTime time)
{
    private static readonly BarShape HealthBar = new(Back: new(0.84f, 0.12f), Fill: new(0.8f, 0.08f));
    private static readonly Color Scratched = new(0.85f, 0.75f, 0.3f);
    private static readonly Color Failing = new(0.9f, 0.3f, 0.2f);

    public void Draw(Tile anchor, in Structure building)
    {
        if (building.Hp < building.MaxHp) DrawHealth(anchor, building);

        if (building.Kind == StructureKind.Farm && sim.FarmerOf(anchor) is null)
            brush.Stamp(brush.Marks.NoFarmer, anchor.At(0.5f, 0.72f), 0.6f, MarkOrder.FarmSign, Color.White);
        else if (building.Kind == StructureKind.Tower && sim.Inside(anchor) <= 0)
            DrawVacancy(anchor);
    }

    private void DrawVacancy(Tile tower)
    {
        var color = Color.White.WithAlpha(Pulse.Of(time.Now, rate: 3f, depth: 0.25f));
        brush.Stamp(brush.Marks.Vacant, tower.At(0.5f, sheets ? 0.9f : 0.7f), 0.5f, MarkOrder.TowerMark, color);
    }

    private void DrawHealth(Tile anchor, in Structure building)
    {
        // The cast comes before the division, so that whole hit points do not round down to 0.
        // With 30 of 60 the share is 0.5, which already counts as Failing, since Scratched needs
        // more than half.
        float health = (float)building.Hp / building.MaxHp;
        var centre = anchor.At(building.SizeW / 2f, BarHeight(building));
        brush.Bar(centre, HealthBar, health, MarkOrder.StructureBar, health > 0.5f ? Scratched : Failing);
    }

    /// <summary>
    /// Large buildings carry the bar 0.6 above their height, so one 2 cells high has it at 2.6. The
    /// second test asks for sheets with both tower kinds, because the or belongs to the pattern;
    /// without sheets they use 0.92.
    /// </summary>
    private float BarHeight(in Structure building) =>
        Balance.Multi(building.Kind) ? building.SizeH + 0.6f
        : sheets && building.Kind is StructureKind.Tower or StructureKind.Watchtower ? 1.42f
        : 0.92f;
}
