/*
 * Fills one manager card from a roster entry and a balancing row. Setup does this in stages:
 * identity, portrait and state switches first, then rarity and card progress, then texts, stars,
 * power and generators. It returns after the first stage without a row and after the second
 * without a view config, and leaves the later parts untouched. Widget fields are lists or
 * nullable, so a card may lack any of them. OnButtonClick passes the card itself to Clicked, so a
 * listener can read the ManagerId that Setup stored.
 */
using System.Globalization;
using Gyrmax.Engine;
using Gyrmax.Engine.UI;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The manager card used everywhere: switches its parts on and off and fills its texts, portrait, card progress,
/// star bars, passive power and generator from the roster entry (none when not owned) and the balancing row.
/// </summary>
public sealed class ManagerUIView : Behaviour
{
    public List<RarityTypeToView> rarities = [];
    public List<SceneObject> locked = [];
    public List<SceneObject> unlocked = [];
    public List<Image> icons = [];
    public PowerUIViews? powers;
    public List<SceneObject> affected = [];
    public List<SceneObject> notAffected = [];
    public List<SceneObject> selected = [];
    public List<Text> names = [];
    public List<Text> descriptions = [];
    public List<LocalizedText> levels = [];
    public List<LocalizedText> requiredLevels = [];
    public List<Text> cards = [];
    public List<Text> fragmentGain = [];

    /// <summary>Shown only while a gain is shown (the backing of the gain labels).</summary>
    public List<SceneObject> fragmentGainRoots = [];
    public List<SceneObject> upgradable = [];
    public List<SceneObject> automated = [];
    public List<SceneObject> notAutomated = [];
    public List<SceneObject> assignableNotif = [];

    /// <summary>The card-progress fill (a horizontally filled image).</summary>
    public Image? progressBar;
    public Text? progressText;
    public List<StarTierToStarBar> tierStarBars = [];
    public Text? generatorName;
    public List<Image> generatorIcons = [];

    /// <summary>The shown manager, -1 for none.</summary>
    public int ManagerId { get; private set; } = -1;

    public event Action<ManagerUIView>? Clicked;

    public void OnButtonClick() => Clicked?.Invoke(this);

    /// <summary>
    /// A null entry means the manager is not owned, a null row means there is no manager to show,
    /// and a negative fragmentCount means there is no gain to show.
    /// </summary>
    public void Setup(PlayerManagerState? entry, ManagerKPI? row, ManagerSettings settings, bool isUpgradable, bool isAutomated,
        IReadOnlyList<GeneratorViewConfig>? generators, bool isSelected, int fragmentCount, bool hasAssignableManager)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ManagerId = row?.id ?? -1;
        SceneObject.Name = "ManagerUIView_" + ManagerId.ToString(CultureInfo.InvariantCulture);

        var hasConfig = false;
        ManagerViewConfig config = default;
        if (row is not null && settings.ManagerView is { } views)
        {
            // On a miss config stays default with null strings, which is why hasConfig is tracked
            // separately.
            hasConfig = views.TryGet(row.id, out config);
        }
        // Needs a view config as well as a row, although the drawing itself uses only the id and
        // rarity.
        var portrait = row is null || !hasConfig ? null : ManagerPortraits.For(row.id, row.rarity, ManagerLook.Current);
        foreach (var icon in icons)
        {
            icon.Sprite = portrait;
            icon.Enabled = portrait is not null;
        }

        var equipped = entry is { IsEquipped: true };
        Show(locked, entry is null);
        Show(unlocked, entry is not null);
        // Exactly one of affected, notAffected and selected is on: selection wins, then equipped
        // decides. An unowned manager counts as not equipped.
        Show(affected, equipped && !isSelected);
        Show(notAffected, !equipped && !isSelected);
        Show(selected, isSelected);
        Show(assignableNotif, !equipped && !isSelected && hasAssignableManager);
        Show(automated, isAutomated);
        Show(notAutomated, !isAutomated);
        if (row is null)
        {
            return;
        }

        foreach (var pair in rarities)
        {
            pair.view.SetActive(pair.rarity == row.rarity);
        }

