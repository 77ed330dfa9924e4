namespace Gyrmax.Tests.Harness;

/// <summary>
/// A fact that needs a display: it runs where $DISPLAY is set or xvfb-run exists, and is skipped with a message
/// elsewhere, except under CI (CI=true), which always has one: there it runs and fails loudly.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Marks the test as skipped when no display can be had.</summary>
    public DisplayFactAttribute()
    {
        var underCi = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!underCi && !DisplayRunner.HasDisplay && DisplayRunner.XvfbRun is null)
        {
            Skip = "Needs a display: $DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth).";
        }
    }
}
