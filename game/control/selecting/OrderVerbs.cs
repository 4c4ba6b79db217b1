/*
 * Turns an armed verb and what lies under a tap into an action, and supplies the words shown for
 * each verb. It holds no state: callers pass in the armed verb, the latch and the unit counts, and
 * OrderLatches stores what AfterUse returns. When Decide answers NotATarget, NotATargetReason has
 * the text for that verb. WorkOrders builds commands but leaves giving them to the caller.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control.Selecting;

/// <summary>The rules and words of the order verbs.</summary>
public static class OrderVerbs
{
    /// <summary>A second tap on a verb within this time latches it.</summary>
    public const float LatchSeconds = 0.35f;

    private const UnderTap AnyStructure = UnderTap.HostileStructure | UnderTap.OwnStructure | UnderTap.OwnSite;

    /// <summary>
    /// The order of the checks is the rule: one of our own units under the tap is selected whatever
    /// verb is armed, so even an armed Move gives no order there.
    /// </summary>
    public static SelectionTapAction Decide(bool hasSelection, OrderVerb armed, UnderTap under)
    {
        if (!hasSelection) return SelectionTapAction.Unselected;
        if (Has(UnderTap.OwnUnit)) return SelectionTapAction.SelectDwarf;
        // A verb whose guard fails drops to NotATarget. Attack looks for a unit first, so an enemy
        // standing on a hostile structure gives AttackUnit, not AttackTile.
        return armed switch
        {
            OrderVerb.None => Has(AnyStructure) ? SelectionTapAction.SelectBuilding : SelectionTapAction.Deselect,
            OrderVerb.Move => SelectionTapAction.Move,
            OrderVerb.Attack when Has(UnderTap.EnemyUnit) => SelectionTapAction.AttackUnit,
            OrderVerb.Attack when Has(UnderTap.HostileStructure) => SelectionTapAction.AttackTile,
            OrderVerb.Enter when Has(UnderTap.Enterable) => SelectionTapAction.Enter,
            OrderVerb.Build when Has(UnderTap.OwnSite) => SelectionTapAction.Build,
            OrderVerb.Work when Has(UnderTap.Workable) => SelectionTapAction.Work,
            OrderVerb.Regroup => SelectionTapAction.Regroup,
            OrderVerb.Tunnel when Has(UnderTap.OwnStructure) => SelectionTapAction.Tunnel,
            _ => SelectionTapAction.NotATarget,
        };

        // One shared bit is enough: OwnSite (16) against AnyStructure (4 + 8 + 16 = 28) leaves 16,
        // so a site alone counts as a structure.
        bool Has(UnderTap any) => (under & any) != 0;
    }

    /// <summary>
    /// Holds only for a tap on Regroup while it is already armed; the first tap merely arms it.
    /// </summary>
    public static bool RegroupsHome(OrderVerb tapped, OrderVerb armed) =>
        tapped == OrderVerb.Regroup && armed == tapped;

    public static OrderVerb AfterUse(OrderVerb armed, bool latched) => latched ? armed : OrderVerb.None;

    public static bool Offered(OrderVerb verb, int workers, int soldiers) => verb switch
    {
        OrderVerb.Attack => soldiers > 0,
        OrderVerb.Build or OrderVerb.Work => workers > 0,
        OrderVerb.Enter or OrderVerb.Move or OrderVerb.Regroup or OrderVerb.Tunnel => workers + soldiers > 0,
        _ => false,
    };

    /// <summary>
    /// The enum member's name is itself the label, so renaming a member changes the text.
    /// </summary>
    public static string Label(OrderVerb verb) => verb.ToString();

    /// <summary>
    /// Move gives "Tap where to move" on touch and "Click where to move" otherwise; None has no
    /// phrase and gives an empty string.
    /// </summary>
    public static string Hint(OrderVerb verb, bool touch) =>
        TargetPhrase(verb) is { } phrase ? $"{(touch ? "Tap" : "Click")} {phrase}" : "";

    /// <summary>
    /// Move, Regroup and None need no reason, because Decide never answers NotATarget for them.
    /// </summary>
    public static string NotATargetReason(OrderVerb verb, Race race) => verb switch
    {
        OrderVerb.Attack => "Attack: tap an enemy, a raider camp or a den.",
        OrderVerb.Enter => "Enter: tap a building with room (soldiers: a tower or "
            + $"{RaceWords.Building(race, StructureKind.Home)}, or a planned one).",
        OrderVerb.Build => "Build: tap a planned or half built site.",
        OrderVerb.Work => "Work: tap a tree, rock, carcass, farm or pier.",
        OrderVerb.Tunnel => "Tunnels: send rats to one of your built tunnel mouths.",
        _ => "",
    };

    /// <summary>Soldiers may be sent to a building that is only planned; workers need a finished roof.</summary>
    public static bool Enterable(in Structure structure, int workers, int soldiers)
    {
        var kind = structure.Kind;
        if (!structure.IsOurs) return false;
        // One kind of unit that fits is enough for a mixed selection: two workers and a soldier
        // pass at an unbuilt structure with garrison room, before Built is looked at.
        if (soldiers > 0 && Balance.GarrisonCapacity(kind) > 0) return true;
        return workers > 0 && structure.Built && !Balance.IsHall(kind) && Balance.ShelterCapacity(kind) > 0;
    }

    /// <summary>Soldiers selected together with workers walk with them to the work.</summary>
    public static (Command? Gather, Command? Escort) WorkOrders(
        IReadOnlyList<int> workers, IReadOnlyList<int> soldiers, Tile tile) => workers.Count == 0
        ? (null, null)
        : (Command.Gather(workers, tile), soldiers.Count > 0 ? Command.Move(soldiers, tile) : null);

    /// <summary>
    /// Each phrase follows "Tap" or "Click" in Hint, so it starts in lower case and has no full
    /// stop.
    /// </summary>
    private static string? TargetPhrase(OrderVerb verb) => verb switch
    {
        OrderVerb.Move => "where to move",
        OrderVerb.Attack => "an enemy, camp or den to attack",
        OrderVerb.Enter => "a building with room to go in",
        OrderVerb.Build => "a planned site to build it",
        OrderVerb.Work => "a tree, rock, farm or pier to work it",
        OrderVerb.Regroup => "a spot to regroup, or Regroup again for the post",
        OrderVerb.Tunnel => "a tunnel mouth to come up at",
        _ => null,
    };
}
