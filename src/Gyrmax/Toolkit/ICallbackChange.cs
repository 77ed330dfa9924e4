namespace Zentrib.WembriTools.Runtime;

/// <summary>An object that tells listeners when its derived content changed.</summary>
public interface ICallbackChange
{
    event Action? OnChange;

    /// <summary>Raises <see cref="OnChange"/>.</summary>
    void EmitChange();
}
