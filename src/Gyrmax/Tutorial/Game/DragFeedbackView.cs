using System.Numerics;
using System.Runtime.CompilerServices;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as the scene builder sets them.

namespace Quorlin.Gyrmax;

/// <summary>
/// The drag hint: a translucent copy of a cog that glides, lifted and leaning, from one cell to another and back
/// (hidden on the way back) for as long as the tutorial asks for it.
/// </summary>
public sealed class DragFeedbackView : InjectableBehaviour
{
    // Translucent meshes draw after the board's opaque ones.
    private const int GhostSortingOrder = 110;

    [Inject] private GyrmaxTutorialModel _gyrmaxTutorialModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;
    [Inject] private UserModel _userModel = null!;

    public Material? ghostMaterial;
    public float moveDuration = 0.6f;
    public float holdDuration = 0.3f;
    public Transform? target;
    public float dragSmoothTime = 0.08f;
    public float dragLiftHeight = 0.3f;
    public float maxTiltAngle = 12f;
    public float tiltVelocityScale = 6f;
    public float tiltSmoothSpeed = 10f;
    public float placementTweenDuration = 0.3f;
    public Ease placementTweenEase = Ease.OutQuad;

    private WeaponCogView? _ghost;
    private int _requestId;
    private AGridPositionProvider? _start;
    private AGridPositionProvider? _end;

    /// <summary>Builds the cog view of a template for a kind at a level under a parent; null when the template is no cog view.</summary>
    public Func<string?, DynamicEnum, int, Transform, WeaponCogView?>? CogFactory { get; set; }

    /// <summary>The copy shown now, if any.</summary>
    public WeaponCogView? Ghost => _ghost;

    /// <summary>The cells the running hint glides between, as they read now; null while no hint runs.</summary>
    public (Vector2Int From, Vector2Int To)? ShownDrag =>
        _ghost is not null && _start is not null && _end is not null ? (_start.GetGridPosition(), _end.GetGridPosition()) : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        _gyrmaxTutorialModel.SetDraggingCTA.Subscribe(OnDraggingCta);
    }

    protected override void OnDestroy()
    {
        _gyrmaxTutorialModel.SetDraggingCTA.Unsubscribe(OnDraggingCta);
        Stop();
    }

    private void OnDraggingCta(CogDragData data)
    {
        Stop();
        LevelMasterSettings level = BoardSettings.Current(_gameSettingsModel, _userModel);
        if (!level.GetData<CogViewSettings>().TryGetConfig(data.CogType.Id, 0, out CogViewConfig row) || row.view is null)
        {
            return;
        }

        if (data.StartPositionProvider is null || data.EndPositionProvider is null || target is null || CogFactory is null)
        {
            return;
        }

        WeaponCogView? ghost = CogFactory(row.view, data.CogType, 0, target);
        if (ghost is null)
        {
            return;
        }

        ghost.SetLevelActive(false);
        // A copy is no tutorial target: a highlight looking for cogs must never find it.
        foreach (TargetTag tag in ghost.SceneObject.GetComponentsInChildren<TargetTag>(includeInactive: true))
        {
            SceneObject.DestroyImmediate(tag);
        }

        ghost.Transform.LocalPosition = Vector3.Zero;
        target.Position = WorldOf(data.StartPositionProvider);
        target.Rotation = Quaternion.Identity;
        if (ghostMaterial is not null)
        {
            foreach (MeshRenderer renderer in ghost.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                renderer.Material = ghostMaterial;
                renderer.SortingOrder = Math.Max(renderer.SortingOrder, GhostSortingOrder);
            }
        }

        _ghost = ghost;
        _start = data.StartPositionProvider;
        _end = data.EndPositionProvider;
        Loop(_requestId, data.StartPositionProvider, data.EndPositionProvider).Forget("[DragFeedbackView] drag hint");
    }

    private void Stop()
    {
        _requestId++;
        _start = null;
        _end = null;
        if (_ghost is not null)
        {
            if (target is not null)
            {
                Tween.StopAll(target);
            }

            SceneObject.Destroy(_ghost.SceneObject);
            _ghost.SceneObject.SetActive(false);
            _ghost = null;
        }
    }

    private bool IsCurrent(int request) => request == _requestId && _ghost is not null && !IsDestroyed;

    private Vector3 WorldOf(AGridPositionProvider provider) => _levelModel.CellToWorld(provider.GetGridPosition());

    // One state machine for the hint's whole life and frame waits that allocate nothing: the hint loops for as long
    // as a step waits. Each leg glides, settles and holds; the way back is hidden.
    private async Task Loop(int request, AGridPositionProvider start, AGridPositionProvider end)
    {
        bool outward = true;
        while (!outward || IsCurrent(request))
        {
            _ghost!.SceneObject.SetActive(outward);
            Vector3 from = WorldOf(outward ? start : end);
            Vector3 to = WorldOf(outward ? end : start);
            Vector3 velocity = Vector3.Zero;
            float elapsed = 0f;
            Transform holder = target!;
            while (elapsed < moveDuration && IsCurrent(request))
            {
                Glide(holder, from, to, ref velocity, ref elapsed);
                await Frames.Next();
            }

            if (!IsCurrent(request))
            {
                return;
            }

            await CellViewMotion.TweenToPosition(target!, WorldOf(outward ? end : start), placementTweenDuration, placementTweenEase, 0f);
            if (!IsCurrent(request))
            {
                return;
            }

            await Frames.After(holdDuration);
            if (!IsCurrent(request))
            {
                return;
            }

            outward = !outward;
        }
    }

    // One frame of a glide: lifted, eased toward the point the elapsed time reaches, leaning into the motion.
    private void Glide(Transform holder, Vector3 from, Vector3 to, ref Vector3 velocity, ref float elapsed)
    {
        float dt = GameTime.DeltaTime;
        elapsed += dt;
        float t = Math.Clamp(elapsed / moveDuration, 0f, 1f);
        Vector3 goal = from + ((to - from) * t) + (Vector3.UnitY * dragLiftHeight);
        holder.Position = Damping.SmoothDamp(holder.Position, goal, ref velocity, dragSmoothTime, dt);
        holder.Rotation = Quaternion.Slerp(holder.Rotation, Lean(velocity), Math.Clamp(dt * tiltSmoothSpeed, 0f, 1f));
    }

    // Tips the top toward the direction of travel, more the faster it goes.
    private Quaternion Lean(Vector3 velocity)
    {
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        float speed = horizontal.Length();
        if (speed * speed <= 0.0001f)
        {
            return Quaternion.Identity;
        }

        Vector3 axis = Vector3.Cross(Vector3.UnitY, horizontal / speed);
        return Rotations.AngleAxis(MathF.Min(speed * tiltVelocityScale, maxTiltAngle), axis);
    }
}
