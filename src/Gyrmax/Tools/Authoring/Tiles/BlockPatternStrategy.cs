using System.Numerics;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// Finds multi-cell shapes in the painted area and places one object over each; a rule earlier in the list (and an
/// earlier variant of a rule) claims its cells first. Cells no shape covers get the default template.
/// </summary>
/// <remarks>
/// Whether a candidate wins at an anchor depends on every higher-priority candidate, recursively; the answers are
/// kept while the painted grid and the rules stay as they are (a rebuild asks about many cells of one grid).
/// </remarks>
public sealed partial class BlockPatternStrategy : ATileStrategy
{
    private Evaluation? _kept;

    public IReadOnlyList<PatternRule> Rules { get; set; } = [];

    /// <summary>The template of cells that no rule covers; optional.</summary>
    public TileTemplate? DefaultPrefab { get; set; }

    /// <summary>The largest offset of any rule's cells, at least 1.</summary>
    public override int NeighborRadius
    {
        get
        {
            int radius = 1;
            foreach (PatternRule rule in Rules)
            {
                foreach (Vector2Int cell in rule.Cells)
                {
                    radius = Math.Max(radius, Math.Max(Math.Abs(cell.x), Math.Abs(cell.y)));
                }
            }

            return radius;
        }
    }

    public override TileSelection Select(GridCellProvider provider, GridLevelEditor editor, int x, int y, int paletteIndex, PaintLayer layer)
    {
        Evaluation evaluation = EvaluationFor(provider, editor, paletteIndex, layer);
        List<Candidate> candidates = evaluation.Candidates;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (evaluation.WinsAt(i, x, y))
            {
                Candidate candidate = candidates[i];
                (Vector2Int size, Vector2 centre) = Footprint(candidate.Variant.Cells);
                Vector3 multiplier = candidate.Rule.ScaleMultiplier;
                if (candidate.Variant.Mirrored)
                {
                    multiplier.X = -multiplier.X;
                }

                return TileSelection.Block(candidate.Rule.Prefab, candidate.Variant.RotY, size, centre,
                    candidate.Rule.AdjustScaleX, candidate.Rule.AdjustScaleY, candidate.Rule.AdjustScaleZ, multiplier);
            }
        }

        if (evaluation.IsConsumedByAnyWinningCandidate(x, y))
        {
            return TileSelection.None;
        }

        return DefaultPrefab is not null ? TileSelection.Single(DefaultPrefab, 0f) : TileSelection.None;
    }

    /// <summary>Every rule's variants, rules in order: (cells, rotY + 90k, mirrored) for k up to 3 when turning.</summary>
    public static List<RuleVariant> GetVariants(PatternRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        var variants = new List<RuleVariant>(8);
        Vector2Int[] cells = [.. rule.Cells];
        Vector2Int[] mirrored = [.. cells.Select(c => new Vector2Int(-c.x, c.y))];
        int turns = rule.AutoRotate ? 4 : 1;
        for (int k = 0; k < turns; k++)
        {
            variants.Add(new RuleVariant(cells, rule.RotY + (90f * k), false));
            if (rule.AutoMirror)
            {
                variants.Add(new RuleVariant(mirrored, rule.RotY + (90f * k), true));
            }

            cells = Turn(cells);
            mirrored = Turn(mirrored);
        }

        return variants;
    }

    /// <summary>The candidates in priority order: every rule with cells and a template, its variants in order.</summary>
    public List<Candidate> GetCandidates()
    {
        var candidates = new List<Candidate>();
        foreach (PatternRule rule in Rules)
        {
            if (rule.Cells.Count == 0 || rule.Prefab is null)
            {
                continue;
            }

            foreach (RuleVariant variant in GetVariants(rule))
            {
                candidates.Add(new Candidate(rule, variant));
            }
        }

        return candidates;
    }

    /// <summary>The size and centre of a cell list's bounding box, in cells.</summary>
    public static (Vector2Int Size, Vector2 Centre) Footprint(IReadOnlyList<Vector2Int> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (Vector2Int cell in cells)
        {
            minX = Math.Min(minX, cell.x);
            minY = Math.Min(minY, cell.y);
            maxX = Math.Max(maxX, cell.x);
            maxY = Math.Max(maxY, cell.y);
        }

        return cells.Count == 0
            ? (new Vector2Int(1, 1), Vector2.Zero)
            : (new Vector2Int(maxX - minX + 1, maxY - minY + 1), new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f));
    }

    private static Vector2Int[] Turn(Vector2Int[] cells) => [.. cells.Select(c => new Vector2Int(c.y, -c.x))];

    private Evaluation EvaluationFor(GridCellProvider provider, GridLevelEditor editor, int paletteIndex, PaintLayer layer)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(editor);
        if (_kept is { } kept && kept.IsFor(provider, editor, paletteIndex, layer, Rules))
        {
            return kept;
        }

        return _kept = new Evaluation(this, provider, editor, paletteIndex, layer);
    }
}
