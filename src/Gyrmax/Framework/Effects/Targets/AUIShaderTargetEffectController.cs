namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Base of the UI overlays that cut holes around targets.</summary>
public abstract class AUIShaderTargetEffectController : UIShaderEffectController
{
    /// <summary>Slots not in use.</summary>
    public abstract int RemainingTarget { get; }

    /// <summary>Starts the out phase of slot <paramref name="id"/>.</summary>
    public abstract void RemoveEffect(int id);

    /// <summary>Starts the out phase of the first hole on <paramref name="target"/>, if any.</summary>
    public abstract void RemoveEffect(RectProvider target);
}
