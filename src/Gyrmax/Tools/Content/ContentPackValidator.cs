/*
 * Checks loaded settings against each other and throws a ContentException at the first rule that
 * fails. Validate first pulls the settings it needs out of the two bundles, then checks the
 * currencies, the optional cheat settings and finally each level, where CheckLevel walks the cells
 * of the baked level and looks up a row for what stands on them. Nothing is stored between calls:
 * each check builds a ContentValidation for the file it blames, so the message points at the file
 * to edit. Several steps rely on an earlier one having thrown, so their order matters.
 */
using System.Globalization;
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The consistency rules between settings files: every cog kind and level that can appear has its table and view
/// rows, every currency and generator kind its display entry and every generator kind its view row, every resource
/// generator pays a currency, every authored generator and minable has its balancing row, and every level carries
/// its baked route. One power root and at least one target per level are checked by each level asset as it loads.
/// </summary>
public static class ContentPackValidator
{
    /// <exception cref="ContentException">The first rule that fails, naming the file and the field.</exception>
    public static void Validate(GameConfigData game, MetaConfigData meta)
    {
        ArgumentNullException.ThrowIfNull(game);
        // The settings are fetched before any rule runs, so a bundle that lacks one is reported as
        // such and not as a failed lookup later on.
        LevelsSettings levels = Require<LevelsSettings>(game, ContentPack.GameBundle);
        SimulationSettings simulation = Require<SimulationSettings>(game, ContentPack.GameBundle);
        InventoryViewSettings views = Require<InventoryViewSettings>(meta, ContentPack.MetaBundle);
        // With no levels the loop at the end would run zero times and an empty game would pass
        // unnoticed.
        new ContentValidation(File(levels)).Require(levels.Levels.Length > 0, "Levels", "needs at least one level");

        CheckCurrencies(views, simulation);
        // Cheat settings are optional. TimeRewardSettings are required only when cheats are
        // present, because only CheckCheats reads them here.
        if (meta.TryGet(out CheatManagerSettings cheats))
        {
            CheckCheats(cheats, views, Require<TimeRewardSettings>(meta, ContentPack.MetaBundle));
        }

        for (int i = 0; i < levels.Levels.Length; i++)
        {
            CheckLevel(levels.Levels[i], views, simulation);
        }
    }

    /// <summary>
    /// Walks every value of each enum that a currency setting belongs to, not just the value the
    /// setting has selected. Currencies that share one enum have it checked again, with the same
    /// result.
    /// </summary>
    private static void CheckCurrencies(InventoryViewSettings views, SimulationSettings simulation)
    {
        var check = new ContentValidation(File(views));
        foreach (DynamicEnum currency in (DynamicEnum[])[simulation.UpgradeCurrency, simulation.XpCurrency,
                     simulation.ManagerCurrency, simulation.PremiumCurrency])
        {
            // Without its enum settings a currency has no list of values to walk, so it is passed
            // over.
            if (currency.Settings is not DynamicEnumSettings kinds)
            {
                continue;
            }

            foreach (IdNamePair pair in kinds.Enums)
            {
                // Currencies are matched to display entries by id; the name serves only the
                // message.
                check.Require(HasEntry(views, pair.Id), "items",
                    $"the currency '{pair.Name}' (id {pair.Id}) of {kinds.Name} has no display entry");
            }
        }
    }

    // The debug tools record one of the inventory's currencies and save two of the authored reward tracks.
    private static void CheckCheats(CheatManagerSettings cheats, InventoryViewSettings views, TimeRewardSettings tracks)
    {
        var check = new ContentValidation(File(cheats));
        // An id means something only within its own enum, so the enum names are compared before
        // the id is looked up. If both settings are null the names count as equal and the id alone
        // decides.
        check.Require(cheats.TrackedCurrency.Settings?.Name == views.EnumSettings?.Name && HasEntry(views, cheats.TrackedCurrency.Id), nameof(cheats.TrackedCurrency),
            "is not a currency of the inventory");
        check.Require(tracks.Entries.Any(e => e.Key == cheats.DailyRewardsKey), nameof(cheats.DailyRewardsKey), "is not a timed-reward track");
        check.Require(tracks.Entries.Any(e => e.Key == cheats.GachaDailyKey), nameof(cheats.GachaDailyKey), "is not a timed-reward track");
    }

