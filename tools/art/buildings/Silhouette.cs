namespace Kestrune.Art.Buildings;

/// <summary>Where a finished building is solid, so that no hole, flame or scaffold hangs in the air.</summary>
internal sealed class Silhouette(Blueprint building) : IDisposable
{
    private readonly SKBitmap _picture = building.Picture("body", building.Body).Render();

    public bool Covers(float x, float y) =>
        _picture.GetPixel(_picture.Width / 2 + (int)x, _picture.Height - (int)y).Alpha == byte.MaxValue;

    public bool Surrounds(SKPoint at, float reach) =>
        Covers(at.X - reach, at.Y) && Covers(at.X + reach, at.Y) &&
        Covers(at.X, at.Y - reach) && Covers(at.X, at.Y + reach);

    /// <summary>The longest unbroken stretch at a height, from west to east.</summary>
    public (float From, float To) WidestAt(float y)
    {
        var side = building.Plot.Width / 2 - 10;
        (int From, int To) widest = (0, 0);
        for (int from = -side, x = -side; x <= side; x++)
        {
            if (!Covers(x, y)) from = x;
            else if (x - from > widest.To - widest.From) widest = (from, x);
        }

        return widest;
    }

    public void Dispose() => _picture.Dispose();
}
