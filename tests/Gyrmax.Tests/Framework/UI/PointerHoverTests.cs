using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework.UI;

public sealed class PointerHoverTests
{
    /// <summary>A pane over everything that lets every point through, counting the raycasts that reach it.</summary>
    private sealed class CountingGlass : Behaviour, IRaycastFilter
    {
        public int Asked { get; private set; }

        public bool IsRaycastLocationValid(Vector2 screenPoint)
        {
            Asked++;
            return false;
        }
    }

    // The window is 540×960 at half the reference scale: the button spans x 220..320, y 455..505 on screen,
    // its badge pokes out to the right (x 330..360), and the cover sits over the button's left half.
    [Theory]
    [InlineData(300f, 480f, false, true, 1)]
    [InlineData(345f, 480f, false, true, 1)]
    [InlineData(240f, 480f, false, true, 1)]
    [InlineData(240f, 480f, true, false, 1)]
    [InlineData(10f, 10f, false, false, 0)]
    [InlineData(400f, 480f, true, false, 0)]
    public void IsOver_AnswersAsTheTopGraphicSays_AndSkipsTheRaycastAwayFromTheButton(
        float x, float y, bool covered, bool over, int raycasts)
    {
        using var ui = new UiFixture();
        RectTransform button = Ui.CreateElement("Button", ui.Root, Vector2.Zero, new Vector2(200f, 100f));
        button.SceneObject.AddComponent<Image>();
        RectTransform badge = Ui.CreateElement("Badge", button, new Vector2(170f, 0f), new Vector2(60f, 60f));
        badge.SceneObject.AddComponent<Image>();
        Canvas top = Ui.CreateCanvas("Top", sortOrder: 5);
        RectTransform cover = Ui.CreateElement("Cover", top.Transform, new Vector2(-100f, 0f), new Vector2(200f, 200f));
        cover.SceneObject.AddComponent<Image>();
        cover.SceneObject.SetActive(covered);
        RectTransform glass = Ui.CreateElement("Glass", top.Transform);
        glass.StretchToFill();
        glass.SceneObject.AddComponent<Image>();
        CountingGlass counter = glass.SceneObject.AddComponent<CountingGlass>();

        ui.Harness.MoveScreen(new Vector2(x, y));
        int before = counter.Asked;

        Assert.Equal(over, PointerHover.IsOver(button.SceneObject));
        Assert.Equal(raycasts, counter.Asked - before);
    }
}
