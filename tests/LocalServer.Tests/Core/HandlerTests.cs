/*
 * Checks that methods carrying marks such as [Use] and [Counts] reach the tables of Handlers, and
 * that a misshapen one is refused by name. Three tests look at the server's own handlers: in the
 * loaded tables, through deeds raised in a running game, and against deed names found in the
 * source text. The other two pass the nested classes Fits and Misfits to Handlers.Scan and expect
 * results that mirror their members, so a change to either class needs a matching change in the
 * tests.
 */
namespace Furrowdale.LocalServer.Tests;

public class HandlerTests
{
    [Fact]
    public void The_server_can_call_every_handler_that_it_has()
    {
        Handlers.Load();
        Assert.Contains("object/use", Handlers.Commands.Keys);
        Assert.Contains("stock", Handlers.Uses.Keys);
    }

    // A deed that no mark names would count nothing that the agreement of the content and the server can see: a slip
    // of the bookkeeping, which fails the test that meets it, but not the player's request.
    [Fact]
    public async Task A_deed_of_a_kind_that_no_mark_names_is_reported_as_a_fault_and_its_request_stands()
    {
        await using var game = await TestClient.Start();
        var coins = game.Server.ReadSave(game.Account).Amount(game.Server.Library.Coins);
        game.Server.Controls.Change(game.Account, player =>
        {
            player.Gain("test", new Cost(player.Library.Coins, 7));
            // Only the sample classes below mark bell_ring, and the fault asserted next shows that
            // the running server does not count by them.
            player.Raise(new Deed("bell_ring"));
        });
        var fault = Assert.Single(game.Faults);
        Assert.Contains("[Counts(\"bell_ring\")]", fault.Message);
        game.Faults.Clear();
        Assert.Equal(coins + 7, game.Server.ReadSave(game.Account).Amount(game.Server.Library.Coins));
        game.Server.Controls.Change(game.Account, player => player.Raise(new Deed("crop_plant")));
        Assert.Empty(game.Faults);
    }

    /// <summary>Every kind of deed that the server's code raises by its name is one that a mark names.</summary>
    [Fact]
    public void Every_kind_of_deed_named_in_the_code_is_named_by_a_mark()
    {
        // From Core the three steps up pass LocalServer.Tests and tests to reach the folder that
        // holds src, so moving this file to another depth breaks the path.
        var server = Path.GetFullPath(Path.Combine(HereAt(), "..", "..", "..", "src", "Furrowdale.LocalServer"));
        // Only a literal name of lower-case letters and underscores right after the bracket is
        // matched; a kind passed in a variable goes unchecked here.
        var named = Directory
            .EnumerateFiles(server, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                System
                    .Text.RegularExpressions.Regex.Matches(File.ReadAllText(file), @"new Deed\(""([a-z_]+)""")
                    .Select(found => (Kind: found.Groups[1].Value, File: Path.GetRelativePath(server, file)))
            )
            .ToList();
        // Without this floor, a pattern that matched nothing would leave the unmarked list empty,
        // and the test would pass having checked nothing.
        Assert.True(named.Count > 30, $"Only {named.Count} deeds were found by name under {server}.");
        var unmarked = named.Where(deed => !Handlers.Counted.Contains(deed.Kind)).Distinct().ToList();
        Assert.True(
            unmarked is [],
            $"No [Counts] mark names: {string.Join(", ", unmarked.Select(deed => $"{deed.Kind} ({deed.File})"))}."
        );

        // The compiler fills in the path at the call, so the sources are found whatever the
        // working directory, provided they still lie where they were compiled.
        static string HereAt([System.Runtime.CompilerServices.CallerFilePath] string file = "") =>
            Path.GetDirectoryName(file)!;
    }

    [Fact]
    public void A_handler_of_the_wrong_shape_is_named_with_the_shape_it_should_have()
    {
        // The problems are gathered into one exception. A misshapen handler still counts towards
        // duplicates: Misfits.Collect is listed for its shape and again for sharing "stock" with
        // Fits.Use.
        var error = Assert.Throws<InvalidOperationException>(() => Handlers.Scan([typeof(Misfits), typeof(Fits)]));
        Assert.Equal(
            """
            The server cannot call these handlers:
              [Use] static void Misfits.Collect(Player player, VillageObject owned) should be static void Collect(Player player, VillageObject owned, int count).
              [Command] void Misfits.Rename(Player player, string name) should be static object? Rename(Player player, and then the request's fields by name).
              [Trigger] static void Misfits.Ring(int id) should be static object? Ring(Player player, and then the request's fields by name).
              [Section] static void Misfits.Bells(Player player) should be static object Bells(Player player).
              [Describe] static object Misfits.Record(Player player) should be static object? Record(Player player, TSubject subject).
              [On] static void Misfits.Hear(Player player, string happened) should be static void Hear(Player player, TEvent happened) with TEvent a GameEvent.
              [Holds] static int Misfits.Held(Player player, Condition condition) should be static long? Held(Player player, Condition condition, QuestConditionRecord rule).
              [Counts] void Misfits.Chime(Player player) should be a static method of the feature, with the Player first.
              [Use("stock")] marks both Fits.Use and Misfits.Collect.
              [Holds("bell_have")] marks both Fits.Held and Misfits.Held.
            """.ReplaceLineEndings("\n"),
            error.Message
        );
    }

    [Fact]
    public void Handlers_of_the_right_shape_are_all_found()
    {
        var found = Handlers.Scan([typeof(Fits)]);
        // Order matters: the marks are expected as Fits declares its methods, with UseAttribute
        // compared as "Use".
        Assert.Equal(
            ["Use", "Command", "Section", "Describe", "On", "Holds", "Counts", "Counts"],
            found.Select(handler => handler.Mark.GetType().Name.Replace("Attribute", ""))
        );
    }

    static class Fits
    {
        [Use("stock")]
        static void Use(Player player, VillageObject owned, int count) { }

        /// <summary>
        /// A void return and a nullable field are accepted, although the message for a misshapen
        /// command shows object? as the return.
        /// </summary>
        [Command("user/rename")]
        static void Rename(Player player, string name, int? times) { }

        /// <summary>
        /// An int will do where the message asks for object; the void of Misfits.Bells will not.
        /// </summary>
        [Section("bells")]
        static int Bells(Player player) => 0;

        [Describe]
        static object? Record(Player player, VillageObject owned) => null;

        [On]
        static void Hear(Player player, LoggedIn _) { }

        [Holds("bell_have")]
        static long? Held(Player player, Condition condition, QuestConditionRecord rule) => 0;

        // Two features may count one kind of deed.
        [Counts("bell_ring")]
        static void Ring(Player player) { }

        [Counts("bell_ring")]
        static void RingAgain(Player player) { }
    }

    /// <summary>
    /// Not static as Fits is, since a static class cannot declare the instance methods Rename and
    /// Chime.
    /// </summary>
    sealed class Misfits
    {
        [Use("stock")]
        static void Collect(Player player, VillageObject owned) { }

        // An instance method was never found at all.
        [Command("user/retitle")]
        void Rename(Player player, string name) { }

        [Trigger("bell")]
        static void Ring(int id) { }

        [Section("chimes")]
        static void Bells(Player player) { }

        [Describe]
        static object Record(Player player) => new();

        [On]
        static void Hear(Player player, string happened) { }

        /// <summary>
        /// Wrong twice over, returning int for long? and lacking the rule, and its key repeats the
        /// one on Fits.Held.
        /// </summary>
        [Holds("bell_have")]
        static int Held(Player player, Condition condition) => 0;

        [Counts("bell_ring")]
        void Chime(Player player) { }
    }
}
