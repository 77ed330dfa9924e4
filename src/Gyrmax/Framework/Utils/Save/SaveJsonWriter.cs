using System.Globalization;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The stores' JSON writer: the library's text writer, but a finite floating-point number is formatted straight
/// onto the text instead of into a fresh string first. The text is the library's own: the shortest round-trip
/// form, with ".0" added when it has neither a point nor an exponent.
/// </summary>
/// <remarks>A board save holds many amounts; each one cost a string when the level was saved every few seconds.</remarks>
internal sealed class SaveJsonWriter : JsonTextWriter
{
    // Room for any double in its round-trip form, plus the ".0".
    private const int NumberChars = 40;

    private readonly TextWriter _text;
    private readonly char[] _number = new char[NumberChars];

    public SaveJsonWriter(TextWriter text)
        : base(text)
    {
        _text = text;
    }

    public override void WriteValue(double value)
    {
        if (!double.IsFinite(value) || !value.TryFormat(_number, out var length, "R", CultureInfo.InvariantCulture))
        {
            base.WriteValue(value);
            return;
        }
        WriteNumber(length);
    }

    public override void WriteValue(float value)
    {
        if (!float.IsFinite(value) || !value.TryFormat(_number, out var length, "R", CultureInfo.InvariantCulture))
        {
            base.WriteValue(value);
            return;
        }
        WriteNumber(length);
    }

    private void WriteNumber(int length)
    {
        var digits = _number.AsSpan(0, length);
        if (digits.IndexOfAny('.', 'E', 'e') < 0)
        {
            _number[length++] = '.';
            _number[length++] = '0';
        }
        // The library's own bookkeeping for a value (the separator before it, the writer's state), then the text.
        SetWriteState(JsonToken.Float, null!);
        _text.Write(_number, 0, length);
    }
}
