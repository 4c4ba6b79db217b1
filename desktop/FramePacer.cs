namespace Kestrune.Desktop;

/// <summary>Holds the loop to 60 frames a second by sleeping, whether or not the display does.</summary>
internal sealed class FramePacer
{
    private const ulong FrameNanoseconds = 1_000_000_000 / 60;

    private ulong _dueAt;

    public void AwaitNextFrame()
    {
        var now = SDL_GetTicksNS();
        // Counting from when the last frame was due makes up for oversleeping, but a long stall is not chased.
        _dueAt = now > _dueAt + 2 * FrameNanoseconds ? now : _dueAt + FrameNanoseconds;
        if (_dueAt > now) SDL_DelayNS(_dueAt - now);
    }
}
