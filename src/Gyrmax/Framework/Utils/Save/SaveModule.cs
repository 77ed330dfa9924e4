using Gyrmax.Engine;

namespace Zentrib.Orvo.Runtime;

/// <summary>Gives every host an empty save queue; afterwards no pending write and no data-folder override are left.</summary>
public sealed class SaveModule : IHostModule
{
    /// <summary>The one instance, listed in the game's module list.</summary>
    public static readonly SaveModule Instance = new();

    private SaveModule()
    {
    }

    /// <inheritdoc />
    public string Name => "saves";

    /// <inheritdoc />
    public IReadOnlyList<Type> Owns { get; } =
    [
        typeof(SaveEnvironment), typeof(SaveFlush), typeof(PosixTempFile), typeof(JsonKeyTexts),
        typeof(DictionaryNumericEnumKeysConverter), typeof(SaveStatus),
    ];

    /// <inheritdoc />
    public void Install(GameHost host)
    {
        SaveFlush.Reset();
        SaveStatus.Reset();
    }

    /// <inheritdoc />
    public void Uninstall()
    {
        SaveFlush.Reset();
        SaveStatus.Reset();
        SaveEnvironment.DataFolderOverride = null;
    }

    /// <inheritdoc />
    public void Leftover(List<string> leftovers)
    {
        ArgumentNullException.ThrowIfNull(leftovers);
        if (SaveEnvironment.DataFolderOverride is not null)
        {
            leftovers.Add($"saves still go to {SaveEnvironment.DataFolderOverride}");
        }

        if (SaveStatus.HasState)
        {
            leftovers.Add("the save status still reports a failing write");
        }

        if (SaveFlush.HasState)
        {
            leftovers.Add("save writes are still pending or deferred");
        }
    }
}
