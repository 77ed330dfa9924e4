using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>The passive power of a card: fills one power view (the existing one, or a copy of the template) when the manager has a power.</summary>
public sealed class PowerUIViews : Behaviour
{
    /// <summary>Makes a power view under a parent; used when no existing instance is set.</summary>
    public Func<Transform, PowerUIView>? template;

    public PowerUIView? existingInstance;

    /// <summary>The transform of the power view last filled; none when no power shows.</summary>
    public Transform? PassiveTransform { get; private set; }

    public void SetData(PlayerManagerState? entry, ManagerKPI row, ManagerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(settings);
        PassiveTransform = null;
        if (existingInstance is null)
        {
            ViewChildren.Clear(Transform);
        }

        if (entry is not null && !string.IsNullOrEmpty(row.passivePowerId) && settings.PowerKpi is { } kpi
            && settings.PowerView is { } powers && powers.TryGet(PowerType.IncomeMultiplier, out var config))
        {
            existingInstance?.SceneObject.SetActive(true);
            if (settings.ManagerView is { } views && views.TryGet(row.id, out var manager))
            {
                config.nameKey = manager.passiveFlavorKeyName;
                config.descriptionKey = manager.passiveFlavorKey;
            }
            var value = kpi.GetPassiveValue(row.passivePowerId, entry.level);
            var next = kpi.GetPassiveValue(row.passivePowerId, entry.level + 1);
            var view = existingInstance ?? template?.Invoke(Transform);
            if (view is null)
            {
                return;
            }
            view.SetData(config, value, next - value, isActive: false, [PowerUIView.FormatPercent(value)]);
            PassiveTransform = view.Transform;
            return;
        }
        existingInstance?.SceneObject.SetActive(false);
    }
}
