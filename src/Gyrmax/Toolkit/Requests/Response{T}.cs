namespace Zentrib.WembriTools.Runtime.Requests;

/// <summary>A parsed response body and the request's status.</summary>
public sealed class Response<T>
{
    public Response(T? content, Status status)
    {
        Content = content;
        Status = status;
    }

    /// <summary>The body read as <typeparamref name="T"/>; the default when absent or unreadable.</summary>
    public T? Content { get; }

    public Status Status { get; }

    public bool IsSuccessStatusCode => Status == Status.Success;

    /// <summary>The server asks for an update or is down for maintenance.</summary>
    public bool IsMaintenance => Status is Status.OldVersion or Status.Maintenance;
}
