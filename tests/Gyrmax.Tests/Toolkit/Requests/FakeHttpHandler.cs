/*
 * Records each request with its body and then returns what the given delegate answers, which lets
 * a test inspect afterwards what was sent.
 */
using System.Net;
using System.Text;

namespace Gyrmax.Tests.Toolkit.Requests;

/// <summary>Answers requests in memory, so nothing leaves the process.</summary>
internal sealed class FakeHttpHandler : HttpMessageHandler
{
    private readonly Func<HttpRequestMessage, Task<HttpResponseMessage>> _answer;

    public FakeHttpHandler(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer)
    {
        _answer = answer;
    }

    public List<(HttpRequestMessage Request, string? Body)> Requests { get; } = [];

    /// <summary>
    /// Builds a new response for each request, because a response and its content may be disposed
    /// after use.
    /// </summary>
    public static FakeHttpHandler Replying(HttpStatusCode code, string body) =>
        new(_ => Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body, Encoding.UTF8, "application/json") }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The body is read now because the sender may dispose the content once the call ends.
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellationToken);
        Requests.Add((request, body));
        // WaitAsync lets a time-out end the wait even if the answer never completes.
        return await _answer(request).WaitAsync(cancellationToken);
    }
}
