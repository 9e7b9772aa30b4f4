namespace Furrowdale.UI;

/// <summary>Makes a window's configuration: the class marked with its type by <see cref="LibraryTypeAttribute"/>, or the plain one.</summary>
public static class WindowConfigFactory
{
    public static WindowConfigData GetWindowConfig(RawWindowConfigData data) =>
        LibraryTypes<WindowConfigData>.Create(data.type, data) ?? new(data);
}
