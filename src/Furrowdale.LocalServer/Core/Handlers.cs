using System.Reflection;

namespace Furrowdale.LocalServer;

/// <summary>A marked method, and the way to call it with the parameters of a request.</summary>
sealed class Handler(HandlerAttribute mark, MethodInfo method)
{
    readonly (ParameterInfo Info, bool IsOptional)[] parameters =
    [
        .. method
            .GetParameters()
            .Skip(1)
            .Select(p =>
                (p, p.HasDefaultValue || new NullabilityInfoContext().Create(p).WriteState == NullabilityState.Nullable)
            ),
    ];

    public HandlerAttribute Mark => mark;

    public bool Takes(object subject) => parameters[0].Info.ParameterType.IsInstanceOfType(subject);

    public object? Call(params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    public object? Answer(Player player, JsonObject request) =>
        Call([player, .. parameters.Select(parameter => Read(request, parameter.Info, parameter.IsOptional))]);

    static object? Read(JsonObject request, ParameterInfo parameter, bool isOptional)
    {
        var key = JsonNamingPolicy.SnakeCaseLower.ConvertName(parameter.Name!);
        if ((request[key] ?? request[parameter.Name!]) is not { } value)
            return !isOptional ? throw new Refusal($"\"{key}\" is missing.", Refusal.BadRequest)
                : parameter.HasDefaultValue ? parameter.DefaultValue
                : null;
        try
        {
            return value.Deserialize(parameter.ParameterType, Json.Options);
        }
        catch (JsonException)
        {
            throw new Refusal($"\"{key}\" has the wrong form.", Refusal.BadRequest);
        }
    }
}

/// <summary>All marked methods of the server.</summary>
static class Handlers
{
    static readonly Handler[] All =
    [
        .. from type in typeof(Handlers).Assembly.GetTypes()
        orderby type.Name
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<HandlerAttribute>()
        select new Handler(mark, method),
    ];

    public static readonly Dictionary<string, Handler> Commands = ByName<CommandAttribute>();
    public static readonly Dictionary<string, Handler> Triggers = ByName<TriggerAttribute>();
    public static readonly Dictionary<string, Handler> Apis = ByName<ApiAttribute>();
    public static readonly Dictionary<string, Handler> Sections = ByName<SectionAttribute>();
    public static readonly Dictionary<string, Handler> Uses = ByName<UseAttribute>();
    public static readonly Handler[] Describers = [.. All.Where(handler => handler.Mark is DescribeAttribute)];
    public static readonly Handler[] Listeners = [.. All.Where(handler => handler.Mark is OnAttribute)];

    static Dictionary<string, Handler> ByName<T>() =>
        All.Where(handler => handler.Mark is T).ToDictionary(handler => handler.Mark.Name);
}
