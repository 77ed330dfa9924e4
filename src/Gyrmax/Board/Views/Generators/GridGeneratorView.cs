using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// A generator socket: it turns while powered, shows a ready light while output waits, and bumps when it ejects
/// a boxed cog from its chimney.
/// </summary>
public sealed class GridGeneratorView : TurningCellView, ISetsVariety
{
    private Vector3 _bumpBaseScale = Vector3.One;

    public DynamicEnum Type { get; private set; }

    /// <summary>Shown while output is ready.</summary>
    public SceneObject? ReadyIndicator { get; set; }

    /// <summary>Where boxed cogs fly out.</summary>
    public Transform? ChimneyPoint { get; set; }

    public Transform? AnimationRoot { get; set; }

    public Transform? TweenRoot { get; set; }

    public Transform? VFXRoot { get; set; }

    public Transform? BumpRoot { get; set; }

    public float BumpDuration { get; set; } = 0.12f;

    public float BumpHeightScale { get; set; } = 1.3f;

    public float BumpWidthScale { get; set; } = 0.75f;

    public float BumpReturnDuration { get; set; } = 0.25f;

    public Ease BumpReturnEase { get; set; } = Ease.OutBack;

    public GridGeneratorState? State { get; private set; }

    public bool IsPowered { get; set; }

    public Vector3 ChimneyPosition => (ChimneyPoint ?? Transform).Position;

    public void SetVariety(DynamicEnum type) => Type = type;

    public void SetData(GridGeneratorState state, float cycleRevolutions)
    {
        State = state;
        if (ReadyIndicator is not null && ReadyIndicator.ActiveSelf != state.hasOutputReady)
        {
            ReadyIndicator.SetActive(state.hasOutputReady);
        }
    }

    public void SetPowered(bool powered) => IsPowered = powered;

    /// <summary>Squashes and stretches the bump root once, as when a box pops out.</summary>
    public void PlaySpawnBump()
    {
        if (BumpRoot is null)
        {
            return;
        }

        Tween.StopAll(BumpRoot);
        var stretched = new Vector3(_bumpBaseScale.X * BumpWidthScale, _bumpBaseScale.Y * BumpHeightScale, _bumpBaseScale.Z * BumpWidthScale);
        Tween.LocalScale(BumpRoot, stretched, BumpDuration, Ease.OutQuad)
            .OnComplete(this, static view => Tween.LocalScale(view.BumpRoot!, view._bumpBaseScale, view.BumpReturnDuration, view.BumpReturnEase));
    }

    protected override void Awake()
    {
        CollectParts(AnimationRoot);
        _bumpBaseScale = BumpRoot?.LocalScale ?? Vector3.One;
    }
}
