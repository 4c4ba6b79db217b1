/*
 * Turns a unit's state into the tint for its body, and its team into the colour of its health bar.
 * Body picks one base colour and then multiplies condition tints over it.
 */
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>The colours laid over a body, and those of its health bar.</summary>
internal static class UnitColors
{
    private static readonly Color FlashTint = new(1f, 0.45f, 0.45f);
    private static readonly Color SunlitTint = new(0.72f, 0.74f, 0.82f);
    private static readonly Color RageTint = new(1f, 0.55f, 0.5f);

    public static Color Body(UnitView view, float now)
    {
        // The first match wins, so a flash hides the placeholder tint for as long as it lasts.
        var color = view.Flashes(now) ? FlashTint
            : view.Placeholder ? ArtCatalog.PlaceholderTint(view.Kind)
            : view.Sheet is null ? UnitTint(view.Kind)
            : Color.White;

        // Sunlight combines with either tint below, but rage returns first, so an enraged unit
        // does not show that it is tired.
        if (view.Unit.Sunlit) color *= SunlitTint;
        if (view.Unit.Rage > 0) return color * RageTint;
        return view.Unit.Tired ? color * SunlitTint : color;
    }

    public static Color Health(Team team) => team switch
    {
        Team.Dwarves => new(0.3f, 0.9f, 0.3f),
        Team.Wild => new(0.95f, 0.7f, 0.2f),
        _ => new(0.9f, 0.3f, 0.3f),
    };

    /// <summary>Code-drawn scouts have no picture of their own.</summary>
    private static Color UnitTint(UnitKind kind) => kind switch
    {
        UnitKind.Scout => new(0.72f, 1f, 0.78f),
        UnitKind.GoblinScout => new(1f, 0.86f, 0.55f),
        _ => Color.White,
    };
}
