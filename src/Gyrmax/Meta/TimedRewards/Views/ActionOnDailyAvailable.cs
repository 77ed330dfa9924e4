using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>Turns scene objects on while a free offer waits on one of the watched tracks (badges on buttons).</summary>
public sealed class ActionOnDailyAvailable : InjectableBehaviour
{
    [Inject] private TimedRewardsModel _model = null!;
    [Inject] private TimedRewardsService _service = null!;

    /// <summary>The tracks to watch; empty watches every published track.</summary>
    public DynamicEnum[] _keys = [];
    public bool _revert;
    public Action<bool>? _onChanged;
    public Action? _onEnabled;
    public Action? _onDisabled;

    public void Render()
    {
        var keys = _keys.Length > 0 ? _keys : _model.Keys.ToArray();
        var available = keys.Any(k => _model.HasAnyReward(k) && _service.IsCurrentRewardFree(k));
        var on = available != _revert;
        _onChanged?.Invoke(on);
        if (on)
        {
            _onEnabled?.Invoke();
        }
        else
        {
            _onDisabled?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _model.Changed += OnChanged;
    }

    protected override void Start() => Render();

    protected override void OnDestroy() => _model.Changed -= OnChanged;

    private void OnChanged(DynamicEnum key) => Render();
}
