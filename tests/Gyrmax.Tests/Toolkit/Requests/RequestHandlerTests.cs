/*
 * Checks RequestHandler from the caller's side: which request goes out, how the answer or failure
 * becomes a Status and content, and what reaches the log. Most tests put a FakeHttpHandler under
 * the handler, so answers come from memory and sent requests can be read back. One test uses a
 * real socket handler against a closed local port. The log is captured as well, because bodies,
 * query strings and rejected values must not appear in it.
 */
using System.Net;
using System.Net.Sockets;
using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime.Requests;

namespace Gyrmax.Tests.Toolkit.Requests;

public sealed class RequestHandlerTests
{
    /// <summary>
    /// Routes are appended directly to this text, so it ends with a slash.
    /// </summary>
    private const string Base = "http://127.0.0.1:5999/v1/";

    [Fact]
    public async Task Get_Success_ParsesTheBodyAndSendsVersionAndBearerHeaders()
    {
        var fake = FakeHttpHandler.Replying(HttpStatusCode.OK, "{\"name\":\"cog\",\"level\":3}");
        using var handler = Handler(fake);
        handler.AddAuthHeader("secret-token");

        var response = await handler.Get<Payload>("players/7");

        Assert.True(response.IsSuccessStatusCode);
        // Payload is a record, so Equal compares its members. The body uses lower-case names,
        // which must still match the upper-case property names.
        Assert.Equal(new Payload { Name = "cog", Level = 3 }, response.Content);
        var sent = fake.Requests.Single().Request;
        Assert.Equal(Base + "players/7", sent.RequestUri!.ToString());
        Assert.Equal("Bearer secret-token", sent.Headers.Authorization!.ToString());
        Assert.True(sent.Headers.Contains("Version"));
    }

    /// <summary>
    /// The code decides the status, and codes with no status of their own, here 302 and 418, become
    /// Unknown. IsMaintenance is true for 503 and also for 426, where the client is too old.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, Status.NotFound, false)]
    [InlineData(HttpStatusCode.ServiceUnavailable, Status.Maintenance, true)]
    [InlineData(HttpStatusCode.UpgradeRequired, Status.OldVersion, true)]
    [InlineData(HttpStatusCode.Found, Status.Unknown, false)]
    [InlineData((HttpStatusCode)418, Status.Unknown, false)]
    [InlineData(HttpStatusCode.Conflict, Status.UniqueConstraintViolated, false)]
    [InlineData(HttpStatusCode.UnprocessableEntity, Status.UnprocessableContent, false)]
    public async Task Get_ErrorStatus_TakesTheStatusFromTheResponseAndLogsTheCode(HttpStatusCode code, Status status, bool maintenance)
    {
        using var capture = Log.Capture();
        using var handler = Handler(FakeHttpHandler.Replying(code, "{}"));

        var response = await handler.Get<Payload>("x");

        Assert.Equal(status, response.Status);
        Assert.False(response.IsSuccessStatusCode);
        Assert.Equal(maintenance, response.IsMaintenance);
        // The number itself must be in the log, since several codes share the status Unknown and
        // could not be told apart by name.
        Assert.True(capture.Contains(LogLevel.Info, ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public async Task Get_NoContent_IsSuccessWithDefaultContent()
    {
        using var handler = Handler(new FakeHttpHandler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NoContent))));

        var response = await handler.Get<Payload>("x");

        Assert.Equal(Status.Success, response.Status);
        // A 204 has no body to parse, so callers must expect null content even when the status is
        // Success.
        Assert.Null(response.Content);
    }

    /// <summary>
    /// A single bad member does not spoil the whole answer: Level falls back to 0 while Name is
    /// still read. The log names the path of the member but not the value, which could be private.
    /// </summary>
    [Fact]
    public async Task Get_MemberOfTheWrongType_KeepsItsDefaultReadsTheRestAndLogsThePathOnly()
    {
        using var capture = Log.Capture();
        using var handler = Handler(FakeHttpHandler.Replying(HttpStatusCode.OK, "{\"name\":\"cog\",\"level\":\"not-a-number\"}"));

        var response = await handler.Get<Payload>("x");

        Assert.Equal(Status.Success, response.Status);
        Assert.Equal("cog", response.Content!.Name);
        Assert.Equal(0, response.Content.Level);
        Assert.True(capture.Contains("level"));
        Assert.False(capture.Contains("not-a-number"));
    }

