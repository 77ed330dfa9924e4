namespace Gyrmax.Engine.UI;

/// <summary>
/// Something with a size a layout can ask for. Negative values mean "no opinion". Horizontal inputs are
/// computed before vertical ones, deepest first, so a text can give its height for the width it was given.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();
}
