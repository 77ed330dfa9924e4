/*
 * Compares the model's current highlights with those drawn last and passes the differences to the
 * child views, each found by the record type it draws. The views are gathered once, on creation,
 * so one added to the scene later receives nothing. Both update handlers take highlights down
 * through Remove and then correct _lastCtas, which the next comparison starts from.
 */
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Follows the highlight list: draws what was added, removes what went, and drops step-bound highlights when the step moves on.</summary>
public sealed class ShowCtas : InjectableBehaviour
{
    [Inject] private CtaModel _ctaModel = null!;
    [Inject] private TutorialModel _model = null!;

    /// <summary>
    /// Keyed by the exact type a view returns from GetExtraType; a record of a derived type does
    /// not match its base type's view.
    /// </summary>
    private readonly Dictionary<Type, AShowCtaExtra> _showExtraCtas = [];
    private readonly List<CtaData> _lastCtas = [];

    /// <summary>The highlights drawn now.</summary>
    public IReadOnlyList<CtaData> Drawn => _lastCtas;

    protected override void OnCreated()
    {
        base.OnCreated();
        _ctaModel.Updated += OnCtasUpdated;
        _model.Updated += OnTutorialUpdated;
        foreach (var extra in SceneObject.GetComponentsInChildren<AShowCtaExtra>())
        {
            if (!_showExtraCtas.TryAdd(extra.GetExtraType(), extra))
            {
                throw new InvalidOperationException($"Two highlight views draw {extra.GetExtraType().Name}.");
            }
        }
    }

    protected override void OnDestroy()
    {
        _ctaModel.Updated -= OnCtasUpdated;
        _model.Updated -= OnTutorialUpdated;
    }

    public void Clear()
    {
        foreach (var extra in _showExtraCtas.Values)
        {
            extra.Clear();
        }
    }

    private void OnCtasUpdated()
    {
        var current = _ctaModel.currentCtas;
        // Walks a copy, so the loop does not depend on _lastCtas staying unchanged while views
        // react.
        foreach (var cta in _lastCtas.ToArray())
        {
            if (!current.Contains(cta))
            {
                Remove(cta);
            }
        }
        foreach (var cta in current)
        {
            if (!_lastCtas.Contains(cta))
            {
                Add(cta);
            }
        }
        _lastCtas.Clear();
        _lastCtas.AddRange(current);
    }

    private void OnTutorialUpdated()
    {
        // Runs from the end because RemoveAt shifts later items: removing index 1 of 3 moves only
        // index 2, already checked.
        for (int i = _lastCtas.Count - 1; i >= 0; i--)
        {
            var cta = _lastCtas[i];
            if (cta.ClearOnNextStep && cta.StartStepIndex != _model.CurrentStepIndex)
            {
                Remove(cta);
                _lastCtas.RemoveAt(i);
            }
        }
    }

    private void Add(CtaData cta)
    {
        foreach (var record in cta.extraData)
        {
            // A record type without a view is skipped, and the highlight's other records are still
            // drawn.
            if (_showExtraCtas.TryGetValue(record.GetType(), out var view))
            {
                view.AddCta(cta, record);
            }
        }
    }

    private void Remove(CtaData cta)
    {
        foreach (var record in cta.extraData)
        {
            if (_showExtraCtas.TryGetValue(record.GetType(), out var view))
            {
                view.RemoveCta(cta, record);
            }
        }
        // Targets are released once per highlight, after its views have let go; a null target list
        // counts as empty.
        foreach (var tag in cta.GetTargets() ?? [])
        {
            tag.MarkAsNoLongerTargeted();
        }
    }
}
