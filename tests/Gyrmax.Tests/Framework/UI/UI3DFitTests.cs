/*
 * Checks how UI3DFit scales and centres a mesh inside a UI rectangle. Each test builds a container
 * on the shared canvas, adds the component to an element, hands it a box mesh as target, and
 * compares the mesh's world bounds with the container's world rect. The harness field is
 * initialised before the canvas, so the canvas is made with the harness already in place.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.UI;

namespace Gyrmax.Tests.Framework.UI;

public sealed class UI3DFitTests : IDisposable
{
    private readonly GameHarness _harness = new();
    private readonly Canvas _canvas = Ui.CreateCanvas("Canvas");

    public void Dispose() => _harness.Dispose();

    private static MeshRenderer Box(Vector3 size)
    {
        var box = new SceneObject("Box");
        return box.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(size));
    }

    /// <summary>
    /// Measures the mesh as placed in the world, so the tests check the visible result and not just
    /// the scale value.
    /// </summary>
    private static Vector3 BoundsSize(MeshRenderer renderer)
    {
        var (min, max) = renderer.GetWorldBounds();
        return max - min;
    }

    [Theory]
    [InlineData(true, 400f, 100f, 2f, 1f)] // a wider container: the height decides
    [InlineData(true, 100f, 400f, 2f, 1f)] // a taller container: the width decides
    [InlineData(false, 400f, 100f, 2f, 1f)]
    public void Fit_ScalesTheMeshIntoTheContainer_AndCentresItThere(bool preserve, float width, float height, float meshX, float meshY)
    {
        var container = Ui.CreateElement("Slot", _canvas.Transform, new Vector2(100f, 50f), new Vector2(width, height));
        var box = Box(new Vector3(meshX, meshY, 1f));
        var fit = container.SceneObject.AddComponent<UI3DFit>(f => f.PreserveAspect = preserve);
        fit.Target = box;
        fit.SetContainer(container);

        var slot = container.GetWorldRect();
        var size = BoundsSize(box);
        if (preserve)
        {
            // The mesh is 1 deep, so its depth after fitting equals the uniform scale. A 400 by
            // 100 slot with a 2 by 1 mesh gives min(200, 100) = 100, hence a size of 200 by 100 by
            // 100.
            Assert.Equal(Math.Min(slot.Width / meshX, slot.Height / meshY), size.Z, 1e-3f);
            Assert.True(size.X <= slot.Width + 1e-3f && size.Y <= slot.Height + 1e-3f, $"{size} in {slot}");
            Assert.True(MathF.Abs(size.X - slot.Width) < 1e-3f || MathF.Abs(size.Y - slot.Height) < 1e-3f, "one side fills the slot");
        }
        else
        {
            // Without aspect, width and height stretch separately and the depth keeps its 1.
            Assert.Equal(new Vector3(slot.Width, slot.Height, 1f), size);
        }

        Assert.Equal(box.Transform.LocalScale, fit.Scale);
        Assert.Equal(container.Position, box.Transform.Position);

        // Fitting a fitted mesh changes nothing.
        fit.Resize();
        Assert.Equal(size, BoundsSize(box));
    }

    [Fact]
    public void Fit_WithoutAContainer_UsesItsOwnRect_AndAFlatContainerIsIgnored()
    {
        var own = Ui.CreateElement("Own", _canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var box = Box(Vector3.One);
        var fit = own.SceneObject.AddComponent<UI3DFit>();
        fit.Target = box; // no container yet: nothing happens
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
        // The frame lets the component adopt its own element as container and fit the target.
        _harness.RunFrame();
        Assert.Same(own, fit.Container);
        Assert.Equal(own.GetWorldRect().Height, BoundsSize(box).Y, 1e-3f);

        var before = box.Transform.LocalScale;
        // Height 0 would flatten the mesh, so the last good scale must stay.
        fit.SetContainer(Ui.CreateElement("Flat", _canvas.Transform, Vector2.Zero, new Vector2(300f, 0f)));
        Assert.Equal(before, box.Transform.LocalScale);

        // Overwrites the scale from outside; ResetScale must bring back the last fitted one.
        box.Transform.LocalScale = Vector3.One;
        fit.ResetScale();
        Assert.Equal(before, box.Transform.LocalScale);
    }
}
