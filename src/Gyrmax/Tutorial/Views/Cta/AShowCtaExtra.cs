using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Draws one kind of extra-data record on the targets of the highlights.</summary>
public abstract class AShowCtaExtra : Behaviour
{
    /// <summary>The highlight added most recently.</summary>
    public CtaData? MainData { get; protected set; }

    public abstract void Clear();

    public virtual void AddCta(CtaData mainData, CtaExtraData data) => MainData = mainData;

    public abstract void RemoveCta(CtaData mainData, CtaExtraData data);

    public abstract Type GetExtraType();
}
