using System.Collections.Concurrent;

namespace Furrowdale.Journeys;

/// <summary>How the kill runs stop a write, and what they say was written when the process dies.</summary>
public class DoomedWritesTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("furrowdale-doomed-");

    public void Dispose() => folder.Delete(recursive: true);

    // A download is stopped as the village loads, while the server saves the login on a thread of its own: that save,
    // finished once the stopped write has told what was written, is held before its file takes the old one's place.
    [Fact]
    public void A_write_that_would_finish_after_another_has_stopped_is_held_before_its_file_moves_into_place()
    {
        var lines = new ConcurrentQueue<string>();
        DoomedWrites writes = null!;
        var download = new Thread(() => Write(Path.Combine("Cache", "Bundles", "library"))) { IsBackground = true };
        writes = new DoomedWrites(folder.FullName, KilledGame.Target.Cache, writesFirst: 0, cut: 0.5, lines.Enqueue)
        {
            MainThreadId = download.ManagedThreadId,
            Shown = _ => null,
            Now = () => 0,
        };
        download.Start();
        Assert.True(SpinWait.SpinUntil(() => lines.Any(line => line.StartsWith("stopped ")), TimeSpan.FromSeconds(10)));

        var save = new Thread(() => Write(Path.Combine("Server", "save-2.json"))) { IsBackground = true };
        save.Start();
        Assert.False(save.Join(TimeSpan.FromSeconds(1)));
        Assert.False(File.Exists(Path.Combine(folder.FullName, "Server", "save-2.json")));
        Assert.DoesNotContain(lines, line => line.Contains("save-2.json"));

        void Write(string name)
        {
            var path = Path.Combine(folder.FullName, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(path + ".new"))
            {
                var stream = name.StartsWith("Server", StringComparison.Ordinal)
                    ? writes.OfTheServer(file)
                    : writes.OfTheGame(file);
                stream.Write(new byte[64]);
                stream.Flush();
            }
            File.Move(path + ".new", path, overwrite: true);
        }
    }
}
