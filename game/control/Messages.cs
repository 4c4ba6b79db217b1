/*
 * Passes each sentence through Say, which records it as the last event and pushes it to the feed
 * with the current game time.
 */
using Kestrune.Game.HeadsUp.Feed;
using Kestrune.Platform;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.Control;

/// <summary>What the game tells the player: the feed, and the last thing said.</summary>
internal sealed class Messages(FrameTime time)
{
    public EventFeed Feed { get; } = new();
    public string LastEvent { get; private set; } = "";

    public void Say(string? text, bool warning = false)
    {
        // Empty text leaves LastEvent as it was, so callers may pass on a missing line unchecked.
        if (string.IsNullOrEmpty(text)) return;
        LastEvent = text;
        Feed.Push(text, time.Now, warning);
    }

    public void Warn(string? text) => Say(text, warning: true);

    public void SayAll(StateList<string> sentences, bool warning = false)
    {
        foreach (string sentence in sentences) Say(sentence, warning);
    }
}
