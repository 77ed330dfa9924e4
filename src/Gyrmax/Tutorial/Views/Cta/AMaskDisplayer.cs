using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows one kind of mask data on a target, and removes it by id.</summary>
public abstract class AMaskDisplayer
{
    public abstract int Show(Target target, AMaskData data);

    public abstract void Remove(int id);
}
