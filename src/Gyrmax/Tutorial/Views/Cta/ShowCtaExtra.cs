/*
 * Ties a highlight drawer to one record type and keeps the latest record in typed form.
 */
namespace Zentrib.Tutorial.Runtime;

/// <summary>Draws records of kind <typeparamref name="T"/>.</summary>
public abstract class ShowCtaExtra<T> : AShowCtaExtra
    where T : CtaExtraData
{
    public T? ExtraData { get; private set; }

    public override Type GetExtraType() => typeof(T);

    public override void AddCta(CtaData mainData, CtaExtraData data)
    {
        base.AddCta(mainData, data);
        ExtraData = (T)data;
        // Comes last, so overrides find MainData and ExtraData already set for this highlight.
        StartCta();
    }

    protected virtual void StartCta()
    {
    }
}
