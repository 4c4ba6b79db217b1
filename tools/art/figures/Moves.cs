/*
 * Supplies the common movement clips and joins them with an attack into sets for fighters and
 * scouts. Walk, Run and Charge all take their legs from Stride and differ in pace and in the parts
 * they override, as does the carrying clip in Chores. Look and Death are keyed from fixed poses,
 * which must be declared above them because static fields are set in written order.
 */
using Kestrune.Art.Figures.Rig;
using static System.MathF;

namespace Kestrune.Art.Figures;

/// <summary>The clips of standing, going and dying, and the sets of clips that each calling needs.</summary>
internal static class Moves
{
    /// <summary>
    /// Actor looks for the cell idle_00 when it frames a portrait, so the clip's name and first
    /// pose matter beyond this clip.
    /// </summary>
    public static readonly Clip Idle = Clip.Cycle("idle", 6, turn => new Pose
    {
        Hips = new(0, 0.7f - 0.7f * Cos(turn)),
        Tool = Pose.Rest.Tool + 2.5f * Sin(turn),
        Nod = 2 * Sin(turn),
        Sway = 0.4f * Sin(turn),
    });

    public static readonly Clip Walk = Clip.Cycle("walk", 6, turn => Stride(turn, 1)).Times(2);

    public static readonly Clip Run = Clip.Cycle("run", 8, turn => Stride(turn, 1.45f) with
    {
        Lean = 17,
        Rear = 5 * Sin(turn),
    });

    /// <summary>
    /// Fixing the lead hand and tool stops their swing from Stride, so the weapon stays levelled;
    /// the near hand still swings.
    /// </summary>
    public static readonly Clip Charge = Clip.Cycle("charge", 6, turn => Stride(turn, 1.5f) with
    {
        Lean = 14,
        Rear = 3 + 6 * Sin(turn),
        Nod = 10,
        LeadHand = new(0.5f, 0.3f),
        Tool = 74,
    });

    private static readonly Pose Peering = new() { LeadHand = new(1.1f, -0.2f), Lean = 12, Nod = -8, Sway = 0.5f };

    public static readonly Clip Look = Clip.Keyed("look",
        (0, Pose.Rest), (1, Peering), (2, Peering with { Lean = 16, Hips = new(1, -1) }),
        (3, Peering with { Lean = -6, Nod = -16, Rear = 8 }), (4, Peering with { Lean = 2 }), (5, Pose.Rest));

    private static readonly Pose Reeling = new()
    {
        Fall = 0.04f,
        Lean = -14,
        Nod = -18,
        Rear = 14,
        LeadHand = new(0.9f, -0.4f),
        NearHand = new(-0.9f, 0.1f),
        Tool = 35,
        Sway = -1,
    };

    private static readonly Pose Fallen = new()
    {
        Fall = 1,
        Nod = -6,
        LeadHand = new(0.1f, 0.9f),
        NearHand = new(0.1f, 0.9f),
        Tool = 172,
        Sway = -1,
    };

    /// <summary>
    /// Fall goes 0.04, 0.12, 0.62, 1, then 0.92 and 1 again: the body hits the ground, bounces once
    /// and lies still.
    /// </summary>
    public static readonly Clip Death = Clip.Keyed("death",
        (0, Reeling), (1, Reeling with { Fall = 0.12f, Hips = new(-1, 2), Rear = 20 }),
        (3, Reeling with { Fall = 0.62f, Rear = 4, Tool = 95, FarFoot = new(0.5f, -0.2f) }), (4, Fallen),
        (5, Fallen with { Fall = 0.92f, FarFoot = new(0.5f, -0.1f), NearFoot = new(0.3f, 0) }), (7, Fallen));

    public static Clip[] Fighter(Clip attack) => [Idle, Walk, attack, Death];

    /// <summary>
    /// Only the attack is cut; the other clips keep their full length.
    /// </summary>
    public static Clip[] Scout(Clip attack, int attackFrames = 6) =>
        [.. Fighter(attack.CutTo(attackFrames)), Look, Run];

    /// <summary>A moment of a step, with the legs thrown as wide as the pace asks.</summary>
    public static Pose Stride(float turn, float pace)
    {
        // While the sine is positive the foot is on the ground and slides from front to back; in
        // the other half it lifts and swings forward. At pace 1 it reaches 0.48 each way and rises
        // 0.32.
        SKPoint Foot(float at) => new(0.48f * pace * Cos(at), -0.32f * pace * Max(0, -Sin(at)));

        return new Pose
        {
            NearFoot = Foot(turn),
            FarFoot = Foot(turn + PI),
            Hips = new(0, pace * (0.9f - 2.4f * Abs(Sin(turn)))),
            Travel = turn / Tau,
            Lean = 5,
            Nod = 2 * Cos(2 * turn),
            LeadHand = new(0.8f + 0.12f * Cos(turn), 0.45f),
            NearHand = new(-0.1f - 0.45f * Cos(turn), 0.75f),
            Tool = 17 + 6 * Cos(turn),
            Sway = 0.3f + 0.7f * Sin(turn),
        };
    }
}
