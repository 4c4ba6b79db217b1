namespace Kestrune.Art.Figures;

/// <summary>What the top bar crops from a worker's icon cell, measured from its bottom-left corner.</summary>
/// <param name="Head">The middle of the head, in pixels from the feet.</param>
internal sealed record Portrait(int X, int Y, int Width, int Height, SKPointI Head)
{
    /// <summary>A frame that puts the head in the rectangle and keeps the figure in the middle.</summary>
    public SKRectI Frame(SKRectI painted)
    {
        var left = Head.X - Width / 2 - X;
        var bottom = Head.Y + Height / 2 + Y;
        return new SKRectI(left, Math.Min(painted.Top, bottom - Y - Height), Math.Max(-left, painted.Right), bottom);
    }
}
