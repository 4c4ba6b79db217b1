using Kestrune.Game.View.Art;
using Kestrune.Sim.Engine;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>Hands each unit its sheet. Without a catalogue it has none, and every body is code-drawn.</summary>
internal sealed class Wardrobe(Simulation sim, ArtCatalog? art)
{
    private readonly Dictionary<(string Path, bool Raider), BodySheet> _sheets = [];

    /// <summary>The unit's own sheet, or else another race's to stand in for it.</summary>
    public (BodySheet? Sheet, bool Placeholder) PickSheet(Unit unit)
    {
        if (unit.Team == Team.Wild) return (Find(ArtCatalog.Sheet(unit.Kind)), false);

        var race = sim.RaceOf(unit.Team);
        if (Find(ArtCatalog.Sheet(race, unit.Kind, unit.Mustered), unit.Team) is { } own) return (own, false);

        var standIn = Find(ArtCatalog.Placeholder(race, unit.Kind), unit.Team);
        return (standIn, standIn is not null);
    }

    /// <summary>The sheet at a path as a team wears it; null when it is not loaded.</summary>
    public BodySheet? Find(string? path, Team team = Team.Dwarves)
    {
        if (path is null || art?.HasSheet(path) != true) return null;

        var key = (path, Raider: team != Team.Dwarves);
        return _sheets.TryGetValue(key, out var sheet) ? sheet : _sheets[key] = new BodySheet(art, path, key.Raider);
    }
}
