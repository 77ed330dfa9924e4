using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// The view of a cog: a turning gear body under <see cref="MainCog"/>, weapon animations among its children and
/// a level label (levels are stored from 0 and shown from 1).
/// </summary>
public sealed class WeaponCogView : TurningCellView
{
    private readonly List<WeaponStateAnimation> _animations = [];
    private int _shownLevel = int.MinValue;

    /// <summary>The label showing the level; it lives on the board's label canvas and is destroyed with the view.</summary>
    public Text? LevelText { get; set; }

    /// <summary>The gear body; its progress components turn with the chain.</summary>
    public Transform? MainCog { get; set; }

    public DynamicEnum Type { get; private set; }

    public WeaponCogState State { get; private set; }

    public void SetType(DynamicEnum type) => Type = type;

    /// <summary>Shows <paramref name="level"/> + 1, rewriting the label only when the level changes.</summary>
    public void SetLevel(int level)
    {
        if (LevelText is null || level == _shownLevel)
        {
            return;
        }

        _shownLevel = level;
        LevelText.Value = (level + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows or hides the level label's badge (a ghost cog of the tutorial hides it).</summary>
    public void SetLevelActive(bool active) => LabelRoot?.SetActive(active);

    /// <summary>The badge that carries the label; the label itself when there is none.</summary>
    public SceneObject? LevelBadge { get; set; }

    private SceneObject? LabelRoot => LevelBadge ?? LevelText?.SceneObject;

    /// <summary>
    /// Puts the level badge over the cog now. A view spawned during a frame's update starts its badge's follower only
    /// in the next frame, so for one frame the badge would be drawn in the middle of the screen.
    /// </summary>
    public void PlaceLevelBadgeNow() => LabelRoot?.GetComponent<WorldAnchor>()?.FollowNow();

    public void SetState(WeaponCogState state)
    {
        State = state;
        foreach (WeaponStateAnimation animation in _animations)
        {
            animation.SetWeaponState(state);
        }
    }

    public void PlayHit(MinableView target, Vector2Int direction)
    {
        foreach (WeaponStateAnimation animation in _animations)
        {
            animation.PlayHit(target, direction);
        }
    }

    public void SetWeapons(AWeapon[]? weapons, GridCellProvider? provider)
    {
        foreach (WeaponStateAnimation animation in _animations)
        {
            animation.SetWeapons(weapons, provider);
        }
    }

    protected override void Awake()
    {
        CollectParts(MainCog);
        SceneObject.GetComponentsInChildren(true, _animations);
    }

    protected override void OnDestroy()
    {
        if (LevelText is not null && !LevelText.IsDestroyed)
        {
            SceneObject.Destroy(LabelRoot);
        }
    }
}
