namespace Zentrib.Orvo.Runtime;

/// <summary>The device's haptics switch.</summary>
public interface IHaptics
{
    bool Enabled { get; set; }
}
