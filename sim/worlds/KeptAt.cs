namespace Kestrune.Sim.Worlds;

/// <summary>
/// What a kept answer was worked out at: the versions of the world that it read, such as
/// <see cref="WorldGrid.LayoutVersion"/>, with anything else it hangs on. The answer is current while all of them
/// are as they were. Made with <c>default</c>, it is current at nothing, so an answer never worked out is never
/// taken for one, whatever versions the world shows.
/// </summary>
internal readonly struct KeptAt<T>(T at)
    where T : struct, IEquatable<T>
{
    private readonly T _at = at;
    private readonly bool _workedOut = true;

    public bool IsCurrent(T now) => _workedOut && _at.Equals(now);
}
