using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>Chooses the clip that fits what a unit is doing, and poses its body by the world's tick.</summary>
internal sealed class UnitAnimator(Simulation sim, ArtCatalog art, Wardrobe wardrobe, Brush brush)
{
    /// <summary>The cells that a knight has run when the ride becomes a gallop.</summary>
    private const int GallopRun = 4;

    private static readonly ClipSpec Charge = new("charge", 6, 12, loop: true);
    private static readonly ClipSpec OutriderAttack = new("attack", 4, 12, loop: false);
    private static readonly ClipSpec Stab = new("stab", 8, 12, loop: false);

    private readonly World _world = sim.World;
    private readonly BodySheet? _dwarfFarmer = wardrobe.Find(SpriteClips.FarmSheet);
    private readonly Fishing _fishing = new(sim.World, art, wardrobe.Find(SpriteClips.FishingSheet), brush);
    private readonly CarriedLoads _loads = new(sim.World, art, brush);

    /// <summary>Sets the view's body, and draws the net or the load that goes with it.</summary>
    public void Animate(UnitView view, BodySheet own, Vector2 root)
    {
        if (_fishing.Animate(view, own, root)) return;

        var unit = view.Unit;
        var state = ApparentState(view);
        var usual = SpriteClips.Clip(unit.Kind, state, unit.Laden, unit.Exploring, sim.AtWork(unit));
        var (sheet, clip) = Farming(unit, own, usual) ?? (own, usual);
        view.Play(sheet, Playable(Peculiar(unit, clip), sheet, state), _world.Tick);

        // The sheaf is painted into its clip.
        if (unit.Laden && clip != SpriteClips.CarrySheaf) _loads.Draw(view, own, root);
    }

    private static bool Travels(UnitState state) =>
        state is UnitState.Moving or UnitState.Returning or UnitState.GoingHome or UnitState.Fleeing;

    /// <summary>A soldier is attacking all through a chase, and idle while jostled, but is seen to walk.</summary>
    private static UnitState ApparentState(UnitView view) =>
        view.Striding && !Travels(view.Unit.State) ? UnitState.Moving : view.Unit.State;

    /// <summary>A farmer's clip, and a sheet that has it: a dwarf may borrow the worker's.</summary>
    private (BodySheet, ClipSpec)? Farming(Unit unit, BodySheet own, ClipSpec usual)
    {
        if (unit is not { Kind: UnitKind.Worker, HasFarm: true }) return null;

        bool hauling = unit.State == UnitState.Returning && unit.BringsFoodFrom(StructureKind.Farm, _world);
        bool farmArt = _dwarfFarmer is not null || own.Cell("sow_00") is not null;
        var clip = SpriteClips.WithFarming(usual, sim.FarmTaskOf(unit), hauling, farmArt);
        if (clip == usual) return null;

        if (own.Plays(clip)) return (own, clip);
        return unit.Race == Race.Dwarves && _dwarfFarmer?.Plays(clip) == true ? (_dwarfFarmer, clip) : null;
    }

    /// <summary>The few bodies that do a thing their own way.</summary>
    internal static ClipSpec Peculiar(Unit unit, ClipSpec clip) => (unit.Race, unit.Kind, clip.Name) switch
    {
        (_, UnitKind.Knight, _) when unit is { ChargeRun: >= GallopRun, State: not UnitState.Idle } => Charge,
        (Race.Humans, UnitKind.Scout, "attack") => OutriderAttack,
        (Race.Goblins, UnitKind.Warrior, "attack") => Stab,
        (Race.Goblins, UnitKind.Worker, "build") => SpriteClips.Chop,
        _ => clip,
    };

    private static ClipSpec Playable(ClipSpec clip, BodySheet sheet, UnitState state) =>
        sheet.Plays(clip) ? clip : Travels(state) ? SpriteClips.Walk : SpriteClips.Idle;
}
