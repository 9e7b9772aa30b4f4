namespace Furrowdale.World;

/// <summary>A sound to play: its file and the seconds to wait first.</summary>
public interface ISoundActionData
{
    int fileId { get; }
    float delay { get; }
}

/// <summary>A sound that is always the same file.</summary>
public record SoundActionData(int fileId, float delay) : ISoundActionData;

/// <summary>A sound that varies: every read of the file id picks one of its files.</summary>
public class UniqueSoundActionData(RawSound data) : ISoundActionData
{
    readonly int[] _fileIds = data.file_ids ?? [];

    public int fileId => _fileIds.Length == 0 ? 0 : _fileIds[MathUtils.Looks.Next(_fileIds.Length)];
    public float delay { get; } = data.delay ?? 0;
}

/// <summary>The sounds of an object, resource or window, by action alias.</summary>
public class SoundData(Dictionary<string, RawSound> data)
{
    readonly Dictionary<string, UniqueSoundActionData> _sounds = data.ToDictionary(
        sound => sound.Key,
        sound => new UniqueSoundActionData(sound.Value)
    );

    public ISoundActionData? GetSoundData(string? alias) => alias == null ? null : _sounds.GetValueOrDefault(alias);
}
