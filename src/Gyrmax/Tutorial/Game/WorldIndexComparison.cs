/*
 * Selects how WorldTutorialTrigger compares the level with its index; both choices include
 * equality.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

public enum WorldIndexComparison
{
    GreaterOrEqual = 0,
    LessOrEqual = 1,
}
