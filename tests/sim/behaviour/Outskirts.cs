using Kestrune.Sim.MapGeneration;
using Kestrune.Sim.Tests.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Tests.Behaviour;

/// <summary>Gives a village its neighbours: camps, raiders, dens and beasts.</summary>
internal static class Outskirts
{
    extension(Village village)
    {
        public Tile PitchCamp(int x, int y, int wood = 0, int stone = 0, int food = 0)
        {
            village.World.SpawnPoints.Add(new Tile(x, y));
            village.World.CampWood.Add(wood);
            village.World.CampStone.Add(stone);
            village.World.CampFood.Add(food);
            return village.Place(StructureKind.Camp, x, y);
        }

        /// <summary>Gives the first camp some buildings, in a row along the northern edge.</summary>
        public void FurnishCamp(params IEnumerable<StructureKind> kinds)
        {
            foreach (var (i, kind) in kinds.Index()) village.AddToCamp(kind, 3 * i, village.World.Height - 2);
        }

        /// <summary>A building of the first camp.</summary>
        public Tile AddToCamp(StructureKind kind, int x, int y, bool built = true)
        {
            var anchor = village.Place(kind, x, y, built);
            village.World.SetStructure(anchor, village.World.StructureAt(anchor) with { Camp = 1 });
            return anchor;
        }

        /// <summary>A guard, forager or scout of the first camp.</summary>
        public Unit AddCrew(UnitKind kind, int x, int y) =>
            village.World.AddPosted(kind, Team.Raiders, new Tile(x, y), village.World.SpawnPoints[0]);

        /// <summary>A raider sent by the first camp, if there is one.</summary>
        public Unit AddRaider(UnitKind kind, int x, int y, RaidGoal goal = RaidGoal.Break)
        {
            var raider = village.World.AddUnit(kind, Team.Raiders, new Tile(x, y));
            (raider.Goal, raider.FromCamp) = (goal, village.World.SpawnPoints.Count > 0 ? 0 : -1);
            return raider;
        }

        public Tile DigDen(UnitKind pack, int x, int y)
        {
            village.World.Dens.Add(new Tile(x, y));
            village.World.DenPacks.Add(pack);
            return village.Place(StructureKind.Den, x, y);
        }

        /// <summary>An animal of the first den.</summary>
        public Unit AddBeast(int x, int y) =>
            village.World.AddPosted(village.World.DenPacks[0], Team.Wild, new Tile(x, y), village.World.Dens[0]);

        /// <summary>One of the player's that neither moves nor strikes.</summary>
        public Unit AddBait(UnitKind kind, int x, int y)
        {
            var bait = village.Add(kind, x, y);
            (bait.Cooldown, bait.WorkerStance) = (int.MaxValue, WorkerStance.Brave);
            village.Root(bait, x, y);
            return bait;
        }

        public (int Wood, int Stone, int Food) CampStock(int camp = 0) =>
            (village.World.CampWood[camp], village.World.CampStone[camp], village.World.CampFood[camp]);

        /// <summary>Lets the raiders see the whole map as it is now, and remember it.</summary>
        public void ShowRaidersAround() => village.World.Vision.See(Team.Raiders, new Tile(15, 10), radius: 20);

        /// <summary>Plays the dawn of the day that follows so many nights, without the dusk before it.</summary>
        public void DawnAfter(int nights)
        {
            (village.World.Phase, village.World.WaveIndex) = (Phase.Night, nights - 1);
            village.EndPhase();
        }

        /// <summary>Takes a building's last hit point, and plays the tick in which it falls.</summary>
        public void Burn(Tile building)
        {
            village.World.HurtStructure(building, village.World.StructureAt(building).Hp);
            village.Order();
        }
    }
}
