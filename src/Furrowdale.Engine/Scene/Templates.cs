using System.Collections.Concurrent;
using System.Reflection;

namespace Furrowdale.Engine.Scene;

/// <summary>
/// Marks a method that builds a view. An instance method runs on a fresh component, which then joins the node it
/// returns. A static one returns a node or a component. Either may take the path as its one parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Finds view templates by path, ignoring case, in every loaded assembly that uses the engine.</summary>
public static class Templates
{
    const BindingFlags DeclaredMethods =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    // Tables of marked classes check their templates on the thread pool while the game loads.
    static readonly Lock gate = new();
    static readonly Dictionary<string, MethodInfo> methods = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<Assembly> scanned = [];
    static int buildDepth;

    public static IReadOnlyCollection<string> Paths
    {
        get
        {
            lock (gate)
            {
                Discover();
                return [.. methods.Keys];
            }
        }
    }

    /// <summary>
    /// Reads the templates of the assemblies loaded so far on the thread pool, so that the first lookup does not wait
    /// for the scan of every class. A template of the wrong shape is still reported by the lookup.
    /// </summary>
    public static void Prepare() =>
        ThreadPool.QueueUserWorkItem<object?>(
            static _ =>
            {
                try
                {
                    lock (gate)
                        Discover();
                }
                catch (InvalidOperationException) { }
            },
            null,
            preferLocal: false
        );

    public static bool Exists(string path) => Lookup(path) != null;

    // What each build would otherwise ask of reflection again: a class's paths, whether a method takes its path,
    // and the name that a path gives the built node.
    static readonly ConcurrentDictionary<Type, string[]> pathsOf = new();
    static readonly ConcurrentDictionary<MethodInfo, bool> takesPath = new();
    static readonly ConcurrentDictionary<string, string> nodeNames = new();

    /// <summary>The paths of the templates that a component class declares.</summary>
    public static IReadOnlyList<string> PathsOf(Type type) =>
        pathsOf.GetOrAdd(type, static type => [.. type.GetMethods(DeclaredMethods).SelectMany(PathsOn)]);

    /// <summary>Builds a template and leaves it detached: no hook has run yet.</summary>
    /// <exception cref="KeyNotFoundException">There is no such template.</exception>
    public static Node Build(string path)
    {
        var method = Lookup(path) ?? throw new KeyNotFoundException($"Missing template '{path}'");
        buildDepth++;
        try
        {
            var owner = method.IsStatic ? null : (Component?)Activator.CreateInstance(method.DeclaringType!, true);
            object[] arguments = takesPath.GetOrAdd(method, static method => method.GetParameters().Length > 0)
                ? [path]
                : [];
            var built = method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            var node = built as Node ?? ((Component)built!).Node;
            if (owner is { Node: null })
                node.Add(owner);
            node.Name = nodeNames.GetOrAdd(path, static path => path[(path.LastIndexOf('/') + 1)..]);
            return node;
        }
        finally
        {
            buildDepth--;
        }
    }

    /// <summary>Builds a template under a parent. Without one it goes to the scene's root, or, inside another template, stays detached.</summary>
    public static Node Create(string path, Node? parent = null)
    {
        var node = Build(path);
        if (parent != null || buildDepth == 0)
            node.SetParent(parent);
        return node;
    }

    /// <inheritdoc cref="Create(string, Node?)"/>
    public static T Create<T>(string path, Node? parent = null)
        where T : class =>
        Create(path, parent).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"Template '{path}' has no {typeof(T).Name}");

    /// <summary>Creates the first template that a component class declares.</summary>
    public static T Create<T>(Node? parent = null)
        where T : Component =>
        Create<T>(
            PathsOf(typeof(T)).FirstOrDefault()
                ?? throw new KeyNotFoundException($"Missing template of {typeof(T).Name}"),
            parent
        );

    static IEnumerable<string> PathsOn(MethodInfo method) =>
        method.GetCustomAttributes<TemplateAttribute>(inherit: false).Select(template => template.Path);

    static MethodInfo? Lookup(string path)
    {
        lock (gate)
        {
            if (!methods.ContainsKey(path))
                Discover();
            return methods.GetValueOrDefault(path);
        }
    }

    /// <exception cref="InvalidOperationException">A new assembly has a template that cannot be built.</exception>
    static void Discover()
    {
        var engine = typeof(Templates).Assembly.GetName().Name;
        var fresh = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => scanned.Add(assembly))
            .Where(assembly => assembly.GetReferencedAssemblies().Any(name => name.Name == engine))
            .ToList();
        var found = (
            from assembly in fresh
            from method in Marked.Methods(assembly, typeof(TemplateAttribute))
            from path in PathsOn(method)
            select (path, method)
        ).ToList();
        try
        {
            Marks.Check("templates", found.Select(template => Misfit(template.path, template.method)));
        }
        catch (InvalidOperationException)
        {
            // Scan them again next time, so that every lookup reports the fault and none finds a half-filled table.
            scanned.ExceptWith(fresh);
            throw;
        }
        foreach (var (path, method) in found)
            if (!methods.TryAdd(path, method))
                EngineLog.Error(
                    $"Template '{path}' is in both {methods[path].DeclaringType} and {method.DeclaringType}"
                );
    }

    /// <summary>What stops <see cref="Build"/> from calling the method, as the shape that it should have.</summary>
    public static string? Misfit(string path, MethodInfo method)
    {
        var owner = method.DeclaringType!;
        var parameters = method.GetParameters();
        var returned = method.ReturnType;
        var fits =
            !method.ContainsGenericParameters
            && (parameters.Length == 0 || parameters is [{ ParameterType: var only }] && only == typeof(string))
            && (returned.IsAssignableTo(typeof(Node)) || returned.IsAssignableTo(typeof(Component)))
            && (method.IsStatic || owner.IsSubclassOf(typeof(Component)) && Marks.CanMake(owner, nonPublic: true));
        if (fits)
            return null;
        var written = string.Join(
            ", ",
            parameters.Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}")
        );
        return $"[Template(\"{path}\")] {(method.IsStatic ? "static " : "")}{returned.Name} {owner.Name}.{method.Name}({written}) "
            + $"should be Node {method.Name}() or Node {method.Name}(string path), returning a Node or a Component, "
            + "and either static or on a Component with a constructor without arguments.";
    }
}
