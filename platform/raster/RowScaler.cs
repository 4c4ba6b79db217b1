namespace Kestrune.Platform.Raster;

/// <summary>
/// Stretches a piece of a texture, a row at a time. Each texture row is stretched sideways once and then only blended
/// with its neighbour, which makes a small texture over the whole screen cheap.
/// </summary>
internal sealed class RowScaler
{
    private Tap[] _columns = [];
    private (int Y, uint[] Pixels) _first = (-1, []);
    private (int Y, uint[] Pixels) _second = (-1, []);
    private uint[] _blended = [];
    private Piece _piece;
    private int _count;

    /// <summary>Prepares for the columns from <paramref name="left"/> on, counted from the piece's left edge.</summary>
    public void Begin(in Piece piece, int left, int count)
    {
        if (_columns.Length < count) Grow(count);
        (_piece, _count, _first.Y, _second.Y) = (piece, count, -1, -1);
        for (var i = 0; i < count; i++) _columns[i] = Tap.Across(piece, Fraction(left + i, piece.Size.X));
    }

    /// <summary>A row, counted from the piece's bottom edge. It holds until the next call.</summary>
    public ReadOnlySpan<uint> Row(int y)
    {
        var tap = Tap.Up(_piece, Fraction(y, _piece.Size.Y));
        if (_second.Y == tap.First) (_first, _second) = (_second, _first);
        Stretch(tap.First, ref _first);
        if (tap.Weight == 0) return _first.Pixels;

        Stretch(tap.Second, ref _second);
        Pixels.Lerp(_first.Pixels, _second.Pixels, tap.Weight, _blended, _count);
        return _blended;
    }

    private void Stretch(int y, ref (int Y, uint[] Pixels) row)
    {
        if (row.Y == y) return;
        row.Y = y;
        var source = _piece.Texture.Row(y);
        for (var i = 0; i < _count; i++) row.Pixels[i] = _columns[i].Read(source);
    }

    private void Grow(int count)
    {
        _columns = new Tap[count];
        _first.Pixels = new uint[count + Pixels.Slack];
        _second.Pixels = new uint[count + Pixels.Slack];
        _blended = new uint[count + Pixels.Slack];
    }

    private static float Fraction(int pixel, float size) => (size < 0f ? 1f : 0f) + (pixel + 0.5f) / size;
}
