using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Reads the authored settings under the content folder into their settings types.
/// </summary>
/// <remarks>
/// Each file is read once and shared: every "$asset" reference to it yields the same instance.
/// Polymorphic members carry a "$class" tag resolved against the <see cref="ContentTypes"/>
/// allow-list. Unknown members, unknown tags, missing files and failed checks stop loading with
/// a <see cref="ContentException"/> naming the file and the field.
/// </remarks>
public sealed class ContentLoader
{
    public const string FileExtension = ".json";

    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Stack<string> _loading = new();
    private readonly JsonSerializerSettings _settings;
    private readonly TaggedContentConverter _tagged;
    private readonly Dictionary<string, JToken> _parsed = new(StringComparer.Ordinal);

    /// <summary>
    /// A loader that reads the given files, relative to the root, from tokens already parsed from them (see
    /// <see cref="ContentFileParser"/>) rather than from disk; each token is read once and then dropped.
    /// </summary>
    public ContentLoader(string root, ContentTypes types, IReadOnlyDictionary<string, JToken> parsed)
        : this(root, types)
    {
        ArgumentNullException.ThrowIfNull(parsed);
        foreach ((string file, JToken token) in parsed)
        {
            _parsed[file] = token;
        }
    }

    public ContentLoader(string root, ContentTypes types)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(types);
        Root = Path.GetFullPath(root);
        Types = types;
        _tagged = new TaggedContentConverter(this);
        _settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            MissingMemberHandling = MissingMemberHandling.Error,
            // Authored values replace the defaults a settings type builds (lists are not appended to).
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            DateParseHandling = DateParseHandling.None,
            ContractResolver = ContentContractResolver.Instance,
            Converters =
            {
                _tagged,
                new ContentBigNumberConverter(),
                new ContentDynamicEnumConverter(this),
            },
        };
    }

    /// <summary>A loader over the running app's content folder, allowing the game's marked content types.</summary>
    public static ContentLoader ForApplication() => new(ApplicationRoot, ContentTypes.FromGameAssembly());

    /// <summary>The running app's content folder, as <see cref="ForApplication"/> reads it.</summary>
    public static string ApplicationRoot =>
        Gyrmax.Engine.Application.ContentPath.Length > 0 ? Gyrmax.Engine.Application.ContentPath
            : Gyrmax.Engine.ContentFolder.Locate() ?? "content";

    /// <summary>The content folder.</summary>
    public string Root { get; }

    /// <summary>The allow-list of tagged classes.</summary>
    public ContentTypes Types { get; }

    /// <summary>The file being read, relative to the root; "" between loads.</summary>
    internal string CurrentFile => _loading.Count > 0 ? _loading.Peek() : "";

    /// <summary>Reads a content file ("meta/rate" or "meta/rate.json") as T, once.</summary>
    /// <exception cref="ContentException">The file is missing, malformed or fails its checks.</exception>
    public T Load<T>(string path)
        where T : class => (T)Load(path, typeof(T));

    /// <summary>Reads a content file as the given type, once; later calls answer the same instance.</summary>
    public object Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // A file is always read as a definite type: one asked for as anything is a settings asset.
        type = type == typeof(object) ? typeof(SettingsAsset) : type;
        var file = Normalise(path);
        if (_loaded.TryGetValue(file, out var cached))
        {
            return type.IsInstanceOfType(cached)
                ? cached
                : throw new ContentException(CurrentFileOr(file), "",
                    $"asset '{file}' is a {cached.GetType().Name}, not a {type.Name}");
        }
        if (_loading.Contains(file))
        {
            throw new ContentException(file, "", "the asset refers back to itself through its references");
        }

        var full = Path.Combine(Root, file);
        if (!_parsed.ContainsKey(file) && !File.Exists(full))
        {
            throw new ContentException(CurrentFileOr(file), "", $"content file '{file}' does not exist");
        }

        _loading.Push(file);
        try
        {
            var value = Read(file, full, type);
            if (value is SettingsAsset asset)
            {
                asset.Name = file[..^FileExtension.Length];
            }
            _loaded[file] = value;
            if (value is SettingsAsset live)
            {
                live.Enable();
            }
            return value;
        }
        finally
        {
            _loading.Pop();
        }
    }

    private object Read(string file, string full, Type type)
    {
        if (_parsed.Remove(file, out var token))
        {
            if (token is JObject obj && ReadsAsTagged(type))
            {
                return ReadParsedObject(file, obj, type);
            }

            using var tokens = token.CreateReader();
            return Read(file, tokens, type);
        }

        using var text = File.OpenText(full);
        using var reader = ContentFileParser.OpenReader(text);
        return Read(file, reader, type);
    }

    private object Read(string file, JsonReader reader, Type type)
    {
        try
        {
            var value = CreateSerializer().Deserialize(reader, type)
                        ?? throw new ContentException(file, "", "the file holds no value");
            if (reader.Read() && reader.TokenType != JsonToken.Comment)
            {
                throw new ContentException(file, reader.Path, "unexpected content after the value");
            }
            if (!type.IsInstanceOfType(value))
            {
                throw new ContentException(file, "", $"the file holds a {value.GetType().Name}, not a {type.Name}");
            }
            return value;
        }
        catch (Exception ex) when (IsConversionError(ex))
        {
            throw new ContentException(file, ErrorPath(ex, reader.Path), Problem(ex), ex);
        }
    }

    // The type the library would hand to the tagged converter: no converter of its own, and the tagged one is listed first.
    private bool ReadsAsTagged(Type type) =>
        _tagged.CanConvert(type) && ContentContractResolver.Instance.ResolveContract(type).Converter is null;

    // As a read through a reader, for a file whose top object is taken from its parsed token as it stands.
    private object ReadParsedObject(string file, JObject obj, Type type)
    {
        try
        {
            var value = _tagged.ReadFileObject(obj, type);
            if (!type.IsInstanceOfType(value))
            {
                throw new ContentException(file, "", $"the file holds a {value.GetType().Name}, not a {type.Name}");
            }
            return value;
        }
        catch (Exception ex) when (IsConversionError(ex))
        {
            throw new ContentException(file, ErrorPath(ex, ""), Problem(ex), ex);
        }
    }

    /// <summary>
    /// The one way a value that cannot be converted is reported: the reader's and the converters'
    /// failures alike (a number written as text, a text where an object belongs).
    /// </summary>
    internal static bool IsConversionError(Exception ex) =>
        ex is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException
            && ex is not ContentException;

    /// <summary>The field a conversion failure belongs to: the library's own path, else where the reader stood.</summary>
    internal static string ErrorPath(Exception ex, string readerPath) => ex switch
    {
        JsonSerializationException { Path: { Length: > 0 } path } => path,
        JsonReaderException { Path: { Length: > 0 } path } => path,
        _ => readerPath,
    };

    /// <summary>The library's message without its own position suffix (the field is named separately).</summary>
    internal static string Problem(Exception ex)
    {
        var message = ex.Message;
        var at = message.IndexOf(" Path '", StringComparison.Ordinal);
        return at > 0 ? message[..at] : message;
    }

    /// <summary>True for a path inside the content folder: relative, without "..", "." or empty parts.</summary>
    internal static bool IsContentPath(string path) =>
        !string.IsNullOrEmpty(path) && !Path.IsPathRooted(path.Replace('\\', '/')) &&
        !path.Replace('\\', '/').Split('/').Any(part => part is ".." or "." or "");

    /// <summary>Every file read so far, relative to the root.</summary>
    public IReadOnlyCollection<string> LoadedFiles => _loaded.Keys;

    /// <summary>
    /// True when the content file exists ("meta/rate" or "meta/rate.json"). A file already read, or parsed ahead, is
    /// not looked for on disk again: every reference to an enumeration asset asks, and each ask is a system call.
    /// </summary>
    public bool Exists(string path)
    {
        var file = Normalise(path);
        return _loaded.ContainsKey(file) || _parsed.ContainsKey(file) || File.Exists(Path.Combine(Root, file));
    }

    /// <summary>
    /// A serializer per nesting level: the library's error bookkeeping breaks when one instance
    /// sees an error rethrown from a nested read.
    /// </summary>
    internal JsonSerializer CreateSerializer() => JsonSerializer.Create(_settings);

    /// <summary>A reader path made whole: members are read from re-rooted tokens (see <see cref="TaggedContentConverter"/>).</summary>
    internal string FullPath(string relative) => PathPrefix is { } prefix && prefix.File == CurrentFile
        ? TaggedContentConverter.Combine(prefix.Path, relative)
        : relative;

    /// <summary>The path in the current file of the token whose members are being read, set by the tagged converter.</summary>
    internal (string File, string Path)? PathPrefix { get; set; }

    private string CurrentFileOr(string file) => _loading.Count > 0 ? _loading.Peek() : file;

    internal static string Normalise(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var file = path.Replace('\\', '/');
        if (!file.EndsWith(FileExtension, StringComparison.Ordinal))
        {
            file += FileExtension;
        }
        if (Path.IsPathRooted(file) || file.Split('/').Any(part => part is ".." or "." or ""))
        {
            throw new ContentException(file, "", "content paths are relative to the content folder, without '..'");
        }
        return file;
    }
}
