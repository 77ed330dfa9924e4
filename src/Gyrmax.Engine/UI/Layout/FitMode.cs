namespace Gyrmax.Engine.UI.Layout;

/// <summary>What a content-size fitter sizes its rect to along one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
