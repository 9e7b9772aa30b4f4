/*
 * Parses the command line, runs either the full content build or only the contact sheets on the
 * root's full path, and returns 0 on success or 1 after reporting a content error on standard
 * error.
 */
using System.CommandLine;
using Furrowdale.Content;
using Furrowdale.Content.Sources;

var root = new Option<DirectoryInfo>("--root")
{
    Description = "The folder that holds content/.",
    DefaultValueFactory = _ => new("."),
};
var sheets = new Option<bool>("--sheets") { Description = "Only draw a contact sheet of every family of pictures." };
var command = new RootCommand("Builds content/ into artifacts/content/.") { root, sheets };
command.SetAction(arguments =>
{
    try
    {
        Action<string> job = arguments.GetValue(sheets) ? ContentBuild.DrawSheets : ContentBuild.Run;
        job(arguments.GetRequiredValue(root).FullName);
        return 0;
    }
    catch (Exception error) when (error.GetBaseException() is ContentException or InvalidDataException)
    {
        // The innermost exception is judged and reported, so a content error is recognised even
        // when other exceptions wrap it.
        var cause = error.GetBaseException();
        Console.Error.WriteLine(cause is ContentException ? cause.Message : $"content: error CONTENT: {cause.Message}");
        return 1;
    }
});
return command.Parse(args).Invoke();
