using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Lays the rivers, then the lakes, then whatever fords it takes to keep the land in one piece.</summary>
internal static class InlandWaters
{
    public static void RiversAndLakes(World world, Rng rng, IReadOnlyList<Tile> lots, Amount amount)
    {
        if (amount == Amount.None) return;

        var reachable = Flood.Reach(world);
        var dry = DryLand.DryMask(world, lots);
        var rivers = new Rivers(world, rng, dry);
        bool many = amount == Amount.Many;

        if (rng.Chance(Balance.RiverChance, 100) || many) rivers.LayOne();
        if (many)
        {
            DryLand.KeepOffWater(world, dry);
            rivers.LayOne();
        }
        new Lakes(world, rng, dry).Scatter(times: many ? 2 : 1);
        Crossings.Connect(world, reachable);
    }
}
