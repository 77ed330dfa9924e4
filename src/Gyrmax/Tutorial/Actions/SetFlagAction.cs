/*
 * Passes the authored flags and the on or off state to FlagManager for the enumeration T; closed
 * subclasses supply T.
 */
using System.Text;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Sets or clears flags of an enumeration; at least one flag is needed.</summary>
public abstract class SetFlagAction<T> : AAction
    where T : struct, Enum
{
    public bool _enabled;

    public T[] _flags = [];

    public override Task<bool> Process()
    {
        FlagManager<T>.SetFlag(_enabled, _flags);
        // An empty list throws here, before the log line reads the first entry.
        if (_flags.Length == 0)
        {
            throw new InvalidOperationException($"{GetType().Name} sets no flag.");
        }

        // Names only the first flag, even when several were passed.
        Log.Info($"[Tutorial] flag {_flags[0]} set to {_enabled}");
        return Task.FromResult(true);
    }

    public override string ToString()
    {
        // With flags A and B and enabled true the text ends in "True :  A, B,", with two spaces
        // after the colon and a trailing comma.
        var text = new StringBuilder($"Set Flag Action : enabled : {_enabled} : ");
        foreach (T flag in _flags)
        {
            text.Append($" {flag},");
        }

        return text.ToString();
    }
}
