using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Quorlin.Mirabon.RemoteConfig.Service;

/// <summary>One value of the remote-configuration service with its source, convertible like the service's own values.</summary>
public readonly struct RemoteConfigValue
{
    private readonly JToken? _token;

    public RemoteConfigValue(JToken? token, RemoteConfigValueSource source)
    {
        _token = token;
        Source = source;
    }

    public RemoteConfigValueSource Source { get; }

    /// <summary>The value as text; empty when the service holds nothing.</summary>
    public string StringValue => _token switch
    {
        null => "",
        JValue { Type: JTokenType.String } v => (string?)v.Value ?? "",
        JValue { Type: JTokenType.Null } => "",
        JValue { Type: JTokenType.Boolean } v => (bool)v.Value! ? "true" : "false",
        JValue v => Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "",
        _ => _token.ToString(Newtonsoft.Json.Formatting.None),
    };

    /// <summary>The value as a boolean; throws <see cref="FormatException"/> when it is not one.</summary>
    public bool BooleanValue => _token?.Type switch
    {
        JTokenType.Boolean => (bool)_token,
        _ => StringValue.Trim().ToUpperInvariant() switch
        {
            "TRUE" or "1" or "YES" or "ON" or "T" or "Y" => true,
            "FALSE" or "0" or "NO" or "OFF" or "F" or "N" or "" => false,
            _ => throw new FormatException("'" + StringValue + "' is not a boolean"),
        },
    };

    /// <summary>The value as a double; throws <see cref="FormatException"/> when it is not a number.</summary>
    public double DoubleValue => _token?.Type switch
    {
        JTokenType.Integer or JTokenType.Float => (double)_token,
        _ => double.Parse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture),
    };

    /// <summary>The value as a 64-bit integer; throws <see cref="FormatException"/> when it is not an integer.</summary>
    public long LongValue => _token?.Type switch
    {
        JTokenType.Integer => (long)_token,
        _ => long.Parse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture),
    };
}
