namespace Kestrune.Game.Sound;

/// <summary>The sound effects. Each one's name is also the folder of its recordings.</summary>
public enum SoundId
{
    Chop, Pick, Hammer, Sword, Bash, Bolt, Thud, Recruit, Dusk, Dawn, Win, Lose, Tap, Order,
    Arrow, Step, Splash, Farm, Coin, Hooves, Muster, Gate, Error, Toggle, Open, Close,
}
