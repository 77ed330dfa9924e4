using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Signals;

namespace Zentrib.Orvo.Runtime;

/// <summary>The experience record and the level-up signal.</summary>
[Singleton]
public sealed class XpModel
{
    /// <summary>Fired after each level-up.</summary>
    public Signal LevelUp { get; } = new();

    public XpData Data { get; private set; } = new();

    /// <summary>Replaces the record without any event.</summary>
    public void SetData(XpData data) => Data = data ?? throw new ArgumentNullException(nameof(data));
}
