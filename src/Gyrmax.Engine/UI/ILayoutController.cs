namespace Gyrmax.Engine.UI;

/// <summary>Something that sets rects during the layout pass: a layout group sets its children, a fitter its own.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
