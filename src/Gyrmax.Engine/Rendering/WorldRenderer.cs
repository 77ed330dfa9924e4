namespace Gyrmax.Engine.Rendering;

/// <summary>The base of things cameras draw in the world pass; enabled ones are listed for the pass.</summary>
public abstract class WorldRenderer : Behaviour
{
    private static readonly EnabledList<WorldRenderer> ActiveRenderers = new();

    /// <summary>The enabled world renderers, in enable order (the draw order among equals).</summary>
    internal static List<WorldRenderer> ActiveList => ActiveRenderers.Items;

    /// <summary>Draws lower first; transparent things should use a higher order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws through <paramref name="camera"/> into <paramref name="device"/>.</summary>
    protected internal abstract void Render(IGraphicsDevice device, Camera camera);

    protected override void OnEnable() => ActiveRenderers.Add(this);

    protected override void OnDisable() => ActiveRenderers.Remove(this);

    internal static void ResetAll() => ActiveRenderers.Clear();

    internal static void SortActive() => ActiveRenderers.Sort(static (a, b) => a.SortingOrder > b.SortingOrder);
}
