using System.Numerics;

namespace Kestrune.Platform.Raster;

/// <summary>Keeps small pieces scaled and ready, since sprites and letters recur at one size in every frame.</summary>
internal sealed class StampCache
{
    private const int Capacity = 8 * 1024 * 1024;
    private const int LargestStamp = 256 * 1024;

    private readonly uint[] _pixels = new uint[Capacity + Pixels.Slack];
    private readonly Dictionary<Key, Stamp> _stamps = [];
    private readonly RowScaler _scaler = new();
    private int _used;

    private bool IsFull => _used > Capacity - LargestStamp;

    /// <summary>Starts afresh when full. Mid-frame it cannot: the stamps handed out are yet to be drawn.</summary>
    public void BeginFrame()
    {
        if (!IsFull) return;
        _stamps.Clear();
        _used = 0;
    }

    /// <summary>The piece's stamp, or null when there is no room for it.</summary>
    public Stamp? Find(Piece piece)
    {
        // Sizes waver by a fraction of a pixel as things move; the nearest half pixel is as good.
        var size = Vector2.Max(Vector2.Round(Vector2.Abs(piece.Size) * 2f), Vector2.One) / 2f;
        var key = new Key(piece with { Size = Vector2.CopySign(size, piece.Size) }, piece.Texture.Version);
        if (_stamps.TryGetValue(key, out var stamp)) return stamp;

        // Lying between pixels, a piece can cover one more column and row than its whole size.
        if (IsFull || (size.X + 1f) * (size.Y + 1f) > LargestStamp) return null;
        return _stamps[key] = Make(key.Piece, (int)size.X + 1, (int)size.Y + 1);
    }

    private Stamp Make(in Piece piece, int width, int height)
    {
        var stamp = new Stamp(_pixels, _used, width);
        _scaler.Begin(piece, 0, width);
        for (var y = 0; y < height; y++, _used += width) _scaler.Row(y)[..width].CopyTo(_pixels.AsSpan(_used));
        return stamp;
    }

    private readonly record struct Key(Piece Piece, int Version)
    {
        public override int GetHashCode() =>
            HashCode.Combine(Piece.Texture, Piece.Source.X, Piece.Source.Y, Piece.Size.X, Piece.Size.Y, Version);
    }
}
