using System.Collections;
using System.Collections.Immutable;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>Some of the cells of an area, always walked in the area's order.</summary>
internal sealed class Mask(CellRect bounds) : IEnumerable<Tile>
{
    private readonly bool[] _holds = new bool[bounds.Size];

    public Mask(CellRect bounds, IEnumerable<Tile> cells) : this(bounds) => AddAll(cells);

    public int Count { get; private set; }

    public bool Contains(Tile cell) => bounds.Contains(cell) && _holds[bounds.IndexOf(cell)];

    /// <summary>Adds a cell, unless it lies outside the area.</summary>
    public void Add(Tile cell)
    {
        if (!bounds.Contains(cell) || Contains(cell)) return;
        _holds[bounds.IndexOf(cell)] = true;
        Count++;
    }

    public void AddAll(IEnumerable<Tile> cells)
    {
        foreach (var cell in cells) Add(cell);
    }

    public void Remove(Tile cell)
    {
        if (!Contains(cell)) return;
        _holds[bounds.IndexOf(cell)] = false;
        Count--;
    }

    /// <summary>The smallest rectangle around the cells, of which there must be some.</summary>
    public CellRect Extent() => new(this.Min(c => c.X), this.Min(c => c.Y), this.Max(c => c.X), this.Max(c => c.Y));

    public Mask Subset(Func<Tile, bool> keep) => new(bounds, this.Where(keep));

    /// <summary>How many of the cells one of <paramref name="steps"/> from a cell are in the set.</summary>
    public int CountBeside(Tile cell, ImmutableArray<Heading> steps) => steps.Count(step => Contains(cell + step));

    /// <summary>The cells whose neighbours in all of <paramref name="steps"/> are in the set too.</summary>
    public Mask Erode(ImmutableArray<Heading> steps) => Subset(cell => CountBeside(cell, steps) == steps.Length);

    /// <summary>The pieces that <paramref name="steps"/> hold together, in the order of their first cells.</summary>
    public IEnumerable<Mask> Components(ImmutableArray<Heading> steps)
    {
        var seen = new Mask(bounds);
        foreach (var cell in this.Where(cell => !seen.Contains(cell)))
        {
            var component = Flood.Fill(bounds, [cell], steps, (_, to) => Contains(to));
            seen.AddAll(component);
            yield return component;
        }
    }

    /// <summary>Whether straight steps join all the cells.</summary>
    public bool Connected() => Components(Heading.Straight).Count() <= 1;

    public IEnumerator<Tile> GetEnumerator()
    {
        for (int i = Array.IndexOf(_holds, true); i >= 0; i = Array.IndexOf(_holds, true, i + 1))
            yield return new Tile(bounds.X0 + i % bounds.Width, bounds.Y0 + i / bounds.Width);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
