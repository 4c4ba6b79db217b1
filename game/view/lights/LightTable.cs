/*
 * Maps a building's kind and state to its light, and a screen tint to a global light colour. The
 * order of cases in For matters: an unbuilt structure is dark whatever it is, and a built camp
 * gets the ember light before its kind is looked at. GlobalColor uses the tint's alpha as the
 * share of the way from white to the tint, so black at alpha 0.25 gives a grey of 0.75.
 */
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.View.Lights;

/// <summary>Which building gives which light.</summary>
public static class LightTable
{
    public static readonly Color Warm = new(1, 0.78f, 0.48f);
    /// <summary>
    /// Given to homes and barracks, whose light holds steady.
    /// </summary>
    public static readonly Color Window = new(1, 0.84f, 0.55f);
    /// <summary>
    /// Shared by totems and every built camp.
    /// </summary>
    public static readonly Color Ember = new(1, 0.38f, 0.16f);
    public static readonly Color Grave = new(0.55f, 1, 0.7f);

    /// <summary>Null for a building that stays dark.</summary>
    public static LightSpec? For(StructureKind kind, bool built, bool camp) => kind switch
    {
        _ when !built => null,
        _ when camp => new(Ember, 3, 0.8f, 0.2f, Flicker: true),
        Gate => new(Warm, 2, 0.5f, 0.4f, Flicker: false),
        Tower => new(Warm, 3.5f, 0.8f, 1.9f, Flicker: true),
        Hearth or Manor => new(Warm, 6, 1, 0.3f, Flicker: true),
        Home or Barracks => new(Window, 2.5f, 0.6f, 0.2f, Flicker: false),
        Storehouse => new(Warm, 1.5f, 0.4f, 0.3f, Flicker: false),
        Watchtower => new(Warm, 2, 0.5f, 1.5f, Flicker: true),
        Barrow => new(Grave, 5, 0.8f, 0.3f, Flicker: true),
        WraithSpire => new(Grave, 2.5f, 0.6f, 1.2f, Flicker: true),
        BoneYard => new(Grave, 2.5f, 0.5f, 0.2f, Flicker: true),
        HeartTree => new(Warm, 5.5f, 0.9f, 0.8f, Flicker: true),
        Warren => new(Warm, 4.5f, 0.8f, 0.3f, Flicker: true),
        Totem => new(Ember, 5.5f, 0.9f, 0.3f, Flicker: true),
        _ => null,
    };

    /// <summary>The light that darkens the world about as much as a tint laid over it would.</summary>
    public static Color GlobalColor(Color tint) => Color.Lerp(Color.White, tint.WithAlpha(1), tint.A);
}
