/*
 * Builds the whole rule graph of a match in its constructor and exposes the parts. The shared
 * services come first, the orders and behaviours stand on them, and the upkeep rules and the day
 * clock follow. Rules used in several places are passed on as one instance.
 */
using Kestrune.Sim.Engine.Clock;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Upkeep;

namespace Kestrune.Sim.Engine.Wiring;

/// <summary>Makes every rule of one match, from the bottom up: each is handed only rules made before it.</summary>
internal sealed class Rulebook
{
    public Rulebook(Match match)
    {
        Shared = new(match);
        Orders = new(match, Shared);
        Behaviours = new(match, Shared);

        Conditions = new(match);
        // Clearance and jostling share this one instance.
        var walks = new ShortWalks(match.World);
        Clearance = new(match, Shared.Units, Shared.Cells, Shared.Sites, Shared.Pockets, walks);
        Jostling = new(match, Shared.Cells, walks);
        // Made ahead of both the cleanup and the clock, because each is handed it.
        Verdict = new(match, Shared.Camps);
        Cleanup = new(
            match, Shared.Camps, Shared.Carcasses, Shared.Formations, Shared.Garrisons,
            Behaviours.Necromancy, Behaviours.Rage, Behaviours.Dens, Verdict);
        Clock = new(match, Orders, Behaviours, new Sleep(match, Shared.Shelter, Jostling), new Larder(match), Verdict);
    }

    public SharedRules Shared { get; }
    public OrderRules Orders { get; }
    public BehaviourRules Behaviours { get; }
    public Conditions Conditions { get; }
    public Clearance Clearance { get; }
    public Jostling Jostling { get; }
    public Verdict Verdict { get; }
    public Cleanup Cleanup { get; }
    public DayClock Clock { get; }
}
