namespace Zentrib.WembriTools.Runtime.Injection;

/// <summary>Base of plain objects and services whose injected fields are filled in their constructor.</summary>
/// <remarks>Injection runs before the body of any subclass constructor, so a service may use its fields there.</remarks>
public abstract class InjectableClass
{
    protected InjectableClass()
    {
        Injector.Instance.Resolve(this);
    }
}
