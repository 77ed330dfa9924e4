using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A designer-composed step kept in settings assets; it may take time.</summary>
/// <remarks>Its injected fields are filled in the constructor, also when content loading creates it.</remarks>
public abstract class AAction
{
    protected AAction()
    {
        Injector.Instance.Resolve(this);
    }

    /// <summary>Runs the action; true lets a list of actions go on, false stops it here.</summary>
    public abstract Task<bool> Process();

    /// <summary>Runs <paramref name="actions"/> one after another, stopping at the first that answers false.</summary>
    /// <returns>True when every action answered true.</returns>
    public static async Task<bool> ProcessAll(IReadOnlyList<AAction> actions)
    {
        ArgumentNullException.ThrowIfNull(actions);
        for (var i = 0; i < actions.Count; i++)
        {
            if (!await actions[i].Process().ConfigureAwait(true))
            {
                return false;
            }
        }

        return true;
    }
}
