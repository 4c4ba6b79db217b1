using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.MapGeneration;

/// <summary>The words in which the generator's stages ask about the land and reshape it.</summary>
internal static class Ground
{
    extension(CellRect area)
    {
        /// <summary>A random cell, its column drawn first.</summary>
        public Tile Pick(Rng rng) => new(rng.Range(area.X0, area.X1), rng.Range(area.Y0, area.Y1));

        /// <summary>The first of at most <paramref name="tries"/> random cells that suits.</summary>
        public Tile? Pick(Rng rng, int tries, Func<Tile, bool> suits)
        {
            for (int i = 0; i < tries; i++)
            {
                var cell = area.Pick(rng);
                if (suits(cell)) return cell;
            }
            return null;
        }
    }

    extension(World world)
    {
        /// <summary>The map without its outermost <paramref name="margin"/> rows and columns.</summary>
        public CellRect Inland(int margin) => world.Bounds.Grown(-margin);

        /// <summary>As much of the square around a cell as lies on the map.</summary>
        public CellRect Square(Tile centre, int radius) => CellRect.Around(centre, radius).ClippedTo(world.Bounds);

        public Mask CellsOf(Terrain terrain) =>
            new(world.Bounds, world.Bounds.Where(cell => world.TerrainAt(cell) == terrain));

        public int FromHearth(Tile cell) => cell.Manhattan(world.Hearth);

        public bool IsWet(Tile cell) => TerrainRules.Wet(world.TerrainAt(cell));

        public bool HasRamp(Tile cell) => world.RampAt(cell) != Elevation.NoRamp;

        public bool NearWater(Tile cell, int radius) => world.Square(cell, radius).Any(world.IsWet);

        public bool NearMountain(Tile cell, int radius) =>
            world.Square(cell, radius).Any(near => world.TerrainAt(near) == Terrain.Mountain);

        public bool Standable(Tile cell) => world.IsOpenForDwarf(cell) && !world.IsWet(cell);

        public bool UnitOn(Tile cell) => world.Units.Any(unit => unit.TileOf == cell);

        /// <summary>The cells of a ring around a building on which a unit may be put.</summary>
        public IEnumerable<Tile> StandingRoom(Tile building, int ring) =>
            MapGen.Neighbours(world, building, ring).Where(world.Standable);

        /// <summary>Adds a unit that keeps to the camp or den at <paramref name="post"/>.</summary>
        public Unit AddPosted(UnitKind kind, Team team, Tile cell, Tile post)
        {
            var unit = world.AddUnit(kind, team, cell);
            unit.Post = post;
            unit.HasPost = true;
            return unit;
        }

        /// <summary>Gives a cell a terrain and the full yield that goes with it.</summary>
        public void Paint(Tile cell, Terrain terrain)
        {
            world.SetTerrain(cell, terrain);
            world.SetResource(cell, terrain switch
            {
                Terrain.Forest => Balance.ForestWood,
                Terrain.Rock => Balance.RockStone,
                _ => 0,
            });
        }

        public void Paint(IEnumerable<Tile> cells, Terrain terrain)
        {
            foreach (var cell in cells) world.Paint(cell, terrain);
        }

        /// <summary>Turns everything in an area but its cliffs to grass.</summary>
        public void Clear(CellRect area) =>
            world.Paint(area.ClippedTo(world.Bounds).Where(c => world.TerrainAt(c) != Terrain.Cliff), Terrain.Grass);

        /// <summary>
        /// A line through a cell that passes the hearth by instead of making for it. Each walk gives the half that
        /// leaves the cell on a course, the cell itself first.
        /// </summary>
        public List<Tile> LineAcross(Tile through, Func<Heading, List<Tile>> walkBack, Func<Heading, List<Tile>> walkOn)
        {
            var course = Heading.Octant(through.X - world.Hearth.X, through.Y - world.Hearth.Y).Left;
            return [.. walkBack(course.Back).Skip(1).Reverse(), .. walkOn(course)];
        }
    }
}
