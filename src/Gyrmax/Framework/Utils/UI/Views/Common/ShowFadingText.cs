using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Vexo;

/// <summary>Makes a floating text under itself for every request of the model.</summary>
public sealed class ShowFadingText : InjectableBehaviour
{
    [Inject]
    private FadingTextModel _fadingTextModel = null!;

    /// <summary>Makes one text item under the given parent.</summary>
    public Func<Transform, FadingTextItem>? Prefab { get; set; }

    protected override void Start() => _fadingTextModel.FadingTextRequested += OnRequested;

    protected override void OnDestroy() => _fadingTextModel.FadingTextRequested -= OnRequested;

    private void OnRequested(FadingTextData data)
    {
        if (Prefab?.Invoke(Transform) is { } item)
        {
            item.Show(data);
        }
    }
}
