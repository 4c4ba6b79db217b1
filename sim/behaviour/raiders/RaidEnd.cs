/*
 * Turns the surviving raiders for home and builds the dawn report as one sentence. FallBack first
 * tells of those who left during the night, then marks each remaining raider Retreating with a
 * goal in RetreatTo, which Retreat.TickRetreat walks it to, while counting them by camp. The
 * counts become further parts of the sentence, in camp order, with those who have no standing camp
 * last.
 */
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Economy;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Raiders;

/// <summary>At dawn the raiders still alive turn for home.</summary>
internal sealed class RaidEnd(World world, CampLedger camps, Retreat retreat)
{
    /// <summary>Sends them off, and says where they went and who got away in the night.</summary>
    public string FallBack()
    {
        List<string> parts = [];
        TellOfGetaways(parts);
        int[] homeward = new int[camps.Count];
        int fleeing = 0;
        foreach (var raider in world.Units)
        {
            // Foragers and raiders holding a post are not part of the withdrawal and stay as they
            // are.
            if (raider is not { Team: Team.Raiders, Alive: true, HasPost: false, Kind: not UnitKind.Forager }) continue;
            // A raider without a valid camp of its own is assigned the nearest camp site, standing
            // or not; with no camps at all the index is -1.
            int camp = camps.IsCamp(raider.FromCamp) ? raider.FromCamp : NearestCampSite(raider.TileOf);
            (raider.Hauling, raider.Retreating, raider.TargetUnit, raider.HasTargetTile) = (false, true, 0, false);
            raider.Begin(UnitState.Idle);
            raider.RetreatTo = camps.Stands(camp) ? world.SpawnPoints[camp] : retreat.EdgeBeyond(camp, raider);
            if (camps.Stands(camp)) homeward[camp]++;
            else fleeing++;
        }

        TellOfRetreat(parts, homeward, fleeing);
        // No parts means that nobody got away in the night and nobody was left to turn back.
        return parts.Count == 0 ? "Every raider fell." : $"{string.Join(", ", parts)}.";
    }

    private void TellOfGetaways(List<string> parts)
    {
        (int laden, int empty) = (world.LeftWithLootTonight, world.LeftEmptyTonight);
        (world.LeftWithLootTonight, world.LeftEmptyTonight) = (0, 0);
        // The counters were copied and zeroed just above, so each getaway is told of only once.
        if (laden > 0) parts.Add($"{Raiders(laden)} got away with loot");
        // The noun is left out after a laden group: 2 and 1 read "2 raiders got away with loot, 1
        // empty-handed".
        if (empty > 0) parts.Add(laden > 0 ? $"{empty} empty-handed" : $"{Raiders(empty)} got away empty-handed");
    }

    private int NearestCampSite(Tile from) =>
        camps.Count == 0 ? -1 : Enumerable.Range(0, camps.Count).MinBy(camp => from.Manhattan(world.SpawnPoints[camp]));

    private void TellOfRetreat(List<string> parts, int[] homeward, int fleeing)
    {
        bool first = true;
        foreach (var (camp, count) in homeward.Index())
        {
            if (count == 0) continue;
            // Only the first camp named gets the full wording; later ones add just their number
            // and name.
            string who = first ? $"{Raiders(count)} fell back" : $"{count}";
            parts.Add($"{who} to the {camps.CampName(camp)}");
            first = false;
        }

        if (fleeing > 0) parts.Add($"{Raiders(fleeing)} fled the glade");
    }

    private static string Raiders(int count) => count == 1 ? "1 raider" : $"{count} raiders";
}
