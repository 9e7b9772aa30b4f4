using System.Text.Json;
using System.Text.Json.Nodes;
using Furrowdale.Content.Drawing;
using Furrowdale.Content.Packing;
using Furrowdale.Content.Records;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content;

/// <summary>Builds the "content" folder under a root into its "artifacts" folder.</summary>
public static class ContentBuild
{
    public static void Run(string root) => Run(root, DateTime.UtcNow);

    /// <summary>Builds as in the week of a moment, from which the content's <c>!build_week</c> times count.</summary>
    public static void Run(string root, DateTime now)
    {
        var folder = Path.Combine(root, "artifacts", "content");
        var week = BuildWeek.Of(now);
        var stamp = new BuildStamp(root, folder, week);
        if (stamp.IsCurrent)
            return;
        var (resolver, sources, cache) = Open(root, week);
        var library = new LibraryBuilder(sources, resolver).Build();
        var server = new JsonObject
        {
            ["villages"] = new Villages(sources, resolver, library).Build(),
            ["server"] = resolver.Record(sources["server"], new("server")),
            ["library"] = library,
        };
        var languages = library["config"]!["enabled_languages"]?.AsArray().Select(code => (string)code!) ?? ["en"];
        var translations = languages.ToDictionary(language => language, resolver.Texts.In);

        var output = new Output(folder);
        resolver.Assets.Write(output, library);
        output.WriteBundle(
            "static/library/library_android",
            Output.Bundle("library", ("library.bytes", LibraryFile.Encode(library)))
        );
        foreach (var (language, texts) in translations)
            output.WriteBundle(
                $"static/translations/{language}_android",
                Output.Bundle(language, ($"{language}.json", JsonSerializer.SerializeToUtf8Bytes(texts)))
            );
        CopyBuiltIn(Path.Combine(root, "content"), output);
        server["names"] = JsonSerializer.SerializeToNode(resolver.Names.Ids);
        WriteMapsAsRuns(library);
        output.Write("server.json", JsonSerializer.SerializeToUtf8Bytes(server));
        output.DropStale();
        cache.DropUnused();
        stamp.Save();
    }

    /// <summary>The ending of a location's map key in the server's copy, which holds the map as runs.</summary>
    const string RunsKey = "_runs";

    /// <summary>
    /// Has the server's copy of the library hold each location's maps as runs, each a cell and how many cells in a row
    /// have it: a map is a number a cell, 36,864 of them for a location of 192 by 192, and they were four in five of
    /// the server's content, which it reads whole as it starts. The client's library keeps them a cell each.
    /// </summary>
    static void WriteMapsAsRuns(JsonNode library)
    {
        foreach (var location in library["locations"]?.AsArray() ?? [])
        foreach (var key in (string[])["decoded_map", "decoded_areas_map"])
        {
            if (location![key] is not JsonArray cells)
                continue;
            var runs = new JsonArray();
            for (var start = 0; start < cells.Count; )
            {
                var cell = (int)cells[start]!;
                var end = start + 1;
                while (end < cells.Count && (int)cells[end]! == cell)
                    end++;
                runs.Add(cell);
                runs.Add(end - start);
                start = end;
            }
            location.AsObject().Remove(key);
            location[key + RunsKey] = runs;
        }
    }

    public static void DrawSheets(string root) =>
        Open(root, BuildWeek.Of(DateTime.UtcNow)).Resolver.Assets.WriteAllSheets();

    static void CopyBuiltIn(string content, Output output)
    {
        CheckPreloaderTexts(new DirectoryInfo(Path.Combine(content, "builtin", "PreloaderTranslations")));
        var folder = new DirectoryInfo(Path.Combine(content, "builtin"));
        foreach (var file in folder.Exists ? folder.GetFiles("*.json", SearchOption.AllDirectories) : [])
            output.Write(Path.GetRelativePath(content, file.FullName), File.ReadAllBytes(file.FullName));
    }

    /// <summary>The loading screen's texts, which come before the bundles: each language has every English one.</summary>
    static void CheckPreloaderTexts(DirectoryInfo folder)
    {
        if (!folder.Exists)
            return;
        var english = folder.GetFiles("en.json") is [var file] ? Keys(file) : [];
        foreach (var language in folder.GetFiles("*.json"))
            if (english.Except(Keys(language)).ToList() is [_, ..] missing)
                throw new ContentException(
                    language.FullName,
                    $"the loading screen's texts lack {missing.Count} of the English ones: {string.Join(", ", missing)}"
                );

        static HashSet<string> Keys(FileInfo file) =>
            [.. JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file.FullName))!.Keys];
    }

    static (Resolver Resolver, SourceSet Sources, DrawingCache Cache) Open(string root, BuildWeek week)
    {
        var folder = Path.Combine(root, "content");
        var catalog = ArtCatalog.Discover(folder);
        var (sources, names, cache) = (new SourceSet(folder), new Names(), new DrawingCache(root, catalog));
        return (
            new(sources, names, new(catalog, names, cache, Path.Combine(root, "artifacts", "sheets")), week),
            sources,
            cache
        );
    }
}
