namespace Kestrune.Game.Control.Input;

/// <summary>Turns keys, clicks and touches into selections, plans and orders.</summary>
public sealed class InputController(GameController game)
{
    public GameController Game => game;

    public void Update()
    {
    }
}
