namespace Furrowdale.Net;

/// <summary>Why a command failed: the server's refusal, or one of the two failures on this side.</summary>
public record SocketCommandError(string? type, string? message)
{
    public const string SEND_FAILED = "send_failed";
    public const string UNREADABLE_ANSWER = "unreadable_answer";

    public override string ToString() => $"Socket command error. Type: {type}. Message: {message}";
}
