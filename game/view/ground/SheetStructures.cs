/*
 * Spreads each structure over four tile maps: one under it, one for walls and gates, one for other
 * buildings and one for damage on top. Paint boils a structure down to a StructureLook and redraws
 * its anchor only when that differs from the look remembered there. Crossings and fields lie flat
 * in the lowest layer, while the rest go through PaintStanding. Sprites are sought in the race's
 * own style, then the common one, then a fallback cell, and last among the code-drawn tiles.
 */
using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Platform.Scenes;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;
using static Kestrune.Sim.Worlds.StructureKind;

namespace Kestrune.Game.View.Ground;

/// <summary>Paints structures from the sheets in their owners' styles, making do wherever a cell is missing.</summary>
internal sealed class SheetStructures(Layers layers, Simulation sim, ArtCatalog art) : IStructurePainter
{
    private const float BuildingTieBreak = 0.01f;
    private const float PlanAlpha = 0.75f;
    private const float UnbuiltFieldAlpha = 0.7f;
    private const float UpgradeAlpha = 0.85f;
    private const float WatchtowerPlaceholderWidth = 0.72f;

    private static readonly Color WatchtowerPlaceholderTint = new(0.86f, 0.62f, 0.4f);
    private static readonly Color UndeadPlaceholderTint = new(0.62f, 0.7f, 0.64f);
    private static readonly Color DamageTint = new(0.8f, 0.65f, 0.6f);

    private readonly TileMap _under = layers.Flat("WallUnderTowers", SortOrder.Under);
    private readonly TileMap _walls = layers.Standing("Walls");
    private readonly TileMap _buildings = layers.Standing("Buildings", BuildingTieBreak);
    private readonly TileMap _overlay = layers.Flat("Damage", SortOrder.Overlay);
    /// <summary>
    /// The look last painted at each cell, by world index. Paint and Clear must keep it true to the
    /// layers, or a change would go undrawn.
    /// </summary>
    private readonly StructureLook[] _painted = new StructureLook[sim.World.CellCount];

    public TileMap[] Buildings => [_buildings, _walls];
    public TileMap[] Things => [_under, _walls, _buildings, _overlay];

    public void Paint(Tile anchor, in Structure structure)
    {
        var look = StructureLook.Of(sim, anchor, structure);
        ref StructureLook painted = ref _painted[sim.World.IndexOf(anchor)];
        if (painted == look) return;

        // A new kind may belong in another layer, so all four are emptied before painting. Clear
        // also resets the remembered look, which is why the new one is stored after it.
        Clear(anchor);
        painted = look;
        if (look.Kind is Bridge or FishingPier) _under[anchor.X, anchor.Y] = Crossing(look);
        else if (look.Kind is Farm or TunnelMouth) _under[anchor.X, anchor.Y] = Field(look);
        else PaintStanding(anchor, look);
    }

    public void Clear(Tile cell)
    {
        ref StructureLook painted = ref _painted[sim.World.IndexOf(cell)];
        // An empty look has no kind, so clearing a bare cell, as happens for most of the map,
        // costs only this test.
        if (painted.Kind == None) return;

        painted = default;
        foreach (TileMap layer in (ReadOnlySpan<TileMap>)[_under, _walls, _buildings, _overlay])
            layer.Clear(cell.X, cell.Y);
    }

    private TilePicture Crossing(in StructureLook look)
    {
        var color = Color.White.WithAlpha(look.Untouched ? PlanAlpha : 1);
        // The damage tint is used only on the borrowed picture. A water piece is chosen from the
        // whole look and keeps its own colours.
        if (art.Named(StructureArt.WaterPiece(look)) is not { } piece)
            return Picture(look) with { Color = look.Damaged && !look.Untouched ? DamageTint : color };

        // A pier's pieces are held by their centres.
        var shift = look.Kind == FishingPier ? Footprints.Middle(look.Kind, look.Rotated) : Matrix3x2.Identity;
        return new(piece) { Color = color, Transform = shift };
    }

    private TilePicture Field(in StructureLook look) => Picture(look) with
    {
        Color = !look.Built ? Color.White.WithAlpha(UnbuiltFieldAlpha)
            : look is { Kind: TunnelMouth, Damaged: true } ? DamageTint
            : Color.White,
    };

    private void PaintStanding(Tile anchor, in StructureLook look)
    {
        var (x, y) = anchor;
        var pick = StructureArt.Pick(look);
        var picture = Disguised(Picture(look), look, pick.Cell);
        // Disguised may replace the whole colour, so the plan's transparency has to be put on
        // after it.
        if (look is { Untouched: true, Upgrading: false })
            picture = picture with { Color = picture.Color.WithAlpha(PlanAlpha) };

        (look.Kind is WoodWall or StoneWall or Gate ? _walls : _buildings)[x, y] = picture;
        _under[x, y] = new(Own(look.Race, StructureArt.Under(look)));
        _overlay[x, y] = new(Own(look.Race, pick.Overlay))
        {
            Color = Color.White.WithAlpha(look.Upgrading ? UpgradeAlpha : 1),
        };
    }

    /// <summary>Makes a borrowed picture look more like the one that is missing.</summary>
    private TilePicture Disguised(TilePicture picture, in StructureLook look, string cell)
    {
        // Only a watchtower with neither its race's cell nor the common one is narrowed and
        // tinted.
        if (look.Kind == Watchtower && Own(look.Race, cell) is null)
        {
            // The left matrix acts first, so the picture is narrowed about its own foot before it
            // is moved onto the footprint.
            var narrowed = Matrix3x2.CreateScale(WatchtowerPlaceholderWidth, 1) * picture.Transform;
            return picture with { Color = WatchtowerPlaceholderTint, Transform = narrowed };
        }

        // Here the common cell counts as borrowed as well, since only the race's own cell is
        // looked for.
        bool borrowed = look.Race == Race.Undead && art.Named(RaceArt.Cell(look.Race, cell)) is null;
        return borrowed ? picture with { Color = UndeadPlaceholderTint } : picture;
    }

    private TilePicture Picture(in StructureLook look)
    {
        var pick = StructureArt.Pick(look);
        var sprite = Own(look.Race, pick.Cell) ?? art.Named(pick.Fallback) ?? CodeDrawn(look);
        // A sprite drawn for the turned footprint needs only moving to its foot. Without one,
        // Standing turns or stretches the upright picture to fit.
        return look.Rotated && sprite is not null && art.Named(StructureArt.Turned(sprite.Name)) is { } turned
            ? new(turned) { Transform = Footprints.Foot(look.Kind, rotated: true) }
            : new(sprite) { Transform = Footprints.Standing(look.Kind, look.Rotated) };
    }

    private Sprite? Own(Race race, string? cell) => art.Named(RaceArt.Cell(race, cell)) ?? art.Named(cell);

    private static Sprite? CodeDrawn(in StructureLook look)
    {
        // A built bridge that runs north has a key of its own, which the general lookup is not
        // given the mask to choose.
        string? key = look is { Kind: Bridge, Built: true } && WallMask.RunsNorth(look.Mask)
            ? "bridgens"
            : TileArt.StructureKey(look.Kind, look.Built, look.GateOpen, look.FarmStage);
        return key is null ? null : TileArt.Grounded(key);
    }
}
