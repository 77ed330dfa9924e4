/*
 * Builds markers from named templates when a highlight is added and files them under that
 * highlight, so that removing it closes just its own markers. Closing is left to each marker,
 * which may fade before it goes.
 */
using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Places a marker on each highlighted target that is on screen.</summary>
public sealed class ShowCtaPrefab : ShowCtaExtra<CtaPrefabData>
{
    /// <summary>Where markers are created.</summary>
    public Transform? container;

    /// <summary>The marker templates by name.</summary>
    public Dictionary<string, Func<Transform, ACtaPrefabView>> Templates { get; } = [];

    /// <summary>
    /// Keyed by reference, so two highlights with equal contents keep separate lists.
    /// </summary>
    private readonly Dictionary<CtaData, List<ACtaPrefabView>> _views = new(ReferenceEqualityComparer.Instance);

    /// <summary>The markers shown for <paramref name="cta"/>.</summary>
    public IReadOnlyList<ACtaPrefabView> ViewsOf(CtaData cta) => _views.TryGetValue(cta, out var views) ? views : [];

    protected override void StartCta()
    {
        var main = MainData!;
        // Adding the same highlight again extends its list, so its earlier markers can still be
        // closed.
        if (!_views.TryGetValue(main, out var views))
        {
            views = [];
            _views[main] = views;
        }
        var data = ExtraData!;
        var prefab = data.Value?.Prefab;
        foreach (var tag in main.GetTargets() ?? throw new InvalidOperationException("A highlight needs a target provider."))
        {
            // Visibility is tested once, at the time of adding; a target without a screen
            // rectangle gets no marker.
            if (tag.Target is not { } target || !target.TryGetScreenRect(out _))
            {
                continue;
            }
            // Comes after the visibility test, so an unknown template name throws only when a
            // target is on screen.
            if (prefab is null || !Templates.TryGetValue(prefab, out var make))
            {
                throw new InvalidOperationException($"No marker template named '{prefab}'.");
            }
            var view = make(container ?? Transform);
            // Data and target go in before Open, so an opening marker can rely on both.
            view.SetData(data);
            view.SetTarget(tag);
            view.Open();
            views.Add(view);
        }
    }

    public override void RemoveCta(CtaData mainData, CtaExtraData data)
    {
        // Taking the entry out first makes a second removal of the same highlight do nothing.
        if (_views.Remove(mainData, out var views))
        {
            foreach (var view in views)
            {
                view.Close();
            }
        }
    }

    public override void Clear()
    {
        foreach (var views in _views.Values)
        {
            foreach (var view in views)
            {
                view.Close();
            }
        }
        _views.Clear();
    }
}
