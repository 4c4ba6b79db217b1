/*
 * Paints two tribes from one set of designs, and adds a brute and a ram. A Tribe holds the colours
 * and builds its goblins from them, and Fighters pairs those with clips. Both tribes name the same
 * paths, so the grouping in Troupe puts them on the same sheets, where the Prefix on the raiders'
 * actors tells the two casts apart. The settlers are listed first and so come first on each shared
 * sheet.
 */
using Kestrune.Art.Figures.Creatures;
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>
/// Green and wide-eared. The raiders are the only people in red, so that a raid reads as one at a glance; the
/// player's own tribe shares their sheets and wears woad.
/// </summary>
internal sealed class Goblins : Troupe
{
    public static readonly SKColor Woad = new(0xFF2F8FE8);

    private const string RaiderPrefix = "raider_";

    private static readonly SKColor Ochre = new(0xFFB9B84A);
    private static readonly SKColor Scarlet = new(0xFFF0402E);
    private static readonly SKColor Iron = new(0xFF6E7080);

    /// <summary>
    /// These read the colours above while the class is being initialized, so they must stay below
    /// them.
    /// </summary>
    private static readonly Tribe Raiders = new(Skin: new(0xFFC4D840), Dye: Scarlet, Metal: Scarlet.Shaded(0.15f));
    private static readonly Tribe Settlers = new(Skin: new(0xFF8FD09A), Dye: Woad, Metal: Steel);

    /// <summary>
    /// The brute belongs to neither Tribe. Its Ochre is given three times, for the skin, the face
    /// and the bare torso, and the three must change together.
    /// </summary>
    private static readonly Biped Brute = new(new Physique(Leg: 14, Trunk: 29, Girth: 16, Arm: 18, Limb: 8.5f)
    {
        Stoop = 12,
        HeadScale = 0.9f,
    }, Ochre)
    {
        Scale = 1.24f,
        Head = Faces.Goblin(Ochre) + Faces.Tusks + Hats.Horns + Hats.Helmet(Scarlet, Iron),
        Clothes = Garb.Bare(Ochre) + Garb.Sash(Scarlet) + Garb.Loincloth(Scarlet) + Garb.Belt(DarkWood),
        Tool = Arms.Club,
    };

    /// <summary>
    /// The raiders' forager gathers but has no farming clips. It also serves as the ram's pusher,
    /// where BatteringRam clears its hatchet and pack.
    /// </summary>
    protected override IEnumerable<Actor> Actors() =>
    [
        new("goblins/forager", Settlers.Forager, [.. Chores.Gathering, .. Chores.Farming])
        {
            // For this portrait the cell starts at x 4 - 17 - 36 = -49 and ends at y -41 + 14 + 38
            // = 11; halving 29 in integers drops the half pixel.
            Portrait = new(36, 38, 34, 29, Head: new(4, -41)),
        },
        .. Fighters(Settlers),
        new("goblins/forager", Raiders.Forager, Chores.Gathering) { Prefix = RaiderPrefix },
        .. Fighters(Raiders).Select(actor => actor with { Prefix = RaiderPrefix }),
        new("goblins/brute", Brute, Moves.Fighter(Blows.Slash("swing"))),
        new("goblins/ram", new BatteringRam(Raiders.Forager), Moves.Fighter(Blows.Thrust("bash"))),
    ];

    /// <summary>
    /// Returns actors without a Prefix, for the settlers to use as they are and for the raiders to
    /// copy with one. A fighter added here appears in both tribes.
    /// </summary>
    private static IEnumerable<Actor> Fighters(Tribe tribe) =>
    [
        new("goblins/goblin", tribe.Stabber, Moves.Fighter(Blows.Thrust("stab"))),
        new("goblins/archer", tribe.Archer, Moves.Fighter(Blows.Shoot(tool: 0))),
        new("scouts/gscout", tribe.Scout, Moves.Scout(Blows.Thrust("attack"))),
    ];

    /// <summary>The common goblins in one tribe's colours.</summary>
    private sealed record Tribe(SKColor Skin, SKColor Dye, SKColor Metal)
    {
        /// <summary>
        /// Each read builds a new Biped from the tribe's colours. The spike is painted first,
        /// behind the face, and the helmet last.
        /// </summary>
        public Biped Stabber => Goblin with
        {
            Head = Hats.Spike + Faces.Goblin(Skin) + Hats.Helmet(Metal, Dye),
            Clothes = Garb.Rags(Dye) + Garb.Belt(DarkWood),
            Tool = Arms.Spear(Steel, 33),
            Shield = Arms.RoundShield(Dye, Metal, 7.5f),
        };

        public Biped Forager => Goblin with
        {
            Head = Faces.Goblin(Skin) + Hats.Kerchief(Dye),
            Clothes = Garb.Rags(Earth) + Garb.Sash(Dye),
            Back = Garb.Pack(Sand),
            Tool = Tools.Hatchet,
        };

        /// <summary>
        /// The hood would cover the ear painted with the face, so GoblinEar follows it.
        /// </summary>
        public Biped Archer => Goblin with
        {
            Head = Faces.Goblin(Skin) + Hats.Hood(Dye) + Faces.GoblinEar(Skin),
            Clothes = Garb.Rags(Slate) + Garb.Sash(Dye),
            Back = Garb.Quiver(Linen),
            Tool = Arms.Bow(Sand, 18),
        };

        public Biped Scout => Goblin with
        {
            Scale = 0.92f,
            Head = Hats.Feather(Dye) + Faces.Goblin(Skin.Lit(0.15f)) + Hats.Circlet(Dye, Bone),
            Clothes = Garb.Bare(Skin) + Garb.Loincloth(Dye),
            Back = Garb.Cloak(Slate.Shaded(), 22),
            Tool = Arms.Sword(Steel, 16),
        };

        /// <summary>
        /// A property and not a static field, because it depends on the tribe. Skin here is the
        /// record's own value, which hides the palette colour of that name.
        /// </summary>
        private Biped Goblin => new(new Physique(Leg: 13, Trunk: 18, Girth: 9, Arm: 13, Limb: 4)
        {
            Stoop = 12,
            HeadScale = 1.05f,
        }, Skin);
    }
}
