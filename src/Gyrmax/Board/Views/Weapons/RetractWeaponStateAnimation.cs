using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Particles;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// A weapon that reaches out while attacking and draws back otherwise, punches the minable it hits and flips to
/// face the way its cog turns.
/// </summary>
public sealed class RetractWeaponStateAnimation : WeaponStateAnimation, IProgress
{
    private Vector3 _baseScale = Vector3.One;
    private Vector3 _baseHeadLocalPosition;
    private float _currentValue = 1f;
    private Tween _tween;

    public float RetractTime { get; set; } = 0.5f;

    public Transform? RecoilRoot { get; set; }

    /// <summary>The part stretched along x.</summary>
    public Transform? Scaled { get; set; }

    /// <summary>The tip, moved with the stretch.</summary>
    public Transform? Head { get; set; }

    public float RetractedScale { get; set; } = 0.5f;

    public Ease RetractEase { get; set; } = Ease.OutQuad;

    public ParticleSettings? HitVfxPrefab { get; set; }

    public float HitPunchStrength { get; set; } = 0.2f;

    public float HitPunchDuration { get; set; } = 0.2f;

    public float RecoilAngle { get; set; } = 15f;

    public float RecoilDuration { get; set; } = 0.2f;

    /// <summary>When set, only hits struck in this grid direction play on this weapon (a cog carries one per side).</summary>
    public Vector2Int? HitDirection { get; set; }

    /// <summary>The current stretch, from <see cref="RetractedScale"/> to 1.</summary>
    public float CurrentValue => _currentValue;

    public override void PlayHit(MinableView target, Vector2Int direction)
    {
        if (target is null || (HitDirection is { } own && own != direction))
        {
            return;
        }

        CellViewMotion.Punch(target.Transform, new Vector3(direction.x, 0f, direction.y), HitPunchStrength, HitPunchDuration);
        VfxSpawner.Spawn(HitVfxPrefab, target.Transform.Position, Quaternion.Identity);
        if (Head is not null && RecoilRoot is not null)
        {
            CellViewMotion.PunchRotation(RecoilRoot, new Vector3(0f, RecoilAngle, 0f), RecoilDuration);
        }
    }

    /// <summary>Flips to face the cog's turning direction at up to 360 degrees per second.</summary>
    public void SetProgress(float progress, int baseNTeeth, float direction)
    {
        Quaternion goal = Quaternion.CreateFromAxisAngle(Vector3.UnitX, direction < 0f ? 0f : MathF.PI);
        Transform.LocalRotation = RotateTowards(Transform.LocalRotation, goal, 360f * GameTime.DeltaTime);
    }

    internal static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        if (dot > 0.999999f)
        {
            return to;
        }

        float angle = 2f * MathF.Acos(Math.Min(dot, 1f)) * (180f / MathF.PI);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _baseScale = Scaled?.LocalScale ?? Vector3.One;
        _baseHeadLocalPosition = Head?.LocalPosition ?? Vector3.Zero;
    }

    protected override void SetModeIdle() => AnimateTowards(RetractedScale);

    protected override void SetModeNotPowered() => AnimateTowards(RetractedScale);

    protected override void SetModeAttack() => AnimateTowards(1f);

    // Runs every frame: the tween restarts from the value reached, so the stretch eases towards its goal. At the
    // goal there is nothing to restart (the same frames result), which keeps a board of idle cogs cheap.
    private void AnimateTowards(float goal)
    {
        if (Scaled is null)
        {
            return;
        }

        if (MathF.Abs(_currentValue - goal) < 1e-4f)
        {
            if (_tween.IsAlive)
            {
                _tween.Stop();
            }

            if (_currentValue != goal)
            {
                Apply(goal);
            }

            return;
        }

        if (_tween.IsAlive)
        {
            _tween.Stop();
        }

        _tween = Tween.Custom(this, _currentValue, goal, RetractTime, static (weapon, value) => weapon.Apply(value), RetractEase);
    }

    private void Apply(float value)
    {
        _currentValue = value;
        Scaled!.LocalScale = new Vector3(_baseScale.X * value, _baseScale.Y, _baseScale.Z);
        if (Head is not null)
        {
            Head.LocalPosition = _baseHeadLocalPosition * value;
        }
    }
}
