/*
 * Checks that code, templates and content agree on names. One test builds the prefab templates and
 * the window types inside a running game, one scans the game's source text for quoted template
 * paths without starting it, and one loads the content library and compares its window records
 * with the code. `WindowCreator.views` is the list of window types that the checks lean on.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Furrowdale.Journeys.Interface;

public partial class TemplateTests : Journey
{
    [Fact]
    public void Every_template_can_be_made_and_every_window_type_has_one()
    {
        game.Start();
        game.Do(() =>
        {
            var shelf = Stage.Root.AddChild(Ui.Canvas().Hidden());
            Assert.All(Templates.Paths.Where(path => path.StartsWith("Prefabs/")).ToArray(), path =>
                Templates.Create(path, shelf)
            );
            Assert.All(WindowCreator.views, view =>
            {
                // A type without a config gets a bare one holding its type alone, so a missing
                // record does not fail here; the content test below covers that.
                var window = WindowCreator.GetWindow(
                    view.Key,
                    Library.Instance.GetWindowConfig(view.Key) ?? new(new() { type = view.Key })
                );
                Assert.IsType(view.Value, window);
                Assert.NotNull(window.closeButton);
                window.Node.Destroy();
            });
        });
    }

    [Fact]
    public void Every_path_that_the_code_names_has_a_template()
    {
        Assert.NotEmpty(WindowCreator.views);
        var named = Directory
            .EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Where(line => !line.TrimStart().StartsWith("//"))
            .SelectMany(line => TemplatePath().Matches(line))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // Guards against an empty scan: if the folder or the pattern went wrong, the next check
        // would pass on nothing.
        Assert.Contains(WindowHeaderBase.PATH, named);
        Assert.Equal([], named.Where(path => !Templates.Exists(path)));
    }

    [Fact]
    public void Every_window_type_has_its_record_in_the_content()
    {
        game.Start();
        Task<byte[]>? load = null;
        game.Do(() => load = LibraryLoadManager.Load(LocalSetting.GetLibraryAssetUrl()));
        game.WaitUntil(() => load!.IsCompleted);
        game.Do(LibraryLoadManager.Unload);
        var records = LibraryReader.Read(load!.Result)!.ui_window_config.Select(record => record.type).ToHashSet();

        // Joined into one string, so a failure prints the missing types by name.
        Assert.Equal("", string.Join(" ", WindowCreator.views.Keys.Where(type => !records.Contains(type)).Order()));
    }

    /// <summary>
    /// The compiler fills in this source file's path. It serves as the base, so the first ".."
    /// drops the file name and the other three climb out of Interface, Journeys and tests.
    /// </summary>
    static string GameSources([CallerFilePath] string here = "") =>
        Path.GetFullPath("../../../../src/Furrowdale.Game", here);

    /// <summary>Whole paths only: neither a folder nor an interpolated text.</summary>
    [GeneratedRegex("\"(Prefabs/[^\"{]*[^\"/])\"(?<!}\")")]
    private static partial Regex TemplatePath();
}
