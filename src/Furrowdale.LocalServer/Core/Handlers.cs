/*
 * Finds the server's marked methods by reflection, checks that each has the shape its mark calls
 * for, and wraps each in an object that can be called with untyped arguments. Load runs the static
 * initializer of Handlers, which scans the assembly once and fills from that scan the dictionaries
 * by name and the arrays of describers and listeners. A Handler binds its method as it is made: to
 * a typed delegate where the signature allows it, and to a reflection call otherwise. Answer fills
 * the parameters from a request's JSON, while describers and listeners are chosen by the type of
 * their subject.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Furrowdale.LocalServer;

/// <summary>A marked method, and the way to call it with the parameters of a request.</summary>
sealed class Handler(HandlerAttribute mark, MethodInfo method)
{
    /// <summary>
    /// The player, always first, is skipped, so index 0 here is the method's second parameter: the
    /// thing or event that Takes compares. A parameter may be absent from a request if it has a
    /// default or its type admits null: "string? name" and "int count = 1" are optional, "string
    /// name" is not.
    /// </summary>
    readonly (ParameterInfo Info, bool IsOptional)[] parameters =
    [
        .. method
            .GetParameters()
            .Skip(1)
            .Select(p =>
                (p, p.HasDefaultValue || new NullabilityInfoContext().Create(p).WriteState == NullabilityState.Nullable)
            ),
    ];

    /// <summary>
    /// Either way an exception thrown by the method, such as a Refusal, reaches the caller as it
    /// is: DoNotWrapExceptions keeps reflection from hiding it in a TargetInvocationException,
    /// which a catch of Refusal would miss.
    /// </summary>
    readonly Func<object?[], object?> call = Direct(method)
        ?? (arguments => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null));

    // The same for a describer or a listener, without an array for each call: a login makes hundreds of thousands.
    readonly Func<object?, object?, object?>? callOfTwo = DirectOfTwo(method);

    public HandlerAttribute Mark => mark;

    public MethodInfo Method => method;

    /// <summary>Whether it takes a thing or an event of this type.</summary>
    public bool Takes(Type subject) => parameters[0].Info.ParameterType.IsAssignableFrom(subject);

    /// <summary>
    /// Two separate arguments go to the overload below, as C# prefers it to an expanded params
    /// list. An array given alone is taken as the whole argument list, which Answer relies on.
    /// </summary>
    public object? Call(params object?[] arguments) => call(arguments);

    public object? Call(object? first, object? second) =>
        callOfTwo is { } direct ? direct(first, second) : call([first, second]);

    /// <summary>
    /// A call through a delegate, for a method of one or two parameters that are objects, as every describer and
    /// listener is: each is called for every thing or event at a login, thousands of times, and through reflection,
    /// which the runtime interprets where it makes no code, each call cost as much as many a describer's work.
    /// </summary>
    static Func<object?[], object?>? Direct(MethodInfo method)
    {
        // A holding, with its three parameters and its long? result, fails the test below and is
        // called through reflection, as is a command that takes a player and an int. A null from
        // here means just that and is no fault.
        var types = method.GetParameters().Select(parameter => parameter.ParameterType).ToList();
        var returns = method.ReturnType != typeof(void);
        if (
            !method.IsStatic
            || method.ContainsGenericParameters
            || types.Count is not (1 or 2)
            || types.Exists(type => type.IsValueType || type.IsByRef || type.IsPointer)
            || (returns && method.ReturnType.IsValueType)
        )
            return null;
        // The adapter is found by a name put together from the shape: a void method of two
        // parameters gives "Procedure2", one of one parameter with a result "Function1". The
        // compiler does not see this link, so renaming one of those four methods breaks the lookup
        // only as the server starts.
        var adapter = typeof(Handler).GetMethod(
            $"{(returns ? "Function" : "Procedure")}{types.Count}",
            BindingFlags.NonPublic | BindingFlags.Static
        )!;
        // The type arguments must stand in the order in which the adapters declare them: the
        // parameters first, the result last, and no result for a procedure.
        var generic = adapter.MakeGenericMethod(returns ? [.. types, method.ReturnType] : [.. types]);
        return (Func<object?[], object?>)generic.Invoke(null, [method])!;
    }

    static Func<object?, object?, object?>? DirectOfTwo(MethodInfo method)
    {
        // The conditions repeat those of Direct, but for exactly two parameters, so a method of
        // two parameters has both delegates or neither. Keep the two tests in step.
        var types = method.GetParameters().Select(parameter => parameter.ParameterType).ToList();
        var returns = method.ReturnType != typeof(void);
        if (
            !method.IsStatic
            || method.ContainsGenericParameters
            || types.Count != 2
            || types.Exists(type => type.IsValueType || type.IsByRef || type.IsPointer)
            || (returns && method.ReturnType.IsValueType)
        )
            return null;
        var adapter = typeof(Handler).GetMethod(
            returns ? nameof(FunctionOfTwo) : nameof(ProcedureOfTwo),
            BindingFlags.NonPublic | BindingFlags.Static
        )!;
        var generic = adapter.MakeGenericMethod(returns ? [.. types, method.ReturnType] : [.. types]);
        return (Func<object?, object?, object?>)generic.Invoke(null, [method])!;
    }

    static Func<object?, object?, object?> FunctionOfTwo<T1, T2, TResult>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Func<T1, T2, TResult>>();
        // The casts are the only check of the arguments: one of the wrong type throws
        // InvalidCastException here, before the method runs.
        return (first, second) => direct((T1)first!, (T2)second!);
    }

    static Func<object?, object?, object?> ProcedureOfTwo<T1, T2>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Action<T1, T2>>();
        return (first, second) =>
        {
            direct((T1)first!, (T2)second!);
            // A void method answers null, so a caller handles it just as it does a function that
            // returned null.
            return null;
        };
    }

    static Func<object?[], object?> Function1<T, TResult>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Func<T, TResult>>();
        return arguments => direct((T)arguments[0]!);
    }

    static Func<object?[], object?> Function2<T1, T2, TResult>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Func<T1, T2, TResult>>();
        return arguments => direct((T1)arguments[0]!, (T2)arguments[1]!);
    }

    static Func<object?[], object?> Procedure1<T>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Action<T>>();
        return arguments =>
        {
            direct((T)arguments[0]!);
            return null;
        };
    }

    static Func<object?[], object?> Procedure2<T1, T2>(MethodInfo method)
    {
        var direct = method.CreateDelegate<Action<T1, T2>>();
        return arguments =>
        {
            direct((T1)arguments[0]!, (T2)arguments[1]!);
            return null;
        };
    }

    public object? Answer(Player player, JsonObject request) =>
        Call([player, .. parameters.Select(parameter => Read(request, parameter.Info, parameter.IsOptional))]);

    static object? Read(JsonObject request, ParameterInfo parameter, bool isOptional)
    {
        // For a parameter "questId" the field "quest_id" is looked for first and "questId" after
        // it. A field that holds JSON null reads the same as a missing one: it is refused for a
        // required parameter, and gives the default, not null, where there is one.
        var key = JsonNamingPolicy.SnakeCaseLower.ConvertName(parameter.Name!);
        if ((request[key] ?? request[parameter.Name!]) is not { } value)
            return !isOptional ? throw new Refusal($"\"{key}\" is missing.", Refusal.BadRequest)
                : parameter.HasDefaultValue ? parameter.DefaultValue
                : null;
        try
        {
            return value.Deserialize(parameter.ParameterType, Json.Received);
        }
        catch (JsonException)
        {
            // Only a value that does not fit the parameter's type becomes a refusal that names the
            // field; other exceptions pass through.
            throw new Refusal($"\"{key}\" has the wrong form.", Refusal.BadRequest);
        }
    }
}

/// <summary>All marked methods of the server.</summary>
static class Handlers
{
    /// <summary>
    /// Must stay above the fields below: static initializers run in the order of the text, and each
    /// of those collections is filled from this array.
    /// </summary>
    static readonly Handler[] All = Scan(typeof(Handlers).Assembly.GetTypes());

    public static readonly Dictionary<string, Handler> Commands = ByName<CommandAttribute>();
    public static readonly Dictionary<string, Handler> Triggers = ByName<TriggerAttribute>();
    public static readonly Dictionary<string, Handler> Apis = ByName<ApiAttribute>();
    public static readonly Dictionary<string, Handler> Sections = ByName<SectionAttribute>();
    public static readonly Dictionary<string, Handler> Uses = ByName<UseAttribute>();
    public static readonly Dictionary<string, Handler> Holdings = ByName<HoldsAttribute>();

    /// <summary>The kinds of deed that the marks say are counted (see <see cref="CountsAttribute"/>).</summary>
    public static readonly HashSet<string> Counted =
    [
        .. All.Where(handler => handler.Mark is CountsAttribute).Select(handler => handler.Mark.Name),
    ];
    public static readonly Handler[] Describers = [.. All.Where(handler => handler.Mark is DescribeAttribute)];
    public static readonly Handler[] Listeners = [.. All.Where(handler => handler.Mark is OnAttribute)];

    static readonly ConcurrentDictionary<Type, Handler[]> describersOf = [];
    /// <summary>
    /// The key is the event's own type, and Takes accepts base types, so a listener declared for
    /// PlayerAction is listed for CommandDone too. Each caller gets the same kept array, so it must
    /// not be changed.
    /// </summary>
    static readonly ConcurrentDictionary<Type, Handler[]> listenersOf = [];

    /// <summary>The describers that take a thing of this type, looked for once a type.</summary>
    public static Handler[] DescribersOf(Type subject) =>
        describersOf.GetOrAdd(subject, type => [.. Describers.Where(describer => describer.Takes(type))]);

    /// <summary>The listeners that hear an event of this type, looked for once a type.</summary>
    public static Handler[] ListenersOf(Type happened) =>
        listenersOf.GetOrAdd(happened, type => [.. Listeners.Where(listener => listener.Takes(type))]);

    /// <summary>
    /// Reads the marks now, so that a handler that could not be called stops the server as it starts, and not when
    /// a player's command first reaches it.
    /// </summary>
    public static void Load()
    {
        try
        {
            // Does nothing if the initializer has already run. A fault in it arrives wrapped in a
            // TypeInitializationException; the cause is thrown instead, with its stack trace, so
            // that the message from Scan is what shows.
            RuntimeHelpers.RunClassConstructor(typeof(Handlers).TypeHandle);
        }
        catch (TypeInitializationException error) when (error.InnerException is { } fault)
        {
            ExceptionDispatchInfo.Throw(fault);
        }
    }

    /// <summary>The marked methods of these types.</summary>
    /// <exception cref="InvalidOperationException">One of them has a shape that it cannot be called with, or two share a name.</exception>
    internal static Handler[] Scan(IEnumerable<Type> types)
    {
        // Instance methods are searched as well, so that a mark on one is reported as a misfit and
        // not silently passed over. DeclaredOnly keeps an inherited method from being found again
        // on each derived type. A method with several marks yields a handler for each. Sorting by
        // type name sets the order of describers and listeners, so renaming a class can move its
        // handlers among them.
        var marked = (
            from type in types
            orderby type.Name
            from method in type.GetMethods(
                BindingFlags.Static
                    | BindingFlags.Instance
                    | BindingFlags.Public
                    | BindingFlags.NonPublic
                    | BindingFlags.DeclaredOnly
            )
            from mark in method.GetCustomAttributes<HandlerAttribute>()
            select (Mark: mark, Method: method)
        ).ToList();
        // Every fault is gathered before anything is thrown, so one start shows them all. Names
        // must be unique only within a kind: a command and a trigger may share one. Describers and
        // listeners are not looked up by name, and several methods may count the same deed.
        var faults = marked
            .Select(handler => Misfit(handler.Mark, handler.Method))
            .OfType<string>()
            .Distinct()
            .Concat(
                from handler in marked
                where handler.Mark is not (DescribeAttribute or OnAttribute or CountsAttribute)
                group handler.Method by (Kind: handler.Mark.GetType(), handler.Mark.Name) into named
                where named.Count() > 1
                select $"[{named.Key.Kind.Name.Replace("Attribute", "")}(\"{named.Key.Name}\")] marks both "
                    + string.Join(" and ", named.Select(method => $"{method.DeclaringType!.Name}.{method.Name}"))
                    + "."
            )
            .ToList();
        if (faults.Count > 0)
            throw new InvalidOperationException(
                $"The server cannot call these handlers:{string.Concat(faults.Select(fault => $"\n  {fault}"))}"
            );
        return [.. marked.Select(handler => new Handler(handler.Mark, handler.Method))];
    }

    /// <summary>What is wrong with the method for its mark, as the signature that it should have.</summary>
    static string? Misfit(HandlerAttribute mark, MethodInfo method)
    {
        var parameters = method.GetParameters();
        // The order matters: the length is tested before the first parameter is read, and each arm
        // tests its own length before it indexes further. The player may be declared as a base
        // type of Player, but an event must be GameEvent or narrower. Commands, triggers and APIs
        // fall to the last arm, as their other parameters are read by name.
        var fits =
            method.IsStatic
            && !method.ContainsGenericParameters
            && parameters.Length > 0
            && parameters[0].ParameterType.IsAssignableFrom(typeof(Player))
            && parameters.All(parameter => !parameter.ParameterType.IsByRef)
            && mark switch
            {
                UseAttribute => parameters.Length == 3
                    && parameters[1].ParameterType.IsAssignableFrom(typeof(VillageObject))
                    && parameters[2].ParameterType.IsAssignableFrom(typeof(int)),
                SectionAttribute => parameters.Length == 1 && method.ReturnType != typeof(void),
                HoldsAttribute => parameters.Length == 3
                    && parameters[1].ParameterType == typeof(Condition)
                    && parameters[2].ParameterType == typeof(QuestConditionRecord)
                    && method.ReturnType == typeof(long?),
                DescribeAttribute => parameters.Length == 2 && method.ReturnType != typeof(void),
                OnAttribute => parameters.Length == 2 && parameters[1].ParameterType.IsAssignableTo(typeof(GameEvent)),
                _ => true,
            };
        if (fits)
            return null;
        var name = method.Name;
        var shape = mark switch
        {
            UseAttribute => $"static void {name}(Player player, VillageObject owned, int count)",
            SectionAttribute => $"static object {name}(Player player)",
            HoldsAttribute => $"static long? {name}(Player player, Condition condition, QuestConditionRecord rule)",
            CountsAttribute => $"a static method of the feature, with the Player first",
            DescribeAttribute => $"static object? {name}(Player player, TSubject subject)",
            OnAttribute => $"static void {name}(Player player, TEvent happened) with TEvent a GameEvent",
            _ => $"static object? {name}(Player player, and then the request's fields by name)",
        };
        var written = string.Join(
            ", ",
            parameters.Select(parameter => $"{NameOf(parameter.ParameterType)} {parameter.Name}")
        );
        var kind = mark.GetType().Name.Replace("Attribute", "");
        // Were Countdowns.Forget to lose its player, this would read: [On] static void
        // Countdowns.Forget(TimePassed _) should be static void Forget(Player player, TEvent
        // happened) with TEvent a GameEvent.
        return $"[{kind}] {(method.IsStatic ? "static " : "")}{NameOf(method.ReturnType)} "
            + $"{method.DeclaringType!.Name}.{name}({written}) should be {shape}.";
    }

    /// <summary>
    /// Nullable comes first because the runtime's own name for long? is "Nullable`1"; unwrapped, it
    /// gives "long?". A nullable reference type shows without its question mark, as Type does not
    /// carry it.
    /// </summary>
    static string NameOf(Type type) =>
        Nullable.GetUnderlyingType(type) is { } inner ? $"{NameOf(inner)}?"
        : type.IsByRef ? $"ref {NameOf(type.GetElementType()!)}"
        : type == typeof(void) ? "void"
        : type == typeof(int) ? "int"
        : type == typeof(long) ? "long"
        : type == typeof(bool) ? "bool"
        : type == typeof(string) ? "string"
        : type == typeof(object) ? "object"
        : type.Name;

    /// <summary>
    /// ToDictionary throws on a repeated key, but Scan has by then refused two handlers of one kind
    /// with the same name, with a message that names both methods.
    /// </summary>
    static Dictionary<string, Handler> ByName<T>() =>
        All.Where(handler => handler.Mark is T).ToDictionary(handler => handler.Mark.Name);
}
