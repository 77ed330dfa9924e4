namespace Gyrmax.Engine.Rendering;

/// <summary>The base of things cameras draw in the world pass; enabled ones are listed for the pass.</summary>
public abstract class WorldRenderer : Behaviour
{
    private static readonly List<WorldRenderer> _active = [];

    /// <summary>The enabled world renderers, in enable order (the draw order among equals).</summary>
    internal static List<WorldRenderer> ActiveList => _active;

    /// <summary>Draws lower first; transparent things should use a higher order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws through <paramref name="camera"/> into <paramref name="device"/>.</summary>
    protected internal abstract void Render(IGraphicsDevice device, Camera camera);

    protected override void OnEnable()
    {
        if (!_active.Contains(this))
        {
            _active.Add(this);
        }
    }

    protected override void OnDisable() => _active.Remove(this);

    internal static void ResetAll() => _active.Clear();

    internal static void SortActive()
    {
        for (int i = 1; i < _active.Count; i++)
        {
            WorldRenderer r = _active[i];
            int j = i - 1;
            while (j >= 0 && _active[j].SortingOrder > r.SortingOrder)
            {
                _active[j + 1] = _active[j];
                j--;
            }

            _active[j + 1] = r;
        }
    }
}
