namespace Zentrib.Tutorial.Runtime;

/// <summary>What to draw on each target of a highlight; each record kind has its own view.</summary>
public abstract class CtaExtraData
{
    protected abstract object? ValueText { get; }

    public override string ToString() => $"{GetType().Name} - Value : {ValueText}";
}
