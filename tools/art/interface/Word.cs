namespace Kestrune.Art.Interface;

/// <summary>A word of the wordmark, cut with straight strokes of one weight so that it exactly fills a box.</summary>
internal sealed record Word(string Text, SKRect Box, float Gap, float Weight)
{
    // Each letter is runs of x, y pairs on a grid 4 wide and 8 high. Runs that leave the grid are cut off square.
    private static readonly Dictionary<char, float[][]> Letters = new()
    {
        ['A'] = [[0, 10, 0, 1, 1, 0, 3, 0, 4, 1, 4, 10], [0, 4.6f, 4, 4.6f]],
        ['D'] = [[0, 4, 0, 0, 3, 0, 4, 1.2f, 4, 6.8f, 3, 8, 0, 8, 0, 4]],
        ['I'] = [[0, -2, 0, 10]],
        ['K'] = [[0, -2, 0, 10], [4, -2, 4, 2, 1.6f, 4, 0, 4], [4, 10, 4, 6, 1.6f, 4, 0, 4]],
        ['O'] = [[0, 4, 0, 1, 0.9f, 0, 3.1f, 0, 4, 1, 4, 7, 3.1f, 8, 0.9f, 8, 0, 7, 0, 4]],
        ['R'] = [[0, 10, 0, 0, 3, 0, 4, 1, 4, 3.4f, 3, 4.4f, 0, 4.4f], [2, 4.4f, 4, 6.2f, 4, 10]],
        ['S'] = [[4, 1.9f, 4, 1, 3.1f, 0, 0.9f, 0, 0, 1, 0, 2.9f, 4, 5.1f, 4, 7, 3.1f, 8, 0.9f, 8, 0, 7, 0, 6.1f]],
        ['T'] = [[-2, 0, 6, 0], [2, 0, 2, 10]],
        ['U'] = [[0, -2, 0, 7, 0.9f, 8, 3.1f, 8, 4, 7, 4, -2]],
    };

    public SKPath Outline()
    {
        var narrow = Text.Count(letter => letter == 'I');
        var fullWidth = (Box.Width - Gap * (Text.Length - 1) - Weight * narrow) / (Text.Length - narrow);
        var (outline, left) = (new SKPath(), Box.Left);
        foreach (var letter in Text)
        {
            var cell = Box with { Left = left, Right = left + (letter == 'I' ? Weight : fullWidth) };
            foreach (var run in Letters[letter]) outline = outline.Plus(Stroke(run, cell).Within(cell.Inset(0)));
            left = cell.Right + Gap;
        }

        return outline;
    }

    private SKPath Stroke(float[] run, SKRect cell)
    {
        var grid = SKRect.Inflate(cell, -Weight / 2, -Weight / 2);
        var points = run.Select((at, i) =>
            i % 2 == 0 ? grid.Left + at / 4 * grid.Width : grid.Top + at / 8 * grid.Height);
        using var chisel = new SKPaint { IsStroke = true, StrokeWidth = Weight, StrokeJoin = SKStrokeJoin.Miter };
        return chisel.GetFillPath(Shapes.Line([.. points]))!;
    }
}
