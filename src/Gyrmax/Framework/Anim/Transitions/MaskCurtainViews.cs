using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Builds the turning-cog and filling-cog curtains on the framework's cog-hole cover.</summary>
public static class MaskCurtainViews
{
    // The hole closes onto 0.9 of the 360-unit mask rect (see the cover); the round glass inside the ring covers
    // it whole, so its bobbing never shows slivers of the scene beside the liquid cog.
    private const float HoleSize = 324f;
    private const float GlassSize = 404f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 HoleOffset = new(0f, 120f);

    /// <summary>The cog hole turns like a gear while the curtain rests; a brass ring and the loading line fade out with it.</summary>
    public static CurtainFallTransition CreateRotatingMask(Transform parent) =>
        CurtainViews.CreateFadeToMask<RotatingMaskTransition>(parent, CurtainViews.RotatingMask, (curtain, root) =>
        {
            var theme = UiThemeService.Current;
            var group = Group(root);
            var ring = Ui.CreateImage("Ring", group.Transform, theme.palette.brass, ProceduralSprites.Ring(256, 10));
            UiKit.Place(ring, Middle, HoleOffset, new Vector2(420f, 420f));
            ring.RaycastTarget = false;
            Loading(group.Transform, 700f);
            curtain.faders = [group];
        });

    /// <summary>A dark glass cog over the hole fills with molten brass as the loading bar; a brass bar below shows the same progress.</summary>
    public static CurtainFallTransition CreateWaterFillMask(Transform parent) =>
        CurtainViews.CreateFadeToMask<WaterFillMaskTransition>(parent, CurtainViews.WaterFillMask, (curtain, root) =>
        {
            var theme = UiThemeService.Current;
            var cog = UiIcons.Get("board");
            var group = Group(root);

            var glass = Ui.CreateImage("Glass", group.Transform, theme.palette.panel, ProceduralSprites.Circle(256));
            UiKit.Place(glass, Middle, HoleOffset, new Vector2(GlassSize, GlassSize));
            glass.RaycastTarget = false;

            // The empty cog shows dimly above the liquid, so the level reads as a share of the shape.
            var empty = Ui.CreateImage("Empty", group.Transform, theme.palette.raised, cog);
            UiKit.Place(empty, Middle, HoleOffset, new Vector2(HoleSize, HoleSize));
            empty.RaycastTarget = false;

            WaterFillShader.EnsureRegistered();
            var liquid = Ui.CreateImage("Liquid", group.Transform, theme.palette.copper, cog);
            UiKit.Place(liquid, Middle, HoleOffset, new Vector2(HoleSize, HoleSize));
            liquid.RaycastTarget = false;
            liquid.Material = new Material(Color.White, WaterFillShader.Name);

            var ring = Ui.CreateImage("Ring", group.Transform, theme.palette.brass, ProceduralSprites.Ring(256, 10));
            UiKit.Place(ring, Middle, HoleOffset, new Vector2(420f, 420f));
            ring.RaycastTarget = false;

            var track = Ui.CreateImage("Bar", group.Transform, theme.palette.panel, ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            UiKit.Place(track, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(720f, 44f));
            var fill = Ui.CreateImage("Fill", track.Transform, theme.palette.copper, ProceduralSprites.RoundedRect(20), ImageType.Sliced);
            UiKit.Fill(fill);
            var bar = track.SceneObject.AddComponent<ProgressBar>(b => b.progressController = new SlicedImageProgressController { image = fill });
            bar.SetValueRaw(0f);
            Loading(group.Transform, 470f);

            curtain.fillImage = liquid;
            curtain.backgroundImage = glass;
            curtain.progressBar = bar;
            curtain.faders = [group];
            curtain.amplitude = 6f;
            curtain.frequency = 2.5f;
            curtain.rotationAmplitude = 0.06f;
        });

    private static CanvasGroup Group(RectTransform root)
    {
        var group = Ui.CreateElement("Group", root);
        group.StretchToFill();
        return group.SceneObject.AddComponent<CanvasGroup>();
    }

    private static void Loading(Transform parent, float fromBottom)
    {
        var loading = UiKit.LocalizedLabel("Loading", parent, "common.loading", TextRole.Small, UiThemeService.Current.palette.textDim);
        UiKit.Place(loading, new Vector2(0.5f, 0f), new Vector2(0f, fromBottom), new Vector2(720f, 60f));
    }
}
