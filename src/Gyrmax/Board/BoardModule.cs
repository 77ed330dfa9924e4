using Gyrmax.Engine;

namespace Quorlin.Gyrmax;

/// <summary>Gives every host a board that has warned of no level outside the table, as a new launch has.</summary>
public sealed class BoardModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly BoardModule Instance = new();

    private BoardModule()
    {
    }

    /// <inheritdoc />
    public string Name => "board";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(BoardSettings), typeof(CellStateJsonConverter), typeof(FieldWriter),
    ];

    /// <inheritdoc />
    public void Install(GameHost host) => BoardSettings.ForgetWarning();

    /// <inheritdoc />
    public void Uninstall() => BoardSettings.ForgetWarning();

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (BoardSettings.HasWarned)
        {
            leftovers.Add("the levels table still remembers a level it warned of");
        }
    }
}
