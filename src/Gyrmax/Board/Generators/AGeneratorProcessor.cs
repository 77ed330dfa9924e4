namespace Quorlin.Gyrmax;

/// <summary>
/// Read-only step and cost maths of one generator, built per query from its balancing row and progress.
/// Levels are 1-based; ℓ is the level clamped into [0, number of levels].
/// </summary>
public class AGeneratorProcessor
{
    public AGeneratorProcessor(GeneratorConfig config, GeneratorViewConfig viewConfig, GeneratorProgress progress)
    {
        Config = config;
        ViewConfig = viewConfig;
        Progress = progress;
    }

    public GeneratorConfig Config { get; private set; }
    public GeneratorViewConfig ViewConfig { get; private set; }
    public GeneratorProgress Progress { get; private set; }

    public int MaxLevel => Config.income?.Length ?? 0;
    public bool IsMaxLevel => Progress.level >= MaxLevel;
    public int Level => Math.Clamp(Progress.level, 0, MaxLevel);

    /// <summary>The step of the current level; a processor at level 0 has none (an index error).</summary>
    public int CurrentStep => Config.steps[Level - 1];

    /// <summary>How far level ℓ lies inside the run of levels sharing its step: (i − b) / (run length); 0 for a run of one.</summary>
    public float StepProgress
    {
        get
        {
            int[] steps = Config.steps;
            int i = Level - 1;
            if (steps == null || i < 0 || i >= steps.Length)
            {
                return 0f;
            }

            int b = i;
            while (b > 0 && steps[b - 1] == steps[i])
            {
                b--;
            }

            int e = i;
            while (e < steps.Length - 1 && steps[e + 1] == steps[i])
            {
                e++;
            }

            return e == b ? 0f : (float)(i - b) / (e - b + 1);
        }
    }

    /// <summary>True when the next upgrade enters a higher step.</summary>
    public bool IsNextUpgradeNewStep
    {
        get
        {
            int[] steps = Config.steps;
            int l = Level;
            return steps != null && l > 0 && l < steps.Length && steps[l - 1] < steps[l];
        }
    }

    /// <summary>The first level index ≥ ℓ whose step is above the current one; −1 when none.</summary>
    public int FindNextStepBoundary()
    {
        int[] steps = Config.steps;
        if (steps == null || steps.Length == 0)
        {
            return -1;
        }

        int current = CurrentStep;
        for (int i = Level; i < steps.Length; i++)
        {
            if (steps[i] > current)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>income[i] / income[i − 1] at the next step boundary i; 0 when there is none.</summary>
    public float GetNextStepIncomeRatio()
    {
        int i = FindNextStepBoundary();
        if (i < 0)
        {
            return 0f;
        }

        return (float)(Config.income[i] / Config.income[i - 1]).ToDouble();
    }

    public Zentrib.Orvo.Runtime.BigNumber GetUpgradeCost() => Config.costs[Level];

    /// <summary>Raises the level by one and returns the new progress.</summary>
    public GeneratorProgress Upgrade()
    {
        GeneratorProgress next = Progress;
        next.level++;
        Progress = next;
        return next;
    }

    public void SyncProgress(GeneratorProgress progress) => Progress = progress;

    /// <summary>Points this processor at another generator, for a caller that queries every frame.</summary>
    internal void Reuse(GeneratorConfig config, GeneratorViewConfig viewConfig, GeneratorProgress progress)
    {
        Config = config;
        ViewConfig = viewConfig;
        Progress = progress;
    }
}
