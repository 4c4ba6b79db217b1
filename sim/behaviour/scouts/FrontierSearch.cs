using System.Runtime.InteropServices;
using Kestrune.Sim.Engine.Shared;
using Kestrune.Sim.Engine.Shared.Searching;
using Kestrune.Sim.Worlds;

namespace Kestrune.Sim.Behaviour.Scouts;

/// <summary>
/// Finds the nearest known cell that borders the unknown, by a way that keeps clear of known dangers.
/// </summary>
internal sealed class FrontierSearch(World world)
{
    /// <summary>A scout that starts in danger may cross this many unsafe cells to get out of it.</summary>
    private const int DeepestEscape = 6;

    private readonly VisitMarks _visited = new(world);
    private readonly VisitMarks _unsafe = new(world);
    private readonly List<Danger> _dangers = [];
    private readonly SearchMemo _memo = new(world);
    private List<Step> _steps = [];

    /// <summary>The index of the step at which the last search succeeded.</summary>
    private int _found;

    /// <summary>The steps and the find of a search kept back while another is tried.</summary>
    private List<Step> _keptSteps = [];

    private int _keptFound;

    public bool IsFrontier(Team team, Tile cell) => world.Vision.IsFrontier(team, cell);

    /// <summary>Gives camps and towers a berth too if it can, but never beasts, dens or enemies in sight.</summary>
    public bool FindFrontier(Unit scout, out Tile found)
    {
        // Every way that keeps clear of dangers is a way that ignores them.
        found = default;
        if (_memo.TryRecall(scout.TileOf, scout.Team, [], out bool reached) && !reached) return false;

        _dangers.Clear();
        NoteEnemies(scout);
        if (scout.IsOurs) NoteRemembered(scout.Team, StructureKind.Den);
        int unavoidable = _dangers.Count;
        NoteRemembered(scout.Team, scout.IsOurs ? StructureKind.Camp : StructureKind.Tower);
        if (!IsSafe(scout.TileOf, _dangers.Count))
            return Search(scout, _dangers.Count, out found) || Search(scout, unavoidable, out found);

        // From a safe start, a way clear of every danger is also clear of the unavoidable ones. So when no way clear
        // of those leads to the frontier, none clear of them all does, and that search need not run.
        reached = Search(scout, unavoidable, out found);
        if (!reached || unavoidable == _dangers.Count) return reached;

        var fallback = found;
        KeepBack();
        if (Search(scout, _dangers.Count, out found)) return true;
        KeepBack();
        found = fallback;
        return true;
    }

    /// <summary>Whether anything is left to explore at all, dangers aside.</summary>
    public bool FrontierReachable(Unit scout)
    {
        if (_memo.TryRecall(scout.TileOf, scout.Team, [], out bool reached)) return reached;
        reached = Flood(scout, 0, out _);
        _memo.Note(scout.TileOf, scout.Team, [], _steps, reached);
        return reached;
    }

    /// <summary>Fills an empty path with the way to the cell last found.</summary>
    public void CopyRoute(StateList<Tile> path)
    {
        for (int i = _found; i > 0; i = _steps[i].From) path.Add(_steps[i].Cell);
        path.Reverse();
    }

    private void NoteEnemies(Unit scout)
    {
        foreach (var unit in world.Units)
        {
            if (!ScoutEvasion.Shuns(scout, unit) || !world.Vision.IsVisible(scout.Team, unit.TileOf)) continue;
            int berth = Math.Max(Balance.ScoutAvoidRadius, ScoutEvasion.HunterBerth(scout, unit));
            _dangers.Add(new Danger(unit.TileOf, berth));
        }
    }

    private void NoteRemembered(Team team, StructureKind kind)
    {
        foreach (int index in world.Vision.SeenCovered(team))
        {
            if (world.Vision.SeenKind(team, index) == kind)
                _dangers.Add(new Danger(world.TileAt(index), Balance.ScoutAvoidRadius));
        }
    }

    /// <summary>Swaps the last search with the one kept back.</summary>
    private void KeepBack() => (_steps, _keptSteps, _found, _keptFound) = (_keptSteps, _steps, _keptFound, _found);

    /// <summary>
    /// A search that keeps clear of the first so many dangers. One that finds a way runs again to lay it out, but
    /// one that found none is remembered.
    /// </summary>
    private bool Search(Unit scout, int dangers, out Tile found)
    {
        found = default;
        var keptClear = CollectionsMarshal.AsSpan(_dangers)[..dangers];
        if (_memo.TryRecall(scout.TileOf, scout.Team, keptClear, out bool reached) && !reached) return false;
        if (Flood(scout, dangers, out found)) return true;

        _memo.Note(scout.TileOf, scout.Team, keptClear, _steps, reached: false);
        return false;
    }

    private bool Flood(Unit scout, int dangers, out Tile found)
    {
        MarkUnsafe(dangers);
        _visited.Clear();
        _visited.Add(scout.TileOf);
        _steps.Clear();
        _steps.Add(new Step(scout.TileOf, From: -1, Depth: 0));
        int unsafeDepth = IsSafe(scout.TileOf) ? 0 : DeepestEscape;
        for (int i = 0; i < _steps.Count; i++)
        {
            var (cell, _, depth) = _steps[i];
            bool safe = IsSafe(cell);
            if (safe && depth > 0 && IsFrontier(scout.Team, cell))
            {
                (found, _found) = (cell, i);
                return true;
            }

            if (safe || depth <= unsafeDepth) Expand(scout.Team, i);
        }

        found = default;
        return false;
    }

    private void Expand(Team team, int index)
    {
        var (cell, _, depth) = _steps[index];
        foreach (var step in Compass.Clockwise)
        {
            // A cell that is unknown or closed is never taken, so whether it counts as visited does not matter.
            var next = cell + step;
            if (!world.InBounds(next) || !world.Vision.IsExplored(team, world.IndexOf(next))) continue;
            if (_visited.Contains(next) || !world.IsOpenForDwarf(next) || !world.Steps(cell, next)) continue;
            _visited.Add(next);
            _steps.Add(new Step(next, index, depth + 1));
        }
    }

    private bool IsSafe(Tile cell) => !_unsafe.Contains(cell);

    private bool IsSafe(Tile cell, int dangers)
    {
        for (int i = 0; i < dangers; i++)
        {
            if (_dangers[i].Covers(cell)) return false;
        }

        return true;
    }

    /// <summary>Marks every cell within a danger's berth, so that each step of the search asks only once.</summary>
    private void MarkUnsafe(int dangers)
    {
        _unsafe.Clear();
        for (int i = 0; i < dangers; i++)
        {
            foreach (var cell in _dangers[i].CellsOn(world)) _unsafe.Add(cell);
        }
    }
}
