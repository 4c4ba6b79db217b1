using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Units;

/// <summary>The cells of one body, in the colours of its side.</summary>
internal sealed class BodySheet
{
    /// <summary>
    /// Raiders share their sheets with a player who leads the Goblins. Such a sheet holds the raiders' cells a second
    /// time, in their own colours, under this prefix.
    /// </summary>
    private const string RaiderPrefix = "raider_";

    private readonly ArtCatalog _art;
    private readonly string _prefix;
    private readonly Dictionary<string, Sprite?> _cells = [];

    public BodySheet(ArtCatalog art, string path, bool raider)
    {
        (_art, Path) = (art, path);
        _prefix = raider && art.Cell(path, RaiderPrefix + SpriteClips.IdleCell) is not null ? RaiderPrefix : "";
    }

    public string Path { get; }

    public Sprite? Idle => Cell(SpriteClips.IdleCell);

    public Sprite? Cell(string name) =>
        _cells.TryGetValue(name, out var cell) ? cell : _cells[name] = _art.Cell(Path, _prefix + name);

    public Sprite? Frame(ClipSpec clip, int tick, int startTick) =>
        Cell(SpriteClips.Cell(clip, SpriteClips.Frame(tick, startTick, clip)));

    public bool Plays(ClipSpec clip) => Cell(SpriteClips.Cell(clip, 0)) is not null;
}
