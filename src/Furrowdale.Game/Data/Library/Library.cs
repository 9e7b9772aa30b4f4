namespace Furrowdale.Data;

// TODO(data): build this; so far it holds only what its callers need, and is inert.
public partial class Library
{
    public static Library Instance { get; } = new();
    public GameConfig config { get; } = new();
    public Dictionary<int, AvatarIconData> avatarIcons { get; } = new();

    public static Task Load() => throw new NotImplementedException();

    public void UpdateLanguages() => throw new NotImplementedException();

    public string? GetFileUrl(int? fileId) => throw new NotImplementedException();

    public AtlasData? GetAtlasData(int id) => throw new NotImplementedException();

    public LevelData GetLevelDataByLevel(int level) => throw new NotImplementedException();

    public void AddWindowConfig(string type, WindowConfigData config) { }
}
