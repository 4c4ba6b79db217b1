using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Shared;

/// <summary>The units behind an order's ids, in the order given. Ids that do not fit are passed over.</summary>
public static class ListedUnits
{
    extension(World world)
    {
        /// <summary>Those still in the world, dead or alive.</summary>
        public IEnumerable<Unit> Listed(IReadOnlyList<int>? ids) => (ids ?? []).Select(world.UnitById).OfType<Unit>();

        public IEnumerable<Unit> Living(IReadOnlyList<int>? ids) => world.Listed(ids).Where(unit => unit.Alive);

        public IEnumerable<Unit> Ours(IReadOnlyList<int>? ids) => world.Living(ids).Where(unit => unit.IsOurs);

        public IEnumerable<Unit> OurWorkers(IReadOnlyList<int>? ids) => world.Ours(ids).Where(unit => unit.IsWorker);

        public IEnumerable<Unit> OurSoldiers(IReadOnlyList<int>? ids) => world.Ours(ids).Where(unit => !unit.IsWorker);
    }
}
