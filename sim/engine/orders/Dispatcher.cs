/*
 * Routes one order to the class that carries it out, by its kind. Before that, an order that
 * supersedes earlier ones calls off the tunnelling of the units it lists. Chained orders also end
 * up here: Chains calls Dispatch with Chained cleared, either for the units that are free at once
 * or for a single unit whose turn has come.
 */
using Kestrune.Sim.Behaviour.Races;
using Kestrune.Sim.Engine.Building;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Training;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Orders;

/// <summary>Hands each kind of order to the rule that carries it out.</summary>
internal sealed class Dispatcher(
    World world,
    MoveOrders moves,
    AttackOrders attacks,
    UnitOrders units,
    WorkOrders work,
    StanceOrders stances,
    GroupOrders groups,
    Planning planning,
    Demolition demolition,
    Gates gates,
    Recruiting recruiting,
    Rallies rallies,
    Muster muster,
    Market market,
    DrumOrders drum,
    Tunnels tunnels)
{
    /// <summary>An order of this kind takes the place of whatever its units were told before.</summary>
    public static bool Supersedes(CommandKind kind) => kind != CommandKind.Unchain && !Command.IsSetting(kind);

    /// <summary>False when a plan, a demolition or a change to a queue was refused. No other order says.</summary>
    public bool Dispatch(in Command order)
    {
        // Comes before the switch so that the handler finds the units already released from their
        // tunnel. Settings and Unchain skip it, so changing a stance or emptying a queue does not
        // interrupt a dig.
        if (Supersedes(order.Kind)) Tunnels.CallOff(world.Listed(order.Units));
        switch (order.Kind)
        {
            // These four return their handler's own answer, which lets the caller learn of a
            // refusal; the cases that break report true whatever the handler did.
            case CommandKind.Build: return planning.TryBuild(order);
            case CommandKind.Demolish: return demolition.TryDemolish(order);
            case CommandKind.Recruit: return recruiting.CmdRecruit(order);
            case CommandKind.CancelRecruit: return recruiting.CmdCancelRecruit(order);
            case CommandKind.ToggleGate: gates.CmdToggleGate(order); break;
            case CommandKind.SetRally: rallies.CmdSetRally(order); break;

            case CommandKind.Move: moves.CmdMove(order); break;
            case CommandKind.Regroup: moves.CmdRegroup(order); break;
            case CommandKind.Attack: attacks.CmdAttack(order); break;
            case CommandKind.AttackTile: attacks.CmdAttackTile(order); break;
            case CommandKind.Stop: units.CmdStop(order); break;
            case CommandKind.Release: units.CmdRelease(order); break;
            case CommandKind.Explore: units.CmdExplore(order); break;
            case CommandKind.Unchain: units.CmdUnchain(order); break;

            case CommandKind.Gather: work.CmdGather(order); break;
            case CommandKind.SetRole: work.CmdSetRole(order); break;
            case CommandKind.SetWorkerStance: work.CmdSetWorkerStance(order); break;
            case CommandKind.SetStance: stances.CmdSetStance(order); break;
            // Both kinds share one handler, which receives the whole order and can tell them apart
            // by its Kind.
            case CommandKind.SetPost or CommandKind.SetReach: stances.CmdSetPost(order); break;

            case CommandKind.AssignGroup: groups.CmdAssignGroup(order); break;
            case CommandKind.ClearGroup: groups.CmdClearGroup(order); break;
            case CommandKind.SetGroupRole: groups.CmdSetGroupRole(order); break;
            case CommandKind.SetGroupStance: groups.CmdSetGroupStance(order); break;
            case CommandKind.SetGroupPost: groups.CmdSetGroupPost(order); break;
            case CommandKind.SetJoinGroup: rallies.CmdSetJoinGroup(order); break;

            // Takes nothing from the order, so any units or target given with it are ignored; the
            // same goes for Drum.
            case CommandKind.Muster: muster.CmdMuster(); break;
            case CommandKind.Trade: market.CmdTrade(order); break;
            case CommandKind.Drum: drum.CmdDrum(); break;
            case CommandKind.Tunnel: tunnels.CmdTunnel(order); break;
        }

        // A kind without a case also ends here and reports true, so a new CommandKind needs its
        // own case above or it will seem to succeed while doing nothing.
        return true;
    }
}
