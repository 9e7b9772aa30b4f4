using System.Reflection;

namespace Furrowdale.UI;

/// <summary>Marks the view of a window type. The class declares its template with <see cref="TemplateAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class WindowAttribute(string type) : Attribute
{
    public string type { get; } = type;
}

/// <summary>Builds the views that carry a <see cref="WindowAttribute"/>.</summary>
public static class WindowCreator
{
    public static IReadOnlyDictionary<string, Type> views { get; } =
        Check(
            from view in Marked.Types(typeof(BaseWindow).Assembly, typeof(WindowAttribute))
            from mark in view.GetCustomAttributes<WindowAttribute>()
            select (mark.type, view)
        );

    /// <exception cref="InvalidOperationException">A mark is on a class that cannot be shown, or two share a type.</exception>
    public static Dictionary<string, Type> Check(IEnumerable<(string type, Type view)> marks) =>
        Marks
            .Checked(
                "window creator",
                marks,
                type => $"[Window(\"{type}\")]",
                (_, view) => view.IsSubclassOf(typeof(BaseWindow)) && !view.IsAbstract && Templates.PathsOf(view).Any(),
                "a BaseWindow that declares its view with [Template]"
            )
            .ToDictionary();

    /// <summary>An initialised view, or null when the type has none.</summary>
    public static BaseWindow? GetWindow(string type, WindowConfigData windowConfig)
    {
        if (InstantiateWindowPrefab(type) is not { } window)
        {
            Logger.LogError($"[window creator] unable to create {type} prefab instance");
            return null;
        }

        try
        {
            window.Init(windowConfig);
            return window;
        }
        catch (Exception e)
        {
            Logger.LogError($"[window creator] init window '{type}' error. Check Init method for error: {e.Message}");
            window.Node.Destroy();
            throw;
        }
    }

    public static T? GetWindowPrefab<T>(string path)
        where T : BaseWindow
    {
        if (Templates.Exists(path) && Templates.Build(path).Get<T>() is { } window)
        {
            window.Node.SetParent(null);
            return window;
        }
        Logger.LogError($"Unable to load prefab at path {path}");
        return null;
    }

    private static BaseWindow? InstantiateWindowPrefab(string? type) =>
        type != null && views.TryGetValue(type, out var view)
            ? GetWindowPrefab<BaseWindow>(Templates.PathsOf(view).FirstOrDefault() ?? $"Prefabs/Windows/{view.Name}")
            : null;
}

/// <summary>Makes the view of a window type from the library's configuration for it.</summary>
public static class WindowFactory
{
    public static BaseWindow? CreateWindow(string windowType) =>
        (
            Library.Instance.GetWindowConfig(windowType)
            ?? throw new KeyNotFoundException($"Create {windowType} window error. Window config data not found")
        ).CreateWindow();
}
