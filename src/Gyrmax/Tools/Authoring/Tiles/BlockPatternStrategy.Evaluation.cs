using System.Diagnostics.CodeAnalysis;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

[SuppressMessage("Design", "CA1034", Justification = "The variant and the candidate belong to the strategy's matching.")]
public sealed partial class BlockPatternStrategy
{
    /// <summary>One placement of a rule's shape: its offsets, its turn and whether it is mirrored.</summary>
    public sealed record RuleVariant(IReadOnlyList<Vector2Int> Cells, float RotY, bool Mirrored);

    /// <summary>A rule's variant; its position in the candidate list is its priority.</summary>
    public sealed record Candidate(PatternRule Rule, RuleVariant Variant);

    /// <summary>The matching over one grid, entry and layer, with the win answers remembered.</summary>
    private sealed class Evaluation(BlockPatternStrategy strategy, GridCellProvider provider, GridLevelEditor editor, int paletteIndex, PaintLayer layer)
    {
        private readonly Dictionary<(int Candidate, int X, int Y), bool> _wins = [];
        private readonly int _version = editor.Version;
        private readonly int _cellCount = provider.NCell;
        private readonly IReadOnlyList<PatternRule> _rules = strategy.Rules;

        public List<Candidate> Candidates { get; } = strategy.GetCandidates();

        /// <summary>Whether the answers still hold: same grid, entry and layer, no painting since, the same rules.</summary>
        public bool IsFor(GridCellProvider p, GridLevelEditor e, int index, PaintLayer l, IReadOnlyList<PatternRule> rules) =>
            ReferenceEquals(p, provider) && ReferenceEquals(e, editor) && index == paletteIndex && l == layer &&
            e.Version == _version && p.NCell == _cellCount && ReferenceEquals(rules, _rules);

        /// <summary>Candidate i matches at the anchor and none of its cells is claimed by a higher priority.</summary>
        public bool WinsAt(int i, int ax, int ay)
        {
            if (_wins.TryGetValue((i, ax, ay), out bool known))
            {
                return known;
            }

            bool wins = Matches(i, ax, ay);
            if (wins)
            {
                foreach (Vector2Int offset in Candidates[i].Variant.Cells)
                {
                    if (IsClaimedByHigherPriority(i, ax + offset.x, ay + offset.y))
                    {
                        wins = false;
                        break;
                    }
                }
            }

            _wins[(i, ax, ay)] = wins;
            return wins;
        }

        /// <summary>Some candidate before i wins at an anchor that covers (cx, cy).</summary>
        public bool IsClaimedByHigherPriority(int i, int cx, int cy)
        {
            for (int j = 0; j < i; j++)
            {
                foreach (Vector2Int offset in Candidates[j].Variant.Cells)
                {
                    if (WinsAt(j, cx - offset.x, cy - offset.y))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>Some candidate wins at another anchor whose shape covers (x, y).</summary>
        public bool IsConsumedByAnyWinningCandidate(int x, int y)
        {
            for (int j = 0; j < Candidates.Count; j++)
            {
                foreach (Vector2Int offset in Candidates[j].Variant.Cells)
                {
                    if ((offset.x != 0 || offset.y != 0) && WinsAt(j, x - offset.x, y - offset.y))
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        private bool Matches(int i, int ax, int ay)
        {
            foreach (Vector2Int offset in Candidates[i].Variant.Cells)
            {
                if (!strategy.IsFilledWith(provider, editor, ax + offset.x, ay + offset.y, paletteIndex, layer))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
