using Gyrmax.Engine.UI;

namespace Quorlin.Gyrmax;

/// <summary>Sets the alpha of a curtain's faded groups.</summary>
internal static class Faders
{
    public static void Set(CanvasGroup[]? faders, float alpha)
    {
        foreach (var fader in faders ?? [])
        {
            if (fader is not null)
            {
                fader.Alpha = alpha;
            }
        }
    }
}
