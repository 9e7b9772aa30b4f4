using System.Globalization;

namespace Furrowdale.Bench;

/// <summary>
/// Where a process's resident memory lies, told from the kernel's map of it (Linux): the collector's heap, the C
/// library's heaps, large blocks of their own (decoded pictures, the drawing's and the graphics library's buffers), and
/// the pages of files (the libraries' code and data, the assemblies).
/// </summary>
static class ResidentParts
{
    // The C library's extra heaps each take a range of this size, at a multiple of it.
    const long HeapRange = 64 << 20;

    sealed record Mapping(long Start, long End, bool Reserved, string File, long Kilobytes)
    {
        public bool IsAnonymous => File.Length == 0;
        public long Size => End - Start;
    }

    /// <summary>Megabytes by part, largest first, such as "managed 140, C heaps 60, blocks 130, files 130, other 4".</summary>
    public static string Of(int process) => Of(process, false);

    /// <summary>As <see cref="Of(int)"/>, and with <paramref name="heaps"/> each of the C library's heaps apart, the main one first.</summary>
    public static string Of(int process, bool heaps)
    {
        List<Mapping> maps;
        try
        {
            maps = Read(process);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            return "its map could not be read";
        }
        var parts = new Dictionary<string, long>();
        var managed = ManagedRange(maps);
        var each = new List<long>();
        for (var i = 0; i < maps.Count; i++)
        {
            var map = maps[i];
            if (heaps && map.File == "[heap]")
                each.Insert(0, map.Kilobytes);
            else if (heaps && IsExtraHeap(maps, i))
            {
                if (map.Start % HeapRange == 0)
                    each.Add(0);
                each[^1] += map.Kilobytes;
            }
            var part =
                managed.Contains(i) ? "managed"
                : map.File == "[heap]" || IsExtraHeap(maps, i) ? "C heaps"
                : map.IsAnonymous && map.Size >= 1 << 20 ? "blocks"
                : map.File.StartsWith('/') ? "files"
                : "other";
            parts[part] = parts.GetValueOrDefault(part) + map.Kilobytes;
        }
        return string.Join(
                ", ",
                parts
                    .OrderByDescending(part => part.Value)
                    .Select(part => FormattableString.Invariant($"{part.Key} {part.Value / 1024.0:0}"))
            )
            + (
                heaps
                    ? "; C heaps "
                        + string.Join(
                            ' ',
                            each.Select(kilobytes => FormattableString.Invariant($"{kilobytes / 1024.0:0.0}"))
                        )
                    : ""
            );
    }

    static List<Mapping> Read(int process)
    {
        var maps = new List<Mapping>();
        (long Start, long End, bool Reserved, string File)? open = null;
        foreach (var line in File.ReadLines($"/proc/{process}/smaps"))
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var range = fields[0].Split('-');
                open = (
                    long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    fields[1].StartsWith("---", StringComparison.Ordinal),
                    fields.Length == 6 ? fields[5].Trim() : ""
                );
            }
            else if (fields is ["Rss:", var kilobytes, ..] && open is { } map)
                maps.Add(
                    new(map.Start, map.End, map.Reserved, map.File, long.Parse(kilobytes, CultureInfo.InvariantCulture))
                );
        }
        return maps;
    }

    // The collector reserves one range far larger than any other, and commits pieces of it as its heap grows: the
    // anonymous mappings that adjoin it, either way, are its heap.
    static HashSet<int> ManagedRange(List<Mapping> maps)
    {
        var reserve = -1;
        for (var i = 0; i < maps.Count; i++)
            if (maps[i] is { IsAnonymous: true, Reserved: true } && (reserve < 0 || maps[i].Size > maps[reserve].Size))
                reserve = i;
        var range = new HashSet<int>();
        if (reserve < 0)
            return range;
        range.Add(reserve);
        for (var i = reserve; i > 0 && maps[i - 1].IsAnonymous && maps[i - 1].End == maps[i].Start; i--)
            range.Add(i - 1);
        for (var i = reserve; i + 1 < maps.Count && maps[i + 1].IsAnonymous && maps[i + 1].Start == maps[i].End; i++)
            range.Add(i + 1);
        return range;
    }

    // An extra heap of the C library begins at a multiple of its range, and it and its reserved rest end at the next.
    static bool IsExtraHeap(List<Mapping> maps, int index)
    {
        var first = index;
        while (first > 0 && maps[first].Start % HeapRange != 0 && maps[first - 1].End == maps[first].Start)
            first--;
        var last = index;
        while (last + 1 < maps.Count && maps[last].End % HeapRange != 0 && maps[last + 1].Start == maps[last].End)
            last++;
        return maps[first].Start % HeapRange == 0
            && maps[last].End - maps[first].Start == HeapRange
            && maps.Skip(first).Take(last - first + 1).All(map => map.IsAnonymous);
    }
}
