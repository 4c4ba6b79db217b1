/*
 * Keeps a control group's optional settings as values paired with flags, so a reader must test the
 * flag before using the value.
 */
namespace Kestrune.Sim.Worlds;

/// <summary>What a control group imposes on its members. Each setting counts only while its flag is set.</summary>
public sealed class Group
{
    internal Group(int slot) => Slot = slot;

    /// <summary>
    /// Units refer to a group by this number in their own Group property, where 0 means none.
    /// </summary>
    public int Slot { get; }

    public bool HasRole { get; internal set; }
    public WorkerRole Role { get; internal set; }
    /// <summary>
    /// Has no flag of its own; Reset clears it together with HasRole.
    /// </summary>
    public Resource GatherKind { get; internal set; }

    public bool HasStance { get; internal set; }
    public SoldierStance Stance { get; internal set; }

    public bool HasWorkerStance { get; internal set; }
    public WorkerStance WorkerStance { get; internal set; }

    public bool HasPost { get; internal set; }
    public Tile Post { get; internal set; }
    public int PostRadius { get; internal set; }

    /// <summary>
    /// Clears values along with flags, so nothing stale remains; Slot is kept.
    /// </summary>
    internal void Reset()
    {
        (HasRole, Role, GatherKind) = (false, WorkerRole.BuildFirst, Resource.None);
        (HasStance, Stance) = (false, SoldierStance.Defend);
        (HasWorkerStance, WorkerStance) = (false, WorkerStance.Work);
        (HasPost, Post, PostRadius) = (false, default, 0);
    }
}
