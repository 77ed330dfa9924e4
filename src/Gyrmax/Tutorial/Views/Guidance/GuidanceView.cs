/*
 * Gives a dialog its record under its own type, storing it before Initialize so that overrides can
 * read Data.
 */
namespace Zentrib.Tutorial.Runtime;

/// <summary>A dialog for records of kind <typeparamref name="T"/>.</summary>
public abstract class GuidanceView<T> : AGuidanceView
    where T : AGuidanceData
{
    public T? Data { get; private set; }

    public override AGuidanceData? AData => Data;

    public override void SetData(AGuidanceData data)
    {
        // A record of another kind fails this cast with an InvalidCastException.
        Data = (T)data;
        Initialize();
    }

    protected virtual void Initialize()
    {
    }
}
