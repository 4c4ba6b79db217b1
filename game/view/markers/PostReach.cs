/*
 * Looks up each selected unit on every Draw and dots a diamond round the post of each living
 * soldier who holds orders there. The selection list belongs to the caller and is just read.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Markers;

/// <summary>Dots the edge of the ground that the selected soldiers guard from their posts.</summary>
internal sealed class PostReach(World world, List<int> selection, Brush brush)
{
    private static readonly Color PursueColor = new(1f, 0.6f, 0.3f, 0.45f);
    private static readonly Color GuardColor = new(0.55f, 0.8f, 1f, 0.4f);

    private readonly HashSet<(Tile Post, int Reach)> _drawn = [];

    public void Draw()
    {
        _drawn.Clear();
        foreach (int id in selection)
        {
            // The pattern also fails on null, so an id without a unit is passed over.
            if (world.UnitById(id) is not { Alive: true, IsWorker: false, HasPost: true, HoldOrders: true } guard)
                continue;

            int reach = Balance.PostReach(guard);
            // Soldiers with the same post and reach share one diamond, in the colour of the first.
            // The stance is tested before Add, so one on Hold does not use up the place of a
            // comrade who should be shown.
            if (guard.Stance != SoldierStance.Hold && _drawn.Add((guard.Post, reach)))
                DrawDiamond(guard.Post, reach, guard.Stance == SoldierStance.Pursue ? PursueColor : GuardColor);
        }
    }

    private void DrawDiamond(Tile post, int reach, Color color)
    {
        // Every dot lies exactly reach steps from the post, counted along the axes. Each turn sets
        // one dot on each of the four sides without repeating a corner: a reach of 2 gives 8 dots,
        // and 0 gives none.
        for (int step = 0; step < reach; step++)
        {
            int rest = reach - step;
            Dot(post.X + rest, post.Y + step, color);
            Dot(post.X - step, post.Y + rest, color);
            Dot(post.X - rest, post.Y - step, color);
            Dot(post.X + step, post.Y - rest, color);
        }
    }

    private void Dot(int x, int y, Color color)
    {
        if (world.InBounds(x, y)) brush.Stamp(brush.Marks.Dot, new Tile(x, y).Centre, 0.16f, MarkOrder.Reach, color);
    }
}
