using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Misc;

/// <summary>An editor-time marker component; it has no behaviour in the game.</summary>
public sealed class PlaySceneOverrider : Behaviour;
