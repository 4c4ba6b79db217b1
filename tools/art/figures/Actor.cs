using Kestrune.Art.Figures.Rig;

namespace Kestrune.Art.Figures;

/// <summary>A dressed figure and the clips it plays: one unit's cells.</summary>
internal sealed record Actor(string Path, Figure Figure, IEnumerable<Clip> Clips)
{
    private const string IconCell = "idle_00";

    /// <summary>Where the head must lie in the icon cell, when the top bar crops a portrait out of it.</summary>
    public Portrait? Portrait { get; init; }

    /// <summary>Set before every cell's name, when two actors share a sheet.</summary>
    public string Prefix { get; init; } = "";

    public IEnumerable<Cell> Cells => Clips.SelectMany(Frames);

    private IEnumerable<Cell> Frames(Clip clip)
    {
        var figure = Figure is Biped biped && clip.Prop is { } prop ? biped with { Tool = prop } : Figure;
        return clip.Poses.Select((pose, frame) =>
        {
            var name = $"{Prefix}{clip.Name}_{frame:00}";
            var picture = new Cutout(pen => Paint(pen, figure, pose));
            return name == IconCell && Portrait is { } portrait
                ? picture.ToCell(name, portrait.Frame(picture.Bounds))
                : picture.ToCell(name);
        });
    }

    private static void Paint(Pen pen, Figure figure, Pose pose)
    {
        var shadow = figure.ShadowRadius(pose) * figure.Scale;
        if (shadow > 0) pen.GroundShadow(0, -1, shadow, 4 + shadow * 0.13f);
        pen.Contoured(figure.Scale, body => figure.Paint(body, pose));
    }
}
