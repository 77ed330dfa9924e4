using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>The base of a part of a tab that changes when its <see cref="FooterElement"/> on the same object is selected or deselected.</summary>
public abstract class FooterElementReaction : Behaviour
{
    private FooterElement? _element;

    protected override void Awake()
    {
        _element = GetComponent<FooterElement>();
        if (_element is not null)
        {
            _element.Selected += OnSelected;
            _element.Deselected += OnDeselected;
        }
    }

    protected override void OnDestroy()
    {
        if (_element is not null)
        {
            _element.Selected -= OnSelected;
            _element.Deselected -= OnDeselected;
        }
    }

    protected abstract void OnSelected(bool animate);

    protected abstract void OnDeselected(bool animate);
}