    /// <summary>
    /// Gathers the level's settings, checks the cog tables and the helper cog, then visits each
    /// cell once for its floor and its top. Settings used by several levels are checked again for
    /// each of them.
    /// </summary>
    private static void CheckLevel(LevelMasterSettings master, InventoryViewSettings views, SimulationSettings simulation)
    {
        string level = File(master);
        // All the level's settings are fetched before any cell is visited, so a missing one is
        // reported against the master's file.
        LevelAsset asset = RequireData<LevelAsset>(master, level);
        CogKPISettings cogs = RequireData<CogKPISettings>(master, level);
        CogViewSettings cogViews = RequireData<CogViewSettings>(master, level);
        MinableKPISettings minables = RequireData<MinableKPISettings>(master, level);
        GridGeneratorKPISettings generators = RequireData<GridGeneratorKPISettings>(master, level);
        HelperCogSettings helpers = RequireData<HelperCogSettings>(master, level);
        GeneratorViewSettings generatorViews = RequireData<GeneratorViewSettings>(master, level);

        CheckCogRows(cogs, cogViews);
        var cogCheck = new ContentValidation(File(cogs));
        // Helper cogs are looked up at level 0 only; CheckCogRows cannot notice a kind that has no
        // rows at all, since it walks just the kinds it finds in the table.
        cogCheck.Require(HasCog(cogs, helpers.type.Id, 0), "cogs", $"the helper cog kind {Kind(helpers.type)} needs a level 0 row");
        new ContentValidation(File(cogViews)).Require(cogViews.TryGetBoxedCogConfig(helpers.type.Id, out _), "boxedCogs",
            $"the helper cog kind {Kind(helpers.type)} needs a box row");

        LevelData data = asset.Data;
        string assetFile = File(asset);
        // An empty route is a failed bake: no helper gifts would ever come.
        new ContentValidation(assetFile).Require(asset.CriticalPath.Length > 0, "criticalPath",
            "is empty: the route from the power root does not reach every generator and target (run bake-levels for the diagnosis)");
        // Stays null when the upgrade currency has no enum settings; the payment rule for resource
        // generators is then skipped.
        var currencies = simulation.UpgradeCurrency.Settings as DynamicEnumSettings;
        var generatorCheck = new ContentValidation(File(generators));
        for (int i = 0; i < data.Count; i++)
        {
            // The floor and top arrays share the index, so floor[i], top[i] and PositionOf(i)
            // describe the same cell.
            FloorCell floor = data.floor[i];
            string cell = string.Format(CultureInfo.InvariantCulture, "{0}", data.PositionOf(i));
            // The cell must have both a generator state under its id and one of the two generator
            // floor types; the type then selects the table that is searched and named in messages.
            if (data.GetState<GridGeneratorState>(floor.id) is GridGeneratorState generator &&
                floor.type is FloorType.ResourceGenerator or FloorType.CogGenerator)
            {
                string family = floor.type == FloorType.CogGenerator ? "cogGenerators" : "resourceGenerators";
                if (floor.type == FloorType.ResourceGenerator && currencies != null)
                {
                    // A resource generator pays the currency whose id is its kind id.
                    new ContentValidation(assetFile).Require(currencies.GetIndexFromValue(generator.type.Id) >= 0, "data.states",
                        $"the resource generator {Kind(generator.type)} at {cell} pays no currency of {currencies.Name}");
                }

                // Rows are found by floor type, kind and ordinal together. A missing row has to
                // stop the check here, because the following lines read config.
                generatorCheck.Require(generators.TryGetConfig(floor.type, generator.type, generator.typeOrdinal, out GeneratorConfig config),
                    family, $"{Kind(generator.type)} ordinal {generator.typeOrdinal} (the generator at {cell} of {assetFile}) has no row");
                // Has to run before the step loop below: it refuses a row whose steps are null or
                // fewer than its income entries, so config.steps can be read there.
                CheckGeneratorRow(generatorCheck, family, generator, config);
                new ContentValidation(File(views)).Require(HasEntry(views, generator.type.Id), "items",
                    $"the generator kind {Kind(generator.type)} of {assetFile} has no display entry");
                // The view row depends on the kind alone, so generators of one kind with different
                // ordinals share it.
                new ContentValidation(File(generatorViews)).Require(generatorViews.generators.Any(g => g.id.Id == generator.type.Id), "generators",
                    $"the generator kind {Kind(generator.type)} of {assetFile} has no view row");
                if (floor.type == FloorType.CogGenerator)
                {
                    // Each upgrade drops a box whose cog level is the step reached.
                    int maxStep = config.steps.Length > 0 ? config.steps.Max() : 0;
                    // Every level up to the highest step is checked, including those the row
                    // leaves out: steps of 0, 1 and 3 give a maximum of 3 and need cog rows for 0,
                    // 1, 2 and 3.
                    for (int step = 0; step <= maxStep; step++)
                    {
                        // A cog generator's kind id is also the cog kind of its boxes, which is
                        // why it is looked up in the cog table.
                        cogCheck.Require(HasCog(cogs, generator.type.Id, step), "cogs",
                            $"the boxes of {Kind(generator.type)} reach level {step}, which has no row");
                    }

                    new ContentValidation(File(cogViews)).Require(cogViews.TryGetBoxedCogConfig(generator.type.Id, out _), "boxedCogs",
                        $"the boxes of {Kind(generator.type)} need a box row");
                }
            }

            TopCell top = data.top[i];
            // A top cell counts as one thing only, and its state must agree with its type before a
            // row is demanded for it.
            if (data.GetState<MinableState>(top.id) is MinableState minable && top.type == TopType.Minable)
            {
                new ContentValidation(File(minables)).Require(minables.TryGetConfig(minable.id.Id, minable.level, out _), "minables",
                    $"{Kind(minable.id)} level {minable.level} (at {cell} of {assetFile}) has no row");
            }
            else if (top.type == TopType.Cog && data.GetState<CogState>(top.id) is CogState cog)
            {
                cogCheck.Require(HasCog(cogs, cog.type.Id, cog.level), "cogs", $"{Kind(cog.type)} level {cog.level} (at {cell} of {assetFile}) has no row");
            }
            else if (top.type == TopType.BoxedCog && data.GetState<BoxedCogState>(top.id) is BoxedCogState box)
            {
                // A boxed cog needs the row of the cog inside, at the level the box holds.
                cogCheck.Require(HasCog(cogs, box.type.Id, box.level), "cogs", $"{Kind(box.type)} level {box.level} (boxed at {cell} of {assetFile}) has no row");
            }
        }
    }

