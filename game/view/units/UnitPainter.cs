/*
 * Draws one unit per call, in steps that build on each other. Draw finds the root between two
 * ticks, turns the view, lets the animator pose a body that has a sheet, and only then draws the
 * body, followed by its shadow, ring and health bar. Without an art catalogue there is no
 * animator, and the body stays as the view was dressed.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>Draws one unit between its last two positions: body, shadow, selection ring and health bar.</summary>
internal sealed class UnitPainter(
    Simulation sim, ArtCatalog? art, Wardrobe wardrobe, Brush brush, FrameTime time, IReadOnlyList<int> selection)
{
    /// <summary>A sheet's body stands on its pivot, which goes this far below the unit's true position.</summary>
    private const float FeetDrop = 0.4f;

    private const float RingSize = 1.1f;
    private const float CodeBarHeight = 0.55f;
    private const float BarClearance = 0.15f;

    private static readonly BarShape HealthBar = new(Back: new(0.84f, 0.14f), Fill: new(0.8f, 0.1f));

    private readonly World _world = sim.World;
    private readonly Sprite? _flyerShadow = art?.FlyerShadow;
    private readonly UnitAnimator? _animator = art is null ? null : new UnitAnimator(sim, art, wardrobe, brush);

    public void Draw(UnitView view, float alpha)
    {
        var unit = view.Unit;
        float drop = view.Sheet is null ? 0f : FeetDrop;
        // The tie-break is at most 31 * 0.00003 = 0.00093, too little to see. Ids that differ by a
        // multiple of 32, such as 1 and 33, get the same one.
        view.Root = view.Along(alpha).Raised(-drop - TieBreak(unit.Id));
        var root = view.Root.Raised(WorkBob(view)) + view.Lunge(time.Now);

        // Facing comes before animation: the load's offset reads FlipX, and the fishing pose may
        // overrule it.
        Face(view);
        // This may replace view.Body and change FlipX, so it has to run before both are read for
        // the draw below.
        if (view.Sheet is { } sheet) _animator?.Animate(view, sheet, root);
        brush.Draw(new(view.Body, root, BodyOrder(view))
        {
            Color = UnitColors.Body(view, time.Now),
            FlipX = view.FlipX,
        });

        if (Balance.Flies(unit) && view is { Sheet: not null, Placeholder: false })
            brush.Stamp(_flyerShadow, root, 1f, SortOrder.Under, Color.White.WithAlpha(0.7f));
        // Raising by the drop undoes the lowering of a sheet's pivot, so the ring sits around the
        // unit's position and not its feet.
        if (selection.Contains(unit.Id)) DrawRing(view, root.Raised(drop));
        if (unit.Hp < unit.MaxHp) DrawHealth(view, root);
    }

    /// <summary>Keeps two bodies on one row from trading places as they are sorted.</summary>
    private static float TieBreak(int id) => id % 32 * 0.00003f;

    /// <summary>A code-drawn body has no clips, so it hops while it works.</summary>
    private float WorkBob(UnitView view) =>
        view is { Sheet: null, Unit.State: UnitState.Gathering or UnitState.Building or UnitState.Repairing }
        && sim.AtWork(view.Unit)
            ? MathF.Abs(MathF.Sin(time.Now * 10f + view.Unit.Id)) * 0.08f
            : 0f;

    private void Face(UnitView view)
    {
        // Raiders face the hearth's column wherever they walk. The hearth's X is scaled by
        // Balance.Sub to match the unit's finer coordinates.
        if (view.Unit.Team == Team.Raiders) view.FlipX = view.Unit.X > _world.Hearth.X * Balance.Sub;
        else if (view is { Unit.Team: Team.Dwarves, Sheet: null }) view.FlipX = false;
        else if (!view.Striding && view.Unit.WorkCell is { } work) view.Face(_world.Footprint(work));
        else view.FaceItsStep();
    }

    /// <summary>
    /// With a catalogue, a flyer that has no sheet is still sorted among the bodies on the ground.
    /// </summary>
    private int BodyOrder(UnitView view) =>
        art is null ? SortOrder.CodeBodies
        : view.Sheet is not null && Balance.Flies(view.Unit) ? SortOrder.Flying
        : SortOrder.World;

    private void DrawRing(UnitView view, Vector2 centre)
    {
        int order = view.Sheet is null ? MarkOrder.CodeSelectionRing : MarkOrder.SelectionRing;
        brush.Stamp(brush.Marks.Halo, centre, RingSize, order, WorldView.SelectArm);
    }

    private void DrawHealth(UnitView view, Vector2 root)
    {
        var unit = view.Unit;
        // The bar clears the head of a sheet's body by scaling the kind's height for its race,
        // while code-drawn bodies share one fixed height.
        float height = view.Sheet is null
            ? CodeBarHeight
            : ArtCatalog.StandingHeight(unit.Kind) * RaceArt.HeightScale(unit.Race, unit.Kind) + BarClearance;
        // The cast comes before the division to keep the fraction: 30 of 40 gives 0.75.
        float health = (float)unit.Hp / unit.MaxHp;
        brush.Bar(root.Raised(height), HealthBar, health, MarkOrder.UnitBar, UnitColors.Health(unit.Team));
    }
}
