namespace Gyrmax.Engine.Backend;

/// <summary>Reports the raw input state once per frame.</summary>
public interface IInputSource
{
    /// <summary>Writes the current pointer, wheel and key state into <paramref name="state"/>.</summary>
    /// <remarks>Positions are in screen pixels with the origin at the bottom left, y up.</remarks>
    void Poll(RawInputState state);
}
