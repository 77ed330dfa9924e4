/*
 * Answers typed reads straight from a dictionary the test may change at any time, so a new value
 * counts at the next read, even without a fetch. Fetch only logs itself and completes or fails as
 * the chosen mode dictates.
 */
using Quorlin.Mirabon.RemoteConfig;

namespace Gyrmax.Tests.Sdk;

/// <summary>A back end whose remote values the test sets; reads answer them or the given default.</summary>
internal sealed class FakeRemoteConfigProvider(CallLog? log = null, StartMode fetchMode = StartMode.Answers) : ARemoteConfigProvider
{
    public Dictionary<string, object> Remote { get; } = [];

    public override Task Initialize()
    {
        log?.Add("remote.init");
        return Task.CompletedTask;
    }

    public override Task Fetch()
    {
        log?.Add("remote.fetch");
        return RecordingCrash.Run(fetchMode, "fetch down");
    }

    /// <summary>
    /// The casts are exact: a value stored as int makes FetchFloat throw instead of falling back to
    /// the default.
    /// </summary>
    public override string FetchString(string key, string defaultValue) => Remote.TryGetValue(key, out var v) ? (string)v : defaultValue;

    public override bool FetchBool(string key, bool defaultValue) => Remote.TryGetValue(key, out var v) ? (bool)v : defaultValue;

    public override float FetchFloat(string key, float defaultValue) => Remote.TryGetValue(key, out var v) ? (float)v : defaultValue;

    public override int FetchInt(string key, int defaultValue) => Remote.TryGetValue(key, out var v) ? (int)v : defaultValue;

    public override string? FetchObjectJson(string key) => Remote.TryGetValue(key, out var v) ? (string)v : null;
}
