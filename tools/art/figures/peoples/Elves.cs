/*
 * Dresses one elf body as five actors, each with its own sheet path and clips. The looks are sums
 * of Part delegates that paint from left to right, so the order within a sum decides what covers
 * what. Values that a variant leaves out, such as the teal sleeves of the warden and archer, come
 * from the shared base.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Tall, slight and long-haired, in teal, white and gold.</summary>
internal sealed class Elves : Troupe
{
    private static readonly SKColor Flaxen = new(0xFFFBE38E);
    private static readonly SKColor DeepTeal = new(0xFF1E7F7C);
    private static readonly SKColor Blossom = new(0xFFF8B4D0);

    /// <summary>
    /// This must stay above the variants and below the colours: static fields are set in written
    /// order, and copying a base that is still null would throw.
    /// </summary>
    private static readonly Biped Elf = new(new Physique(Leg: 20, Trunk: 19, Girth: 7.5f, Arm: 14, Limb: 4)
    {
        HeadScale = 0.94f,
    }, Skin.Lit(0.15f))
    {
        Breeches = Linen,
        Boots = Leather,
        Sleeves = Teal,
    };

    private static readonly Biped Forager = Elf with
    {
        Head = Faces.Elf(Flaxen) + Hats.Garland(Foam) + Faces.ElfEar,
        Clothes = Garb.Rags(Teal, 8) + Garb.Belt(Leather),
        Sleeves = Linen,
        Back = Garb.Pack(Straw),
        Tool = Tools.Hatchet,
    };

    /// <summary>
    /// The gold tunic follows the rags and so lies over them. ElfEar closes the sum, as in the
    /// other elf heads, to keep the ear in front of the headgear.
    /// </summary>
    private static readonly Biped Warden = Elf with
    {
        Head = Faces.Elf(Flaxen) + Hats.Plume(Teal) + Hats.Helmet(Gold, Gold.Lit(0.5f)) + Faces.ElfEar,
        Clothes = Garb.Rags(DeepTeal, 9) + Garb.Tunic(Gold),
        Breeches = DeepTeal,
        Boots = Gold,
        Tool = Arms.Spear(Foam, 38),
        Shield = Arms.LeafShield(Teal),
    };

    private static readonly Biped Archer = Elf with
    {
        Head = Faces.Elf(Foam) + Hats.Circlet(Gold, Teal) + Faces.ElfEar,
        Clothes = Garb.Rags(DeepTeal, 8) + Garb.Sash(Gold),
        Back = Garb.Quiver(Teal.Lit()),
        Tool = Arms.Bow(Gold.Lit(), 23),
    };

    private static readonly Biped Ranger = Elf with
    {
        Head = Faces.Elf(Flaxen) + Hats.Hood(DeepTeal) + Faces.ElfEar,
        Clothes = Garb.Tunic(Leather) + Garb.Belt(DarkWood),
        Sleeves = DeepTeal,
        Breeches = Pine,
        Back = Garb.Cloak(DeepTeal, 32),
        Tool = Arms.Sword(Foam, 17),
    };

    /// <summary>
    /// The antlers come before the face, so the head hides where they start.
    /// </summary>
    private static readonly Biped Singer = Elf with
    {
        Scale = 1.04f,
        Head = Hats.Antlers + Faces.Elf(Flame.Shaded(0.1f)) + Hats.Garland(Blossom) + Faces.ElfEar,
        Clothes = Garb.Robe(Foam, Teal) + Garb.Sash(Teal),
        Sleeves = Foam,
        Tool = Arms.Staff(Blossom),
    };

    protected override IEnumerable<Actor> Actors() =>
    [
        new("elves/forager", Forager, [.. Chores.Labour, .. Chores.Farming, .. Chores.Fishing])
        {
            // Frame turns this into a cell whose left edge is -2 - 16 - 80 = -98 and whose bottom
            // is -47 + 15 + 65 = 33. The crop then starts 80 from the left and is centred on x -2,
            // the head. A new Head shifts the cell; a new X or Y must match what the top bar
            // crops.
            Portrait = new(80, 65, 32, 30, Head: new(-2, -47)),
        },
        new("elves/warden", Warden, Moves.Fighter(Blows.Thrust("attack"))),
        new("elves/archer", Archer, Moves.Fighter(Blows.Shoot(tool: 0))),
        new("elves/ranger", Ranger, Moves.Scout(Blows.Slash("attack"))),
        new("elves/singer", Singer, Moves.Fighter(Blows.Chant())),
    ];
}
