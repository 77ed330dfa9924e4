namespace Quorlin.Gyrmax;

/// <summary>An object animated by the simulation's turn count.</summary>
public interface IProgress
{
    /// <summary>Shows <paramref name="progress"/> turns of a gear of <paramref name="baseNTeeth"/> teeth, turning in <paramref name="direction"/> (+1 or -1).</summary>
    void SetProgress(float progress, int baseNTeeth, float direction);
}
