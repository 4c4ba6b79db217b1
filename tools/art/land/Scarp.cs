using static Kestrune.Art.Kit.Cell;

namespace Kestrune.Art.Land;

/// <summary>The course of a cliff through a cell, from one side of it to another.</summary>
internal sealed record Scarp(Sides From, Sides To, Sides Low)
{
    // Short of a full corner, so that a staircase of cliffs reads as a slanting one.
    private const float Cornering = 0.55f;

    /// <summary>The course that a cliff's name implies, or null where it could be any of several.</summary>
    public static Scarp? Of(Sides facing, Sides joins)
    {
        if (facing is Sides.E or Sides.W) return new Scarp(Sides.N, Sides.S, facing);

        var (across, along) = (joins & (Sides.E | Sides.W), joins & (Sides.N | Sides.S));
        if (across == Sides.None) return null;
        if (along == Sides.None || across == (Sides.E | Sides.W)) return new Scarp(Sides.W, Sides.E, facing);

        // Joined on the side it faces, the cliff bends around low ground; otherwise around the hill.
        return along.HasFlag(facing)
            ? new Scarp(across, facing, facing | across)
            : new Scarp(across, along, facing | (across ^ (Sides.E | Sides.W)));
    }

    /// <summary>A point of the face: from 0 to 1 along it, and from the lip at 0 down to the foot at 1.</summary>
    public SKPoint At(float along, float down)
    {
        // The camera looks from the south, so that face is the tallest and the northern one the slimmest.
        var corner = new SKPoint(
            Low.HasFlag(Sides.W) ? float.Lerp(36, 4, down) : float.Lerp(28, 60, down),
            Low.HasFlag(Sides.S) ? float.Lerp(3, 68, down) : float.Lerp(24, 6, down));
        var (start, end) = (OnSide(From, corner), OnSide(To, corner));
        var middle = start.Towards(end, 0.5f);
        var pull = Enum.IsDefined(Low) ? middle : middle.Towards(corner, Cornering);
        return start.Towards(pull, along).Towards(pull.Towards(end, along), along);
    }

    /// <summary>The direction in which the ground falls, as a vector of length one.</summary>
    public SKPoint Fall(float along) => SKPoint.Normalize(At(along, 1) - At(along, 0));

    /// <summary>The part of the cell that is high ground. It ends a little down the face, under the rock.</summary>
    public SKPath Top()
    {
        const float Down = 0.3f;
        SKPoint[] brink = [At(0, Down), At(0.5f, Down), At(1, Down)];
        if (Enum.IsDefined(Low))
        {
            var inland = new SKPoint(Fall(0).X * -Tile, Fall(0).Y * -Tile);
            return Facets.Of([.. brink, brink[^1] + inland, brink[0] + inland]);
        }

        // A bend cuts off one corner of the cell, which is either the hill or a hollow in it.
        var ends = From | To;
        var cutOff = Facets.Of([.. brink, new(ends.HasFlag(Sides.E) ? Tile : 0, ends.HasFlag(Sides.S) ? Tile : 0)]);
        return ends == Low ? Shapes.Box(0, 0, Tile, Tile).Minus(cutOff) : cutOff;
    }

    private static SKPoint OnSide(Sides side, SKPoint point) => side switch
    {
        Sides.N => point with { Y = 0 },
        Sides.S => point with { Y = Tile },
        Sides.W => point with { X = 0 },
        _ => point with { X = Tile },
    };
}
