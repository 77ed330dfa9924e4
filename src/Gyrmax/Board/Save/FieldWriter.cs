using Gyrmax.Engine;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes one public field of a cell state as the JSON serializer would, without boxing the value: numbers, flags
/// and texts straight onto the writer, other values through the converter the serializer holds for their type.
/// </summary>
/// <remarks>A level is saved on every automated collection, so this path runs often while the board plays.</remarks>
internal sealed class FieldWriter
{
    private static readonly MethodInfo WriteThroughMethod = typeof(FieldWriter).GetMethod(nameof(WriteThrough), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly Action<JsonWriter, CellState, JsonSerializer> _write;

    private FieldWriter(string name, Action<JsonWriter, CellState, JsonSerializer> write)
    {
        Name = name;
        _write = write;
    }

    public string Name { get; }

    public void Write(JsonWriter writer, CellState state, JsonSerializer serializer) => _write(writer, state, serializer);

    public static FieldWriter For(FieldInfo field)
    {
        ParameterExpression writer = Expression.Parameter(typeof(JsonWriter), "writer");
        ParameterExpression state = Expression.Parameter(typeof(CellState), "state");
        ParameterExpression serializer = Expression.Parameter(typeof(JsonSerializer), "serializer");
        Expression value = Expression.Field(Expression.Convert(state, field.DeclaringType!), field);
        Type type = field.FieldType;
        Expression body;
        if (type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double) || type == typeof(bool))
        {
            body = Expression.Call(writer, typeof(JsonWriter).GetMethod(nameof(JsonWriter.WriteValue), [type])!, value);
        }
        else
        {
            body = Expression.Call(WriteThroughMethod.MakeGenericMethod(type), writer, value, serializer);
        }

        return new FieldWriter(field.Name, Expression.Lambda<Action<JsonWriter, CellState, JsonSerializer>>(body, writer, state, serializer).Compile());
    }

    // The converter the serializer would pick for the field's declared type writes it directly (unboxed when it can);
    // without one the serializer does (strings included: it writes a null string as null, as before).
    private static void WriteThrough<T>(JsonWriter writer, T value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        switch (ConverterCache<T>.For(serializer))
        {
            case IJsonValueWriter<T> typed:
                typed.WriteValue(writer, value, serializer);
                return;
            case { CanWrite: true } converter:
                converter.WriteJson(writer, value, serializer);
                return;
        }

        serializer.Serialize(writer, value, typeof(T));
    }

    // The converter found for one field type in the serializer last used, so a save does not search the list per field.
    private static class ConverterCache<T>
    {
        [KeptAcrossHosts]
        private static JsonSerializer? _serializer;
        [KeptAcrossHosts]
        private static JsonConverter? _converter;

        public static JsonConverter? For(JsonSerializer serializer)
        {
            if (!ReferenceEquals(serializer, _serializer))
            {
                _converter = null;
                JsonConverterCollection converters = serializer.Converters;
                for (int i = 0; i < converters.Count; i++)
                {
                    if (converters[i].CanConvert(typeof(T)))
                    {
                        _converter = converters[i];
                        break;
                    }
                }

                _serializer = serializer;
            }

            return _converter;
        }
    }
}
