using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One recorded change of the tracked currency.</summary>
/// <param name="Time">Scaled game time in seconds when it was recorded.</param>
/// <param name="Tag">"Saved" for a change of the stored amount, "Buffer" for one of the display offset.</param>
/// <param name="Origin">The change's origin id (0 for buffer changes).</param>
/// <param name="Delta">The change.</param>
/// <param name="Saved">The stored amount afterwards, without the display offset.</param>
/// <param name="Buffer">The display offset afterwards.</param>
public readonly record struct CurrencyHistoryEntry(float Time, string Tag, int Origin, BigNumber Delta, BigNumber Saved, BigNumber Buffer);
