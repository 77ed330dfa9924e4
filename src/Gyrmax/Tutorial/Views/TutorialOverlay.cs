/*
 * Assembles the overlay in code: Create builds the canvas and its layers, and hands the finger and
 * dialogue builders to the views as templates, which are called later, once per marker or dialog.
 * Layers are stacked in the order they are created, so moving a block in Create changes what
 * covers what. ShowCtas goes on the canvas last, because it looks for the highlight views beneath
 * it.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Builds the tutorial overlay under the tutorial manager, bottom to top: the darkening mask with holes over the
/// targets, the click blocker, the markers (the pointing finger) and the guidance dialogs.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>Above the HUD and popups, below the curtains.</summary>
    public const int SortOrder = 900;

    public const string FingerTemplate = "Finger";
    /// <summary>
    /// A guidance record's Prefab must equal this name to get the dialogue panel; ShowGuidances
    /// throws on a name it has no template for.
    /// </summary>
    public const string DialogueTemplate = "Dialogue";

    /// <summary>The file of the dialogue cast.</summary>
    public const string CastFile = "tutorial/cast";

    /// <summary>The cast the dialogue view reads; the shipped one unless set.</summary>
    public static DialogCharacterSettings? Cast { get; set; }

    /// <summary>
    /// Needs the theme service to have a current theme, as the layer colours are read here once.
    /// </summary>
    public static Canvas Create(Transform parent)
    {
        var theme = UiThemeService.Current;
        var canvas = Ui.CreateCanvas("TutorialCanvas", SortOrder);
        canvas.Transform.SetParent(parent, false);
        var root = canvas.Transform;

        var cover = Ui.CreateImage("Mask", root, theme.palette.backdrop);
        UiKit.Fill(cover);
        // The mask only darkens; taps are left to the blockers above it.
        cover.RaycastTarget = false;
        var maskController = cover.SceneObject.AddComponent<MultipleInvertedMaskController>(c => c.background = cover);
        cover.SceneObject.AddComponent<ShowCtaMask>(m => m.controller = maskController);

        // Fully transparent, so the image adds nothing to the picture and only gives the blocker
        // component an area to work with. The nudge blocker below is made the same way.
        var blocker = Ui.CreateImage("Blocker", root, theme.palette.backdrop.WithAlpha(0f));
        UiKit.Fill(blocker);
        blocker.SceneObject.AddComponent<TutorialClickBlocker>();
        var nudgeBlocker = Ui.CreateImage("Nudge Blocker", root, theme.palette.backdrop.WithAlpha(0f));
        UiKit.Fill(nudgeBlocker);
        nudgeBlocker.SceneObject.AddComponent<NudgeClickBlocker>();

        var markers = Ui.CreateElement("Markers", root);
        markers.StretchToFill();
        markers.SceneObject.AddComponent<ShowCtaPrefab>(p =>
        {
            p.container = markers;
            p.Templates[FingerTemplate] = CreateFinger;
        });

        var guidances = Ui.CreateElement("Guidances", root);
        guidances.StretchToFill();
        // Created before the dialog container, so dialogs are drawn over the backdrop and not
        // under it.
        var modal = Ui.CreateImage("Backdrop", guidances, theme.palette.backdrop);
        UiKit.Fill(modal);
        var container = Ui.CreateElement("Dialogs", guidances);
        container.StretchToFill();
        var show = guidances.SceneObject.AddComponent<ShowGuidances>(g =>
        {
            g.container = container;
            g.modal = modal;
            g.Templates[DialogueTemplate] = CreateDialogue;
        });
        // The button hears taps only while ShowGuidances has the backdrop active and its
        // RaycastTarget on.
        modal.SceneObject.AddComponent<Button>().OnClick.AddListener(show.ModalButtonClicked);

        // Placed on the canvas object because ShowCtas searches its own object and children, and
        // after the mask and marker views so that they exist when it searches.
        canvas.SceneObject.AddComponent<ShowCtas>();
        return canvas;
    }

    /// <summary>The pointing hand: its fingertip on the target's centre, the hand below it.</summary>
    public static ACtaPrefabView CreateFinger(Transform parent)
    {
        var theme = UiThemeService.Current;
        var root = Ui.CreateElement("Finger", parent, Vector2.Zero, new Vector2(150f, 150f));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        var hand = Ui.CreateImage("Hand", root, theme.palette.text, TutorialSprites.Finger);
        // The hand hangs below the root's middle: centred 70 units down and 150 high, its top edge
        // is 75 - 70 = 5 units above the middle, and the small margin in the sprite brings the
        // fingertip almost level with it.
        UiKit.Place(hand, new Vector2(0.5f, 0.5f), new Vector2(10f, -70f), new Vector2(150f, 150f));
        // The finger lies over the target, so it must not take the tap meant for it.
        hand.RaycastTarget = false;
        root.SceneObject.AddComponent<TutorialFingerUI>();
        return root.SceneObject.AddComponent<DefaultCtaPrefabView>(v =>
        {
            v.canvasGroup = group;
            v.Cta = (RectTransform)hand.Transform;
        });
    }

    /// <summary>The dialogue panel: the guide's portrait on the left, the name in gold and the line beside it.</summary>
    public static AGuidanceView CreateDialogue(Transform parent)
    {
        var theme = UiThemeService.Current;
        var root = Ui.CreateElement("Dialogue", parent, Vector2.Zero, new Vector2(980f, 300f));
        UiKit.Fill(UiKit.Panel("Panel", root, theme.palette.panel));

        var frame = Ui.CreateElement("Portrait", root);
        UiKit.Place(frame, new Vector2(0f, 0.5f), new Vector2(140f, 20f), new Vector2(230f, 230f));
        // Ring, back and face are stacked in this order with growing insets of 0, 8 and 14, so in
        // the 230-unit frame the back is 214 wide and the face 202, which leaves a brass rim of 8
        // units.
        var ring = Ui.CreateImage("Ring", frame, theme.palette.brass, Gyrmax.Engine.Rendering.ProceduralSprites.Circle(256));
        UiKit.Fill(ring);
        ring.RaycastTarget = false;
        var back = Ui.CreateImage("Back", frame, theme.palette.ground, Gyrmax.Engine.Rendering.ProceduralSprites.Circle(256));
        UiKit.Stretch(back, Vector2.Zero, Vector2.One, 8f);
        back.RaycastTarget = false;
        // Has no sprite yet; the view receives this image, the name and the line to fill from the
        // cast and the record.
        var portrait = Ui.CreateImage("Face", frame, Color.White);
        UiKit.Stretch(portrait, Vector2.Zero, Vector2.One, 14f);
        portrait.RaycastTarget = false;

        var name = UiKit.Label("Name", root, TextRole.Heading, "", theme.palette.gold, bold: true);
        // Centred at 600 and 640 wide, the name and the line span 280 to 920, clear of the
        // portrait, which ends at 255.
        UiKit.Place(name, new Vector2(0f, 1f), new Vector2(600f, -46f), new Vector2(640f, 56f));
        name.Alignment = Gyrmax.Engine.UI.Typography.TextAnchor.MiddleLeft;
        var line = UiKit.Label("Line", root, TextRole.Body, "", theme.palette.text);
        UiKit.Place(line, new Vector2(0f, 0.5f), new Vector2(600f, -28f), new Vector2(640f, 160f));
        line.Alignment = Gyrmax.Engine.UI.Typography.TextAnchor.UpperLeft;
        line.Wrap = true;

        // A line that a tap closes says so with a small arrow in the panel's corner.
        var tap = Ui.CreateImage("TapMarker", root, theme.palette.gold, Gyrmax.Engine.Rendering.ProceduralSprites.Icon("tutorial-continue", 128, PaintContinueArrow));
        UiKit.Place(tap, new Vector2(1f, 0f), new Vector2(-44f, 40f), new Vector2(40f, 40f));
        tap.RaycastTarget = false;
        // Starts hidden; it is handed to the view as its click indicator.
        tap.SceneObject.SetActive(false);

        var view = root.SceneObject.AddComponent<DialogueGuidanceView>(v =>
        {
            v._clickIndicator = tap;
            v._leftCharacterContainer = frame.SceneObject;
            v._leftCharacterImage = portrait;
            v._leftCharacterNameText = name;
            v._dialogText = line;
            // The first dialogue loads the cast and stores it in Cast, so later ones reuse it. A
            // cast set beforehand is used instead, and setting null makes the next dialogue load
            // the file again.
            v._charactersInfo = Cast ??= ContentLoader.ForApplication().Load<DialogCharacterSettings>(CastFile);
        });
        return view;
    }

    /// <summary>
    /// A triangle with its flat side at y 36 and its tip at y 100; y grows downward on this canvas,
    /// so it points down. It is white so that the image's gold tint gives the colour.
    /// </summary>
    private static void PaintContinueArrow(Gyrmax.Engine.Rendering.PixelCanvas canvas) =>
        canvas.FillPolygon([new Vector2(16f, 36f), new Vector2(112f, 36f), new Vector2(64f, 100f)], Color.White);
}
