/*
 * Outcome of collecting a generator's output; the default value means success.
 */
namespace Quorlin.Gyrmax;

public enum GeneratorCollectResult
{
    Success = 0,
    CellIsNotGenerator = 1,
    OutputNotReady = 2,
    ConfigNotFound = 3,
}
