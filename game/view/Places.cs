using System.Numerics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View;

/// <summary>Turns the simulation's cells and fixed-point positions into points of the drawn world.</summary>
internal static class Places
{
    public static Vector2 FromFixed(int x, int y) => new Vector2(x, y) / Balance.Sub;

    extension(Tile cell)
    {
        public Vector2 Centre => cell.At(0.5f, 0.5f);

        /// <summary>A point measured from the cell's bottom-left corner.</summary>
        public Vector2 At(float across, float up) => new(cell.X + across, cell.Y + up);
    }

    extension(Unit unit)
    {
        public Vector2 Position => FromFixed(unit.X, unit.Y);
    }

    extension(Vector2 point)
    {
        /// <summary>The cell that a point of the drawn world lies in.</summary>
        public Tile Cell => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

        public Vector2 Raised(float height) => point with { Y = point.Y + height };
    }
}
