using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>
/// Turns a seed and the new-game settings into a world. A save holds only those two, so the order of the stages, of
/// every scan and of every random draw in this folder is part of the save format.
/// </summary>
public static class MapGen
{
    // Mountains, water and hills each draw from a stream of their own, so switching one off leaves the rest in place.
    private const uint RidgeStream = 0x6D6F756E;
    private const uint WaterStream = 0x77617472;
    private const uint HillStream = 0x48696C6C;

    public static World Generate(uint seed, GameSettings settings) =>
        Generate(seed, settings.Width, settings.Height, settings);

    public static World Generate(uint seed, int width, int height, GameSettings? settings = null)
    {
        settings ??= GameSettings.Default;
        var world = new World(width, height) { SettingsHash = settings.Hash(), Hearth = new(width / 2, height / 2) };
        var main = new Rng(seed);
        var water = WaterRng(seed);
        var camps = new Camps(world, main);

        new Woods(world, main).Plant(settings.Forests);
        new Ridges(world, new Rng(seed ^ RidgeStream), camps.Lots).Raise(settings.Mountains);
        new Sea(world, water).Fill(settings.Coast, camps.Lots);
        Settlement.PlaceHall(world, settings.PlayerRace);
        camps.ChooseAndClearLots();
        new Hills(world, new Rng(seed ^ HillStream)).Raise(settings.Hills);
        InlandWaters.RiversAndLakes(world, water, camps.Lots, settings.Rivers);
        camps.Pitch();
        Settlement.Populate(world, settings.PlayerRace);
        camps.Garrison();
        new Dens(world, main).Dig();
        Sea.Beach(world);
        return world;
    }

    /// <summary>The cells r steps from a cell, on the map or not, row by row from the south.</summary>
    public static List<Tile> Neighbours(Tile c, int r) => [.. new Ring(CellRect.Around(c, 0), r)];

    /// <summary>The same ring around the whole of whatever building covers the cell.</summary>
    public static List<Tile> Neighbours(World w, Tile c, int r) => [.. new Ring(w, c, r)];

    /// <summary>Gives a world the waters of the default settings, and nothing else.</summary>
    internal static void Waters(World world, uint seed, List<Tile> lots)
    {
        var water = WaterRng(seed);
        new Sea(world, water).Fill(CoastChoice.Random, lots);
        InlandWaters.RiversAndLakes(world, water, lots, Amount.Some);
    }

    private static Rng WaterRng(uint seed) => new(seed ^ WaterStream);
}
