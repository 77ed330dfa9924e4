using Gyrmax.Engine;
using Gyrmax.Engine.UI;

namespace Zentrib.WembriTools.Runtime.UI;

/// <summary>Shows <see cref="content"/> (a "more below" hint) until the scroll view on this object reaches its bottom.</summary>
public sealed class ShowIfScrollEnded : Behaviour
{
    /// <summary>Below this vertical position the view counts as scrolled to its end.</summary>
    public const float EndThreshold = 0.01f;

    private ScrollRect? _scrollRect;

    public SceneObject? content;

    protected override void Awake() => _scrollRect = GetComponent<ScrollRect>();

    protected override void Update()
    {
        if (_scrollRect is not null && content is not null)
        {
            content.SetActive(_scrollRect.VerticalNormalizedPosition >= EndThreshold);
        }
    }
}
