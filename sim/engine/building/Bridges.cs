using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Engine.Building;

/// <summary>Lays a bridge out from one cell of water: straight across, the shorter way.</summary>
internal sealed class Bridges(World world)
{
    public const string BankToBank = "A bridge must span water from bank to bank.";
    public const string Across = "A bridge must cross the water, not run along its shore.";

    /// <summary>How well a run of water would serve, best first.</summary>
    private enum Fit { Crosses, TooLong, AlongShore, NoBanks }

    /// <summary>Why no bridge can be laid here, or null. A given span is refilled with its cells.</summary>
    public string? Refusal(Tile cell, List<Tile>? span, Survey survey)
    {
        span?.Clear();
        if (!IsWater(cell)) return BankToBank;
        Run eastWest = Measure(cell, 1, 0), northSouth = Measure(cell, 0, 1);
        var run = northSouth.Beats(eastWest) ? northSouth : eastWest;
        return run.Fit switch
        {
            Fit.Crosses => Obstruction(run, span, survey),
            Fit.TooLong => $"A bridge spans at most {Balance.BridgeMaxSpan} cells of water.",
            Fit.AlongShore => Across,
            _ => BankToBank,
        };
    }

    /// <summary>The cells of the bridge through a cell; none when it would be refused.</summary>
    public List<Tile> Span(Tile cell)
    {
        List<Tile> span = [];
        return Refusal(cell, span, new Survey(world)) is null ? span : [];
    }

    private static string? Obstruction(Run run, List<Tile>? span, Survey survey)
    {
        foreach (var cell in run.Cells)
        {
            if (survey.ShowsStructure(cell)) return "A building stands where it would go.";
            span?.Add(cell);
        }

        return null;
    }

    private Run Measure(Tile cell, int dx, int dy)
    {
        Tile first = LastWater(cell, -dx, -dy), last = LastWater(cell, dx, dy);
        var cells = new CellRect(first.X, first.Y, last.X, last.Y);
        int length = first.Manhattan(last) + 1;
        var fit = !IsBank(first.Offset(-dx, -dy)) || !IsBank(last.Offset(dx, dy)) ? Fit.NoBanks
            : length > Balance.BridgeMaxSpan ? Fit.TooLong
            : 2 * CountMidstream(cells, dy, dx) <= length ? Fit.AlongShore
            : Fit.Crosses;
        return new Run(cells, length, fit);
    }

    private Tile LastWater(Tile cell, int dx, int dy)
    {
        while (IsWater(cell.Offset(dx, dy))) cell = cell.Offset(dx, dy);
        return cell;
    }

    /// <summary>The cells with deep water on both sides.</summary>
    private int CountMidstream(CellRect cells, int sideX, int sideY)
    {
        int count = 0;
        foreach (var cell in cells)
        {
            if (IsDeep(cell.Offset(sideX, sideY)) && IsDeep(cell.Offset(-sideX, -sideY))) count++;
        }

        return count;
    }

    private bool IsWater(Tile cell) => world.InBounds(cell) && world.TerrainAt(cell) == Terrain.Water;

    private bool IsDeep(Tile cell) => world.InBounds(cell) && TerrainRules.Deep(world.TerrainAt(cell));

    private bool IsBank(Tile cell) => world.InBounds(cell) && TerrainRules.Land(world.TerrainAt(cell));

    private readonly record struct Run(CellRect Cells, int Length, Fit Fit)
    {
        public bool Beats(Run other) => Fit == other.Fit ? Length < other.Length : Fit < other.Fit;
    }
}
