/*
 * Turns one HTTP request into one JSON answer. Serve reads the fields, lets the test controls
 * delay or refuse the path, waits until the server has opened, and has Body do the work. Body
 * handles the account requests itself and looks up other paths among the API handlers, which run
 * for the account that owns the token. Code below Serve reports a failure by throwing, and Serve
 * turns it into an error object.
 */
using Microsoft.AspNetCore.Http;

namespace Furrowdale.LocalServer;

/// <summary>Answers the HTTP API: the account requests, and the methods marked <see cref="ApiAttribute"/>.</summary>
sealed class HttpApi(GameServer server)
{
    public async Task Serve(HttpContext context)
    {
        byte[] body;
        // Without its leading slash, "/user/switch-world" becomes "user/switch-world", the form
        // that the controls, the switch and the handler table are keyed by.
        var path = context.Request.Path.Value?.TrimStart('/') ?? "";
        try
        {
            var fields = await ReadFields(context.Request);
            await server.Controls.Admit(path, context.RequestAborted);
            await server.Opened.WaitAsync(context.RequestAborted);
            body = Body(path, fields);
        }
        catch (OperationCanceledException)
        {
            // Either wait above ends this way once the client has gone, so no answer is written.
            return;
        }
        catch (Exception error)
        {
            // An exception that is no Refusal has no type here and takes the default branch.
            context.Response.StatusCode = (error as Refusal)?.Type switch
            {
                "not_found" => StatusCodes.Status404NotFound,
                Refusal.Unauthorized => StatusCodes.Status401Unauthorized,
                // The client shows an error's message only when the status is a success.
                _ => StatusCodes.Status200OK,
            };
            body = JsonSerializer.SerializeToUtf8Bytes(new JsonObject { ["error"] = server.ErrorOf(error) });
        }
        context.Response.ContentType = "application/json; charset=utf-8";
        // Error bodies pass through here too, so a refused request also uses up a spoiling set for
        // its path.
        await context.Response.Body.WriteAsync(server.Controls.Spoilt(path, body, ofACommand: false));
    }

    static async Task<JsonObject> ReadFields(HttpRequest request)
    {
        var fields = new JsonObject();
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            // The query comes second and overwrites: token=a in the form and token=b in the query
            // leave "b".
            foreach (var (key, value) in form.Concat(request.Query))
                fields[key] = value.ToString();
            return fields;
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            throw new Refusal("The request is malformed or too large.", Refusal.BadRequest);
        }
    }

    byte[] Body(string path, JsonObject fields)
    {
        var accounts = server.Accounts;
        var caller = new Caller(Field("deviceId"), Field("authType"), Field("authToken"));
        switch (path)
        {
            case "login":
                var user = accounts.LogIn(caller, Field("language"));
                server.Connections.NoteLogin(caller.Device);
                return Data(user.With(server.Controls.Maintenance));
            case "check-alternative-world":
                return Data(accounts.LinkService(Account(), caller));
            case "user/switch-world":
                return Data(accounts.Switch(Account(), caller, Field("switchToId")));
            case "users/log-error":
                // Needs no token: the errors that matter most come before the login.
                ClientLog.Append(server.Options, fields);
                return Data(new { });
        }

        var handler = Handlers.Apis.GetValueOrDefault(path)
            ?? throw new Refusal($"Unknown path \"{path}\".", "not_found");
        // The token is looked up only after the handler is found, so an unknown path is
        // "not_found" whatever the token.
        var (mark, account) = ((ApiAttribute)handler.Mark, Account());
        // The body is written before the change is stored, as a socket's answer is.
        return server.Connections.Settle(() =>
            mark.Push is null
                ? server.Realm.Request(account, player => Made(handler.Answer(player, fields)), path)
                : server.Realm.Change(account, player => Made(handler.Answer(player, fields)), mark.Push, path)
        )!;

        // A handler that returns null is answered with {"data":{}}, unless its mark is bare.
        byte[] Made(object? result) => mark.Bare ? Answer.Written(Json.From(result)) : Data(result ?? new { });

        string Field(string key) => (string?)fields[key] ?? "";
        int Account() => accounts.OwnerOf(Field("token"));
    }

    static byte[] Data(object? value) => Answer.Written(new JsonObject { ["data"] = Json.From(value) });
}
