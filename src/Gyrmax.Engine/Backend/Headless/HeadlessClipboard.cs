namespace Gyrmax.Engine.Backend.Headless;

/// <summary>A clipboard kept in memory.</summary>
public sealed class HeadlessClipboard : IClipboard
{
    private string _text = string.Empty;

    /// <inheritdoc />
    public string GetText() => _text;

    /// <inheritdoc />
    public void SetText(string text) => _text = text ?? string.Empty;
}
