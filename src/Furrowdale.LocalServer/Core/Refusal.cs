using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.LocalServer;

/// <summary>Ends a request with an error. Whatever the request had changed is thrown away.</summary>
public sealed class Refusal(string message, string type = "refused") : Exception(message)
{
    public const string BadRequest = "bad_request";
    public const string Unauthorized = "unauthorized";

    public string Type => type;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message, string type = "refused")
    {
        if (!condition)
            throw new Refusal(message, type);
    }
}
