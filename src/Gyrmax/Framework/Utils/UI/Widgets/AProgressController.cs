using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>What a <see cref="ProgressBar"/> drives: a value 0–1 shown by some graphic.</summary>
public abstract class AProgressController
{
    public abstract void SetValue(float value);

    public abstract float GetValue();

    /// <summary>The filling graphic's local rectangle.</summary>
    public abstract Rect GetFillRect();

    public abstract void SetColor(Color color);
}
