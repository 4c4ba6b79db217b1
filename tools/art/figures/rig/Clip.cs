namespace Kestrune.Art.Figures.Rig;

/// <summary>An animation, under the name and with the number of frames that the game asks for.</summary>
internal sealed record Clip(string Name, IReadOnlyList<Pose> Poses)
{
    /// <summary>What a two-legged figure holds in place of its usual tool.</summary>
    public Part? Prop { get; init; }

    /// <summary>A loop, posed by the angle in radians that it has come round.</summary>
    public static Clip Cycle(string name, int frames, Func<float, Pose> poseAt) =>
        new(name, [.. Enumerable.Range(0, frames).Select(frame => poseAt(MathF.Tau * frame / frames))]);

    /// <summary>The same loop run several times over, to fill the frames that the game asks for.</summary>
    public Clip Times(int count) => this with { Poses = [.. Enumerable.Repeat(Poses, count).SelectMany(loop => loop)] };

    /// <summary>Key poses from the first frame to the last; the frames between them are blended.</summary>
    public static Clip Keyed(string name, params (int Frame, Pose Pose)[] keys)
    {
        var blended = keys.Zip(keys.Skip(1)).SelectMany(span =>
        {
            var (from, to) = span;
            var frames = to.Frame - from.Frame;
            return Enumerable.Range(0, frames).Select(step => from.Pose.Towards(to.Pose, step / (float)frames));
        });
        return new Clip(name, [.. blended, keys[^1].Pose]);
    }

    /// <summary>The same motion in fewer frames, ending on the same pose.</summary>
    public Clip CutTo(int frames) => this with { Poses = [.. Poses.Take(frames - 1), Poses[^1]] };
}
