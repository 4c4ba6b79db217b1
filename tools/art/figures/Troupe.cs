namespace Kestrune.Art.Figures;

/// <summary>The painter of a people or a herd: one sheet for each of its actors.</summary>
internal abstract class Troupe : IPainter
{
    public IEnumerable<Sheet> Sheets() => Actors().Select(actor => actor.ToSheet());

    protected abstract IEnumerable<Actor> Actors();
}
