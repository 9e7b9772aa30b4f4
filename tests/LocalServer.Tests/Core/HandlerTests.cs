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

    [Fact]
    public void A_handler_of_the_wrong_shape_is_named_with_the_shape_it_should_have()
    {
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
              [Use("stock")] marks both Fits.Use and Misfits.Collect.
            """.ReplaceLineEndings("\n"),
            error.Message
        );
    }

    [Fact]
    public void Handlers_of_the_right_shape_are_all_found()
    {
        var found = Handlers.Scan([typeof(Fits)]);
        Assert.Equal(
            ["Use", "Command", "Section", "Describe", "On"],
            found.Select(handler => handler.Mark.GetType().Name.Replace("Attribute", ""))
        );
    }

    static class Fits
    {
        [Use("stock")]
        static void Use(Player player, VillageObject owned, int count) { }

        [Command("user/rename")]
        static void Rename(Player player, string name, int? times) { }

        [Section("bells")]
        static int Bells(Player player) => 0;

        [Describe]
        static object? Record(Player player, VillageObject owned) => null;

        [On]
        static void Hear(Player player, LoggedIn _) { }
    }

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
    }
}
