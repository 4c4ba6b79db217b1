using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Formations;

/// <summary>One of the eight ways a formation can face: -1, 0 or 1 on each axis.</summary>
internal readonly record struct Facing(int X, int Y)
{
    private static readonly Facing East = new(1, 0);

    /// <summary>An axis counts unless the way along it is less than half the other. On the spot, faces east.</summary>
    public static Facing Toward(Tile from, Tile to)
    {
        int dx = to.X - from.X, dy = to.Y - from.Y;
        return from == to ? East : new Facing(Component(dx, dy), Component(dy, dx));
    }

    /// <summary>A place in a line centred on the origin and counted from its right, so many rows back.</summary>
    public Tile InLine(Tile origin, int place, int lineLength, int rowsBack)
    {
        int left = place - lineLength / 2;
        return origin.Offset(-Y * left - X * rowsBack, X * left - Y * rowsBack);
    }

    private static int Component(int along, int across) =>
        2 * Math.Abs(along) < Math.Abs(across) ? 0 : Math.Sign(along);
}
