namespace Kestrune.Game.View.Art;

/// <summary>An animation: a run of cells named "walk_00", "walk_01"... played on the game clock.</summary>
/// <remarks>It spells out its cells' names when made, so that playing it allocates nothing: make it once.</remarks>
public sealed class ClipSpec(string name, int frames, int fps, bool loop)
{
    public string Name { get; } = name;
    public int Frames { get; } = frames;
    public int Fps { get; } = fps;

    /// <summary>It starts over at its end, rather than hold its last frame.</summary>
    public bool Loop { get; } = loop;

    internal string[] Cells { get; } = CellNames.Numbered(name, frames);

    public override string ToString() => Name;
}
