using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Effects;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Draws records through a shader overlay: one effect per target, removed with the highlight.</summary>
public abstract class ShowShaderCtaExtra<TData, TController> : ShowCtaExtra<TData>
    where TData : CtaExtraData
    where TController : AUIShaderTargetEffectController
{
    public TController? controller;

    /// <summary>Each effect with the remover that made it, so a highlight's holes close on the overlay that cut them.</summary>
    private readonly Dictionary<CtaData, List<(int Id, Action<int> Remove)>> _ctaToIds = new(ReferenceEqualityComparer.Instance);

    /// <summary>The effect ids held for <paramref name="cta"/>.</summary>
    public IReadOnlyList<int> IdsOf(CtaData cta) => _ctaToIds.TryGetValue(cta, out var ids) ? [.. ids.Select(e => e.Id)] : [];

    protected override void StartCta()
    {
        var main = MainData!;
        if (!_ctaToIds.TryGetValue(main, out var ids))
        {
            ids = [];
            _ctaToIds[main] = ids;
        }
        var remove = Remover();
        foreach (var tag in main.GetTargets() ?? throw new InvalidOperationException("A highlight needs a target provider."))
        {
            if (tag.Target is not { } target)
            {
                continue;
            }
            int id = Create(target);
            if (id != -1)
            {
                ids.Add((id, remove));
            }
        }
    }

    public override void RemoveCta(CtaData mainData, CtaExtraData data)
    {
        Log.Info($"Removing effect for {mainData}");
        if (_ctaToIds.Remove(mainData, out var ids))
        {
            foreach (var (id, remove) in ids)
            {
                remove(id);
            }
        }
    }

    public override void Clear()
    {
        controller?.Clear();
        _ctaToIds.Clear();
    }

    public virtual void RemoveEffect(int id) => controller?.RemoveEffect(id);

    /// <summary>What removes the effects being created now; the controller by default.</summary>
    protected virtual Action<int> Remover() => RemoveEffect;

    protected abstract int Create(Target target);
}
