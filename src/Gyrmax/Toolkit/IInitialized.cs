namespace Zentrib.WembriTools.Runtime;

/// <summary>A service with an asynchronous start-up step, run by the start-up sequence.</summary>
public interface IInitialized
{
    Task Initialize();
}
