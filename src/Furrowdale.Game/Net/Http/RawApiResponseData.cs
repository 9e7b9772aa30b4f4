using System.Net;

namespace Furrowdale.Net;

/// <summary>The answer to a typed post. Test <see cref="error"/> first.</summary>
public class RawApiResponseData<T>
{
    public T? data;
    public ApiError? error;
}

/// <summary>The server's refusal, or a failure of the request; the status is 0 when no answer came.</summary>
public class ApiError
{
    public string? message;
    public HttpStatusCode statusCode;
}
