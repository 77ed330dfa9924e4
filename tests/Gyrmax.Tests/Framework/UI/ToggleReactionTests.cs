/*
 * Checks the components that change a view when its toggle changes. Each test makes a toggle in a
 * known state, adds a reaction, and runs one frame so that it takes its starting look. It then
 * flips the toggle and reads the result, at once for plain swaps and after stepped time for
 * tweens. The starting look has to come from the toggle's state, because MakeToggle sets it
 * without raising an event.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.UI;

namespace Gyrmax.Tests.Framework.UI;

public sealed class ToggleReactionTests : IDisposable
{
    /// <summary>
    /// The look expected while off. The colour reaction is given only its target, so this checks
    /// its built-in off colour.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    private readonly GameHarness _harness = new();
    /// <summary>
    /// Needs the harness to exist first, so it must stay below that field.
    /// </summary>
    private readonly Canvas _canvas = Ui.CreateCanvas("Canvas");

    public void Dispose() => _harness.Dispose();

    private (Toggle Toggle, Image Image) MakeToggle(bool isOn)
    {
        var image = Ui.CreateImage("Toggle", _canvas.Transform, Color.White);
        var toggle = image.SceneObject.AddComponent<Toggle>();
        // Set silently and before any reaction is attached, so a reaction that only listened for
        // changes would keep the wrong look at the start.
        toggle.SetIsOnWithoutNotify(isOn);
        return (toggle, image);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ColourAndObjects_FollowTheToggle_FromTheStart(bool startOn)
    {
        var (toggle, image) = MakeToggle(startOn);
        var onMark = new SceneObject("On");
        var offMark = new SceneObject("Off");
        image.SceneObject.AddComponent<ColorOnToggle>(c => c.target = image);
        image.SceneObject.AddComponent<EnableOnToggle>(e => (e.on, e.off) = (onMark, offMark));
        _harness.RunFrame();

        // The first pass keeps the starting value, and the next two flip it and flip it back, so
        // both directions are covered whichever state came first.
        foreach (var isOn in new[] { startOn, !startOn, startOn })
        {
            toggle.IsOn = isOn;
            Assert.Equal(isOn ? Color.White : Grey, image.Color);
            Assert.Equal((isOn, !isOn), (onMark.ActiveSelf, offMark.ActiveSelf));
        }
    }

    [Fact]
    public void EnableOnToggle_WithoutAnOffObject_OnlyShowsTheOnObject()
    {
        var (toggle, image) = MakeToggle(false);
        var onMark = new SceneObject("On");
        // The off object stays null, and a change must work without it.
        image.SceneObject.AddComponent<EnableOnToggle>(e => e.on = onMark);
        _harness.RunFrame();
        Assert.False(onMark.ActiveSelf);
        toggle.IsOn = true;
        Assert.True(onMark.ActiveSelf);
    }

    [Fact]
    public void MaterialProgress_IsSetAtStart_ThenEasesInOutOnChange_AndAZeroDurationJumps()
    {
        var (toggle, image) = MakeToggle(true);
        var holder = new SceneObject("Materials");
        var controller = holder.AddComponent<BatchMaterialPropertyUIController>(c => c.targetMaterial = new Material(Color.White, BuiltInShaders.UnlitName));
        var reaction = image.SceneObject.AddComponent<MaterialAnimationOnToggle>(m => (m.controller, m.icon) = (controller, image));
        _harness.RunFrame();
        Assert.Equal(1f, controller.GetFloat(MaterialAnimationOnToggle.ProgressProperty));
        // The icon must be registered with the controller, or the animated property would not
        // reach it.
        Assert.Contains(image, controller.Instances);

        toggle.IsOn = false;
        _harness.RunFor(0.1);
        var early = controller.GetFloat(MaterialAnimationOnToggle.ProgressProperty);
        Assert.InRange(early, 0.9f, 1f); // in-out expo barely moves in its first fifth
        // At 0.35 of 0.5 seconds the ease is 1 - 2^-4 / 2, about 0.97 done, so roughly 0.03 is
        // left. At the earlier check, 0.2 of the way, only 2^-6 / 2, about 0.008, had gone.
        _harness.RunFor(0.25);
        Assert.InRange(controller.GetFloat(MaterialAnimationOnToggle.ProgressProperty), 0f, 0.1f);
        // Brings the total to 0.55 seconds, past the tween's end.
        _harness.RunFor(0.2);
        Assert.Equal(0f, controller.GetFloat(MaterialAnimationOnToggle.ProgressProperty), 1e-4f);

        reaction.duration = 0f;
        toggle.IsOn = true;
        // No frame runs after the change, so with a zero duration the value must be written
        // directly.
        Assert.Equal(1f, controller.GetFloat(MaterialAnimationOnToggle.ProgressProperty));
    }

    [Fact]
    public void Move_SnapsAtStart_ThenSlidesOverItsDuration()
    {
        var (toggle, image) = MakeToggle(false);
        var knob = Ui.CreateElement("Knob", image.Transform, Vector2.Zero, new Vector2(40f, 40f));
        image.SceneObject.AddComponent<MoveOnToggle>(m => (m.target, m.onPosition, m.offPosition) = (knob, new Vector2(30f, 0f), new Vector2(-30f, 0f)));
        // The first frame must place the knob at its off position without a slide; it was created
        // at zero.
        _harness.RunFrame();
        Assert.Equal(new Vector2(-30f, 0f), knob.AnchoredPosition);

        toggle.IsOn = true;
        _harness.RunFor(0.1);
        // The way from -30 to 30 passes 0 at half time; the allowance of 2 units covers the frame
        // step.
        Assert.Equal(0f, knob.AnchoredPosition.X, 2f); // in-out sine: half way at half time
        _harness.RunFor(0.15);
        Assert.Equal(new Vector2(30f, 0f), knob.AnchoredPosition);
    }

    [Fact]
    public void SpriteSwap_ShowsTheSelectedLook_AndOffRestoresTheStartColour()
    {
        var (toggle, image) = MakeToggle(false);
        var start = Color.FromHex("#6B7785");
        // The colour must be set before the component's first frame, because no off colour is
        // given and the one found at the start is what turning off brings back.
        image.Color = start;
        Sprite selected = ProceduralSprites.Circle(32), unselected = ProceduralSprites.RoundedRect(8);
        image.SceneObject.AddComponent<SpriteSwapOnToggle>(s => (s.target, s.selectedSprite, s.unselectedSprite, s.selectedColor) = (image, selected, unselected, Color.FromHex("#F2C94C")));
        _harness.RunFrame();
        Assert.Same(unselected, image.Sprite);
        Assert.Equal(start, image.Color);

        toggle.IsOn = true;
        Assert.Same(selected, image.Sprite);
        Assert.Equal(Color.FromHex("#F2C94C"), image.Color);
        toggle.IsOn = false;
        Assert.Same(unselected, image.Sprite);
        Assert.Equal(start, image.Color);
    }

    [Fact]
    public void SpriteSwap_WithoutAnUnselectedSprite_KeepsTheSelectedOne()
    {
        var (toggle, image) = MakeToggle(true);
        var selected = ProceduralSprites.Circle(32);
        image.SceneObject.AddComponent<SpriteSwapOnToggle>(s => (s.target, s.selectedSprite) = (image, selected));
        _harness.RunFrame();
        // With nothing to swap to, turning off must leave the sprite in place and not clear it to
        // null.
        toggle.IsOn = false;
        Assert.Same(selected, image.Sprite);
    }
}
