namespace Kestrune.Game.Control.Selecting;

/// <summary>What a tap on a listed order does.</summary>
public enum OrderTapAction : byte { None, Select, Cancel }
