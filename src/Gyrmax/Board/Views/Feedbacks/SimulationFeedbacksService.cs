using System.Globalization;
using System.Numerics;
using System.Text;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.Common;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// Celebrates generator upgrades on the board: a burst from the generator, a bounce of its model, and on a new step
/// a floating text naming the gain (the cog and its step, or the revenue multiplier of the step just entered).
/// </summary>
[Singleton]
public sealed class SimulationFeedbacksService : InjectableClass, IInitialized
{
    /// <summary>Delay of the bounce after the upgrade, seconds.</summary>
    public const float BounceDelay = 0.35f;

    private readonly Dictionary<Vector2Int, Sequence> _bounceSequences = [];
    [Inject] private GeneratorModel _generatorModel = null!;
    [Inject] private LevelModel _levelModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private GameSettingsModel _gameSettings = null!;
    private LevelFeedbackSettings? _settings;

    /// <summary>The text of the last step feedback shown (for the log and tests).</summary>
    public string? LastStepText { get; private set; }

    public Task Initialize()
    {
        _settings = _gameSettings.Settings.Get<LevelFeedbackSettings>();
        _generatorModel.GeneratorUpgraded.Subscribe(OnGeneratorUpgraded);
        return Task.CompletedTask;
    }

    /// <summary>The step text (<paramref name="pattern"/> filled with the multiplier) of an upgrade to <paramref name="level"/> of a resource generator with these incomes.</summary>
    /// <remarks>
    /// The multiplier is that of the step just entered (the new level's income over the one before), written with up
    /// to two decimals: a 1.5× step reads "x1.5 Revenue", and the last step never reads "x0 Revenue".
    /// </remarks>
    public static string RevenueStepText(string pattern, BigNumber[] income, int level)
    {
        ArgumentNullException.ThrowIfNull(income);
        int l = Math.Clamp(level, 0, income.Length);
        double ratio = l >= 2 && income[l - 2] > BigNumber.Zero ? (income[l - 1] / income[l - 2]).ToDouble() : 1d;
        return string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(pattern), ratio);
    }

    /// <summary>The step number reached at <paramref name="level"/>: 1 plus the step boundaries passed.</summary>
    public static int StepNumber(int[]? steps, int incomeCount, int level)
    {
        int l = Math.Min(level, incomeCount);
        if (level < 0 || l < 2 || steps is null)
        {
            return 1;
        }

        int number = 1;
        for (int i = 0; i <= l - 2 && i + 1 < steps.Length; i++)
        {
            if (steps[i] < steps[i + 1])
            {
                number++;
            }
        }

        return number;
    }

    private static string LocalizedTextOf(string key, string fallback) =>
        Localization.Current.TryGetString(key, out string text) ? text : fallback;

    private void OnGeneratorUpgraded(Vector2Int cell)
    {
        if (_settings is null || !_levelService.TryResolveGeneratorProcessor(cell, out AGeneratorProcessor? processor) || processor is null)
        {
            return;
        }

        int incomeCount = processor.Config.income?.Length ?? 0;
        int level = Math.Clamp(processor.Progress.level, 0, incomeCount);
        int[]? steps = processor.Config.steps;
        bool unlocked = processor.Progress.level >= 0 && level == 1;
        bool stepUpgrade = level > 1 && steps is not null && steps.Length >= level && steps[level - 2] < steps[level - 1];
        if (_levelModel.View is not LevelView levelView || !levelView.TryGetView(cell, out GridGeneratorView? view))
        {
            return;
        }

        PlayBurst(view!, unlocked ? _settings.UnlockVfx : stepUpgrade ? _settings.StepVfx : _settings.UpgradeVfx);
        PlayBounce(cell, view!, unlocked ? _settings.UnlockTween : stepUpgrade ? _settings.StepUpgradeTween : _settings.UpgradeTween);
        if (stepUpgrade && _settings.UpgradeStepFloatingText && view!.VFXRoot is { } root && levelView.Factory is { } factory)
        {
            string text = StepText(processor, level, steps);
            LastStepText = text;
            Vector3 at = root.Position + (Vector3.UnitX * _settings.StepUpgradeFeedbackXOffset);
            factory.CreateFloatingText(levelView.Transform, at).Initialize(text);
        }
    }

    private string StepText(AGeneratorProcessor processor, int level, int[]? steps)
    {
        if (IsCogGenerator(processor) &&
            _levelService.CurrentLevelSettings.GetData<CogViewSettings>().TryGetBoxedCogConfig(processor.Config.id.Id, out GlobalCogViewConfig row))
        {
            string name = row.name is { Length: > 0 } key ? Localization.Current.GetString(key) : processor.Config.id.ToString();
            int step = StepNumber(steps, processor.Config.income?.Length ?? 0, level);
            return string.Format(CultureInfo.InvariantCulture, CompositeFormat.Parse(LocalizedTextOf("feedback.cog_step", "{0} Level {1}")), name, step);
        }

        return RevenueStepText(LocalizedTextOf("feedback.revenue_step", "x{0:0.##} Revenue"), processor.Config.income ?? [], level);
    }

    private bool IsCogGenerator(AGeneratorProcessor processor)
    {
        LevelData data = _levelModel.Data;
        for (int i = 0; i < data.Count; i++)
        {
            FloorCell floor = data.floor[i];
            if (floor.type == FloorType.CogGenerator && data.GetState<CogGeneratorState>(floor.id) is { } state && state.type.Id == processor.Config.id.Id)
            {
                return true;
            }
        }

        return false;
    }

    private static void PlayBurst(GridGeneratorView view, FeedbackBurst? burst)
    {
        if (burst is not null && view.VFXRoot is { } root)
        {
            VfxSpawner.Spawn(burst.ToParticles(), root.Position, Quaternion.Identity);
        }
    }

    private void PlayBounce(Vector2Int cell, GridGeneratorView view, ScriptableTween? recipe)
    {
        if (recipe is null || view.TweenRoot is not { } root)
        {
            return;
        }

        if (_bounceSequences.TryGetValue(cell, out Sequence running) && running.IsAlive)
        {
            running.Complete();
        }

        _bounceSequences[cell] = recipe.CreateSequence(root.SceneObject, BounceDelay);
    }
}
