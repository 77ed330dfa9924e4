/*
 * Sets the life of a dialog as ShowGuidances drives it: SetData, then Open, then Close, which ends
 * with the scene object destroyed.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A dialog showing one guidance record.</summary>
public abstract class AGuidanceView : InjectableBehaviour
{
    public abstract AGuidanceData? AData { get; }

    public new RectTransform Transform => (RectTransform)base.Transform;

    public abstract void SetData(AGuidanceData data);

    public virtual void Open()
    {
    }

    /// <summary>
    /// Destroys at once; an override that animates must call this when it finishes.
    /// </summary>
    public virtual void Close() => SceneObject.Destroy(SceneObject);
}
