namespace Gyrmax.Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene (kept objects survive), then load.</summary>
#pragma warning disable CA1720 // The name the navigation rules use for this mode.
    Single,
#pragma warning restore CA1720

    /// <summary>Load next to the scenes already loaded.</summary>
    Additive,
}
