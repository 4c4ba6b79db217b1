/*
 * Dresses the ratfolk, mostly through the Rat helper, which gives a hunched body, a head, a tail
 * and fur-coloured limbs; each actor then adds clothes and tools. The sniffer is a Quadruped that
 * borrows the same face, ears and tail. Parts are delegates: + joins them in painting order, and a
 * joined part can be called at once with a pen and a pose, as the sniffer's head and the pups do.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Hunched, round-eared and long-tailed, in mustard rags and scrap.</summary>
internal sealed class Ratfolk : Troupe
{
    private static readonly SKColor Mustard = new(0xFFF2C832);
    private static readonly SKColor Brown = new(0xFFC0946F);
    private static readonly SKColor Grey = new(0xFFABA7B6);
    private static readonly SKColor Sooty = new(0xFF8C819A);
    private static readonly SKColor White = new(0xFFE2D8D2);

    /// <summary>
    /// Rat reads this field while the fields below are being set, so it must stay above them;
    /// otherwise those rats would be built with a null body.
    /// </summary>
    private static readonly Physique Hunched = new(Leg: 11, Trunk: 19, Girth: 10, Arm: 16, Limb: 4.2f) { Stoop = 10 };

    private static readonly Biped Digger = Rat(Brown, Hats.Helmet(Leather, Mustard), Hats.Candle) with
    {
        Clothes = Garb.Tunic(Mustard) + Garb.Belt(DarkWood),
        Tool = Tools.Pick,
    };

    private static readonly Biped Swarmling = Rat(Sooty) with
    {
        Clothes = Garb.Rags(Mustard) + Garb.Belt(DarkWood),
        Tool = Arms.Spear(Steel, 38),
        Shield = Arms.RoundShield(Mustard, Slate, 7.5f),
    };

    /// <summary>
    /// The fur given to Rat colours the head and limbs only, so the bare torso has to repeat the
    /// same Grey.Lit().
    /// </summary>
    private static readonly Biped Slinger = Rat(Grey.Lit(), Hats.Kerchief(Mustard)) with
    {
        Clothes = Garb.Bare(Grey.Lit()) + Garb.Loincloth(Mustard) + Garb.Sash(Leather),
        Back = Garb.Pack(Leather),
        Tool = Arms.Sling,
    };

    /// <summary>
    /// Body is replaced as a whole, so nothing of Hunched remains and the stoop has to be stated
    /// again, here 6 and not 10.
    /// </summary>
    private static readonly Biped Mother = Rat(White, Hats.Circlet(Gold, Faces.RatPink)) with
    {
        Body = new Physique(Leg: 11, Trunk: 30, Girth: 16, Arm: 19, Limb: 6) { Stoop = 6, HeadScale = 1.15f },
        Clothes = Garb.Robe(Mustard, Leather) + Garb.Tabard(Linen) + Garb.Belt(Leather),
        Sleeves = Mustard,
        Back = Pups,
        Tool = Arms.Staff(Flame.Lit()),
    };

    private static readonly Quadruped Sniffer = new(Length: 13, Depth: 8.5f, Leg: 9, LegWidth: 3.6f, Grey)
    {
        Head = (pen, pose) =>
        {
            pen.Piece(Shapes.Oval(1, 1, 5, 8.5f), Mustard);
            // The mustard oval is painted before this move, so the tilt of 6 degrees and the 0.88
            // scale affect the face and ears alone.
            using var head = pen.At(7, -5, 6, 0.88f);
            (Faces.Rat(Grey) + Faces.RatEars(Grey))(pen, pose);
        },
        Tail = Garb.RatTail,
        Cover = (pen, _) => pen.Piece(Shapes.Box(-8, -10, 11, 11, 3), Mustard),
        Feet = Faces.RatPink,
    };

    protected override IEnumerable<Actor> Actors() =>
    [
        new("ratfolk/digger", Digger, [.. Chores.Labour, .. Chores.Farming])
        {
            // The cell's left edge is 7 - 20 - 98 = -111 and its bottom -42 + 15 + 56 = 29, which
            // puts the head inside the crop.
            Portrait = new(98, 56, 40, 31, Head: new(7, -42)),
        },
        new("ratfolk/swarmling", Swarmling, Moves.Fighter(Blows.Thrust("attack"))),
        new("ratfolk/slinger", Slinger, Moves.Fighter(Blows.Slash("shoot"))),
        new("ratfolk/sniffer", Sniffer, Moves.Scout(Blows.Pounce("attack", rear: 12))),
        new("ratfolk/mother", Mother, Moves.Fighter(Blows.Slash("attack"))),
    ];

    /// <summary>
    /// Joins the head in painting order: face, hat, ears over the hat, trinket on top. A null hat
    /// or trinket adds nothing, because joining a delegate with null leaves it unchanged.
    /// </summary>
    private static Biped Rat(SKColor fur, Part? hat = null, Part? trinket = null) => new(Hunched, Faces.RatPink)
    {
        Head = Faces.Rat(fur) + hat + Faces.RatEars(fur) + trinket,
        Tail = Garb.RatTail,
        Sleeves = fur,
        Breeches = fur,
    };

    private static void Pups(Pen pen, Pose pose)
    {
        // The second pup is painted over the first where they overlap.
        foreach (var (x, y, fur) in ((float, float, SKColor)[])[(-10, -5, Brown), (-18, 0, Grey)])
        {
            // Disposed at the end of each pass, so the second pup is placed from the mother's back
            // and not from the first pup. Both bob with her Sway.
            using var pup = pen.At(x, y + pose.Sway, scale: 0.5f);
            (Faces.Rat(fur) + Faces.RatEars(fur))(pen, pose);
        }

        // The pack comes last so that the pups seem to sit inside it.
        Garb.Pack(Wood)(pen, pose);
    }
}
