namespace Kestrune.Sim.Worlds;

/// <summary>
/// The cells at one exact distance from a footprint, row by row from the south, on the map or not.
/// Walking it allocates nothing.
/// </summary>
internal struct Ring
{
    private readonly int _x0, _y0, _x1, _y1, _radius;
    private int _x, _y;

    public Ring(World world, Tile centre, int radius) : this(world.Footprint(centre), radius) { }

    public Ring(CellRect footprint, int radius)
    {
        (_x0, _y0, _x1, _y1) = footprint;
        _radius = radius;
        _y = _y0 - radius;
        _x = _x0 - 1;
    }

    public readonly Tile Current => new(_x, _y);

    /// <summary>How far the ring stands out from the footprint's sides in the present row.</summary>
    private readonly int Bulge => _radius - Math.Max(0, Math.Max(_y0 - _y, _y - _y1));

    public readonly Ring GetEnumerator() => this;

    public bool MoveNext()
    {
        int bulge = Bulge;
        if (_x < _x1 + bulge)
        {
            _x = bulge == 0 ? _x + 1 : _x1 + bulge;
            return true;
        }

        _y++;
        _x = _x0 - Bulge;
        return _y <= _y1 + _radius;
    }
}
