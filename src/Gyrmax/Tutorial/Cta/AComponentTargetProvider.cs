namespace Zentrib.Tutorial.Runtime;

/// <summary>Finds the tags of a category whose own object carries a <typeparamref name="T"/> that the filter accepts.</summary>
public abstract class AComponentTargetProvider<T> : EnumTargetProvider
    where T : class
{
    public override bool Filter(TargetTag tag) =>
        base.Filter(tag) && tag.GetComponent<T>() is { } component && Filter(component);

    public abstract bool Filter(T component);
}
