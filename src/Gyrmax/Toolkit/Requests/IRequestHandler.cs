/*
 * Pairs HTTP verbs with a route and, except for Get, a body to serialise; callers read the outcome
 * from the Response's Status as well as its content.
 */
namespace Zentrib.WembriTools.Runtime.Requests;

/// <summary>A JSON-over-HTTP client for a REST back end.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1716", Justification = "The HTTP verbs are the natural names here.")]
public interface IRequestHandler
{
    Task<Response<TResult>> Post<TData, TResult>(string route, TData? data);

    Task<Response<TResult>> Put<TData, TResult>(string route, TData? data);

    Task<Response<TResult>> Get<TResult>(string route);

    Task<Response<TResult>> Delete<TData, TResult>(string route, TData? data);
}
