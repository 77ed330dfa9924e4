using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Quorlin.Gyrmax;

/// <summary>A floating board text (the step-upgrade feedback) that removes its own object after a few seconds.</summary>
public class WorldTextFeedback : Behaviour
{
    /// <summary>Seconds the text stays before its object is destroyed.</summary>
    public const float Lifetime = 3f;

    private Text? _text;

    /// <summary>The label the text is written to; set when the feedback object is built.</summary>
    public Text? Label
    {
        get => _text;
        set => _text = value;
    }

    /// <summary>Shows the text and schedules the object's destruction.</summary>
    public void Initialize(string text)
    {
        if (_text != null)
        {
            _text.Value = text;
        }

        SceneObject.Destroy(SceneObject, Lifetime);
    }
}
