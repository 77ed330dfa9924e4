using Gyrmax.Engine;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// A string-keyed store held in one JSON file, "&lt;data folder&gt;/[subFolder/]fileName.data".
/// </summary>
/// <remarks>
/// The whole file is read when the store is created and rewritten on <see cref="SaveData"/>.
/// Values handed to <see cref="SetData"/> are kept as live objects and serialised only when
/// saved, so changes made to them meanwhile reach the file. Writes are atomic; a file that
/// cannot be read is kept aside as "&lt;file&gt;.bad-&lt;UTC ticks&gt;" before the store starts empty.
/// Main thread only.
/// </remarks>
public sealed partial class LocalSave
{
    public const string Extension = ".data";

    private readonly string _fileName;
    private readonly string _subFolder;
    private readonly JsonSerializerSettings? _settings;
    private readonly JsonSerializer _serializer;
    private readonly StringBuilder _buffer = new();
    private readonly OrderedDictionary<string, object?> _datas = new(StringComparer.Ordinal);
    // The writer over _buffer, kept between writes; dropped when a write fails halfway (its nesting is then unknown).
    private SaveJsonWriter? _bufferWriter;
    // Per record type, the converter that writes it at the top of the file, or null for the serializer's own writing.
    private readonly Dictionary<Type, JsonConverter?> _recordWriters = [];

    public LocalSave(string fileName, string subFolder, JsonSerializerSettings? settings)
    {
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        _fileName = fileName;
        _subFolder = subFolder ?? "";
        _settings = settings;
        _serializer = CreateSerializer(settings);
        SaveFlush.AttachToHost();
        Load();
    }

    /// <summary>The file's full path.</summary>
    public string Path
    {
        get
        {
            // Asked on every save: built again only when the data folder changes.
            UpdatePaths();
            return _path!;
        }
    }

    private string? _path;
    private string? _tempPath;
    private string? _folderPath;
    private string? _pathRoot;

    /// <summary>The folder that holds the file: the data folder plus "/" plus the sub-folder.</summary>
    private string FolderPath
    {
        get
        {
            UpdatePaths();
            return _folderPath!;
        }
    }

    private void UpdatePaths()
    {
        var root = SaveEnvironment.PersistentDataPath;
        if (!ReferenceEquals(root, _pathRoot))
        {
            _path = FolderPart() + _fileName + Extension;
            _tempPath = _path + AtomicFile.TempSuffix;
            _folderPath = root + "/" + _subFolder;
            _pathRoot = root;
        }
    }

    private string FolderPart() => _subFolder.Length == 0
        ? SaveEnvironment.PersistentDataPath + "/"
        : SaveEnvironment.PersistentDataPath + "/" + _subFolder + "/";

    /// <summary>True when the key is present and its value is not null.</summary>
    public bool HasData(string key) =>
        _datas.TryGetValue(key, out var value) && value is not null && value is not JValue { Type: JTokenType.Null };

    /// <summary>The stored value: a live object or the JSON value read from the file.</summary>
    public object GetData(string key)
    {
        if (!HasData(key))
        {
            throw MissingKey();
        }
        return _datas[key]!;
    }

    /// <summary>The stored value read as T with this store's settings.</summary>
    public T GetDataOfType<T>(string key)
    {
        var value = GetData(key);
        if (value is T typed && value is not JToken)
        {
            return typed;
        }
        var token = value as JToken ?? JToken.FromObject(value, _serializer);
        return token.ToObject<T>(_serializer)!;
    }

    /// <summary>Sets or adds a value in memory; nothing is written.</summary>
    public void SetData(string key, object? value) => _datas[key] = value;

    /// <summary>Removes a key from memory; nothing is written.</summary>
    public void RemoveData(string key) => _datas.Remove(key);

    /// <summary>Writes the whole store to <see cref="Path"/>, atomically.</summary>
    /// <remarks>While a frame-end flush is running the text is taken now and written at the frame's end.</remarks>
    public void SaveData()
    {
        var text = GetRawData();
        SaveFlush.AttachToHost();
        if (SaveFlush.IsDeferring)
        {
            SaveFlush.Enqueue(this, text);
            return;
        }
        // An older frame's text must never land after this one.
        SaveFlush.WriteThrough(this, text);
    }

    /// <summary>
    /// Like <see cref="SaveData"/>, but while a frame-end flush runs the text is taken at the flush
    /// instead of now, so a save asked for on the frame's hot path builds nothing. For records whose
    /// every change is saved (or whose unsaved running state may reach the file with the next write).
    /// </summary>
    public void SaveDataAtFrameEnd()
    {
        SaveFlush.AttachToHost();
        if (SaveFlush.IsDeferring)
        {
            SaveFlush.EnqueueAtFrameEnd(this);
            return;
        }
        SaveData();
    }

