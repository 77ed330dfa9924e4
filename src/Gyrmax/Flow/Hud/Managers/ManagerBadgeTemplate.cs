using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Builds the small round badge that stands at a generator's back corner: the assigned manager's portrait in its
/// rarity's ring, or, with none, a steel disc with the managers glyph and a green dot while one could be assigned.
/// </summary>
public static class ManagerBadgeTemplate
{
    /// <summary>Diameter at the 1080-wide reference, canvas units.</summary>
    public const float Size = 64f;

    public static ManagerFeedbackUI Create(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ManagerLook look = ManagerLook.Current;
        UiPalette palette = UiThemeService.Current.palette;
        Image disc = Ui.CreateImage("ManagerBadge", parent, palette.raised, ProceduralSprites.Circle(128));
        ((RectTransform)disc.Transform).SizeDelta = new Vector2(Size, Size);
        ManagerUIView card = disc.SceneObject.AddComponent<ManagerUIView>();
        foreach (ManagerRarity rarity in Enum.GetValues<ManagerRarity>())
        {
            Image ring = Ui.CreateImage("Ring" + rarity, disc.Transform, look.RarityColor(rarity), ProceduralSprites.Circle(128));
            UiKit.Fill(ring);
            ring.RaycastTarget = false;
            Image inner = Ui.CreateImage("Inner", ring.Transform, palette.raised, ProceduralSprites.Circle(128));
            UiKit.Stretch(inner, Vector2.Zero, Vector2.One, 6f);
            inner.RaycastTarget = false;
            card.rarities.Add(new RarityTypeToView(rarity, ring.SceneObject));
        }

        // Assigned: the portrait inside the ring.
        SceneObject assigned = Ui.CreateElement("Assigned", disc.Transform).SceneObject;
        UiKit.Fill((RectTransform)assigned.Transform);
        Image portrait = Ui.CreateImage("Portrait", assigned.Transform, Color.White);
        UiKit.Stretch(portrait, Vector2.Zero, Vector2.One, 8f);
        portrait.RaycastTarget = false;
        card.icons.Add(portrait);
        card.affected.Add(assigned);
        card.unlocked.Add(assigned);

        // Empty: the steel disc with the managers glyph.
        Image empty = Ui.CreateImage("Empty", disc.Transform, palette.steel, ProceduralSprites.Circle(128));
        UiKit.Fill(empty);
        empty.RaycastTarget = false;
        Image glyph = UiKit.Icon("Glyph", empty.Transform, "managers", palette.text);
        UiKit.Stretch(glyph, new Vector2(0.22f, 0.22f), new Vector2(0.78f, 0.78f));
        card.locked.Add(empty.SceneObject);
        Image dot = Ui.CreateImage("Assignable", disc.Transform, palette.soft, ProceduralSprites.Circle(64));
        UiKit.Place(dot, Vector2.One, new Vector2(-8f, -8f), new Vector2(26f, 26f));
        dot.RaycastTarget = false;
        card.assignableNotif.Add(dot.SceneObject);

        ManagerFeedbackUI badge = disc.SceneObject.AddComponent<ManagerFeedbackUI>(b => b.managerUI = card);
        Button button = disc.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(badge.ButtonClicked);
        return badge;
    }
}
