namespace Furrowdale.UI;

/// <summary>Makes views from their templates.</summary>
public static partial class PrefabUtil
{
    /// <exception cref="KeyNotFoundException">There is no such template.</exception>
    public static T GetPrefabInstance<T>(string path, Node? parent = null)
        where T : class => Templates.Create<T>(path, parent);
}