    internal void WriteNow(string text)
    {
        Directory.CreateDirectory(FolderPath);
        AtomicFile.Write(Path, text);
    }

    /// <summary>Deletes the file; memory stays as it is.</summary>
    public void DeleteSave()
    {
        SaveFlush.Forget(this);
        var path = Path;
        if (File.Exists(path))
        {
            File.Delete(path);
            SaveEnvironment.Info("File deleted at " + path);
        }
        else
        {
            SaveEnvironment.Info("No save file to delete");
        }
    }

    /// <summary>The store as <see cref="SaveData"/> would write it now (memory, not the file).</summary>
    public string GetRawData()
    {
        var text = new StringBuilder();
        WriteRawData(text);
        return text.ToString();
    }

    /// <summary>Writes the store as it is now to <see cref="Path"/>, atomically.</summary>
    /// <remarks>
    /// The text is built in a buffer kept between writes and encoded to the file in pieces: a large record saved
    /// every few seconds then costs no fresh text, string or byte array each time.
    /// </remarks>
    internal void WriteCurrent()
    {
        _buffer.Clear();
        var writer = _bufferWriter ??= NewWriter(new StringWriter(_buffer, CultureInfo.InvariantCulture));
        try
        {
            WriteRecords(writer);
        }
        catch
        {
            // Whatever the failure left open in the writer must not reach the next save's text.
            _bufferWriter = null;
            throw;
        }
        UpdatePaths();
        AtomicFile.Write(_path!, _tempPath!, _folderPath!, _buffer);
    }

    private void WriteRawData(StringBuilder target)
    {
        using var text = new StringWriter(target, CultureInfo.InvariantCulture);
        using var writer = NewWriter(text);
        WriteRecords(writer);
    }

    private void WriteRecords(JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in _datas)
        {
            writer.WritePropertyName(key);
            if (value is not null && RecordWriterFor(value.GetType()) is { } converter)
            {
                converter.WriteJson(writer, value, _serializer);
            }
            else
            {
                _serializer.Serialize(writer, value);
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// The converter the serializer would pick for a record of this type at the top of the file, when the record's
    /// contract names none of its own. Calling it directly writes the same text without the serializer's per-call
    /// set-up, which a record saved every few seconds would otherwise pay each time.
    /// </summary>
    private JsonConverter? RecordWriterFor(Type type)
    {
        if (_recordWriters.TryGetValue(type, out var cached))
        {
            return cached;
        }
        JsonConverter? found = null;
        if (_serializer.ContractResolver.ResolveContract(type).Converter is null)
        {
            foreach (var converter in _serializer.Converters)
            {
                if (converter.CanConvert(type))
                {
                    found = converter.CanWrite ? converter : null;
                    break;
                }
            }
        }
        _recordWriters[type] = found;
        return found;
    }

    // The serializer's own writer options, which its Serialize would otherwise set on the writer for each call (its
    // date format text is left out: the writer's default, none, is what Serialize leaves when none was set).
    private SaveJsonWriter NewWriter(TextWriter text) => new(text)
    {
        Formatting = Formatting.None,
        DateFormatHandling = _serializer.DateFormatHandling,
        DateTimeZoneHandling = _serializer.DateTimeZoneHandling,
        FloatFormatHandling = _serializer.FloatFormatHandling,
        StringEscapeHandling = _serializer.StringEscapeHandling,
        Culture = _serializer.Culture,
    };

    /// <summary>
    /// Copies the current file aside as "&lt;file&gt;.bad-&lt;UTC ticks&gt;" before its record is replaced;
    /// answers the copy's path, or null when there is no file.
    /// </summary>
    /// <remarks>The caller logs why: a record that cannot be used and a save imported over it are not the same news.</remarks>
    public string? KeepFileAside()
    {
        var path = Path;
        return File.Exists(path) ? AtomicFile.KeepAside(path, WallClock.UtcNow, copy: true) : null;
    }

    private InvalidOperationException MissingKey() => new InvalidOperationException(
        "The " + _fileName + "DataManager does not contains this key. Use HasData() method before calling GetData()");

    private static JsonSerializer CreateSerializer(JsonSerializerSettings? settings)
    {
        var serializer = settings is null ? JsonSerializer.CreateDefault() : JsonSerializer.Create(settings);
        serializer.Formatting = Formatting.None;
        // Type names in a file are never honoured, whatever the caller's settings say.
        serializer.TypeNameHandling = TypeNameHandling.None;
        return serializer;
    }
}
