namespace Kestrune.Game.Sound;

/// <summary>The effects that share a volume in the mix.</summary>
public enum SoundGroup { Effects, UI, Ambience, Horns }
