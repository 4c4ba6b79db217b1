using System.Numerics;
using Kestrune.Game.View.Art;
using Kestrune.Platform.Graphics;
using Kestrune.Sim.Worlds;

namespace Kestrune.Game.View.Units;

/// <summary>What is remembered of a unit's picture from one frame to the next.</summary>
internal sealed class UnitView(Unit unit)
{
    private const float LungeSeconds = 0.18f;
    private const float LungeReach = 0.3f;
    private const float FlashSeconds = 0.12f;

    /// <summary>A strike more nearly north or south than this does not turn the striker.</summary>
    private const float TurningSpan = 0.05f;

    /// <summary>A chase goes in fits and starts. The legs keep moving through a halt shorter than this.</summary>
    private const int StrideTicks = 3;

    private Vector2 _beforeTick = unit.Position;
    private Vector2 _lungeDir;
    private float _lungeUntil;
    private float _flashUntil;
    private ClipSpec? _clip;
    private int _clipStart;
    private int _strideLeft;

    public Unit Unit => unit;

    /// <summary>The kind that the body was last picked for.</summary>
    public UnitKind Kind { get; private set; }

    /// <summary>Null when the body is code-drawn.</summary>
    public BodySheet? Sheet { get; private set; }

    /// <summary>The sheet is another kind's, standing in for a missing one.</summary>
    public bool Placeholder { get; private set; }

    public Sprite? Body { get; private set; }

    /// <summary>The unit was drawn in the latest frame.</summary>
    public bool Shown { get; set; }

    /// <summary>Where the body's pivot stood when it was last drawn, lunges and bobs apart.</summary>
    public Vector2 Root { get; set; }

    /// <summary>The body faces west.</summary>
    public bool FlipX { get; set; }

    /// <summary>The tick at which the unit began to fish, while it does.</summary>
    public int? FishStart { get; set; }

    /// <summary>The unit is covering ground, whatever its state says.</summary>
    public bool Striding => Stepped || _strideLeft > 0;

    private bool Stepped => unit.Position != _beforeTick;

    public void Dress(Wardrobe wardrobe)
    {
        Kind = unit.Kind;
        (Sheet, Placeholder) = wardrobe.PickSheet(unit);
        Body = Sheet?.Idle ?? TileArt.Unit(Kind);
    }

    public void BeforeTick()
    {
        _strideLeft = Stepped ? StrideTicks - 1 : Math.Max(0, _strideLeft - 1);
        _beforeTick = unit.Position;
    }

    /// <summary>Ends the last tick's step, and the stride with it.</summary>
    public void Halt() => (_beforeTick, _strideLeft) = (unit.Position, 0);

    /// <summary>A point of the last tick's step, from 0 at its start to 1 at its end.</summary>
    public Vector2 Along(float alpha) => Vector2.Lerp(_beforeTick, unit.Position, Math.Clamp(alpha, 0f, 1f));

    public void FaceItsStep()
    {
        if (unit.Position.X != _beforeTick.X) FlipX = unit.Position.X < _beforeTick.X;
    }

    public void Face(CellRect work)
    {
        int column = unit.TileOf.X;
        if (column < work.X0 || column > work.X1) FlipX = column > work.X1;
    }

    /// <summary>Shows a cell, or keeps the last one when it is missing.</summary>
    public void Show(Sprite? cell) => Body = cell ?? Body;

    /// <summary>Shows the clip's present frame, starting it if it is not the one playing.</summary>
    public void Play(BodySheet sheet, ClipSpec clip, int now)
    {
        if (SpriteClips.Restarts(_clip, clip)) (_clip, _clipStart) = (clip, now);
        Show(sheet.Frame(clip, now, _clipStart) ?? Sheet?.Idle);
    }

    public void RestartClip() => _clip = null;

    /// <param name="span">From the unit to its target.</param>
    public void Strike(Vector2 span, bool ranged, float now)
    {
        RestartClip();
        _strideLeft = 0;
        if (MathF.Abs(span.X) > TurningSpan) FlipX = span.X < 0f;
        if (ranged) return;

        _lungeDir = span.LengthSquared() > 0.0001f ? Vector2.Normalize(span) : Vector2.UnitX;
        _lungeUntil = now + LungeSeconds;
    }

    /// <summary>How far a blow has thrown the body forward: out and back again.</summary>
    public Vector2 Lunge(float now) =>
        now < _lungeUntil ? _lungeDir * LungeReach * float.SinPi((_lungeUntil - now) / LungeSeconds) : Vector2.Zero;

    public void Flash(float now) => _flashUntil = now + FlashSeconds;

    public bool Flashes(float now) => now < _flashUntil;
}
