namespace Zentrib.Tutorial.Runtime;

/// <summary>A marker with its record; each frame it runs the record's placement strategies, and closes when its target leaves the screen.</summary>
public abstract class CtaPrefabView<T> : ACtaPrefabView
    where T : CtaPrefabData
{
    public T? Data { get; private set; }

    public override void SetData(CtaPrefabData data)
    {
        Data = (T)data;
        Initialize();
    }

    protected virtual void Initialize()
    {
    }

    protected override void Update() => Place();

    /// <summary>One frame of following: nothing while closing or without a target.</summary>
    public void Place()
    {
        if (isClosing || Target?.Target is not { } target)
        {
            return;
        }
        if (!target.TryGetScreenRect(out _))
        {
            Close();
            return;
        }
        foreach (var strategy in Data?.Value?.transformProviders ?? [])
        {
            strategy.Transform(this, target);
        }
    }
}
