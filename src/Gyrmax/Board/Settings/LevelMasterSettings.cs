using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One board level's own settings bundle (layout, balancing and presentation tables).</summary>
[ContentType]
public class LevelMasterSettings : SettingsAsset
{
    public GameConfigData Data = new();

    /// <summary>The first settings asset of type <typeparamref name="T"/> (or a subtype); logs, then throws, when none.</summary>
    public T GetData<T>() where T : class
    {
        try
        {
            return Data.Get<T>();
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} (level settings '{Name}')");
            throw;
        }
    }
}
