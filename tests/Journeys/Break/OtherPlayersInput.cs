using Furrowdale.LocalServer;
using Furrowdale.Social;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys;

/// <summary>What the store of what players share, and the saves of other players, can hold that no command lets in.</summary>
public enum OthersSpoilage
{
    /// <summary>A friend's name, and a text of theirs in the club's chat, with markup of every kind in it.</summary>
    Markup,

    /// <summary>A friend's name, and a text of theirs in the club's chat, of a megabyte.</summary>
    Megabyte,

    /// <summary>A player with no save follows the player, is a member of the club and writes in its chat.</summary>
    UnknownUser,

    /// <summary>A friend who is a member of the club and writes in its chat has no save any more.</summary>
    MissingUser,

    /// <summary>A club without members has invited the player, and the player's own has only the player left.</summary>
    MemberlessGroup,
}

/// <summary>
/// Spoils what the server says of other players, as a store or a save spoilt on disk, or another server's records,
/// could: the game must show each name and text as it is written, or tell of what it cannot take in its own error line,
/// and never hang or fail on it.
/// </summary>
public static class OtherPlayersInput
{
    /// <summary>What a name or text with markup holds: the marks of rich text, of formatting and of the wire.</summary>
    public const string Markup = "<b>Hazel</b> [i]{0}[/i] <color=#ff0000>%s</color> &amp; \\n \"quoted\" <br/>";

    /// <summary>An account that no save is kept of.</summary>
    public const int Nobody = 990_001;

    /// <summary>The friend whose name and text are spoilt, or whose save is gone: a co-leader of the player's club.</summary>
    public static int Friend(GameDriver game) =>
        Neighbourhood.AccountOf(new LocalServer.Library(ContentFolder.Find()), "neighbour_hazel");

    /// <summary>The name or text that the game must show as it stands, where the spoilage writes one.</summary>
    public static string? Written(OthersSpoilage how) =>
        how switch
        {
            OthersSpoilage.Markup => Markup,
            OthersSpoilage.Megabyte => Megabyte,
            _ => null,
        };

    static readonly string Megabyte = string.Concat(
        Enumerable.Repeat("A sheaf of wheat for the mill, and one for the miller's goat. ", 17_000)
    )[..(1 << 20)];

    /// <summary>
    /// Spoils the server's side while the game is closed, with the server running. Gives back what puts it right
    /// again, where a file was taken away.
    /// </summary>
    public static Action Spoil(GameDriver game, OthersSpoilage how)
    {
        var (player, friend) = (game.Save.Id, Friend(game));
        switch (how)
        {
            case OthersSpoilage.Markup or OthersSpoilage.Megabyte:
                var text = Written(how)!;
                game.Controls.Change(friend, save => save.User.Name = text);
                game.Controls.Change(player, save => save.Share(new StoreSpoilt(how, player, friend, text, save.Now)));
                return () => { };
            case OthersSpoilage.MissingUser:
                var file = Path.Combine(game.Server.Options.DataFolder, $"save-{friend}.json");
                var kept = File.ReadAllBytes(file);
                game.Controls.Change(player, save =>
                    save.Share(new StoreSpoilt(how, player, friend, "Is anyone there?", save.Now))
                );
                game.StopServer();
                File.Delete(file);
                game.StartServer();
                return () =>
                {
                    game.StopServer();
                    File.WriteAllBytes(file, kept);
                    game.StartServer();
                };
            default:
                game.Controls.Change(player, save =>
                    save.Share(new StoreSpoilt(how, player, friend, "Hello from nowhere", save.Now))
                );
                return () => { };
        }
    }

    /// <summary>
    /// Opens what shows other players, the neighbour book and the club's chat, as a player would: gives back the texts
    /// that the book shows, and those of the chat's rows of texts, as the player reads them.
    /// </summary>
    /// <param name="sought">What the book's search of its neighbours is given, the start of a name looked for.</param>
    public static (List<string> Book, List<string> Chat) Look(GameDriver game, string? sought = null)
    {
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady, what: "the neighbours");
        var book = OpenBook(game);
        if (sought != null)
        {
            game.Click(game.Find<NeighbourSearchField>(within: book));
            game.Type(sought);
        }
        game.Wait(seconds: 1);
        List<string> shown = [.. game.Texts(book)];
        game.CloseWindows();
        if (game.User.groupHandler.userGroupId <= 0)
            return (shown, []);
        var chat = ReadChat(game);
        game.CloseChat();
        return (shown, chat);
    }

    /// <summary>
    /// The neighbour book, from the HUD's button and the strip's "Neighbours". A window that the game opens by itself
    /// on the way, as the news of an area that has become the player's, puts the HUD's panels and the strip away, or
    /// keeps the book waiting behind it: it is closed, and the book opened again.
    /// </summary>
    static NeighbourWindow OpenBook(GameDriver game)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            // What the village opens by itself as it loads, as a recruit's question, stands over the neighbours' button.
            game.CloseWindows();
            var left = game.Find<LeftPanelView>();
            if (!game.ClickOnPanel(left.neighbourButton, left))
                continue;
            var strip = game.Find<NeighbourPanelView>();
            if (!game.ClickOnPanel(game.Button(GameDriver.InLanguage("Neighbours"), within: strip), strip))
                continue;
            if (game.TryWaitUntil(() => game.All<NeighbourWindow>() is [_, ..], seconds: 2))
                return game.Window<NeighbourWindow>();
        }
        throw game.Failure("The neighbour book did not open, in three tries.");
    }

    /// <summary>
    /// The texts of the chat's rows as the player reads them, once the chat has stood open for two seconds. A window
    /// that the game opens by itself meanwhile, as the news of an area that has become the player's, puts the chat
    /// away: it is closed, and the chat opened again.
    /// </summary>
    static List<string> ReadChat(GameDriver game)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            game.OpenTheChat();
            game.Wait(seconds: 2);
            if (game.All<ChatView>() is [{ isShow: true } chat, ..])
                return [.. game.All<ChatMessageItem>(chat).SelectMany(row => game.Texts(row))];
        }
        throw game.Failure("The club's chat did not stay open for two seconds, in three tries.");
    }
}

/// <summary>Puts into the store what no command lets in, for the spoilage's sake.</summary>
public sealed record StoreSpoilt(OthersSpoilage How, int Player, int Friend, string Text, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        var groups = store.State<GroupsStore>();
        var own = groups.Of(Player);
        var author = How == OthersSpoilage.UnknownUser ? OtherPlayersInput.Nobody : Friend;
        switch (How)
        {
            case OthersSpoilage.UnknownUser:
                store.State<Follows>().All.Add(new() { Follower = author, Followed = Player });
                own?.Members.Add(new() { UserId = author, Role = Furrowdale.LocalServer.Groups.Rookie });
                break;
            case OthersSpoilage.MemberlessGroup:
                if (own is not null)
                    own.Members.RemoveAll(member => member.UserId != Player);
                var empty = new Group
                {
                    Id = groups.NextId++,
                    Name = "Nobody's Acre",
                    JoinType = Furrowdale.LocalServer.Groups.Closed,
                };
                empty.Invites.Add(new() { UserId = Player, By = Friend });
                groups.All.Add(empty);
                return;
        }
        own?.Messages.Add(
            new()
            {
                Id = $"spoilt-{Id}",
                Type = "text",
                Text = Text,
                By = new() { UserId = author, Name = How == OthersSpoilage.UnknownUser ? "" : Text },
                Time = Time,
            }
        );
    }
}
