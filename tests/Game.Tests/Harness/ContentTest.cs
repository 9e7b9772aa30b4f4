/*
 * Answers downloads from memory: the constructor points the static link at a test address and
 * serves each request from Files, by its path without the leading slash, or with a 404 if the path
 * is not there. Publish fills Files with a zip and its manifest, and Requests and StoredFiles show
 * what was asked for and what was kept on disk.
 */
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Furrowdale.Tests;

/// <summary>A content server in memory, which notes what it is asked for.</summary>
public abstract class ContentTest : HostedTest
{
    protected const string Static = "http://content.test/";

    protected ContentTest()
    {
        LocalSetting.ApplyEnvironment(
            LocalSetting.dev,
            new() { link_static = Static, path_library_asset = "library/library" }
        );
        Downloads.Requested += (method, url) => Requests.Add($"{method} {new Uri(url).AbsolutePath[1..]}");
        // The count goes down with each request, so a value of 2 breaks the next two and lets the
        // third through.
        Downloads.Intercept = request =>
            BrokenConnections-- > 0 ? throw new HttpRequestException("Connection refused")
            : Files.TryGetValue(request.RequestUri!.AbsolutePath[1..], out var file)
                ? new() { Content = new ByteArrayContent(file) }
            : new(HttpStatusCode.NotFound);
    }

    protected Dictionary<string, byte[]> Files { get; } = [];
    protected List<string> Requests { get; } = [];
    protected int BrokenConnections { get; set; }

    protected static byte[] Png(int size) => Texture.Solid(Color.Red, size, size).EncodePng();

    protected static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    protected static string[] StoredFiles() =>
        [
            .. Directory
                .GetFiles(Platform.DataDirectory, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(Platform.DataDirectory, file).Replace('\\', '/'))
                .Order(),
        ];

    protected void Publish(string path, int version, params (string name, byte[] content)[] assets)
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in assets)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        }
        // The archive writes its list of entries when it is disposed, so the bytes are taken only
        // after its block.
        Files[path] = zip.ToArray();
        // The hash stands on the sixth line, as the version in 32 hex digits: 26 ends in 1a.
        Files[path + ".manifest"] = Utf8($"\n\n\n\n\n    Hash: {version:x32}\r\n");
    }
}
