namespace Zentrib.WembriTools.Runtime;

/// <summary>A rectangle its owner moves freely; it always answers.</summary>
public sealed class DefaultRectProvider : RectProvider
{
    public DefaultRectProvider(ScreenRect rect) => Rect = rect;

    public ScreenRect Rect { get; set; }

    public override bool IsInCanvas => true;

    public override bool TryGetScreenRect(out ScreenRect rect)
    {
        rect = Rect;
        return true;
    }
}
