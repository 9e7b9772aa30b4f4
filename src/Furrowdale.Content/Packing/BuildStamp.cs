using System.Text;
using Furrowdale.Content.Records;

namespace Furrowdale.Content.Packing;

/// <summary>
/// What the last finished build was made from and what it left behind. When neither the content, nor the builder,
/// nor any file of the output has changed since, and it is the same week, there is nothing to do.
/// </summary>
public sealed class BuildStamp
{
    readonly string path;
    readonly string output;
    readonly string inputs;

    public BuildStamp(string root, string output, BuildWeek week)
    {
        path = Path.Combine(root, "artifacts", "content.stamp");
        this.output = output;
        var content = Path.Combine(root, "content");
        var text = new StringBuilder(typeof(BuildStamp).Module.ModuleVersionId.ToString())
            .Append("\nweek ")
            .Append(week.Number)
            .Append('\n');
        if (Directory.Exists(content))
            foreach (
                var file in Directory.GetFiles(content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            )
                text.Append(Path.GetRelativePath(content, file))
                    .Append(' ')
                    .Append(Output.Hash(File.ReadAllBytes(file)))
                    .Append('\n');
        inputs = Output.Hash(Encoding.UTF8.GetBytes(text.ToString()));
    }

    public bool IsCurrent => File.Exists(path) && File.ReadAllText(path) == Describe();

    /// <summary>Notes a finished build. One that fails leaves the output as it was, or changes it, and so the stamp.</summary>
    public void Save() => Output.WriteWhole(path, Encoding.UTF8.GetBytes(Describe()));

    string Describe()
    {
        var text = new StringBuilder(inputs).Append('\n');
        if (Directory.Exists(output))
            foreach (
                var file in new DirectoryInfo(output)
                    .GetFiles("*", SearchOption.AllDirectories)
                    .Where(file => file.Name != Output.BuiltMark)
                    .OrderBy(file => file.FullName, StringComparer.Ordinal)
            )
                text.Append(
                    $"{Path.GetRelativePath(output, file.FullName)} {file.Length} {file.LastWriteTimeUtc.Ticks}\n"
                );
        return text.ToString();
    }
}
