using Kestrune.Game.Control;

namespace Kestrune.Game.HeadsUp;

/// <summary>The whole on-screen interface.</summary>
public sealed class Hud(GameController game)
{
    public GameController Game => game;

    public void Update() { }
}
