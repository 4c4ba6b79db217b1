namespace Kestrune.Platform.Scenes;

/// <summary>Work spread over frames, written as iterators. A reload stops them and runs their finally blocks.</summary>
public sealed class Routines
{
    private readonly List<IEnumerator<Wait>> _started = [];
    private readonly List<IEnumerator<Wait>> _running = [];

    /// <summary>Runs the routine up to its first wait at once, and resumes it from the next frame on.</summary>
    public void Start(IEnumerable<Wait> routine)
    {
        var steps = routine.GetEnumerator();
        if (steps.MoveNext()) _started.Add(steps);
    }

    internal void BeginFrame()
    {
        _running.AddRange(_started);
        _started.Clear();
    }

    internal void Resume() => _running.RemoveAll(static steps => steps.Current.IsOver && !steps.MoveNext());

    internal void StopAll()
    {
        BeginFrame();
        foreach (var steps in _running) steps.Dispose();
        _running.Clear();
    }
}
