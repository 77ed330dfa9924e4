using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>Where one currency's icons are made, start and land when no gain says otherwise.</summary>
public sealed class CurrencyAnimInfo
{
    public DynamicEnum Currency;

    /// <summary>Parent of the flying icons.</summary>
    public Transform? Container;

    /// <summary>Start point of a gain without a start position.</summary>
    public Transform? DefaultStartPosition;

    /// <summary>Landing point when neither the gain nor the currency-gain model names a target.</summary>
    public Transform? DefaultEndPosition;

    /// <summary>The icon drawn for this currency (from the inventory views).</summary>
    public string Icon = "";

    /// <summary>Raised once per animated gain of this currency.</summary>
    public readonly UiEvent OnSpawn = new();
}
