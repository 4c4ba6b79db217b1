using System.Numerics;

namespace Kestrune.Game.HeadsUp;

/// <summary>A screen or card that stands in the middle and need not keep clear of any other panel.</summary>
public interface IModal
{
    /// <summary>Shows or hides it and brings its contents up to date. Runs every frame.</summary>
    void Refresh();

    /// <summary>Fits it, when it shows, into the size of the safe rectangle. Runs after every refresh.</summary>
    void Layout(Vector2 room);
}
