namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>The phases of a highlight hole.</summary>
public enum TargetEffectMode
{
    In,
    Stay,
    Out,
}
