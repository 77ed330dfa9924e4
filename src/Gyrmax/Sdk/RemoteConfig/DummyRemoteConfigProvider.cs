using Zentrib.Orvo.Runtime;

namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>A back end that knows no remote values: every read yields the override or the registered default.</summary>
[ContentType]
public sealed class DummyRemoteConfigProvider : ARemoteConfigProvider
{
    public override Task Initialize() => Task.CompletedTask;

    public override Task Fetch() => Task.CompletedTask;

    public override string FetchString(string key, string defaultValue) => defaultValue;

    public override bool FetchBool(string key, bool defaultValue) => defaultValue;

    public override float FetchFloat(string key, float defaultValue) => defaultValue;

    public override int FetchInt(string key, int defaultValue) => defaultValue;

    public override string? FetchObjectJson(string key) => null;
}
