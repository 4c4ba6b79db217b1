namespace Kestrune.Platform.Scenes;

/// <summary>What a routine yields: when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly Func<bool>? _condition;

    private Wait(Func<bool> condition) => _condition = condition;

    public static Wait NextFrame => default;

    internal bool IsOver => _condition?.Invoke() ?? true;

    /// <summary>Goes on in the first frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(condition);
}
