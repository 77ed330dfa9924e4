using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;

namespace Quorlin.Gyrmax;

public sealed partial class BoardViewFactory
{
    /// <summary>
    /// A generator's status widget: a thin cycle bar under the socket while it charges, a collect bubble with the
    /// output once ready, and a small automate button beside the bar (on the board's side of it).
    /// </summary>
    public GeneratorFeedbackView CreateGeneratorWidget(Transform container) => CreateGeneratorWidget(container, automatable: true);

    /// <summary>A cog generator's status widget: the cycle bar alone (a cog generator pays boxes, and is never automated).</summary>
    public GeneratorFeedbackView CreateCogGeneratorWidget(Transform container) => CreateGeneratorWidget(container, automatable: false);

    private GeneratorFeedbackView CreateGeneratorWidget(Transform container, bool automatable)
    {
        RectTransform root = Ui.CreateElement("Generator Widget", container, Vector2.Zero, new Vector2(160f, 160f));
        GeneratorFeedbackView view = root.SceneObject.AddComponent<GeneratorFeedbackView>();
        RectTransform swaped = Ui.CreateElement("Parts", root, Vector2.Zero, new Vector2(160f, 160f));

        RectTransform charging = Ui.CreateElement("Charging", swaped, new Vector2(0f, -10f), new Vector2(84f, 14f));
        Image back = Ui.CreatePanel("Bar", charging, Theme.ColorOf(Theme.BarBack), 7);
        back.RaycastTarget = false;
        ((RectTransform)back.Transform).StretchToFill();
        Image fill = Ui.CreateImage("Fill", back.Transform, Theme.ColorOf(Theme.MarkerMove));
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var fillRect = (RectTransform)fill.Transform;
        fillRect.StretchToFill();
        fillRect.OffsetMin = new Vector2(2f, 2f);
        fillRect.OffsetMax = new Vector2(-2f, -2f);

        Image bubble = Ui.CreatePanel("Collect", swaped, Theme.ColorOf(Theme.MarkerMove), 26);
        var bubbleRect = (RectTransform)bubble.Transform;
        bubbleRect.SizeDelta = new Vector2(96f, 52f);
        bubbleRect.AnchoredPosition = new Vector2(0f, 40f);
        Text amount = Ui.CreateText("Amount", bubble.Transform, string.Empty, Theme.BarFontSize, Theme.ColorOf(Theme.LabelShadow));
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.RaycastTarget = false;
        ((RectTransform)amount.Transform).StretchToFill();
        Button collect = bubble.SceneObject.AddComponent<Button>();
        collect.OnClick.AddListener(view.OnCollectClicked);
        // The tutorial finds the widget by its generator and points at the collect bubble's place, which stays
        // measurable while the bubble itself is still hidden (a step may start the frame before the bubble shows).
        RectTransform collectSpot = Ui.CreateElement("Collect Spot", swaped, bubbleRect.AnchoredPosition, bubbleRect.SizeDelta);
        Zentrib.Tutorial.Runtime.Target collectTarget = collectSpot.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.Target>();
        root.SceneObject.AddComponent<Zentrib.Tutorial.Runtime.TargetTag>(t => t.Target = collectTarget);

        Image automateFace = Ui.CreatePanel("Automate", swaped, Theme.ColorOf(Theme.MarkerSwap), 14);
        var automateRect = (RectTransform)automateFace.Transform;
        automateRect.SizeDelta = new Vector2(30f, 30f);
        automateRect.AnchoredPosition = new Vector2(62f, -10f);
        Text glyph = Ui.CreateText("Glyph", automateFace.Transform, "A", Theme.BarFontSize * 0.8f, Theme.ColorOf(Theme.Label));
        glyph.Alignment = TextAnchor.MiddleCenter;
        glyph.RaycastTarget = false;
        ((RectTransform)glyph.Transform).StretchToFill();
        automateFace.SceneObject.AddComponent<Button>().OnClick.AddListener(view.OnAutomateClicked);

        view.Swaped = swaped;
        view.ChargingRoot = charging.SceneObject;
        view.CycleProgress = fill;
        view.ReadyRoot = bubble.SceneObject;
        view.OutputAmountPrice = amount;
        view.AutomateRoot = automateFace.SceneObject;
        bubble.SceneObject.SetActive(false);
        if (!automatable)
        {
            view.AutomateRoot = null;
            automateFace.SceneObject.SetActive(false);
        }
        return view;
    }

    /// <summary>A floating text over the board at <paramref name="worldPoint"/> that rises and removes itself after a few seconds.</summary>
    public WorldTextFeedback CreateFloatingText(Transform parent, Vector3 worldPoint)
    {
        var anchor = new SceneObject("Floating Text", parent);
        anchor.Transform.Position = worldPoint;
        WorldTextFeedback feedback = anchor.AddComponent<WorldTextFeedback>();
        if (LabelLayer is not null)
        {
            Image plate = Ui.CreatePanel("Floating Text", LabelLayer, Theme.ColorOf(Theme.LabelShadow).WithAlpha(0.85f), 18);
            plate.RaycastTarget = false;
            ((RectTransform)plate.Transform).SizeDelta = new Vector2(300f, 56f);
            plate.SceneObject.AddComponent<WorldAnchor>(a => a.Target = anchor.Transform);
            Text label = Ui.CreateText("Text", plate.Transform, string.Empty, Theme.BarFontSize * 1.2f, Theme.ColorOf(Theme.Highlight));
            label.Alignment = TextAnchor.MiddleCenter;
            label.RaycastTarget = false;
            ((RectTransform)label.Transform).StretchToFill();
            feedback.Label = label;
            SceneObject.Destroy(plate.SceneObject, WorldTextFeedback.Lifetime);
        }

        Tween.Position(anchor.Transform, worldPoint + new Vector3(0f, 0.6f * CellSize, 0.6f * CellSize), WorldTextFeedback.Lifetime, Ease.OutQuad);
        return feedback;
    }
}
