using System.Numerics;
using Gyrmax.Engine.UI;
using Newtonsoft.Json;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One guidance dialog: its backdrop, how it closes, its template and where it sits.</summary>
public abstract class AGuidanceData
{
    [JsonProperty("backgroundAlpha")]
    private float _backgroundAlpha = 0.7f;

    [JsonProperty("positionProvider")]
    private GuidancePositionProvider? _positionProvider = new GuidanceAnchorDataPositionProvider(
        new AnchorData(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)), new Vector2(0f, 350f));

    [JsonIgnore]
    public float BackgroundAlpha => _backgroundAlpha;

    /// <summary>A tap on the backdrop closes it and shows the next.</summary>
    public bool CloseOnClick { get; set; } = true;

    /// <summary>The backdrop catches clicks even when <see cref="CloseOnClick"/> is off.</summary>
    public bool BlockCLick { get; set; }

    public bool ClearOnNextStep { get; set; } = true;

    public int StartStepIndex { get; set; }

    /// <summary>The name of the dialog template that shows the record.</summary>
    public string Prefab { get; set; } = "";

    public void Apply(RectTransform rect) => _positionProvider?.Apply(rect);
}
