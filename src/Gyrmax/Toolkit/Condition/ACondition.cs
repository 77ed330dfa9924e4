using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A designer-composed yes-or-no test kept in settings assets.</summary>
/// <remarks>Its injected fields are filled in the constructor, also when content loading creates it.</remarks>
public abstract class ACondition
{
    protected ACondition()
    {
        Injector.Instance.Resolve(this);
    }

    public abstract bool CheckValue();
}
