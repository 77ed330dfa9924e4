/*
 * Reads the button row from content and builds it as scene objects under one full-size column.
 * Build first loads the layout, the theme and the popup enumeration, then makes each button in
 * turn: it resolves the popup name, places the button and its caption, and binds the click to a
 * popup request. The "GachaRewarded" button also gets a dot driven by the reward tracks that
 * Tracks reads from the meta settings. The injector must already supply the settings models when
 * Build runs.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Gyrmax.Engine.UI.Typography;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Builds the HUD's row of meta buttons (the daily bag, offers, missions), each opening its popup.</summary>
public static class MetaHudBuilder
{
    /// <summary>The icon name that stands for the manager bag, which is painted by the gacha views.</summary>
    public const string GachaIcon = "gacha_bag";

    /// <summary>
    /// Select is lazy, so the keys are read only when the caller enumerates the result, as the
    /// dot's setup below does.
    /// </summary>
    private static IEnumerable<DynamicEnum> Tracks() =>
        Injector.Instance.Get<MetaSettingsModel>().Settings.Get<Quorlin.Vexo.TimeRewardSettings>().Entries.Select(e => e.Key);

    public static RectTransform Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var layout = ContentLoader.ForApplication().Load<MetaHudLayout>(MetaHudLayout.File);
        var theme = UiThemeService.Current;
        // The enumeration turns the popup names of the content into ids; without it no button
        // could open anything, so the build stops here.
        var popups = Injector.Instance.Get<UISettingsModel>().Settings?.AllPopup.Settings
            ?? throw new InvalidOperationException("The UI settings name no popup enumeration.");
        var column = UiKit.Fill(Ui.CreateElement("MetaButtons", parent));
        // Like the level card, the row belongs to the board: it would cover the other screens' headings.
        var group = column.SceneObject.AddComponent<CanvasGroup>();
        column.SceneObject.AddComponent<ShowOnStartScreen>(s => s.group = group);
        for (var i = 0; i < layout.buttons.Length; i++)
        {
            var entry = layout.buttons[i];
            // A misspelt popup name fails while the HUD is built, not at the first tap, and the
            // error gives the entry's path, such as buttons[2].popup.
            if (!popups.TryGetValueFromName(entry.popup, out var id))
            {
                throw new ContentException(MetaHudLayout.File + ContentLoader.FileExtension, $"buttons[{i}].popup", $"no popup named '{entry.popup}'");
            }
            // A row along the right edge under the level card, the first button rightmost.
            var y = -layout.top - (layout.buttonSize / 2f);
            // Offsets run from the top right corner to the button's centre. With a margin of 30, a
            // size of 100 and a spacing of 20, the first button sits at -80 and the second at
            // -200.
            var x = -layout.margin - (layout.buttonSize / 2f) - (i * (layout.buttonSize + layout.spacing));
            var button = UiKit.IconButton("Open" + entry.popup, column, entry.icon, theme.palette.raised, Color.White);
            // The painted bag replaces the sprite only if the button has an "Icon" child with an
            // image; otherwise the button stays as IconButton made it.
            if (entry.icon == GachaIcon && button.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } glyph)
            {
                glyph.Sprite = GachaBagSprite.Get();
            }
            UiKit.Place(button, Vector2.One, new Vector2(x, y), new Vector2(layout.buttonSize, layout.buttonSize));
            var caption = UiKit.LocalizedLabel("Caption", button.Transform, entry.label, TextRole.Small, theme.palette.text, bold: true);
            // With a caption size of 24 the box is 30 high and centred 16 below the button, so it
            // ends 31 below it. MetaHudLayout.Bottom adds up the same distances, and the toasts
            // are placed by it, so the two must change together. The width stays 8 short of the
            // step between buttons, which keeps neighbouring captions apart.
            UiKit.Place(caption, new Vector2(0.5f, 0f), new Vector2(0f, -MetaHudLayout.CaptionGap - (layout.captionSize / 2f)),
                new Vector2(layout.buttonSize + layout.spacing - 8f, layout.captionSize + MetaHudLayout.CaptionPad));
            caption.Target!.Alignment = TextAnchor.MiddleCenter;
            caption.Target.FontSize = layout.captionSize;
            caption.Target.RaycastTarget = false;
            caption.Target.Wrap = false;
            // A dot on the bag's button while a free bag waits.
            if (entry.popup == "GachaRewarded")
            {
                var dot = Ui.CreateImage("FreeBadge", button.Transform, theme.palette.danger, ProceduralSprites.Circle(64));
                UiKit.Place(dot, Vector2.One, new Vector2(-12f, -12f), new Vector2(30f, 30f));
                dot.RaycastTarget = false;
                // The component goes on the button because it switches the dot's object on and
                // off; on the dot it would be switched off along with it.
                dot.Transform.Parent!.SceneObject.AddComponent<Quorlin.Vexo.ActionOnDailyAvailable>(a =>
                {
                    // A key without settings yields null here and drops out of the comparison.
                    a._keys = [.. Tracks().Where(k => k.Settings?.GetNameFromValue(k.Id) == "gacha_daily")];
                    a._onChanged = dot.SceneObject.SetActive;
                });
            }
            var request = button.SceneObject.AddComponent<RequestPopupOpen>(r => r.popup = new DynamicEnum(id, popups));
            button.OnClick.AddListener(request.RequestPopup);
        }
        return column;
    }
}
