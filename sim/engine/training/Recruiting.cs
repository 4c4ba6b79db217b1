/*
 * Takes a recruit order through checks on the trainer, the stores, the caps and the room, and only
 * then takes the price and appends the recruit to the building's queue. A refused order changes
 * nothing, and at most says why. Cancelling finds the recruit by its place in the queue, gives the
 * price back and takes it out. TrainingQueues does the queue edits, so payment and queue stay in
 * step only because both commands here do the two together.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Training;

/// <summary>Takes recruits into the training queues for their price, and out again for a refund.</summary>
internal sealed class Recruiting(Match match, Buildings buildings, TrainingQueues queues)
{
    public const string NoBodies = "Not enough bodies. The fallen near the barrow rise; others are laid in as bodies.";
    public const string WraithCapHint = "One wraith for each wraith spire.";
    public const string MotherCapHint = "One Burrow Mother for each warren.";

    private readonly World _world = match.World;
    private readonly Race _race = match.PlayerRace;

    public bool CmdRecruit(in Command order)
    {
        var (kind, cell) = (order.Unit, order.Target);
        var trainer = RaceCatalog.Trainer(match.RaceOf(match.Sides[order.Side].Team), kind);
        if (trainer == StructureKind.None || !_world.InBounds(cell)) return false;

        ref readonly var building = ref _world.StructureAt(cell);
        if (Balance.IsHall(building.Kind)) return Refuse(TrainingTexts.HearthHintFor(_race));
        // The hint to build a trainer is given only if none stands; when one does, the order
        // merely went to the wrong building and is refused without a word.
        if (!building.IsBuilt(trainer))
            return Refuse(buildings.AnyBuilt(trainer) ? null : TrainingTexts.TrainerHint(kind, _race));
        // Each check returns null when it finds nothing wrong, so the first sentence found wins
        // and the later checks are not run.
        if ((Shortage(kind) ?? CapReached(kind) ?? NoRoom(building, cell)) is { } refusal) return Refuse(refusal);

        Charge(kind, recruits: 1);
        queues.Append(cell, kind);
        return true;
    }

    public bool CmdCancelRecruit(in Command order)
    {
        var queued = queues.QueueKinds(order.Target);
        if (order.Index < 0 || order.Index >= queued.Count) return false;

        // The kind is read before the queue is edited, since removal moves those behind into this
        // place.
        var kind = queued[order.Index];
        Charge(kind, recruits: -1);
        // The last recruit goes by Clear, which leaves the timer at 0; RemoveAt would start a new
        // countdown for an empty queue.
        if (_world.StructureAt(order.Target).Queue == 1) queues.Clear(order.Target);
        else queues.RemoveAt(order.Target, order.Index);
        match.Say($"Training cancelled: {TrainingTexts.KindName(kind)}, price refunded.");
        return true;
    }

    private bool Refuse(string? sentence)
    {
        if (sentence is not null) match.Say(sentence);
        return false;
    }

    private string? Shortage(UnitKind kind) =>
        _world.Wood < Balance.RecruitWood(kind, _race) ? "Not enough wood."
        : _world.Stone < Balance.RecruitStone(kind, _race) ? "Not enough stone."
        : _world.Food < Balance.RecruitFood(kind, _race) ? "Not enough food."
        : _world.Bodies < Balance.RecruitBodies(kind, _race) ? NoBodies
        : null;

    /// <summary>
    /// Recruits in training count as well as the living, or a queue could overshoot the cap. With
    /// two spires, one wraith alive and one queued, a third is refused.
    /// </summary>
    private string? CapReached(UnitKind kind) => kind switch
    {
        UnitKind.Wraith when Enlisted(kind) >= buildings.BuiltCount(StructureKind.WraithSpire) => WraithCapHint,
        UnitKind.BurrowMother when Enlisted(kind) >= buildings.BuiltCount(StructureKind.Warren) => MotherCapHint,
        _ => null,
    };

    /// <summary>Those alive and those in training.</summary>
    private int Enlisted(UnitKind kind) =>
        _world.Units.Count(unit => unit.Kind == kind && unit.Alive && unit.IsOurs)
        + queues.AllQueued().Count(queued => queued == kind);

    private string? NoRoom(in Structure building, Tile cell)
    {
        if (_world.SpareHousing <= 0) return $"No room. Build {RaceWords.ABuilding(_race, StructureKind.Home)} first.";

        string name = match.SiteName(building.Kind);
        // Each queued recruit holds a bed in advance. If a home slept 4, then 3 occupants and 1 in
        // training would fill it. The sum is made for any building but matters only for a home.
        bool bedsTaken = buildings.Occupants(cell) + building.Queue >= Balance.Capacity(StructureKind.Home);
        if (building.Kind == StructureKind.Home && bedsTaken) return $"No free bed in this {name}.";
        return building.Queue >= Balance.QueueCap ? $"The queue at the {name} is full ({Balance.QueueCap})." : null;
    }

    /// <summary>
    /// A count of -1 turns the subtraction into a refund, so price and refund come from the same
    /// figures.
    /// </summary>
    private void Charge(UnitKind kind, int recruits)
    {
        _world.Wood -= recruits * Balance.RecruitWood(kind, _race);
        _world.Stone -= recruits * Balance.RecruitStone(kind, _race);
        _world.Food -= recruits * Balance.RecruitFood(kind, _race);
        _world.Bodies -= recruits * Balance.RecruitBodies(kind, _race);
    }
}
