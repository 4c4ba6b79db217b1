using Kestrune.Game.Control;

namespace Kestrune.Game.View;

/// <summary>Lights the night.</summary>
public sealed class BuildingLights(GameController game)
{
    public GameController Game => game;

    public void LateUpdate() { }
}
