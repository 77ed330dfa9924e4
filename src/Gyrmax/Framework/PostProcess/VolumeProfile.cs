namespace Zentrib.WembriTools.Runtime.PostProcessing;

/// <summary>The effects of a volume.</summary>
public sealed class VolumeProfile
{
    public List<VolumeComponent> components = [];

    /// <summary>The first component of type <typeparamref name="T"/>.</summary>
    public bool TryGet<T>(out T component)
        where T : VolumeComponent
    {
        foreach (VolumeComponent c in components)
        {
            if (c is T match)
            {
                component = match;
                return true;
            }
        }

        component = null!;
        return false;
    }

    /// <summary>The component of type <typeparamref name="T"/>, added (inactive) when the profile has none.</summary>
    public T GetOrAdd<T>()
        where T : VolumeComponent, new()
    {
        if (TryGet(out T found))
        {
            return found;
        }

        var added = new T { active = false };
        components.Add(added);
        return added;
    }
}
