/*
 * Drives a laser's beam, impact and pose from the mode calls of its base class. SetWeapons picks
 * the line weapon that fires in this laser's direction, and SetBeam asks that weapon for a target
 * on each call, so the beam follows the board while attacking. AnimateIdle moves the weapon part
 * between two poses with a single tween that is restarted from the value reached.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>A weapon that shows a beam up to its current target while attacking, with an impact at the beam's end.</summary>
public sealed class LaserWeaponStateAnimation : WeaponStateAnimation
{
    [Inject] private LevelModel _levelModel = null!;

    private CellObjectView? _cogView;
    private LineWeapon? _lineWeapon;
    private Vector3 _basePosition;
    private Quaternion _baseRotation = Quaternion.Identity;
    /// <summary>
    /// 0 is the pose captured in OnCreated, used for attacking; 1 is the pose of
    /// TargetTransformIdle.
    /// </summary>
    private float _currentIdleValue;
    private Tween _idleTween;

    /// <summary>The grid direction this laser fires in.</summary>
    public Direction WeaponDirection { get; set; }

    /// <summary>The beam: its local z scale is the beam length in cells.</summary>
    public Transform? Beam { get; set; }

    /// <summary>The impact, placed at the beam's end.</summary>
    public Transform? HitParent { get; set; }

    /// <summary>The part that moves between its attacking and idle pose.</summary>
    public Transform? WeaponTransform { get; set; }

    public Transform? TargetTransformIdle { get; set; }

    public float IdleLerpTime { get; set; } = 0.5f;

    public Ease IdleLerpEase { get; set; } = Ease.OutQuad;

    /// <summary>The beam length shown (cells, minus half a cell); 0.5 when hidden.</summary>
    public float BeamSize { get; private set; } = 0.5f;

    public bool BeamShown { get; private set; }

    public override void SetWeapons(AWeapon[]? weapons, GridCellProvider? provider)
    {
        // Cleared first, so null or a list without a match leaves no weapon and SetBeam(true)
        // shows nothing. The first match wins.
        _lineWeapon = null;
        if (weapons is null)
        {
            return;
        }

        foreach (AWeapon weapon in weapons)
        {
            if (weapon is LineWeapon line && line.direction == WeaponDirection)
            {
                _lineWeapon = line;
                return;
            }
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _cogView = SceneObject.GetComponentInParent<CellObjectView>(true);
        if (WeaponTransform is not null)
        {
            _basePosition = WeaponTransform.LocalPosition;
            _baseRotation = WeaponTransform.LocalRotation;
        }

        SetBeam(false);
    }

    protected override void SetModeIdle()
    {
        SetBeam(false);
        AnimateIdle(1f);
    }

    protected override void SetModeNotPowered()
    {
        SetBeam(false);
        AnimateIdle(1f);
    }

    protected override void SetModeAttack()
    {
        SetBeam(true);
        AnimateIdle(0f);
    }

    private void AnimateIdle(float goal)
    {
        if (WeaponTransform is null || TargetTransformIdle is null)
        {
            return;
        }

        // The modes are set every frame, so a pose at rest must not start a new tween each time.
        // Within the tolerance the tween stops and the value snaps to the goal, for example from
        // 0.99995 to 1.
        if (MathF.Abs(_currentIdleValue - goal) < 1e-4f)
        {
            if (_idleTween.IsAlive)
            {
                _idleTween.Stop();
            }

            if (_currentIdleValue != goal)
            {
                ApplyIdle(goal);
            }

            return;
        }

        // Two live tweens would both write _currentIdleValue, so the old one stops before the next
        // starts from the value reached.
        if (_idleTween.IsAlive)
        {
            _idleTween.Stop();
        }

        _idleTween = Tween.Custom(this, _currentIdleValue, goal, IdleLerpTime, static (laser, v) => laser.ApplyIdle(v), IdleLerpEase);
    }

    private void ApplyIdle(float v)
    {
        _currentIdleValue = v;
        float t = Math.Clamp(v, 0f, 1f);
        WeaponTransform!.LocalPosition = Vector3.Lerp(_basePosition, TargetTransformIdle!.LocalPosition, t);
        WeaponTransform.LocalRotation = Quaternion.Slerp(_baseRotation, TargetTransformIdle.LocalRotation, v);
    }

    private void SetBeam(bool on)
    {
        // One cell is the hidden default, which makes BeamSize 1 - 0.5 = 0.5.
        int cells = 1;
        bool shown = false;
        if (on && _lineWeapon is not null && _cogView is not null && _levelModel is not null)
        {
            if (_lineWeapon.FindTarget(_cogView.GridPosition, _levelModel.Data) is Vector2Int target)
            {
                Vector2Int from = _cogView.GridPosition;
                // The larger axis distance counts the cells along the line: from (2, 3) to (2, 7)
                // it is max(0, 4) = 4, so BeamSize becomes 3.5.
                cells = Math.Max(Math.Abs(target.x - from.x), Math.Abs(target.y - from.y));
                shown = true;
            }
        }

        BeamShown = shown;
        BeamSize = cells - 0.5f;
        if (Beam is not null)
        {
            // Runs every frame while the mode holds, so the active flag is set only when it
            // changes.
            if (Beam.SceneObject.ActiveSelf != shown)
            {
                Beam.SceneObject.SetActive(shown);
            }

            if (shown)
            {
                Beam.LocalScale = new Vector3(1f, 1f, BeamSize);
            }
        }

        if (HitParent is null)
        {
            return;
        }

        if (!shown)
        {
            if (HitParent.SceneObject.ActiveSelf)
            {
                HitParent.SceneObject.SetActive(false);
            }

            return;
        }

        // The impact sits at the beam's end along the beam's own direction, whichever way the laser faces.
        Vector3 origin = Beam?.Position ?? Transform.Position;
        // The grid's y becomes world z. Normalizing makes BeamSize the distance in world units:
        // offset (0, 1) with size 3.5 puts the impact 3.5 along z from the origin.
        Vector2Int offset = LineWeapon.OffsetOf(WeaponDirection);
        Vector3 along = Vector3.Normalize(new Vector3(offset.x, 0f, offset.y));
        HitParent.Position = origin + (along * BeamSize);
        // Activated only after it is placed, so the impact does not appear at its previous spot.
        if (!HitParent.SceneObject.ActiveSelf)
        {
            HitParent.SceneObject.SetActive(true);
        }
    }
}
