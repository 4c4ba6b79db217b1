using Kestrune.Platform.Installing;

namespace Kestrune.Desktop.Installing;

/// <summary>
/// The later builds that ended in failure at this launch before their windows were up. They are set aside only once a
/// build after them has shown its window: where none can, as with no display to draw on, every build fails alike, and
/// setting them aside would throw away a good update.
/// </summary>
internal sealed class FailedBuilds(BuildShelf shelf)
{
    private readonly List<string> _programs = [];

    /// <summary>The newest of them; 0 when none failed.</summary>
    public int Newest => _programs.Count == 0 ? 0 : BuildShelf.NumberOf(_programs[0]);

    /// <param name="program">One of the shelf's successors, the newest first.</param>
    public void Add(string program) => _programs.Add(program);

    /// <summary>Keeps them from being started again, now that a build after them has shown its window.</summary>
    public void SetAside()
    {
        foreach (string program in _programs)
        {
            shelf.SetAside(program);
            Console.Error.WriteLine($"Build {BuildShelf.NumberOf(program)} did not start, and is set aside.");
        }
    }
}
