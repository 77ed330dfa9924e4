namespace Quorlin.Gyrmax;

/// <summary>The factory that dresses the cog views of one cog kind.</summary>
public sealed class WeaponFactoryEntry
{
    /// <summary>The cog kind's id.</summary>
    public int WeaponType { get; set; }

    public ACogViewFactory Factory { get; set; } = new DefaultCogViewFactory();
}
