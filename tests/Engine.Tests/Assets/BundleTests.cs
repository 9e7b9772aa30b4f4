/*
 * Checks that a bundle, a zip whose comment is its name, opens with its name and files, and is
 * refused when a single byte is wrong. Zip makes a good one in memory, a test may spoil it, and
 * Opened passes it to Bundle through a temporary file.
 */
using System.IO.Compression;
using System.Text;
using Furrowdale.Engine.Assets;

namespace Furrowdale.Engine.Tests;

public sealed class BundleTests
{
    [Fact]
    public void A_whole_bundle_opens_with_its_name_and_files()
    {
        var bundle = Opened(Zip());
        Assert.Equal("en", bundle.Name);
        Assert.Equal(["en", "other"], bundle.Names);
    }

    // The zip reader takes a file's name from the zip's index and its bytes from where the index points, and checks
    // neither against the file itself.
    [Theory]
    [InlineData("index name", "names a file \"en.jsom\" that its header does not")]
    [InlineData("header name", "names a file \"en.json\" that its header does not")]
    [InlineData("content", "en.json does not match its checksum")]
    public void A_bundle_spoilt_where_the_zip_reader_does_not_look_is_refused(string where, string message)
    {
        var zip = Zip();
        var name = Encoding.UTF8.GetBytes("en.json");
        // A zip holds each name twice, before the file's bytes and in the index at the end, so the
        // first and last matches tell them apart. Adding 6 reaches the final n of en.json, which
        // becomes m; in the content, h becomes H.
        var at = where switch
        {
            "index name" => zip.AsSpan().LastIndexOf(name) + 6,
            "header name" => zip.AsSpan().IndexOf(name) + 6,
            _ => zip.AsSpan().IndexOf("\"hello\""u8) + 1,
        };
        zip[at] ^= where == "content" ? (byte)0x20 : (byte)('n' ^ 'm');

        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => Opened(zip)).Message);
    }

    static byte[] Zip()
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create) { Comment = "en" })
            foreach (var (name, text) in new[] { ("en.json", """{"hello":"Hello"}"""), ("other.json", "{}") })
            {
                // Stored uncompressed, so that the test can find "hello" among the zip's bytes.
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        // The archive writes its index when disposed, so the bytes are complete only here.
        return stream.ToArray();
    }

    static Bundle Opened(byte[] zip)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, zip);
            return new Bundle(path);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
