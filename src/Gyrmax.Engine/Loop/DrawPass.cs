namespace Gyrmax.Engine;

/// <summary>The draw passes of a frame, in order.</summary>
public enum DrawPass
{
    /// <summary>World geometry, one pass per camera.</summary>
    World,

    /// <summary>The UI canvases.</summary>
    Ui,

    /// <summary>Overlays above the UI (ad stand-in, debug).</summary>
    Overlay,
}
