namespace Kestrune.Sim.Worlds;

/// <summary>A building, site or plan, kept at the lowest corner of its footprint. The default is bare ground.</summary>
/// <remarks>
/// Every field is init-only, so that a write to a copy does not build, and the grid changes one only through its
/// doors: the shape, the stage, who may pass and a camp's claim through <see cref="WorldGrid.SetStructure"/> or
/// <see cref="WorldGrid.SetProgress"/> (the layout), the hit points through <see cref="WorldGrid.SetHitPoints"/>
/// (a look for ruins), and the queue through <see cref="WorldGrid.SetQueue"/> (the list of buildings training),
/// each of which moves the version that the answers kept between ticks watch. What no kept answer reads is written
/// in place through <see cref="WorldGrid.StructureEditAt"/>.
/// </remarks>
public record struct Structure
{
    public StructureKind Kind { get; init; }

    /// <summary>The footprint is turned a quarter.</summary>
    public bool Rotated { get; init; }

    /// <summary>Build work done, out of <see cref="Balance.BuildWork"/>.</summary>
    public int Progress { get; init; }

    /// <summary>The structure this plan replaces still stands inside it, and still blocks.</summary>
    public bool Holds { get; init; }

    /// <summary>Raiders and animals can pass too.</summary>
    public bool GateOpen { get; init; }

    public int Hp { get; init; }
    public int MaxHp { get; init; }

    /// <summary>Goods held: the food of a farm or pier, the hoard of a camp.</summary>
    public int Stock { get; init; }

    /// <summary>A farm is sown, or a pier's nets are set.</summary>
    public bool Planted { get; init; }

    /// <summary>How long an all but finished site has waited for units to step off it.</summary>
    public int WaitTicks { get; init; }

    /// <summary>Recruits waiting to be trained.</summary>
    public int Queue { get; init; }

    /// <summary>Bit i is set when recruit i of the queue is of the building's second kind.</summary>
    public int ScoutMask { get; init; }

    /// <summary>Ticks until the front recruit is ready; for an orchard or a cellar, the dawns it has seen.</summary>
    public int Timer { get; init; }

    /// <summary>The control group its recruits join; 0 for none.</summary>
    public int JoinGroup { get; init; }

    public RallyKind Rally { get; init; }
    public Tile RallyTile { get; init; }

    /// <summary>What the plan cost, refunded if it is demolished.</summary>
    public int PaidWood { get; init; }
    public int PaidStone { get; init; }

    /// <summary>The kind this plan replaces, restored if the plan is demolished.</summary>
    public StructureKind Over { get; init; }

    /// <summary>One more than the index of the raider camp that staked it out; otherwise 0.</summary>
    public int Camp { get; init; }

    public readonly bool Exists => Kind != StructureKind.None;

    public readonly bool Built => Exists && Progress >= Balance.BuildWork(Kind);

    public readonly bool UnderWay => Exists && !Built && (Progress > 0 || Holds);

    public readonly bool Plan => Exists && !Built && Progress == 0 && !Holds;

    public readonly bool Solid => Exists && !Walkable && (Holds || Built);

    /// <summary>Units walk over it, built or not.</summary>
    public readonly bool Walkable =>
        Kind is StructureKind.Farm or StructureKind.CampPlot or StructureKind.Bridge or StructureKind.TunnelMouth;

    public readonly bool Raider => Kind is StructureKind.Camp or StructureKind.WarTent or StructureKind.ShootingPit
        or StructureKind.LootPile or StructureKind.CampPlot;

    public readonly bool Wild => Kind == StructureKind.Den;

    public readonly bool IsCamp => Kind == StructureKind.Camp;

    public readonly Team Owner => Wild ? Team.Wild : Raider ? Team.Raiders : Team.Dwarves;

    public readonly int SizeW => Balance.FootprintW(Kind, Rotated);

    public readonly int SizeH => Balance.FootprintH(Kind, Rotated);

    /// <summary>The cells it covers when anchored at a cell.</summary>
    public readonly CellRect AreaFrom(Tile anchor) => CellRect.Sized(anchor, SizeW, SizeH);

    /// <summary>A finished structure in full health, or a fresh plan with a tenth of it.</summary>
    public static Structure Create(StructureKind kind, bool built, bool rotated = false)
    {
        int maxHp = Balance.StructureHp(kind);
        return new Structure
        {
            Kind = kind,
            Rotated = rotated && Balance.Rotatable(kind),
            Progress = built ? Balance.BuildWork(kind) : 0,
            Hp = built ? maxHp : maxHp / 10,
            MaxHp = maxHp,
        };
    }
}
