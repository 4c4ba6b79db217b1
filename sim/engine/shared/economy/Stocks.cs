/*
 * Reads and changes the world's wood, stone and food by resource kind, holding no state of its
 * own, so each figure is worked out afresh from the world.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>The player's stocks, by resource.</summary>
internal static class Stocks
{
    extension(World world)
    {
        public int TotalHeld => world.Wood + world.Stone + world.Food;

        /// <summary>The room left once those in training are counted.</summary>
        public int SpareHousing => world.Housing() - world.DwarfCount() - world.Training();

        // Resource.None has no stock and so counts as 0.
        public int Held(Resource resource) => resource switch
        {
            Resource.Wood => world.Wood,
            Resource.Stone => world.Stone,
            Resource.Food => world.Food,
            _ => 0,
        };

        // Any other kind is dropped silently, in step with the 0 that Held gives for it.
        public void AddHeld(Resource resource, int amount)
        {
            if (resource == Resource.Wood) world.Wood += amount;
            else if (resource == Resource.Stone) world.Stone += amount;
            else if (resource == Resource.Food) world.Food += amount;
        }
    }

    /// <summary>
    /// Resource.None also comes out as "wood", so the word alone doesn't show that a stock exists.
    /// </summary>
    public static string ResourceName(Resource resource) => resource switch
    {
        Resource.Stone => "stone",
        Resource.Food => "food",
        _ => "wood",
    };
}
