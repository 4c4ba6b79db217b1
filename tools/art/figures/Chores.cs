/*
 * Assembles the clip sets for workers, farmers and fishers from poses borrowed from Blows and the
 * stride in Moves. A clip's Prop takes the place of a biped's own tool when Actor paints it, and a
 * clip without one keeps that tool. The same motion can therefore serve twice, as Carry does for
 * the sheaf.
 */
using Kestrune.Art.Figures.Rig;
using Kestrune.Art.Figures.Wardrobe;

namespace Kestrune.Art.Figures;

/// <summary>The clips of a worker's day: hauling, felling, building, farming and fishing.</summary>
internal static class Chores
{
    /// <summary>
    /// Paints nothing, yet is not null, and that matters: Actor would keep the worker's own tool
    /// for a null Prop. It must stay above Carry, which reads it during static initialisation.
    /// </summary>
    private static readonly Part EmptyHands = (_, _) => { };

    /// <summary>
    /// Keeps the feet, hips, lead hand and tool angle of 82 from Blows.Struck unless a clip changes
    /// them.
    /// </summary>
    private static readonly Pose Bent = Blows.Struck with { Lean = 28, NearHand = new(0.9f, 0.5f), Sway = 0 };

    private static readonly Clip Carry = Clip.Cycle("carry", 6, Laden).Times(2) with { Prop = EmptyHands };

    /// <summary>
    /// The axe goes back to -20 at frame 3, strikes at 82 on frame 5 and is pulled up to 48 by the
    /// end.
    /// </summary>
    private static readonly Clip Chop = Clip.Keyed("chop",
        (0, Blows.Raised with { Lean = 0, Tool = 15, LeadHand = new(0.85f, -0.2f) }), (2, Blows.Raised),
        (3, Blows.Raised with { Tool = -20, Lean = -19 }), (4, Blows.Sweeping), (5, Blows.Struck),
        (6, Blows.Struck with { Tool = 76 }), (7, Blows.Struck with { Tool = 48, Lean = 10 }));

    /// <summary>What a worker who never builds needs.</summary>
    public static Clip[] Gathering => [Moves.Idle, Moves.Walk, Carry, Chop, Moves.Death];

    public static Clip[] Labour => [.. Gathering, Build() with { Prop = Tools.Mallet }];

    public static Clip[] Farming =>
    [
        Sow() with { Prop = Tools.Seed },
        Hoe() with { Prop = Tools.Hoe },
        Harvest() with { Prop = Tools.Sickle },
        Carry with { Name = "carry_sheaf", Prop = Tools.Sheaf },
    ];

    public static Clip[] Fishing =>
        [Cast() with { Prop = Tools.FoldedNet }, Haul() with { Prop = Tools.Rope }, Catch() with { Prop = Tools.Fish }];

    // The game lays the load over the outstretched arms.
    private static Pose Laden(float turn) =>
        Moves.Stride(turn, 0.85f) with { Lean = -6, LeadHand = new(0.9f, 0.5f), NearHand = new(0.9f, 0.65f) };

    private static Clip Build()
    {
        var lifted = Bent with { Lean = 2, LeadHand = new(1, -0.6f), Tool = 12, Hips = new(0, 1) };
        var tapped = Bent with { Lean = 16, Tool = 78 };
        // Two taps in one clip, at frames 1 and 4, with the tool at 78 for both.
        return Clip.Keyed("build",
            (0, lifted), (1, tapped), (2, tapped with { Tool = 50 }), (3, lifted with { Tool = 24 }), (4, tapped),
            (7, lifted with { Tool = 4, Lean = -5 }));
    }

    private static Clip Sow()
    {
        var dipped = new Pose { LeadHand = new(0.2f, 0.7f), NearHand = new(0.6f, 0.7f), Nod = 10, Tool = 0 };
        var flung = dipped with { LeadHand = new(1.1f, -0.3f), Lean = 10, Nod = 0, Hips = new(1, 1), Strain = 0.3f };
        return Clip.Keyed("sow",
            (0, dipped), (1, dipped with { Lean = -5 }), (3, flung),
            (6, flung with { LeadHand = new(1, 0.2f), Strain = 1 }), (7, dipped with { Lean = 4 }));
    }

    /// <summary>
    /// The blade bites at frame 2, and is then dragged home: by frame 4 the lead hand has come in
    /// from 0.95 to 0.2.
    /// </summary>
    private static Clip Hoe() => Clip.Keyed("hoe",
        (0, Bent with { Lean = 4, Tool = 60 }), (1, Bent with { Lean = -4, Tool = 35, LeadHand = new(0.9f, -0.2f) }),
        (2, Bent with { Lean = 20, Tool = 92 }), (4, Bent with { Lean = 12, Tool = 108, LeadHand = new(0.2f, 0.5f) }),
        (5, Bent with { Lean = 8, Tool = 90, LeadHand = new(0.5f, 0.4f) }));

    /// <summary>
    /// The hand circles with a radius of 0.35. Lean and tool peak together, at 34 and 95, when the
    /// hand is lowest.
    /// </summary>
    private static Clip Harvest() => Clip.Cycle("harvest", 8, turn => Bent with
    {
        Lean = 27 + 7 * MathF.Sin(turn),
        LeadHand = new(0.8f + 0.35f * MathF.Cos(turn), 0.05f + 0.35f * MathF.Sin(turn)),
        Tool = 50 + 45 * MathF.Sin(turn),
    });

    private static Clip Cast()
    {
        // Sweeping carries a full streak, which has to be cleared for a throw.
        var thrown = Blows.Sweeping with { Streak = 0, NearHand = new(1, 0.1f), Lean = 16 };
        return Clip.Keyed("cast_net",
            (0, new Pose { Strain = 1 }), (2, Blows.Raised), (3, thrown),
            (7, thrown with { Lean = 5, LeadHand = new(0.9f, 0.4f), NearHand = new(1, 0.5f), Hips = new(0, 1) }));
    }

    /// <summary>
    /// Tool is the exact opposite of Lean throughout, from -6 against 6 to 18 against -18, so
    /// change the two together.
    /// </summary>
    private static Clip Haul() => Clip.Cycle("haul_net", 4, turn => Bent with
    {
        Lean = -6 + 12 * MathF.Cos(turn),
        Hips = new(2 * MathF.Cos(turn) - 1, 2),
        LeadHand = new(0.75f + 0.3f * MathF.Cos(turn), 0.45f),
        Tool = 6 - 12 * MathF.Cos(turn),
    });

    private static Clip Catch()
    {
        var proud = new Pose { LeadHand = new(1.1f, -0.7f), Lean = -6, Nod = -8, Tool = 0 };
        return Clip.Keyed("catch_fish",
            (0, Bent with { Tool = -40 }), (1, proud with { Tool = -28 }), (2, proud with { Tool = 6 }),
            (3, proud with { Tool = -12, LeadHand = new(1.1f, -0.2f) }));
    }
}
