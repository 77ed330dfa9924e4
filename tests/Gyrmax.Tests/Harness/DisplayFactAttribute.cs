namespace Gyrmax.Tests.Harness;

/// <summary>A fact that needs a display: it runs where $DISPLAY is set or xvfb-run exists, and is skipped with a message elsewhere.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Marks the test as skipped when no display can be had.</summary>
    public DisplayFactAttribute()
    {
        if (!DisplayRunner.HasDisplay && DisplayRunner.XvfbRun is null)
        {
            Skip = "Needs a display: $DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth).";
        }
    }
}
