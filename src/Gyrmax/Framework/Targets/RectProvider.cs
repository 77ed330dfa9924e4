using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>Anything that can tell where something is on the screen, as a <see cref="ScreenRect"/>.</summary>
public abstract class RectProvider
{
    /// <summary>Resolves the provider's injected fields.</summary>
    protected RectProvider() => Injector.Instance.Resolve(this);

    /// <summary>Whether the measured thing is a UI element.</summary>
    public abstract bool IsInCanvas { get; }

    /// <summary>The rectangle now; false when there is none (then the rectangle is all zero).</summary>
    public abstract bool TryGetScreenRect(out ScreenRect rect);
}
