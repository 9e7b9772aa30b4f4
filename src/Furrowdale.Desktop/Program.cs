/*
 * Reads the command line into launch options and runs the game with them. Arguments that do not
 * parse end with exit code 2 before the game starts. A LaunchException ends with 1, its message
 * written to standard error.
 */
using System.CommandLine;
using Furrowdale.Desktop;

var dataDirectory = new Option<DirectoryInfo>("--data-dir")
{
    Description = "Where saves, settings and downloads are kept",
    HelpName = "DIR",
    DefaultValueFactory = _ => Launcher.DefaultDataDirectory,
};

// Has no default, so leaving it out gives null, on which the launcher starts the local server.
var settings = new Option<DirectoryInfo>("--settings")
{
    Description = "Play on the servers that live.json in this folder names, and start no local one",
    HelpName = "DIR",
};
var start = new Option<string>("--start")
{
    Description = "The village that a new save begins with",
    DefaultValueFactory = _ => "new",
}.AcceptOnlyFromAmong("new", "showcase", "large");

var developer = new Option<bool>("--developer")
{
    Description = "Log the player in as a developer, with the developer menu (its buttons can undo a village)",
};

var command = new RootCommand("Furrowdale, a farming and village game") { dataDirectory, settings, start, developer };
command.SetAction(options =>
    Launcher.Run(
        new(
            options.GetRequiredValue(dataDirectory),
            options.GetValue(settings),
            options.GetRequiredValue(start),
            options.GetValue(developer)
        )
    )
);

var parsed = command.Parse(args);
// Just the first error is told; its final period is trimmed because one is added.
if (parsed.Errors is [var error, ..])
    return Fail($"{error.Message.TrimEnd('.')}. Try --help.", exitCode: 2);

try
{
    // With the library's own handler on, a LaunchException would not reach the catch below.
    return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (LaunchException exception)
{
    return Fail(exception.Message, exitCode: 1);
}

static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine($"furrowdale: {message.ReplaceLineEndings(" ").Replace("\t", "")}");
    return exitCode;
}
