/*
 * Dresses the undead and adds the bat. The gravedigger, skeleton and archer are copies of the bare
 * Bones figure, while the ghoul and wraith are built anew and inherit none of its settings, though
 * the wraith borrows its proportions. Actors pairs each figure with clips; the bat brings its own,
 * because its flight is not a fighter's movement. Parts joined by + paint from left to right.
 */
using Kestrune.Art.Figures.Creatures;
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Bare bone and violet grave-cloth, with a cold light for eyes.</summary>
internal sealed class Undead : Troupe
{
    private static readonly SKColor Pallor = new(0xFFA9BCC4);
    private static readonly SKColor Shroud = Violet.Shaded(0.4f);

    /// <summary>
    /// Must stay above the figures that copy it or its Body, as static fields are set in written
    /// order.
    /// </summary>
    private static readonly Biped Bones = new(new Physique(Leg: 16, Trunk: 19, Girth: 8, Arm: 13, Limb: 2.8f), Bone);

    /// <summary>
    /// A nested copy changes the body in part: the legs shorten from 16 to 13 and the limbs thicken
    /// from 2.8 to 4, while Trunk 19 and Arm 13 still come from Bones.
    /// </summary>
    private static readonly Biped Gravedigger = Bones with
    {
        Body = Bones.Body with { Leg = 13, Girth = 9, Limb = 4, Stoop = 10 },
        Head = Faces.Skull + Hats.Stovepipe(Violet.Lit()),
        Clothes = Garb.Rags(Slate, 9) + Garb.Tabard(Violet),
        Sleeves = Slate,
        Boots = DarkWood,
        Tool = Tools.Spade,
    };

    private static readonly Biped Skeleton = Bones with
    {
        Head = Faces.Skull,
        Clothes = Garb.Ribs + Garb.Loincloth(Violet),
        Tool = Arms.Sword(Steel.Mix(Teal, 0.25f), 26),
        Shield = Arms.RoundShield(Violet, Stone, 8),
    };

    private static readonly Biped Archer = Bones with
    {
        Head = Faces.Skull + Hats.Hood(Violet),
        Clothes = Garb.Ribs + Garb.Loincloth(Shroud),
        Back = Garb.Quiver(Faces.GraveLight),
        Tool = Arms.Bow(Bone, 19),
    };

    /// <summary>
    /// Pallor is passed separately as skin, face and bare torso, so a new tint must be set in all
    /// three.
    /// </summary>
    private static readonly Biped Ghoul = new(new Physique(Leg: 16, Trunk: 26, Girth: 12, Arm: 17, Limb: 6)
    {
        Stoop = 28,
        HeadScale = 1.08f,
    }, Pallor)
    {
        Head = Faces.Ghoul(Pallor),
        Clothes = Garb.Bare(Pallor) + Garb.Loincloth(Violet),
        Back = Garb.Spines,
        Tool = Arms.Claws,
    };

    /// <summary>
    /// The pale rags go first and the dark ones over them. HasLegs is turned off, but Leg is still
    /// raised from 16 to 21.
    /// </summary>
    private static readonly Biped Wraith = new(Bones.Body with { Leg = 21, Girth = 10, Limb = 5.5f }, Faces.GraveLight)
    {
        HasLegs = false,
        Head = Faces.Void + Hats.Hood(Shroud),
        Clothes = Garb.Rags(Faces.GraveLight, 18) + Garb.Rags(Shroud, 12),
        Sleeves = Shroud,
        Back = Garb.Cloak(Shroud.Shaded(), 28),
        Tool = Arms.Scythe,
    };

    /// <summary>
    /// The gravedigger's portrait gives a cell with its left edge at 4 - 16 - 86 = -98 and its
    /// bottom at -42 + 14 + 64 = 36. Every path here is used once, so each actor gets a sheet to
    /// itself.
    /// </summary>
    protected override IEnumerable<Actor> Actors() =>
    [
        new("undead/gravedigger", Gravedigger, Chores.Labour) { Portrait = new(86, 64, 32, 29, Head: new(4, -42)) },
        new("undead/skeleton", Skeleton, Moves.Fighter(Blows.Slash("attack"))),
        new("undead/archer", Archer, Moves.Fighter(Blows.Shoot(tool: 0))),
        new("undead/ghoul", Ghoul, Moves.Fighter(Blows.Slash("attack"))),
        new("undead/wraith", Wraith, Moves.Fighter(Blows.Slash("attack"))),
        new("undead/bat", new Bat(), Bat.Clips),
    ];
}
