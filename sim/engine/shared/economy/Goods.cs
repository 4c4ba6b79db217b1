/*
 * Bundles three resources into one immutable value, so that a camp's stock can be compared with a
 * price and reduced by it.
 */
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared.Economy;

/// <summary>An amount of each resource: a camp's budget, or a price.</summary>
internal readonly record struct Goods(int Wood = 0, int Stone = 0, int Food = 0)
{
    public static Goods PriceOf(UnitKind raider) =>
        new(Balance.RaiderWood(raider), Balance.RaiderStone(raider), Balance.RaiderFood(raider));

    public static Goods PriceOf(StructureKind building) =>
        new(Balance.CampBuildWood(building), Balance.CampBuildStone(building));

    public static Goods operator -(Goods stock, Goods price) =>
        new(stock.Wood - price.Wood, stock.Stone - price.Stone, stock.Food - price.Food);

    /// <summary>
    /// Each resource must suffice by itself: 10 wood and 5 stone do not cover 4 wood and 6 stone.
    /// </summary>
    public bool Covers(Goods price) => Wood >= price.Wood && Stone >= price.Stone && Food >= price.Food;
}
