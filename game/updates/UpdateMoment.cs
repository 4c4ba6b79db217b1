namespace Kestrune.Game.Updates;

/// <summary>What the player is doing, which decides whether an update may interrupt it.</summary>
public enum UpdateMoment { Title, Planning, Playing, Over }
