using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.WembriTools.Runtime.Requests;

/// <summary>Sends JSON requests relative to a base URL and maps every outcome onto <see cref="Status"/>.</summary>
/// <remarks>
/// The status always comes from the response (or from the transport error's own status code), never from the
/// text of an error message. The log carries method, path, status and sizes only: bodies and headers can hold
/// credentials. A time-out fails the returned task, as any error other than a request failure does. A route is
/// appended to the base URL as given, but one with "." or ".." segments fails, so it can never leave the base path.
/// </remarks>
public sealed class RequestHandler : IRequestHandler, IDisposable
{
    /// <summary>The local development endpoint used until <see cref="SetBaseUrl"/> is called.</summary>
    public const string DefaultBaseUrl = "http://127.0.0.1:8080/v1/";

    private const int LogPieceLength = 16000;

    private static readonly JsonSerializerSettings PostSettings = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        Formatting = Formatting.Indented,
    };

    private readonly HttpClient _client;
    private string _url = DefaultBaseUrl;

    public RequestHandler()
        : this(new HttpClientHandler())
    {
    }

    /// <summary>A handler over <paramref name="messageHandler"/>, which it owns and disposes.</summary>
    public RequestHandler(HttpMessageHandler messageHandler, TimeSpan? timeout = null)
    {
        _client = new HttpClient(messageHandler, disposeHandler: true) { Timeout = timeout ?? TimeSpan.FromSeconds(10) };
        _client.DefaultRequestHeaders.Add("Version", ApplicationVersion());
    }

    public string BaseUrl => _url;

    public void SetBaseUrl(string baseUrl) => _url = baseUrl;

    /// <summary>Sends the token as a Bearer authorisation with every later request.</summary>
    public void AddAuthHeader(string token) =>
        _client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);

    public Task<Response<TResult>> Get<TResult>(string route) =>
        Send<TResult>(HttpMethod.Get, "Get", route, content: null);

    public Task<Response<TResult>> Post<TData, TResult>(string route, TData? data) =>
        Send<TResult>(HttpMethod.Post, "Post", route, JsonBody(JsonConvert.SerializeObject(data, PostSettings)));

    public Task<Response<TResult>> Put<TData, TResult>(string route, TData? data) =>
        Send<TResult>(HttpMethod.Put, "Put", route, JsonBody(JsonConvert.SerializeObject(data)));

    public Task<Response<TResult>> Delete<TData, TResult>(string route, TData? data) =>
        Send<TResult>(HttpMethod.Delete, "Delete", route, JsonBody(JsonConvert.SerializeObject(data)));

    /// <summary>200 to 299 give <see cref="Status.Success"/>; any other code is logged and mapped.</summary>
    public static Status StatusFromCode(int statusCode)
    {
        if (statusCode is >= 200 and <= 299)
        {
            return Status.Success;
        }

        Log(statusCode.ToString(CultureInfo.InvariantCulture));
        return statusCode switch
        {
            400 => Status.BadRequest,
            401 => Status.Unauthorized,
            403 => Status.Forbidden,
            404 => Status.NotFound,
            409 => Status.UniqueConstraintViolated,
            422 => Status.UnprocessableContent,
            426 => Status.OldVersion,
            500 => Status.InternalServerError,
            503 => Status.Maintenance,
            _ => Status.Unknown,
        };
    }

    /// <summary>The status of a failed request: its own HTTP status when it carries one, a connect failure, else unknown.</summary>
    public static Status GetStatusFromException(HttpRequestException httpException)
    {
        ArgumentNullException.ThrowIfNull(httpException);
        if (httpException.StatusCode is HttpStatusCode code)
        {
            var status = StatusFromCode((int)code);

            // A transport error is never a success, whatever status it carries.
            return status == Status.Success ? Status.Unknown : status;
        }

        if (httpException.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            return Status.ConnectFailure;
        }

        for (var inner = httpException.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (inner is SocketException socket && IsConnectFailure(socket.SocketErrorCode))
            {
                return Status.ConnectFailure;
            }
        }

        return Status.Unknown;
    }

    /// <summary>Writes <paramref name="text"/> to the log at info level in pieces of at most 16000 characters.</summary>
    public static void Log(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var start = 0;
        while (start < text.Length)
        {
            var length = Math.Min(LogPieceLength, text.Length - start);

            // Never split a surrogate pair across two lines.
            if (start + length < text.Length && char.IsHighSurrogate(text[start + length - 1]))
            {
                length--;
            }

            Gyrmax.Engine.Log.Info(text.Substring(start, length));
            start += length;
        }
    }

    public void Dispose() => _client.Dispose();

    private static bool IsConnectFailure(SocketError error) => error is SocketError.ConnectionRefused
        or SocketError.HostNotFound or SocketError.HostUnreachable or SocketError.NetworkUnreachable
        or SocketError.NetworkDown or SocketError.TryAgain or SocketError.NoData;

    private static StringContent JsonBody(string json) => new(json, Encoding.UTF8, "application/json");

    private static string ApplicationVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(RequestHandler).Assembly;
        return assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
    }

    private static string PathOf(string route)
    {
        // The query can carry tokens; the log keeps the path only.
        var query = route.IndexOfAny(['?', '#']);
        return query < 0 ? route : route[..query];
    }

    private static T? Parse<T>(string body)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(body);
        }
        catch (JsonException)
        {
            return ParseLeniently<T>(body);
        }
    }

    /// <summary>Reads what it can: a member that cannot be read keeps its default and its path is logged.</summary>
    private static T? ParseLeniently<T>(string body)
    {
        try
        {
            _ = JObject.Parse(body);
            var settings = new JsonSerializerSettings
            {
                Error = (_, args) =>
                {
                    // The path names the member; the value itself is body content and stays out of the log.
                    Log(string.Format(
                        CultureInfo.InvariantCulture,
                        "Error at {0} inside object {1}: {2}",
                        args.ErrorContext.Path,
                        typeof(T).Name,
                        args.ErrorContext.Error.GetType().Name));
                    args.ErrorContext.Handled = true;
                },
            };
            return JsonConvert.DeserializeObject<T>(body, settings);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>Fails on a route with "." or ".." segments (also escaped, or with backslashes), which would climb out of the base URL.</summary>
    private static void CheckRoute(string route)
    {
        ArgumentNullException.ThrowIfNull(route);
        foreach (var segment in Uri.UnescapeDataString(PathOf(route)).Split('/', '\\'))
        {
            if (segment is "." or "..")
            {
                throw new ArgumentException("A route must stay under the base URL: it may not hold \".\" or \"..\" segments.", nameof(route));
            }
        }
    }

    private async Task<Response<TResult>> Send<TResult>(HttpMethod method, string verb, string route, StringContent? content)
    {
        CheckRoute(route);
        var address = _url + PathOf(route);
        if (method == HttpMethod.Get)
        {
            Log("Get Request:\n" + address);
        }
        else if (method != HttpMethod.Delete && content is not null)
        {
            var sent = (await content.ReadAsByteArrayAsync().ConfigureAwait(false)).Length;
            Log(string.Create(CultureInfo.InvariantCulture, $"{verb} Request:\n{address}\n({sent} bytes)"));
        }

        using var request = new HttpRequestMessage(method, _url + route) { Content = content };
        try
        {
            using var response = await _client.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            var status = StatusFromCode((int)response.StatusCode);
            var summary = string.Create(CultureInfo.InvariantCulture, $"{(int)response.StatusCode} {status} ({body.Length} chars)");
            Log(method == HttpMethod.Get ? typeof(TResult).Name + " " + summary : verb + " Response:\n" + address + "\n" + summary);
            return new Response<TResult>(Parse<TResult>(body), status);
        }
        catch (HttpRequestException e)
        {
            var status = GetStatusFromException(e);
            if (method == HttpMethod.Get || method == HttpMethod.Post)
            {
                // The transport's message names host and port, never bodies or headers.
                Log(e.Message);
                Log(verb + " Status Exception:\n" + status);
            }

            return new Response<TResult>(default, status);
        }
    }
}
