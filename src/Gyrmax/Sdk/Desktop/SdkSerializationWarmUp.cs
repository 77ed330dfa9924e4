using Newtonsoft.Json;
using Quorlin.Mirabon.RemoteConfig;
using Quorlin.Mirabon.Segmentation;

namespace Quorlin.Mirabon.Desktop;

/// <summary>
/// Writes and reads, on a worker thread while the window opens, the two records the SDK's start-up serialises first:
/// the segmentation counters it saves and the remote debug whitelist it reads. The JSON library works out each type's
/// contract and compiles its member accessors on first use, which would otherwise fall to the main thread.
/// </summary>
/// <remarks>Both are plain records: the ones made here are empty and thrown away, and nothing waits for the task.</remarks>
public static class SdkSerializationWarmUp
{
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        _ = JsonConvert.SerializeObject(new UserSegmentationData());
        _ = JsonConvert.DeserializeObject<WhiteListDevice>("{\"key\": \"\", \"deviceIds\": []}", ARemoteConfigProvider.ObjectJsonSettings);
    }
}
