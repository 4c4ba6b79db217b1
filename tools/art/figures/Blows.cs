/*
 * Defines the attack clips as a few key poses set at frame numbers. Most poses are copies of
 * Braced with some parts changed, so an edit to a base pose spreads to all that derive from it.
 * Chores also builds its working clips from Raised, Sweeping and Struck, so tuning a blow here
 * alters felling, building and fishing too.
 */
using Kestrune.Art.Figures.Rig;

namespace Kestrune.Art.Figures;

/// <summary>The attack clips. The game starts one as the hit lands and holds its last frame until the next.</summary>
internal static class Blows
{
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay above Raised and
    /// Struck, and Struck above Sweeping; otherwise a copy would be taken from an unset pose.
    /// </summary>
    private static readonly Pose Braced = new() { NearFoot = new(-0.25f, 0), FarFoot = new(0.3f, 0), Hips = new(0, 1) };

    public static readonly Pose Raised = Braced with
    {
        LeadHand = new(0.95f, -1.1f),
        NearHand = new(0.3f, 0.5f),
        Tool = -8,
        Lean = -15,
        Hips = new(-2, 0),
        Strain = 1,
        Sway = -0.8f,
    };

    public static readonly Pose Struck = Braced with
    {
        LeadHand = new(0.95f, 0.2f),
        NearHand = new(-0.6f, 0.55f),
        Tool = 82,
        Lean = 20,
        Hips = new(3, 2.5f),
        Sway = 1,
    };

    public static readonly Pose Sweeping = Struck with { LeadHand = new(1, -0.3f), Tool = 52, Lean = 10, Streak = 1 };

    /// <summary>
    /// The tool swings from -8 through 52 to 82 by frame 2, and the streak fades from 1 to 0.45 to
    /// none. The last key brings the tool back to 6, a ready stance fit to be held.
    /// </summary>
    public static Clip Slash(string name) => Clip.Keyed(name,
        (0, Raised), (1, Sweeping), (2, Struck with { Streak = 0.45f }), (3, Struck with { Tool = 90 }), (6, Braced),
        (7, Braced with { Tool = 6, LeadHand = new(0.85f, 0.2f) }));

    public static Clip Thrust(string name)
    {
        var drawn = Braced with { LeadHand = new(-0.1f, 0.5f), Tool = 92, Lean = -8, Hips = new(-3, 1), Sway = -1 };
        // Built on Struck, so the forward lean of 20 and the trailing near hand carry over from
        // it.
        var home = Struck with { LeadHand = new(1.1f, -0.1f), Tool = 72, Hips = new(5, 2), Rear = 9 };
        return Clip.Keyed(name,
            (0, drawn), (1, home), (3, home with { Hips = new(3, 2), Rear = 4 }),
            (7, Braced with { LeadHand = new(0.5f, 0.5f), Tool = 70 }));
    }

    /// <summary>Looses, reloads and takes aim again, with the weapon held at the given angle.</summary>
    public static Clip Shoot(float tool)
    {
        // This pose is both first and last key, so the held frame is ready for the next shot. For
        // a tool angle of 80 the keys give 80, 70, 70, 102 and 80.
        var aimed = Braced with { LeadHand = new(1.1f, 0.05f), NearHand = new(0.7f, 0.1f), Tool = tool, Strain = 1 };
        var loosed = aimed with { NearHand = new(-0.5f, -0.1f), Tool = tool - 10, Lean = -8, Strain = 0, Sway = 1 };
        var lowered = aimed with { LeadHand = new(0.9f, 0.4f), NearHand = new(1, 0.5f), Tool = tool + 22, Strain = 0 };
        return Clip.Keyed("shoot", (0, aimed), (1, loosed), (2, loosed with { Lean = -4 }), (4, lowered), (7, aimed));
    }

    public static Clip Chant()
    {
        var aloft = Raised with { LeadHand = new(1, -0.4f), NearHand = new(-0.9f, -0.2f), Tool = 22, Lean = -7 };
        return Clip.Keyed("attack",
            (0, aloft with { Strain = 0.5f }), (2, aloft with { Tool = 42, Lean = 10, Sway = 1 }), (4, aloft),
            (7, Braced));
    }

    /// <summary>A beast's attack: it gathers itself, rearing by the given angle, and comes down jaws first.</summary>
    public static Clip Pounce(string name, float rear)
    {
        // Starts from a plain Pose, not Braced. A rear of 20 gives 12 while gathering, 20 with a
        // nod of 8 in the spring, then -5 as the jaws come down.
        var gathered = new Pose { Hips = new(-4, 2), Rear = rear * 0.6f, Nod = -12, Strain = 0.7f, Sway = -1 };
        var sprung = new Pose { Hips = new(4, -2), Rear = rear, Nod = rear * 0.4f, Strain = 1, Sway = 1 };
        var snapped = new Pose { Hips = new(7, 2), Rear = -5, Nod = 14, NearFoot = new(0.5f, 0) };
        return Clip.Keyed(name,
            (0, gathered), (1, sprung), (3, snapped), (4, snapped with { Nod = 4 }), (7, new Pose { Strain = 0.3f }));
    }
}
