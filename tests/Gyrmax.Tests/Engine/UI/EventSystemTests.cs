/*
 * Checks pointer handling for the UI, from finding the graphic under a point to the reactions of
 * buttons, toggles and sliders. UiFixture supplies a canvas and a harness; input is set on the
 * harness and takes effect when a frame runs. New elements sit at the centre of the screen, (270,
 * 480), which is why that point recurs. One canvas unit is half a screen pixel, as the slider's
 * 400-unit track covering 200 pixels shows.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Events;

namespace Gyrmax.Tests.Engine.UI;

public class EventSystemTests
{
    /// <summary>Lets the pointer through inside a circle, as the tutorial's click blocker does around its target.</summary>
    private sealed class HoleFilter : Behaviour, IRaycastFilter
    {
        public Vector2 Center { get; set; }

        public float Radius { get; set; }

        /// <summary>
        /// True means the graphic takes the hit; false, inside the circle or on its edge, lets the
        /// ray go on to what lies beneath.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint) => Vector2.Distance(screenPoint, Center) > Radius;
    }

    /// <summary>
    /// Covers the whole screen, so stacking order and filters decide a hit, not the position.
    /// </summary>
    private static Image FullScreen(UiFixture ui, string name)
    {
        Image image = Ui.CreateImage(name, ui.Root, Color.Black);
        ((RectTransform)image.Transform).StretchToFill();
        return image;
    }

    [Fact]
    public void Raycast_HitsTheLastDrawnFirst_PassesGroupsThatDoNotBlock_AndHolesInAFilteredBlocker()
    {
        using var ui = new UiFixture();
        Image bottom = FullScreen(ui, "Bottom");
        Image faded = FullScreen(ui, "Faded");
        faded.SceneObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        Image blocker = FullScreen(ui, "Blocker");
        blocker.SceneObject.AddComponent<HoleFilter>(f =>
        {
            f.Center = new Vector2(100, 100);
            f.Radius = 50;
        });

        // This point is far outside the hole, so the blocker, drawn last, takes it.
        Assert.Same(blocker, EventSystem.Raycast(new Vector2(400, 400)));
        // About 14 pixels from the hole's centre, the blocker lets the ray through. The faded
        // image is skipped because its group does not block, which leaves the bottom one.
        Assert.Same(bottom, EventSystem.Raycast(new Vector2(110, 90)));

        // A second canvas with a higher order is hit before anything on the first.
        Canvas top = Ui.CreateCanvas("Top", sortOrder: 5);
        Image popup = Ui.CreateImage("Popup", top.Transform, Color.White);
        ui.Harness.RunFrame();
        Assert.Same(popup, EventSystem.Raycast(new Vector2(270, 480)));

        var all = new List<Graphic>();
        EventSystem.RaycastAll(new Vector2(270, 480), all);
        // Results run from front to back, across canvases. The blocker is listed because this
        // point is outside its hole.
        Assert.Equal([popup, blocker, bottom], all);
    }

    [Fact]
    public void HighlightHoleFilter_LetsPressesThroughTheOverlaysHoles()
    {
        using var ui = new UiFixture();
        Image below = FullScreen(ui, "Board");
        Image blocker = FullScreen(ui, "Blocker");
        blocker.SceneObject.AddComponent<HighlightHoleFilter>();
        // The hole belongs to the current overlay, not to the blocker; the filter consults it when
        // a ray arrives.
        Gyrmax.Engine.Effects.HighlightOverlay.Current.AddHole(
            new Gyrmax.Engine.Effects.HighlightHole(Gyrmax.Engine.Effects.HighlightHoleKind.RoundedRect, new Vector2(270, 480), new Vector2(100, 60), 10f));

        // The size is the full extent, so the hole spans x 220 to 320 and y 450 to 510. This point
        // is inside; the next, at x 330, is 10 pixels past the edge.
        Assert.Same(below, EventSystem.Raycast(new Vector2(300, 500)));
        Assert.Same(blocker, EventSystem.Raycast(new Vector2(330, 500)));
    }

    [Fact]
    public void PointerOverUi_AnswersForInput_AndNonTargetsAndHiddenObjectsDoNotCount()
    {
        using var ui = new UiFixture();
        Image panel = Ui.CreateImage("Panel", ui.Root, Color.White);
        Text label = Ui.CreateText("Label", ui.Root, "hi");
        // 200 canvas units are 100 pixels, which puts the label's centre at x 370, the point
        // tested below. Text there must not count as UI for input.
        label.Transform.LocalPosition += new Vector3(200, 0, 0);
        ui.Harness.RunFrame();

        Assert.True(Input.IsOverUi(new Vector2(270, 480)));
        Assert.False(Input.IsOverUi(new Vector2(370, 480)));
        Assert.False(Input.IsOverUi(new Vector2(10, 10)));
        // Deactivating the panel takes effect on the next query, with no frame in between.
        panel.SceneObject.SetActive(false);
        Assert.False(Input.IsOverUi(new Vector2(270, 480)));
    }

    [Fact]
    public void Button_ClicksOnPressAndReleaseOverIt_NotWhenDisabledByAGroup_NorWhenReleasedElsewhere()
    {
        using var ui = new UiFixture();
        Button button = Ui.CreateButton("Ok", ui.Root, "OK", Color.White, Color.Black);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var center = new Vector2(270, 480);

        ui.Harness.ClickScreen(center);
        Assert.Equal(1, clicks);

        // The press lands on the button but the release does not, so no click may follow.
        ui.Drag(center, new Vector2(10, 10));
        Assert.Equal(1, clicks);

        // The group switches off the button from outside, without changing the button's own
        // settings.
        CanvasGroup group = button.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        ui.Harness.ClickScreen(center);
        Assert.Equal(1, clicks);
        Assert.False(button.IsInteractable());
        // The same click works again as soon as the group allows it.
        group.Interactable = true;
        ui.Harness.ClickScreen(center);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Button_PressesDownWhileHeld_AndSpringsBack()
    {
        using var ui = new UiFixture();
        Button button = Ui.CreateButton("Ok", ui.Root, "OK", Color.White, Color.Black);
        ui.Harness.Input.PointerPosition = new Vector2(270, 480);
        ui.Harness.Input.SetButton(0, true);
        // Input is read during a frame, so the press shows after this call, as a scale of 0.95.
        ui.Harness.RunFrame();
        Assert.True(button.IsPressed);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 4);
        ui.Harness.Input.SetButton(0, false);
        ui.Harness.RunFrame();
        // The scale must be back at 1 in the very frame that sees the release.
        Assert.Equal(1f, button.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ToggleAndSlider_ChangeWithThePointer_AndNotifyOnlyOnChange()
    {
        using var ui = new UiFixture();
        Image box = Ui.CreateImage("Toggle", ui.Root, Color.White);
        Toggle toggle = box.SceneObject.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        // The silent setter must not reach the listener, so the list below holds just the change
        // made by the click, from on to off.
        toggle.SetIsOnWithoutNotify(true);
        ui.Harness.ClickScreen(new Vector2(270, 480));
        Assert.False(toggle.IsOn);
        Assert.Equal([false], seen);

        box.SceneObject.SetActive(false);
        Image track = Ui.CreateImage("Track", ui.Root, Color.White);
        ((RectTransform)track.Transform).SizeDelta = new Vector2(400, 40);
        Slider slider = track.SceneObject.AddComponent<Slider>(s => s.MaxValue = 10);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track spans x 170..370 on screen; a press at 220 is a quarter in.
        ui.Harness.ClickScreen(new Vector2(220, 480));
        // (220 - 170) / 200 = 0.25 of the track, times the maximum of 10.
        Assert.Equal(2.5f, slider.Value, 3);
        // The drag ends at x 500, beyond the track's right end at 370, so the value is clamped to
        // 10.
        ui.Drag(new Vector2(220, 480), new Vector2(500, 480));
        Assert.Equal(10f, slider.Value, 3);
        // The last notification must carry the clamped value, not one computed from the raw
        // pointer position.
        Assert.Equal(10f, values[^1], 3);
    }
}
