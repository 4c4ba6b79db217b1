using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>
/// A cell that a scout gives a berth of so many steps: the diamond of cells within that many steps of it. Every
/// search that keeps clear of a danger, or asks whether one came near, asks it here.
/// </summary>
internal readonly record struct Danger(Tile Cell, int Berth)
{
    public bool Covers(Tile cell) => Cell.Manhattan(cell) <= Berth;

    /// <summary>The cells on the map that it covers.</summary>
    public Diamond CellsOn(WorldGrid world) => new(this, world);

    /// <summary>Walks a danger's diamond row by row, passing over cells off the map.</summary>
    public struct Diamond(Danger danger, WorldGrid world)
    {
        private int _dy = -danger.Berth - 1;
        private int _dx;
        private int _reach = -1;

        public Tile Current { get; private set; }

        public readonly Diamond GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                if (++_dx > _reach)
                {
                    if (++_dy > danger.Berth) return false;
                    _reach = danger.Berth - Math.Abs(_dy);
                    _dx = -_reach;
                }

                Current = danger.Cell.Offset(_dx, _dy);
                if (world.InBounds(Current)) return true;
            }
        }
    }
}
