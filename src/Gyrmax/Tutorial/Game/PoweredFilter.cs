namespace Quorlin.Gyrmax;

/// <summary>Whether a target provider takes powered generators, unpowered ones or both.</summary>
public enum PoweredFilter
{
    Any = 0,
    Powered = 1,
    Unpowered = 2,
}
