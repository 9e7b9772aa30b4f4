using System.Reflection;
using System.Xml.Linq;

namespace Furrowdale.Journeys;

/// <summary>
/// The groups of tests/JourneyGroups, which `dotnet test` plays the journeys in, play each namespace of them once: a
/// namespace that two groups name plays twice, and a group that the solution leaves out is never played, while the
/// rest leaves its namespaces out all the same; nor is a test project that the solution leaves out.
/// </summary>
public class JourneyGroupsTests
{
    const string Rest = "Journeys.Rest";

    [Fact]
    public void Every_namespace_of_journeys_is_played_by_one_group_and_every_group_and_test_project_by_the_tests_command()
    {
        var checkout = Checkout();
        var folder = Path.Combine(checkout, "tests", "JourneyGroups");
        var named = (
            from item in XDocument.Load(Path.Combine(folder, "Directory.Build.targets")).Descendants("JourneyNamespace")
            from space in item.Attribute("Include")!.Value.Split(';', StringSplitOptions.TrimEntries)
            select (Space: space, Group: item.Attribute("Group")!.Value)
        ).ToList();
        var played = typeof(JourneyGroupsTests)
            .Assembly.GetTypes()
            .Where(type => type.GetMethods().Any(method => method.GetCustomAttribute<FactAttribute>() is not null))
            .Select(type => type.Namespace!)
            .ToHashSet();

        Assert.Empty(
            named
                .GroupBy(pair => pair.Space)
                .Where(groups => groups.Count() > 1)
                .Select(groups => $"{groups.Key} in {string.Join(" and ", groups.Select(pair => pair.Group))}")
        );
        // A misspelt name leaves its journeys to the rest, which plays them in a group they were not balanced for.
        Assert.Empty(named.Select(pair => pair.Space).Where(space => !played.Contains(space)));

        var groups = named.Select(pair => pair.Group).Append(Rest).Distinct().Order(StringComparer.Ordinal);
        var projects = Directory
            .GetFiles(folder, "*.csproj")
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.Ordinal);
        Assert.Equal(groups, projects);

        var solution = XDocument
            .Load(Path.Combine(checkout, "Furrowdale.slnx"))
            .Descendants("Project")
            .Select(project => project.Attribute("Path")!.Value)
            .ToList();
        Assert.All(projects, project => Assert.Contains($"tests/JourneyGroups/{project}.csproj", solution));
        // Listed itself, the journeys' own program would play every journey once more, all in one process.
        Assert.DoesNotContain("tests/Journeys/Journeys.csproj", solution);
        var tests = Directory
            .GetFiles(Path.Combine(checkout, "tests"), "*.csproj", SearchOption.AllDirectories)
            .Select(project => Path.GetRelativePath(checkout, project).Replace('\\', '/'))
            .Where(project => project is not "tests/Journeys/Journeys.csproj");
        Assert.All(tests, project => Assert.Contains(project, solution));
    }

    static string Checkout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Furrowdale.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"No checkout above {AppContext.BaseDirectory}");
    }
}