    /// <summary>
    /// One body is not JSON and the other is valid JSON but an array, which does not fit an object
    /// type. Both leave the content null, yet the status stays Success because it follows the HTTP
    /// code, so callers must check the content as well.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public async Task Get_BodyThatIsNoJsonObject_GivesDefaultContent(string body)
    {
        using var handler = Handler(FakeHttpHandler.Replying(HttpStatusCode.OK, body));

        var response = await handler.Get<Payload>("x");

        Assert.Null(response.Content);
        Assert.Equal(Status.Success, response.Status);
    }

    [Fact]
    public async Task Get_ServerSlowerThanTheTimeOut_FailsTheTaskAndIsNeverASuccess()
    {
        // A server that never answers: only the time-out can end the request, however slow the machine is.
        var never = new TaskCompletionSource<HttpResponseMessage>();
        using var handler = Handler(new FakeHttpHandler(_ => never.Task), TimeSpan.FromMilliseconds(50));

        // ThrowsAny also accepts derived types, which is needed because HttpClient reports a
        // time-out as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => handler.Get<Payload>("slow"));
    }

    [Fact]
    public async Task PostPutDelete_WriteTheirBodiesAsTheVerbAsksAndNeverLogThem()
    {
        using var capture = Log.Capture();
        var fake = FakeHttpHandler.Replying(HttpStatusCode.OK, "{}");
        using var handler = Handler(fake);
        // The null name shows how each verb writes empty members, and the password is a value that
        // can be searched for in the log.
        var data = new Payload { Name = null, Level = 5, Password = "hunter2" };

        await handler.Post<Payload, Payload>("login?key=abc", data);
        await handler.Put<Payload, Payload>("p", data);
        await handler.Delete<Payload, Payload>("d", data);

        var bodies = fake.Requests.Select(r => r.Body!).ToList();
        // Post leaves null members out and writes indented text over several lines. Put and Delete
        // keep them, and the missing space in "Name":null shows the compact form.
        Assert.DoesNotContain("\"Name\"", bodies[0], StringComparison.Ordinal);
        Assert.Contains('\n', bodies[0]);
        Assert.Contains("\"Name\":null", bodies[1], StringComparison.Ordinal);
        Assert.Contains("\"Name\":null", bodies[2], StringComparison.Ordinal);
        Assert.Equal(HttpMethod.Delete, fake.Requests[2].Request.Method);
        Assert.All(fake.Requests, r => Assert.Equal("application/json", r.Request.Content!.Headers.ContentType!.MediaType));

        Assert.False(capture.Contains("hunter2"));
        Assert.False(capture.Contains("key=abc"));
        // The line break straight after login shows that the query was cut off before logging. The
        // answer {} has two characters, which gives the 2 chars in the response entry, so the size
        // is logged in place of the body.
        Assert.True(capture.Contains(LogLevel.Info, "Post Request:\n" + Base + "login\n("));
        Assert.True(capture.Contains(LogLevel.Info, "Post Response:\n" + Base + "login\n200 Success (2 chars)"));
        Assert.True(capture.Contains(LogLevel.Info, "Put Request:\n" + Base + "p\n("));
        Assert.True(capture.Contains(LogLevel.Info, "Delete Response:\n" + Base + "d\n200"));
    }

    /// <summary>
    /// The rows cover plain dot segments, percent-encoded dots and slashes, and backslashes, which
    /// URI parsing can turn into path steps. Even ./players, which would stay under the base, is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("../admin")]
    [InlineData("players/../../admin")]
    [InlineData("players/%2e%2e/admin")]
    [InlineData("players/..%2Fadmin")]
    [InlineData("players\\..\\admin")]
    [InlineData("./players")]
    public async Task AnyVerb_RouteThatClimbsOutOfTheBaseUrl_FailsAndSendsNothing(string route)
    {
        var fake = FakeHttpHandler.Replying(HttpStatusCode.OK, "{}");
        using var handler = Handler(fake);

        await Assert.ThrowsAsync<ArgumentException>(() => handler.Get<Payload>(route));
        await Assert.ThrowsAsync<ArgumentException>(() => handler.Post<Payload, Payload>(route, null));
        await Assert.ThrowsAsync<ArgumentException>(() => handler.Delete<Payload, Payload>(route, null));

        // The route must be checked before sending, so the fake has seen no request from any of
        // the three verbs.
        Assert.Empty(fake.Requests);
    }

    /// <summary>
    /// Two dots inside a name are not a path step, so a check that just searched for them would
    /// wrongly refuse this route.
    /// </summary>
    [Fact]
    public async Task Get_RouteWithDotsInsideNamesAndAQuery_GoesUnderTheBaseUrlAsGiven()
    {
        var fake = FakeHttpHandler.Replying(HttpStatusCode.OK, "{}");
        using var handler = Handler(fake);

        await handler.Get<Payload>("saves/v1.2..json?page=2");

        Assert.Equal(Base + "saves/v1.2..json?page=2", fake.Requests.Single().Request.RequestUri!.ToString());
    }

