namespace Zentrib.WembriTools.Runtime;

/// <summary>A rect provider that measures a tutorial <see cref="Zentrib.Tutorial.Runtime.Target"/>.</summary>
public abstract class TargetRectProvider : RectProvider
{
    public Zentrib.Tutorial.Runtime.Target? Target { get; private set; }

    public void Initialize(Zentrib.Tutorial.Runtime.Target target) => Target = target;
}
