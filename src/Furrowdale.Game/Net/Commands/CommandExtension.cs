namespace Furrowdale.Net;

/// <summary>Writes a command as the request that the server reads.</summary>
public static class CommandExtension
{
    public static string ToJson(this AbstractCommand command) =>
        WireJson.Write(
            new
            {
                cmd = command.name,
                command.token,
                @params = command.GetPayload(),
            }
        );
}