    // A kind's levels run from 0 without a gap (the first missing level marks the maximum), each with a view row.
    private static void CheckCogRows(CogKPISettings cogs, CogViewSettings views)
    {
        var check = new ContentValidation(File(cogs));
        var viewCheck = new ContentValidation(File(views));
        // Rows are grouped by kind id, so their order in the file does not matter. For rows at
        // levels 0, 1 and 3 the maximum is 3, and the check fails at level 2.
        foreach (IGrouping<int, CogConfig> kind in cogs.cogs.GroupBy(c => c.type.Id))
        {
            CogConfig first = kind.First();
            int max = kind.Max(c => c.level);
            for (int level = 0; level <= max; level++)
            {
                check.Require(HasCog(cogs, kind.Key, level), "cogs",
                    $"{Kind(first.type)} has rows up to level {max} but none for level {level}");
                viewCheck.Require(views.TryGetConfig(kind.Key, level, out _), "cogs",
                    $"{Kind(first.type)} level {level} has no view row");
            }
        }
    }

    /// <summary>
    /// Income sets the number of upgrades and the other arrays must cover it. With 5 income
    /// entries, 4 costs fail while 6 pass, since extra entries are allowed.
    /// </summary>
    private static void CheckGeneratorRow(ContentValidation check, string family, GridGeneratorState generator, GeneratorConfig config)
    {
        // A missing array counts as length 0, so it ends in a named rule failure instead of a null
        // reference.
        int n = config.income?.Length ?? 0;
        string row = $"{Kind(generator.type)} ordinal {generator.typeOrdinal}";
        check.Require(n > 0, family, $"{row} has no income entries");
        check.Require((config.costs?.Length ?? 0) >= n && (config.steps?.Length ?? 0) >= n && (config.cycleRevolutions?.Length ?? 0) >= n,
            family, $"{row} needs as many costs, steps and cycle revolutions as income entries ({n})");
    }

    private static bool HasCog(CogKPISettings cogs, int kind, int level) => cogs.TryGetConfig(kind, level, out _);

    private static bool HasEntry(InventoryViewSettings views, int id) => views.items.Any(item => item.type.Id == id);

    /// <summary>
    /// Gives the quoted name, or the bare number when the settings are missing or do not know the
    /// id, such as "kind 7". Messages about broken ids need a text in that case too.
    /// </summary>
    private static string Kind(DynamicEnum kind) =>
        kind.Settings is { } settings && settings.GetIndexFromValue(kind.Id) >= 0
            ? $"'{settings.GetNameFromValue(kind.Id)}'"
            : "kind " + kind.Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The bundle constants carry no extension, so it is added here for the message.
    /// </summary>
    private static T Require<T>(GameConfigData bundle, string file) =>
        bundle.TryGet(out T value) ? value : throw new ContentException(file + ContentLoader.FileExtension, "settings", $"needs a {typeof(T).Name}");

    private static T Require<T>(MetaConfigData bundle, string file) =>
        bundle.TryGet(out T value) ? value : throw new ContentException(file + ContentLoader.FileExtension, "settings", $"needs a {typeof(T).Name}");

    /// <summary>
    /// Unlike the bundle lookups, this takes a file name that already went through File and so adds
    /// no extension.
    /// </summary>
    private static T RequireData<T>(LevelMasterSettings master, string file) =>
        master.Data.TryGet(out T value) ? value : throw new ContentException(file, "Data.settings", $"needs a {typeof(T).Name}");

    /// <summary>
    /// An unnamed asset is reported by its type name, so a message never starts with a bare
    /// extension.
    /// </summary>
    private static string File(SettingsAsset asset) => asset.Name.Length > 0 ? asset.Name + ContentLoader.FileExtension : asset.GetType().Name;
}
