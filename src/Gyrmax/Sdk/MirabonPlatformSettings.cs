using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon;

/// <summary>The SDK settings per platform; every platform, the desktop included, uses the <see cref="android"/> entry.</summary>
public sealed class MirabonPlatformSettings : SettingsAsset
{
    public MirabonSettings? ios;
    public MirabonSettings android = new();
    public MirabonSettings? editor;

    public MirabonSettings Active => android;
}
