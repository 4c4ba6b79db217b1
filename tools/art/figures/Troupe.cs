namespace Kestrune.Art.Figures;

/// <summary>The painter of a people or a herd: one sheet for each path that its actors name.</summary>
internal abstract class Troupe : IPainter
{
    public IEnumerable<Sheet> Sheets() => Actors()
        .GroupBy(actor => actor.Path)
        .Select(cast => new Sheet(cast.Key, cast.SelectMany(actor => actor.Cells)));

    protected abstract IEnumerable<Actor> Actors();
}
