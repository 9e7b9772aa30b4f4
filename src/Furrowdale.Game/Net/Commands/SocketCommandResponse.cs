using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>The data of a successful answer.</summary>
public record SocketCommandResponse(JToken data)
{
    /// <summary>If the data has another shape this throws, and the command is then given an error.</summary>
    public T? Read<T>()
    {
        try
        {
            return WireJson.Read<T>(data);
        }
        catch (Exception e)
        {
            throw new UnreadableAnswerException(e);
        }
    }
}

public class UnreadableAnswerException(Exception cause) : Exception(cause.Message, cause);
