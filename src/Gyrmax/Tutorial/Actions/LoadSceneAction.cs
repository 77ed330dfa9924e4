using Zentrib.WembriTools.Runtime;
using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Loads a scene; with <see cref="async"/> the step waits for the load, otherwise it goes on at once.</summary>
[ContentType]
public sealed class LoadSceneAction : AAction
{
    public SceneAssetLink? scene;

    public LoadSceneMode mode;

    public bool async;

    public override async Task<bool> Process()
    {
        string path = scene ?? throw new InvalidOperationException("LoadSceneAction has no scene.");
        Task<Scene> load = SceneManager.LoadSceneAsync(path, mode);
        if (async)
        {
            await load;
        }
        else
        {
            load.Forget("[Tutorial] scene load");
        }

        return true;
    }
}
