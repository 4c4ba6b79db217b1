/*
 * Dresses one human body as foot soldiers, a worker and two riders. Those on foot are Bipeds
 * copied from a shared base, and the riders are smaller copies set as the Rider of a Quadruped
 * from Horses. Parts joined by + paint from left to right, so undergarments and faces come first
 * in a sum and belts, hats and guards later. Actors then ties each figure to its sheet path and
 * clips.
 */
using Kestrune.Art.Figures.Creatures;
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Upright folk in royal blue and bright steel, and the only ones who ride.</summary>
internal sealed class Humans : Troupe
{
    /// <summary>
    /// Bases must stand above what copies them, since static fields are set in written order: Human
    /// first, then Peasant, then Levy.
    /// </summary>
    private static readonly Biped Human = new(new Physique(Leg: 15, Trunk: 19, Girth: 9.5f, Arm: 13, Limb: 5), Skin)
    {
        Breeches = Leather,
        Boots = DarkWood,
        Sleeves = Blue,
    };

    private static readonly Biped Peasant = Human with
    {
        Head = Faces.Human(Leather) + Hats.Brimmed(Straw, Blue, 19),
        Clothes = Garb.Tunic(Linen) + Garb.Tabard(Blue.Lit()),
        Sleeves = Linen,
        Tool = Tools.Hatchet,
    };

    /// <summary>
    /// Copied from Peasant and not from Human, so it keeps the linen sleeves, and a change to the
    /// peasant's sleeves changes the levy too.
    /// </summary>
    private static readonly Biped Levy = Peasant with
    {
        Head = Faces.Human(Leather) + Hats.Helmet(Leather, Blue),
        Clothes = Garb.Tunic(Linen) + Garb.Sash(Blue) + Garb.Belt(DarkWood),
        Tool = Arms.Pitchfork,
        Shield = Arms.RoundShield(Wood, DarkWood, 7.5f),
    };

    /// <summary>
    /// The plume goes under the helmet, which hides its foot, and the nose guard goes over
    /// everything. The sleeves stay blue from the base.
    /// </summary>
    private static readonly Biped ManAtArms = Human with
    {
        Head = Faces.Human(Steel.Shaded()) + Hats.Plume(Blue) + Hats.Helmet(Steel, Steel.Lit()) + Hats.NoseGuard,
        Clothes = Garb.Mail + Garb.Tabard(Blue) + Garb.Belt(DarkWood),
        Breeches = Slate,
        Tool = Arms.Sword(Steel.Lit(), 28),
        Shield = Arms.KiteShield(Blue, Gold),
    };

    private static readonly Biped Bowman = Human with
    {
        Head = Faces.Human(Straw) + Hats.Peaked(Blue) + Hats.Feather(Foam),
        Clothes = Garb.Tunic(Blue) + Garb.Sash(Leather) + Garb.Belt(DarkWood),
        Sleeves = Linen,
        Back = Garb.Quiver(Foam),
        Tool = Arms.Bow(Wood, 19),
    };

    /// <summary>
    /// The outer "with" adds a rider to the horse, and the inner one makes a rider of the base
    /// human at 0.92 of its scale. Sleeves, breeches and boots are inherited.
    /// </summary>
    private static readonly Quadruped Outrider = Horses.Saddled(Wood, DarkWood, Blue) with
    {
        Rider = Human with
        {
            Scale = 0.92f,
            Head = Faces.Human(DarkWood) + Hats.Brimmed(Leather, Blue, 15) + Hats.Feather(Blue.Lit()),
            Clothes = Garb.Tunic(Leather) + Garb.Sash(Linen),
            Back = Garb.Cloak(Blue, 19),
            Tool = Arms.Sword(Steel, 20),
        },
    };

    /// <summary>
    /// The great helm stands in for a face, so this head has no Faces part. Skin is set to steel
    /// along with the sleeves and breeches, so that no bare colour is left from the base.
    /// </summary>
    private static readonly Quadruped Knight = Horses.Barded(Foam, Stone, Blue) with
    {
        Rider = Human with
        {
            Scale = 0.92f,
            Skin = Steel,
            Head = Hats.Plume(Gold) + Hats.GreatHelm,
            Clothes = Garb.Tunic(Steel) + Garb.Tabard(Blue),
            Sleeves = Steel,
            Breeches = Steel,
            Boots = Slate,
            Tool = Arms.Lance(Gold),
            Shield = Arms.KiteShield(Gold, Blue),
        },
    };

    /// <summary>
    /// The knight has the full set of fighter clips and Charge after them. The outrider uses a
    /// scout's clips, with 4 frames asked for its attack.
    /// </summary>
    protected override IEnumerable<Actor> Actors() =>
    [
        new("humans/peasant", Peasant, [.. Chores.Labour, .. Chores.Farming])
        {
            // The cell runs from x 1 - 23 - 66 = -88 to at least 88, so the figure's origin stays
            // in the middle, and its bottom is -46 + 19 + 72 = 45.
            Portrait = new(66, 72, 46, 38, Head: new(1, -46)),
        },
        new("humans/levy", Levy, Moves.Fighter(Blows.Thrust("attack"))),
        new("humans/manatarms", ManAtArms, Moves.Fighter(Blows.Slash("attack"))),
        new("humans/bowman", Bowman, Moves.Fighter(Blows.Shoot(tool: 0))),
        new("humans/outrider", Outrider, Moves.Scout(Blows.Slash("attack"), attackFrames: 4)),
        new("humans/knight", Knight, [.. Moves.Fighter(Blows.Thrust("attack")), Moves.Charge]),
    ];
}
