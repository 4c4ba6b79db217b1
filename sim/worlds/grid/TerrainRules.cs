namespace Kestrune.Sim.Worlds;

/// <summary>What each kind of ground means for walking, building and seeing.</summary>
public static class TerrainRules
{
    /// <summary>Ordinary walkers cannot enter.</summary>
    public static bool Blocks(Terrain terrain) =>
        terrain is Terrain.Forest or Terrain.Rock or Terrain.Mountain or Terrain.Cliff || Deep(terrain);

    /// <summary>Water of any depth.</summary>
    public static bool Wet(Terrain terrain) => terrain == Terrain.Ford || Deep(terrain);

    /// <summary>Water that cannot be waded.</summary>
    public static bool Deep(Terrain terrain) => terrain is Terrain.Water or Terrain.Ocean;

    /// <summary>Ground that no eye sees past, however high it stands. Heights aside, nothing else blocks a view.</summary>
    public static bool BlocksSight(Terrain terrain) => terrain == Terrain.Mountain;

    /// <summary>Dry, open ground that can be built on.</summary>
    public static bool Land(Terrain terrain) =>
        terrain is Terrain.Grass or Terrain.Gravel or Terrain.Stump or Terrain.Carcass or Terrain.Sand;
}
