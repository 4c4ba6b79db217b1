namespace Kestrune.Art.Buildings.Parts;

/// <summary>What a wall, a roof or a yard is made of.</summary>
internal sealed record Material(SKColor Colour, Grain Grain)
{
    public static readonly Material Granite = new(Palette.Stone, Grain.Blocks);
    public static readonly Material Planks = new(Palette.Wood, Grain.Planks);
    public static readonly Material Boards = new(Palette.Wood.Lit(0.15f), Grain.Boards);
    public static readonly Material OldPlanks = new(Palette.DarkWood.Lit(0.08f), Grain.Planks);
    public static readonly Material Thatch = new(Palette.Straw, Grain.Thatch);
    public static readonly Material Dirt = new(Palette.Earth.Lit(0.14f), Grain.Specks);

    public Material Lit(float amount) => this with { Colour = Colour.Lit(amount) };

    public Material Shaded(float amount) => this with { Colour = Colour.Shaded(amount) };
}

/// <summary>The materials of one way of building.</summary>
internal sealed record Style(Material Wall, Material Roof, SKColor Trim);
