using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Effects;

/// <summary>Sparks, chips and dust from the sheets. They play by the world's tick, and stand still with it.</summary>
internal sealed class Bursts(World world, ArtCatalog? art, Brush brush)
{
    public static readonly ClipSpec HammerSpark = Clip("fx_hammer_spark");
    public static readonly ClipSpec ClubDust = Clip("fx_club_dust");
    public static readonly ClipSpec RamDust = Clip("fx_ram_dust");
    public static readonly ClipSpec ChopChips = Clip("fx_chop_chips");
    public static readonly ClipSpec DeathPuff = Clip("fx_death_puff");

    private readonly List<(ClipSpec Clip, Vector2 At, int StartTick)> _playing = [];

    /// <summary>Plays a burst where the sheets have it.</summary>
    /// <returns>Whether they do.</returns>
    public bool Add(ClipSpec clip, Vector2 at)
    {
        if (art?.Named(SpriteClips.Cell(clip, 0)) is null) return false;

        _playing.Add((clip, at, world.Tick));
        return true;
    }

    public void Draw()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (clip, at, start) = _playing[i];
            string cell = SpriteClips.Cell(clip, SpriteClips.Frame(world.Tick, start, clip));
            if (world.Tick - start >= SpriteClips.Duration(clip)) _playing.RemoveAt(i);
            else brush.Draw(new(art?.Named(cell), at, MarkOrder.Effect));
        }
    }

    private static ClipSpec Clip(string name) => new(name, frames: 6, fps: 10, loop: false);
}
