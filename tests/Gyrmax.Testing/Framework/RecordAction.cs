using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>A tutorial action that notes its text in a shared log, so a test reads the order actions ran in.</summary>
internal sealed class RecordAction : AAction
{
    public List<string> Log { get; init; } = [];
    public string Text { get; init; } = "";

    public override Task<bool> Process()
    {
        Log.Add(Text);
        return Task.FromResult(true);
    }
}
