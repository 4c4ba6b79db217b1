/*
 * Plays short effects that are drawn from marks and a formula instead of sheet frames. The public
 * methods only add an entry with its start time and life; Draw, called each frame, turns its age
 * into a progress from 0 to 1, draws it by shape and removes it once it reaches 1. Time comes from
 * FrameTime, not from the world's tick.
 */
using System.Numerics;
using Kestrune.Platform;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Effects;

/// <summary>Rings, bells, bolts and sparks. They live by the frame clock, and play on while the match stands.</summary>
internal sealed class Flourishes(Brush brush, FrameTime time)
{
    private const float RingSeconds = 0.7f;
    private const float BellSeconds = 0.9f;
    private const float BoltSeconds = 0.16f;
    private const float SparkSeconds = 0.25f;

    /// <summary>The share of its flight that a bolt's streak covers.</summary>
    private const float BoltTrail = 0.35f;

    private static readonly Color AlarmTint = new(1f, 0.8f, 0.25f, 0.95f);
    private static readonly Color BoltColor = new(1f, 0.95f, 0.7f);
    private static readonly Color SparkColor = new(1f, 0.85f, 0.4f);

    private readonly List<Flourish> _playing = [];

    private enum Shape { Ring, Bell, Bolt, Spark }

    public void Ring(Tile cell, Color color) =>
        _playing.Add(new(Shape.Ring, cell.Centre, color, time.Now, RingSeconds));

    public void Alarm(Tile cell)
    {
        Ring(cell, AlarmTint);
        // The bell outlasts the ring by 0.2 seconds, as each entry ends by its own life.
        _playing.Add(new(Shape.Bell, cell.Centre, AlarmTint, time.Now, BellSeconds));
    }

    /// <summary>
    /// The target goes into At, and From is set for bolts alone; in other shapes it stays zero and
    /// is not read.
    /// </summary>
    public void Bolt(Vector2 from, Vector2 to) =>
        _playing.Add(new(Shape.Bolt, to, BoltColor, time.Now, BoltSeconds) { From = from });

    public void Spark(Vector2 at) => _playing.Add(new(Shape.Spark, at, SparkColor, time.Now, SparkSeconds));

    public void Draw()
    {
        // Goes from the end so that RemoveAt moves only entries already handled.
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            float progress = (time.Now - _playing[i].Start) / _playing[i].Life;
            if (progress < 1f) Draw(_playing[i], progress);
            else _playing.RemoveAt(i);
        }
    }

    private void Draw(in Flourish flourish, float progress)
    {
        var (at, color, left) = (flourish.At, flourish.Color, 1f - progress);
        switch (flourish.Shape)
        {
            case Shape.Ring:
                brush.Stamp(brush.Marks.Ripple, at, 0.5f + 1.1f * progress, MarkOrder.Effect, color.Faded(left));
                break;
            case Shape.Bell:
                // The square holds the bell bright for longer: halfway through, this factor is
                // 0.75 where the ring's is 0.5.
                var fading = color.Faded(1f - progress * progress);
                brush.Stamp(brush.Marks.Bell, at.Raised(0.35f + 0.25f * progress), 0.6f, MarkOrder.Effect, fading);
                break;
            case Shape.Bolt:
                DrawBolt(flourish.From, at, progress);
                break;
            case Shape.Spark:
                brush.Diamond(at.Raised(0.1f), 0.1f + 0.45f * left, MarkOrder.Effect, color.Faded(left));
                break;
        }
    }

    private void DrawBolt(Vector2 from, Vector2 to, float progress)
    {
        var head = Vector2.Lerp(from, to, progress);
        // The tail waits at the start until the head has flown 0.35 of the way. At progress 0.2
        // the streak spans 0 to 0.2, and at 0.9 it spans 0.55 to 0.9.
        var tail = Vector2.Lerp(from, to, MathF.Max(0f, progress - BoltTrail));
        // The least length keeps the streak visible at progress 0, where head and tail coincide.
        // For the same reason the direction below comes from the whole flight, not from head minus
        // tail.
        var size = new Vector2(MathF.Max(0.15f, Vector2.Distance(head, tail)), 0.08f);
        brush.Streak(brush.Marks.Bolt, (head + tail) / 2f, to - from, size, MarkOrder.Effect, BoltColor);
    }

    private readonly record struct Flourish(Shape Shape, Vector2 At, Color Color, float Start, float Life)
    {
        public Vector2 From { get; init; }
    }
}
