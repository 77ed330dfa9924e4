using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A queued gift: a boxed cog of a kind and level.</summary>
public readonly record struct GiftRequest(DynamicEnum CogType, int Level);
