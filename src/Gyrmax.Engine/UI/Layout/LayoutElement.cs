namespace Gyrmax.Engine.UI.Layout;

/// <summary>Overrides the sizes a layout reads from this object (negative = no override), or keeps it out of layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Whether layout groups skip this object entirely.</summary>
    public bool IgnoreLayout { get; set => SetLayoutValue(ref field, value); }

    public float MinWidth { get; set => SetLayoutValue(ref field, value); } = -1f;

    public float PreferredWidth { get; set => SetLayoutValue(ref field, value); } = -1f;

    public float FlexibleWidth { get; set => SetLayoutValue(ref field, value); } = -1f;

    public float MinHeight { get; set => SetLayoutValue(ref field, value); } = -1f;

    public float PreferredHeight { get; set => SetLayoutValue(ref field, value); } = -1f;

    public float FlexibleHeight { get; set => SetLayoutValue(ref field, value); } = -1f;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
