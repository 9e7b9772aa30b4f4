using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>The data of a successful answer: a tree, or the text it came as, which is read into a type at once.</summary>
public sealed class SocketCommandResponse
{
    private readonly string? text;
    private JToken? tree;

    public SocketCommandResponse(JToken data) => tree = data;

    public SocketCommandResponse(string data) => text = data;

    public JToken data => tree ??= WireJson.Read<JToken>(text!)!;

    /// <summary>If the data has another shape this throws, and the command is then given an error.</summary>
    public T? Read<T>()
    {
        try
        {
            return tree is null ? WireJson.Read<T>(text!) : WireJson.Read<T>(tree);
        }
        catch (Exception e)
        {
            throw new UnreadableAnswerException(e);
        }
    }
}

public class UnreadableAnswerException(Exception cause) : Exception(cause.Message, cause);