        var costs = settings.LevelCost;
        if ((progressBar is not null || progressText is not null) && costs is not null)
        {
            // Without an entry the progress is that of Bronze level 0, matching
            // GetCardsNeededForNextStep.
            var tier = entry?.starTier ?? StarTier.Bronze;
            var level = entry?.level ?? 0;
            if (progressBar is not null)
            {
                // At the rarity's maximum level the bar is simply full, and no step progress is
                // asked for.
                progressBar.FillAmount = level < ManagerPalierTable.GetMaxLevel(row.rarity)
                    ? Math.Clamp(ManagerPalierTable.GetStepProgress(level, tier, costs), 0f, 1f) : 1f;
            }
            if (progressText is not null)
            {
                var owned = entry?.cardsOwned ?? 0;
                var needed = GetCardsNeededForNextStep(entry, tier, costs);
                // With nothing more to pay, the owned count stands on both sides: 7 cards read
                // "7/7", or "7/10" when the step costs 10.
                progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, needed <= 0 ? owned : needed);
            }
        }

        if (!hasConfig)
        {
            return;
        }
        var texts = Localization.Current;
        foreach (var name in names)
        {
            name.Value = texts.GetString(config.nameKey ?? "");
        }
        foreach (var label in levels)
        {
            // Levels are stored from 0 and shown from 1, so level 4 reads as 5.
            label.SetIntParameter("0", (entry?.level ?? 0) + 1);
        }

        var required = 0;
        if (row.automationStars > 0 && costs is not null)
        {
            // Automation needs a number of stars, and the Bronze palier of the same rank gives the
            // level: with paliers at 10 and 20, two stars pick index 1, so 20, shown as 21. With
            // too few paliers required stays 0.
            var bronze = ManagerPalierTable.GetPaliersForTier(StarTier.Bronze, costs);
            if (bronze.Count >= row.automationStars)
            {
                required = bronze[row.automationStars - 1];
            }
        }
        foreach (var label in requiredLevels)
        {
            label.SetIntParameter("0", required + 1);
        }

        foreach (var text in cards)
        {
            text.Value = entry is null ? "" : entry.cardsOwned.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var text in fragmentGain)
        {
            // Zero still counts as a gain and reads "+0"; only a negative count blanks the label
            // and hides its backing.
            text.Value = fragmentCount < 0 ? "" : "+" + fragmentCount.ToString(CultureInfo.InvariantCulture);
        }
        Show(fragmentGainRoots, fragmentCount >= 0);
        foreach (var text in descriptions)
        {
            text.Value = string.IsNullOrEmpty(config.backstoryKey) ? "" : texts.GetString(config.backstoryKey);
        }
        Show(upgradable, isUpgradable);

        // Gets the entry even when null, since the power view hides itself for an unowned manager.
        powers?.SetData(entry, row, settings);

        foreach (var pair in tierStarBars)
        {
            var shown = entry is not null && pair.tier == entry.starTier;
            pair.starBar.SceneObject.SetActive(shown);
            if (shown)
            {
                // The entry can't be null here, because shown already requires it.
                pair.starBar.DisplayXStars(entry!.stars, 5);
            }
        }

        var hasGenerators = generators is { Count: > 0 };
        if (generatorName is not null)
        {
            // Only the first generator is named, while the icons below cover as many as there are
            // slots.
            generatorName.Value = hasGenerators ? texts.GetString(generators![0].name ?? "") : "";
        }
        for (var i = 0; i < generatorIcons.Count; i++)
        {
            // Slots beyond the generator list are hidden and lose their sprite, so a reused card
            // keeps no old icon.
            var shown = generators is not null && i < generators.Count;
            generatorIcons[i].SceneObject.SetActive(shown);
            generatorIcons[i].Sprite = shown ? UiIcons.Get(generators![i].icon ?? "") : null;
        }
    }

    /// <summary>Plays the pop of a star on the bar of that tier.</summary>
    public void AnimateUnlockStar(StarTier tier, int starIndex)
    {
        foreach (var pair in tierStarBars)
        {
            // Only the first bar of the tier plays; with no such bar nothing happens.
            if (pair.tier == tier)
            {
                pair.starBar.Unlock(starIndex);
                return;
            }
        }
    }

    /// <summary>
    /// The cards the next step costs. An unowned manager counts as Bronze level 0, so its card shows what its first
    /// palier will cost rather than a bare 0.
    /// </summary>
    public static int GetCardsNeededForNextStep(PlayerManagerState? entry, StarTier tier, ManagerLevelCostSettings levelCost)
    {
        ArgumentNullException.ThrowIfNull(levelCost);
        var level = entry?.level ?? 0;
        var stars = entry?.stars ?? 0;
        // On a palier whose star is not yet earned, the next step is that star, priced at the
        // current level. At palier index 1 with one star, 1 >= 1 holds; with two stars it fails
        // and the search moves to the next palier.
        if (entry is not null && ManagerPalierTable.IsAtPalier(level, tier, levelCost, out var index) && index >= stars)
        {
            return levelCost.GetCardCost(level);
        }
        // Returns 0 when the tier has no further palier, which Setup shows as owned over owned.
        return ManagerPalierTable.TryGetNextPalier(level, tier, levelCost, out var palier, out _) ? levelCost.GetCardCost(palier) : 0;
    }

    private static void Show(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            o.SetActive(active);
        }
    }
}
