namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Base of the data of mask-shaped holes.</summary>
public abstract class AMaskData : TargetControllerData;
