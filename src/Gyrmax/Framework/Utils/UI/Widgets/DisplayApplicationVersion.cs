/*
 * Writes the version once, in Start, to the assigned label or else to a Text on its own object.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.Orvo.Runtime;

/// <summary>Shows "v" and the application's version.</summary>
public sealed class DisplayApplicationVersion : Behaviour
{
    public Text? text;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        if (text is not null)
        {
            text.Value = "v" + Application.Version;
        }
    }
}
