namespace Gyrmax.Tests.Harness;

/// <summary>
/// A fixture that runs game code with no host (shared models, warn-once latches, made sounds): disposing it puts the
/// engine and every module at rest, as a host's end does, so the test need not reset each piece by hand.
/// </summary>
internal sealed class Unhosted : IDisposable
{
    /// <summary>Starts from rest, whatever an unchecked caller left.</summary>
    public Unhosted() => ProcessState.PutBack();

    /// <inheritdoc />
    public void Dispose() => ProcessState.PutBack();
}
