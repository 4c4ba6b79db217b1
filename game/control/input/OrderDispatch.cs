/*
 * Turns a cell on the map into commands for the selected units and shows the player what was
 * ordered. A tap goes through Decide, which sums up the cell in flags, and then UseVerb, which
 * acts on the answer. A right-click goes to OrderAt, which tests the cell itself. Both paths send
 * through Give, which passes on a command only if it names units, and draws a ring only if the
 * game took it. The selection is read afresh on each access, so no list of units is kept between
 * calls.
 */
using Kestrune.Game.Control.Orders;
using Kestrune.Game.Control.Selecting;
using Kestrune.Game.View;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Input;

/// <summary>Turns a right-click, or a tap with a verb armed, into commands for the selected units.</summary>
internal sealed class OrderDispatch(GameController game)
{
    private World World => game.World;
    private IEnumerable<Unit> Selected => World.Listed(game.Selection);
    private List<int> Workers => [.. Selected.Where(unit => unit.IsWorker).Select(unit => unit.Id)];
    /// <summary>
    /// Whoever is not a worker counts here, scouts included; Under leaves scouts out with a count
    /// of its own.
    /// </summary>
    private List<int> Soldiers => [.. Selected.Where(unit => !unit.IsWorker).Select(unit => unit.Id)];

    /// <summary>What a tap means for the selection, on a cell without a unit of the player's.</summary>
    public SelectionTapAction Decide(Tile cell) => OrderVerbs.Decide(hasSelection: true, game.ArmedVerb, Under(cell));

    public void UseVerb(SelectionTapAction action, Tile cell)
    {
        // Entering, building and storming aim at the anchor, while the ring is still drawn on the
        // cell that was tapped.
        var anchor = World.AnchorOf(cell);
        switch (action)
        {
            case SelectionTapAction.Move:
                March(Chain(Command.Move(game.Selection, cell)), cell);
                break;
            case SelectionTapAction.Regroup:
                March(Command.Regroup(game.Selection, cell), cell);
                break;
            // The guard looks for the enemy again. If none can be tapped there now, no case
            // matches and no order goes out, yet OrderGiven and VerbUsed still run.
            case SelectionTapAction.AttackUnit when game.Fog.TappableEnemyAt(cell) is { } enemy:
                Attack(enemy);
                break;
            case SelectionTapAction.AttackTile:
                Storm(anchor, cell);
                break;
            case SelectionTapAction.Enter:
                Give(Chain(Command.Move(game.Selection, anchor)), cell, WorldView.OrderMove);
                break;
            case SelectionTapAction.Build:
                Give(Chain(Command.Move(Workers, anchor)), cell, WorldView.OrderGather);
                break;
            case SelectionTapAction.Work:
                Work(cell);
                break;
            case SelectionTapAction.Tunnel:
                Tunnel(anchor);
                break;
        }

        game.OrderGiven();
        game.VerbUsed();
    }

    /// <summary>Gives the order that best suits what is on the cell.</summary>
    public void RightClick(Tile cell)
    {
        if (World.InBounds(cell)) OrderAt(cell);
        game.OrderGiven();
    }

    private UnderTap Under(Tile cell)
    {
        var there = game.Fog.TappableStructure(cell);

        // Scouts go into no building.
        int fighters = Selected.Count(unit => !unit.IsWorker && !unit.IsScout);
        // Flags add up: a finished building of the player's that the selection can enter gives
        // OwnStructure and Enterable together.
        var under = UnderTap.Nothing;
        if (game.Fog.TappableEnemyAt(cell) is not null) under |= UnderTap.EnemyUnit;
        if (there.IsEnemy) under |= UnderTap.HostileStructure;
        if (there.IsOurs) under |= there.Built ? UnderTap.OwnStructure : UnderTap.OwnSite;
        if (OrderVerbs.Enterable(there, Workers.Count, fighters)) under |= UnderTap.Enterable;
        if (game.Fog.GatherableAt(cell)) under |= UnderTap.Workable;
        return under;
    }

    private void OrderAt(Tile cell)
    {
        // The order of the tests settles mixed cells: an enemy building wins over an enemy unit,
        // and that over gathering. Without soldiers an enemy unit is passed over, and without
        // workers a gatherable cell is, so a lone worker sent to an enemy unit on bare ground
        // simply moves there.
        if (game.Fog.TappableStructure(cell).IsEnemy)
        {
            Storm(cell, cell);
        }
        else if (game.Fog.TappableEnemyAt(cell) is { } enemy && Soldiers.Count > 0)
        {
            Attack(enemy);
            // The workers do not attack. They walk to the cell without a ring of their own, and if
            // none are selected Give turns the empty list away.
            Give(Chain(Command.Move(Workers, cell)));
        }
        else if (game.Fog.GatherableAt(cell) && Workers.Count > 0)
        {
            Work(cell);
        }
        else
        {
            March(Chain(Command.Move(game.Selection, cell)), cell);
        }
    }

    private void March(Command command, Tile cell)
    {
        if (Give(command, cell, WorldView.OrderMove)) ShowFormation(cell, attack: false);
    }

    private void Attack(Unit enemy) =>
        Give(Chain(Command.Attack(Soldiers, enemy.Id)), enemy.TileOf, WorldView.OrderAttack);

    private void Storm(Tile target, Tile tapped)
    {
        if (Give(Chain(Command.AttackTile(Soldiers, target)), tapped, WorldView.OrderAttack))
            ShowFormation(tapped, attack: true);
    }

    /// <summary>Sets the workers to work. Soldiers selected with them go along as an escort.</summary>
    private void Work(Tile cell)
    {
        var (gather, escort) = OrderVerbs.WorkOrders(Workers, Soldiers, cell);
        // The escort leaves only once the gathering is accepted, so a refusal does not send the
        // soldiers off alone.
        if (gather is not { } work || !Give(work, cell, WorldView.OrderGather)) return;
        if (escort is { } march && Give(Chain(march))) ShowFormation(cell, attack: false);
    }

    private void Tunnel(Tile mouth)
    {
        if (game.Sim.IsMouth(mouth, built: true))
            Give(Command.Tunnel(game.Selection, mouth), mouth, WorldView.OrderMove);
        else
            game.Say(OrderVerbs.NotATargetReason(OrderVerb.Tunnel, game.Race), warning: true);
    }

    private Command Chain(Command command) => game.ChainNext ? Command.Then(command) : command;

    /// <summary>Whether the order was taken. One that names nobody is not even sent.</summary>
    private bool Give(Command command) => command.Units is { Count: > 0 } && game.Order(command);

    private bool Give(Command command, Tile ringAt, Color ring)
    {
        if (!Give(command)) return false;
        game.View.ShowOrderMarker(ringAt, ring);
        return true;
    }

    private void ShowFormation(Tile cell, bool attack)
    {
        var slots = OrderMarks.FormationSlots(game.Sim, Soldiers, cell, attack);
        if (slots.Count > 0) game.View.ShowFormationGhost(slots);
    }
}
