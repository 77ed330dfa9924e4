namespace Zentrib.WembriTools.Runtime;

/// <summary>A rect provider that measures a <see cref="Target"/>.</summary>
public abstract class TargetRectProvider : RectProvider
{
    public Target? Target { get; private set; }

    public void Initialize(Target target) => Target = target;
}