    [Fact]
    public async Task GetAndPost_RequestFailure_LogTheStatusNamePutStaysQuiet()
    {
        using var capture = Log.Capture();
        // The exception carries the status code 404, so the handler can give NotFound although no
        // response exists. All three verbs return the status instead of throwing; they differ in
        // whether they log it.
        var failing = new FakeHttpHandler(_ => throw new HttpRequestException("gone", null, HttpStatusCode.NotFound));
        using var handler = Handler(failing);

        var get = await handler.Get<Payload>("x");
        var post = await handler.Post<Payload, Payload>("x", null);
        var put = await handler.Put<Payload, Payload>("x", null);

        Assert.All([get.Status, post.Status, put.Status], s => Assert.Equal(Status.NotFound, s));
        Assert.True(capture.Contains(LogLevel.Info, "Get Status Exception:\nNotFound"));
        Assert.True(capture.Contains(LogLevel.Info, "Post Status Exception:\nNotFound"));
        Assert.False(capture.Contains("Put Status Exception"));
    }

    [Fact]
    public async Task Get_ClosedLoopbackPort_IsAConnectFailure()
    {
        int port;
        // Port 0 asks the system for a free port. Leaving the using block closes the listener, so
        // the port number is valid but nothing accepts connections there.
        using (var listener = new TcpListener(IPAddress.Loopback, 0))
        {
            listener.Start();
            port = ((IPEndPoint)listener.LocalEndpoint).Port;
        }

        // The real socket handler is needed because the fake would never try to connect.
        using var handler = new RequestHandler(new SocketsHttpHandler(), TimeSpan.FromSeconds(5));
        handler.SetBaseUrl($"http://127.0.0.1:{port}/v1/");

        var response = await handler.Get<Payload>("x");

        Assert.Equal(Status.ConnectFailure, response.Status);
    }

    /// <summary>
    /// Each row pairs a failure with the status expected from its typed data: a status code, a
    /// socket error or a request error kind. An exception that carries OK is still a failure, so it
    /// gives Unknown and not Success.
    /// </summary>
    public static TheoryData<HttpRequestException, Status> Failures => new()
    {
        // A number in the message used to be read as the status: "250" came back as a success.
        { new HttpRequestException("Name resolution failed for srv250.example"), Status.Unknown },
        { new HttpRequestException("Response status code does not indicate success: 404"), Status.Unknown },
        { new HttpRequestException("gone", null, HttpStatusCode.NotFound), Status.NotFound },
        { new HttpRequestException("odd", null, HttpStatusCode.OK), Status.Unknown },
        { new HttpRequestException("refused", new SocketException((int)SocketError.ConnectionRefused)), Status.ConnectFailure },
        { new HttpRequestException("no host", new SocketException((int)SocketError.HostNotFound)), Status.ConnectFailure },
        { new HttpRequestException(HttpRequestError.NameResolutionError, "dns"), Status.ConnectFailure },
        { new HttpRequestException("no digits here"), Status.Unknown },
    };

    /// <summary>
    /// Calls the mapping directly, without a request, so failures that are hard to cause on a real
    /// connection can be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void GetStatusFromException_NeverReadsDigitsOfTheMessage(HttpRequestException failure, Status expected) =>
        Assert.Equal(expected, RequestHandler.GetStatusFromException(failure));

    [Fact]
    public void Log_LongText_IsWrittenInPiecesOfAtMost16000Characters()
    {
        using var capture = Log.Capture();

        RequestHandler.Log(new string('a', 40000));

        // 40000 characters are split into two full pieces and a rest of 8000, so the last piece is
        // shorter and not padded.
        Assert.Equal([16000, 16000, 8000], capture.Entries.Select(e => e.Message.Length));
    }

    /// <summary>
    /// Sets the base URL that the tests' relative routes need. The caller owns the result and
    /// disposes it, and a null timeout is passed on for the handler to deal with.
    /// </summary>
    private static RequestHandler Handler(HttpMessageHandler fake, TimeSpan? timeout = null)
    {
        var handler = new RequestHandler(fake, timeout);
        handler.SetBaseUrl(Base);
        return handler;
    }

    /// <summary>
    /// Serves as both request and response body. Being a record gives it the value equality that
    /// the first test depends on.
    /// </summary>
    internal sealed record Payload
    {
        public string? Name { get; init; }

        public int Level { get; init; }

        public string? Password { get; init; }
    }
}
