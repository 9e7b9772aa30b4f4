namespace Furrowdale.Journeys;

/// <summary>
/// The test runner; or the game in a process of its own, that the kill runs start and kill, or that a second player plays.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args is [KilledGame.Flag, var life])
            return KilledGame.RunHere(life);
        if (args is [SecondPlayer.Flag, var orders])
            return SecondPlayer.RunHere(orders);
        if (args.Any(arg => arg is "--server" or "--internal-msbuild-node"))
            return Xunit
                .MicrosoftTestingPlatform.TestPlatformTestFramework.RunAsync(
                    args,
                    SelfRegisteredExtensions.AddSelfRegisteredExtensions
                )
                .GetAwaiter()
                .GetResult();
        return Xunit.Runner.InProc.SystemConsole.ConsoleRunner.Run(args).GetAwaiter().GetResult();
    }
}
