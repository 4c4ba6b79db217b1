/*
 * Keeps the views of dead units on screen until their time runs out. Add takes a view that has a
 * sheet and starts a puff through Bursts; Draw then poses, fades and finally drops each body. Ages
 * are counted in world ticks, so a body stays as it is while the tick stands.
 */
using Kestrune.Game.View.Art;
using Kestrune.Game.View.Units;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Effects;

/// <summary>The fallen play their death, lie a moment and fade.</summary>
internal sealed class DyingBodies(World world, Bursts bursts, Brush brush)
{
    private const int LieTicks = 20;
    private const int FadeTicks = 20;
    private const float PuffHeight = 0.4f;

    private static readonly int LifeTicks = SpriteClips.Duration(SpriteClips.Death) + LieTicks + FadeTicks;

    private readonly List<(UnitView View, BodySheet Sheet, int StartTick)> _bodies = [];

    /// <summary>Takes over the view of a unit that has died. A code-drawn body has no death to play.</summary>
    public void Add(UnitView view)
    {
        if (view.Sheet is not { } sheet) return;

        _bodies.Add((view, sheet, world.Tick));
        bursts.Add(Bursts.DeathPuff, view.Root.Raised(PuffHeight));
    }

    public void Draw()
    {
        // Runs backwards so that removing a body does not shift those still to be visited.
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            var (view, sheet, start) = _bodies[i];
            int ticksLeft = start + LifeTicks - world.Tick;
            if (ticksLeft <= 0)
            {
                _bodies.RemoveAt(i);
                continue;
            }

            view.Show(sheet.Frame(SpriteClips.Death, world.Tick, start));
            // Full strength until 20 ticks are left, then a straight fade: 10 left gives 0.5.
            var fading = Color.White.WithAlpha(MathF.Min(1f, (float)ticksLeft / FadeTicks));
            brush.Draw(new(view.Body, view.Root, SortOrder.Under) { Color = fading, FlipX = view.FlipX });
        }
    }
}
