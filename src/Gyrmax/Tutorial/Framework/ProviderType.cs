namespace Zentrib.Orvo.Runtime;

/// <summary>Which amount a currency condition reads: the stored one, the display buffer, or both as the HUD shows.</summary>
public enum ProviderType
{
    Save = 0,
    Buffer = 1,
    Both = 2,
}
