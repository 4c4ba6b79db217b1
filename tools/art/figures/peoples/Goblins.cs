using Kestrune.Art.Figures.Creatures;
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;
using static Kestrune.Art.Kit.Palette;

namespace Kestrune.Art.Figures.Peoples;

/// <summary>Green, wide-eared and the only people in red, so that a raid reads as one at a glance.</summary>
internal sealed class Goblins : Troupe
{
    private static readonly SKColor Lime = new(0xFFA4CC3C);
    private static readonly SKColor Moss = new(0xFF5E9A48);
    private static readonly SKColor Iron = new(0xFF6E7080);

    private static readonly Biped Goblin = new(new Physique(Leg: 13, Trunk: 18, Girth: 9, Arm: 13, Limb: 4)
    {
        Stoop = 12,
        HeadScale = 1.05f,
    }, Lime);

    private static readonly Biped Stabber = Goblin with
    {
        Head = Hats.Spike + Faces.Goblin(Lime) + Hats.Helmet(Iron, Red),
        Clothes = Garb.Rags(Red) + Garb.Belt(DarkWood),
        Tool = Arms.Spear(Steel, 33),
        Shield = Arms.RoundShield(Red, Iron, 7.5f),
    };

    private static readonly Biped Forager = Goblin with
    {
        Head = Faces.Goblin(Lime) + Hats.Kerchief(Red),
        Clothes = Garb.Rags(Earth) + Garb.Sash(Red),
        Back = Garb.Pack(Sand),
        Tool = Tools.Hatchet,
    };

    private static readonly Biped Archer = Goblin with
    {
        Head = Faces.Goblin(Lime) + Hats.Hood(Red) + Faces.GoblinEar(Lime),
        Clothes = Garb.Rags(Slate) + Garb.Sash(Red),
        Back = Garb.Quiver(Linen),
        Tool = Arms.Bow(Sand, 18),
    };

    private static readonly Biped Scout = Goblin with
    {
        Scale = 0.92f,
        Head = Hats.Feather(Red) + Faces.Goblin(Lime.Lit(0.15f)) + Hats.Circlet(Red, Bone),
        Clothes = Garb.Bare(Lime) + Garb.Loincloth(Red),
        Back = Garb.Cloak(Slate.Shaded(), 22),
        Tool = Arms.Sword(Steel, 16),
    };

    private static readonly Biped Brute = new(new Physique(Leg: 14, Trunk: 29, Girth: 16, Arm: 18, Limb: 8.5f)
    {
        Stoop = 12,
        HeadScale = 0.9f,
    }, Moss)
    {
        Scale = 1.24f,
        Head = Faces.Goblin(Moss) + Faces.Tusks + Hats.Horns + Hats.Helmet(Iron, Red),
        Clothes = Garb.Bare(Moss) + Garb.Sash(Red) + Garb.Loincloth(Red) + Garb.Belt(DarkWood),
        Tool = Arms.Club,
    };

    protected override IEnumerable<Actor> Actors() =>
    [
        new("goblins/forager", Forager, [.. Chores.Gathering, .. Chores.Farming])
        {
            Portrait = new(36, 38, 34, 29, Head: new(4, -41)),
        },
        new("goblins/goblin", Stabber, Moves.Fighter(Blows.Thrust("stab"))),
        new("goblins/archer", Archer, Moves.Fighter(Blows.Shoot(tool: 0))),
        new("goblins/brute", Brute, Moves.Fighter(Blows.Slash("swing"))),
        new("goblins/ram", new BatteringRam(Forager), Moves.Fighter(Blows.Thrust("bash"))),
        new("scouts/gscout", Scout, Moves.Scout(Blows.Thrust("attack"))),
    ];
}
