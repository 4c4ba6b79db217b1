/*
 * Dresses one dwarf body as four actors and gives each its clips. The variants are copies of a
 * shared base made using "with", so an edit to the base reaches all that don't replace the value.
 * Looks are Part delegates joined by +, which run from left to right: what stands later in a sum
 * is painted over what stands earlier.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Broad and bearded, in the orange and brass of the forge.</summary>
internal sealed class Dwarves : Troupe
{
    /// <summary>
    /// Static initializers run from top to bottom, so the colours must come before WorkerHead and
    /// the base before its variants.
    /// </summary>
    private static readonly SKColor Rust = new(0xFFD9772B);
    private static readonly SKColor Ginger = new(0xFFC9562A);

    public static readonly Part WorkerHead = Faces.Dwarf(Ginger) + Hats.Stocking(Gold);

    private static readonly Biped Dwarf = new(new Physique(Leg: 10, Trunk: 19, Girth: 13, Arm: 12, Limb: 6.5f)
    {
        HeadScale = 1.05f,
    }, Skin)
    {
        Breeches = Slate,
        Boots = DarkWood,
    };

    private static readonly Biped Worker = Dwarf with
    {
        Head = WorkerHead,
        Clothes = Garb.Tunic(Linen) + Garb.Tabard(Leather) + Garb.Belt(DarkWood),
        Sleeves = Linen,
        Tool = Tools.Pick,
    };

    /// <summary>
    /// The horns come before the helmet so that the helmet covers their roots.
    /// </summary>
    private static readonly Biped Warrior = Dwarf with
    {
        Head = Faces.Dwarf(Flame) + Hats.Horns + Hats.Helmet(Steel, Slate),
        Clothes = Garb.Mail + Garb.Belt(DarkWood),
        Sleeves = Rust,
        Tool = Arms.BattleAxe,
        Shield = Arms.RoundShield(Rust, Steel, 10.5f),
    };

    private static readonly Biped Crossbow = Dwarf with
    {
        Head = Faces.Dwarf(DarkWood) + Hats.Brimmed(Steel.Shaded(0.15f), Rust, 16),
        Clothes = Garb.Tunic(Rust) + Garb.Belt(DarkWood),
        Sleeves = Rust,
        Back = Garb.Quiver(Linen),
        Tool = Arms.Crossbow,
    };

    private static readonly Biped Scout = Dwarf with
    {
        Scale = 0.93f,
        Head = Faces.Dwarf(Foam) + Hats.Peaked(Rust) + Hats.Feather(Gold),
        Clothes = Garb.Tunic(Leather) + Garb.Belt(DarkWood),
        Sleeves = Leather,
        Back = Garb.Cloak(Rust, 22),
        Tool = Tools.Lantern,
    };

    /// <summary>
    /// The scout's own Tool stays the lantern; the hatchet is the Prop of the attack's copy alone.
    /// The crossbow passes 90 as tool, where the archers of other peoples pass 0.
    /// </summary>
    protected override IEnumerable<Actor> Actors() =>
    [
        new("dwarves/worker", Worker, [.. Chores.Labour, .. Chores.Farming, .. Chores.Fishing]),
        new("dwarves/warrior", Warrior, Moves.Fighter(Blows.Slash("attack"))),
        new("dwarves/crossbow", Crossbow, Moves.Fighter(Blows.Shoot(tool: 90))),
        new("scouts/dscout", Scout, Moves.Scout(Blows.Slash("attack") with { Prop = Tools.Hatchet })),
    ];
}
