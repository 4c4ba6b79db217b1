/*
 * Holds the fixed colours that the painters of marks, ground, buildings and bodies share through a
 * static import. A canvas stores a colour as given and does not blend it with what lies beneath,
 * so the last one painted on a pixel wins. Many entries serve several pictures, so changing one
 * recolours them all: BruteSkin, for instance, also paints the camp's tents and the bear.
 */
using Kestrune.Platform.Graphics;

namespace Kestrune.Game.View.Art.Pixels;

/// <summary>The colours of the code-drawn art.</summary>
internal static class Palette
{
    /// <summary>
    /// The numbers within a family do not rank brightness: here the second is lightest and the
    /// third darkest, while Sand1 is lighter than Sand2.
    /// </summary>
    public static readonly Color32 Grass1 = new(74, 112, 52);
    public static readonly Color32 Grass2 = new(84, 124, 58);
    public static readonly Color32 Grass3 = new(66, 102, 48);
    public static readonly Color32 Trunk = new(92, 62, 36);
    public static readonly Color32 Leaf1 = new(36, 78, 40);
    public static readonly Color32 Leaf2 = new(52, 98, 50);
    public static readonly Color32 Stone1 = new(120, 120, 124);
    public static readonly Color32 Stone2 = new(150, 150, 154);
    public static readonly Color32 Stone3 = new(92, 92, 98);
    public static readonly Color32 Wood1 = new(160, 112, 60);
    public static readonly Color32 Wood2 = new(126, 86, 44);
    public static readonly Color32 Iron = new(70, 72, 80);
    public static readonly Color32 Ember = new(240, 140, 40);
    public static readonly Color32 Flame = new(255, 210, 90);
    public static readonly Color32 Skin = new(232, 190, 150);
    public static readonly Color32 Beard = new(200, 120, 50);
    public static readonly Color32 BeardGrey = new(210, 210, 200);
    public static readonly Color32 Blue = new(60, 90, 170);
    public static readonly Color32 Red = new(170, 50, 50);
    public static readonly Color32 Green = new(90, 140, 60);
    public static readonly Color32 GoblinSkin = new(110, 150, 70);
    public static readonly Color32 BruteSkin = new(130, 90, 70);
    public static readonly Color32 Outline = new(20, 16, 24);
    public static readonly Color32 Deep1 = new(40, 78, 150);
    public static readonly Color32 Deep2 = new(58, 100, 176);
    public static readonly Color32 Shallow1 = new(96, 150, 196);
    public static readonly Color32 Shallow2 = new(140, 180, 200);
    public static readonly Color32 Sand1 = new(214, 190, 130);
    public static readonly Color32 Sand2 = new(196, 170, 112);
    public static readonly Color32 Reed = new(108, 120, 52);
    public static readonly Color32 ReedTop = new(120, 84, 44);
    public static readonly Color32 White = new(255, 255, 255);
    /// <summary>
    /// Painting with this erases, since it replaces a pixel together with its alpha.
    /// </summary>
    public static readonly Color32 Clear = new(0, 0, 0, 0);
    /// <summary>
    /// TileArt fills the picture for an unknown key with this, so it should stay unlike the colours
    /// of real pictures.
    /// </summary>
    public static readonly Color32 Magenta = new(255, 0, 255);
}
