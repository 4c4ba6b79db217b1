namespace Kestrune.Art.Figures.Rig;

/// <summary>How a figure stands in one frame. It faces east; y runs down and angles run clockwise.</summary>
internal sealed record Pose
{
    public static readonly Pose Rest = new();

    /// <summary>Where the hips have moved to, in pixels.</summary>
    public SKPoint Hips { get; init; }

    /// <summary>The foot nearer the viewer, in strides from its resting place.</summary>
    public SKPoint NearFoot { get; init; }

    public SKPoint FarFoot { get; init; }

    /// <summary>The hand that holds the tool, in arm lengths from its shoulder.</summary>
    public SKPoint LeadHand { get; init; } = new(0.8f, 0.5f);

    public SKPoint NearHand { get; init; } = new(-0.2f, 0.85f);

    /// <summary>The tool's angle from upright.</summary>
    public float Tool { get; init; } = 20;

    public float Lean { get; init; }

    public float Nod { get; init; }

    /// <summary>How far a four-legged body rears up, in degrees.</summary>
    public float Rear { get; init; }

    /// <summary>From 0 to 1: a bow drawn, jaws open, a charm alight.</summary>
    public float Strain { get; init; }

    /// <summary>From -1 to 1: the swing of whatever hangs loose, such as a cloak, a tail or a wing.</summary>
    public float Sway { get; init; }

    /// <summary>From 0, upright, to 1, lying on the ground.</summary>
    public float Fall { get; init; }

    /// <summary>From 0 to 1: the streak that a fast blow leaves in the air.</summary>
    public float Streak { get; init; }

    /// <summary>From 0 to 1: how far through a stride it is, for wheels to turn by.</summary>
    public float Travel { get; init; }

    public bool EyesShut => Fall > 0;

    /// <summary>A tool lifted this high passes in front of the head, which would otherwise hide it.</summary>
    public bool ToolAloft => LeadHand.Y < -0.5f;

    public Pose Towards(Pose other, float amount)
    {
        float Number(Func<Pose, float> of) => float.Lerp(of(this), of(other), amount);
        SKPoint Point(Func<Pose, SKPoint> of) => new(Number(pose => of(pose).X), Number(pose => of(pose).Y));

        return new Pose
        {
            Hips = Point(pose => pose.Hips),
            NearFoot = Point(pose => pose.NearFoot),
            FarFoot = Point(pose => pose.FarFoot),
            LeadHand = Point(pose => pose.LeadHand),
            NearHand = Point(pose => pose.NearHand),
            Tool = Number(pose => pose.Tool),
            Lean = Number(pose => pose.Lean),
            Nod = Number(pose => pose.Nod),
            Rear = Number(pose => pose.Rear),
            Strain = Number(pose => pose.Strain),
            Sway = Number(pose => pose.Sway),
            Fall = Number(pose => pose.Fall),
            Streak = amount == 0 ? Streak : 0,
        };
    }
}
