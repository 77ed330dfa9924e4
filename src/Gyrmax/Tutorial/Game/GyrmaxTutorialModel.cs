/*
 * Holds the signal that carries drag hint requests: the SetDraggingCTA action fires it, and
 * listeners must subscribe on this same shared instance.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>The game side of the tutorial: drag hint requests.</summary>
[Singleton]
public sealed class GyrmaxTutorialModel
{
    public Signal<CogDragData> SetDraggingCTA { get; } = new();
}
