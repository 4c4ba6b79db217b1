using System.Runtime.InteropServices;

namespace Kestrune.Platform.Scenes;

/// <summary>
/// The world on screen. Tile maps stay until the scene is reloaded. Sprites and lights last one frame: draw what should
/// show and leave out what should not, with nothing to pool, hide or destroy.
/// </summary>
public sealed class Scene(Screen screen)
{
    private readonly List<TileMap> _tileMaps = [];
    private readonly List<SceneSprite> _sprites = [];

    public Camera Camera { get; } = new(screen);
    public Lighting Lighting { get; } = new();
    public Routines Routines { get; } = new();

    /// <summary>By order, and within an order as they were added.</summary>
    public ReadOnlySpan<TileMap> TileMaps => CollectionsMarshal.AsSpan(_tileMaps);

    /// <summary>The sprites drawn this frame, on screen or not, as they were given.</summary>
    public ReadOnlySpan<SceneSprite> Sprites => CollectionsMarshal.AsSpan(_sprites);

    public TileMap Add(TileMap map)
    {
        _tileMaps.Insert(_tileMaps.FindLastIndex(other => other.Order <= map.Order) + 1, map);
        return map;
    }

    /// <summary>Shows a sprite this frame; a missing one is skipped. On a tie the later one is in front.</summary>
    public void Draw(in SceneSprite sprite)
    {
        if (sprite.Sprite is not null) _sprites.Add(sprite);
    }

    internal void BeginFrame()
    {
        _sprites.Clear();
        Lighting.Reset();
        Routines.BeginFrame();
    }
}
