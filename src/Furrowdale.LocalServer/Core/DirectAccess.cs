using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer;

/// <summary>
/// Gets and sets the properties of what is read and written through delegates, made once for each property. The
/// serializer's own accessors call each getter and setter through reflection, which the runtime interprets where it
/// makes no code: a large village's save and its login's answer were read and written a call of that kind at a time,
/// hundreds of thousands of them.
/// </summary>
static class DirectAccess
{
    public static void Bind(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType)
            return;
        if (
            info.CreateObject is not null
            && !info.Type.IsAbstract
            && info.Type.GetConstructor(Type.EmptyTypes) is { IsPublic: true }
        )
            info.CreateObject = (Func<object>)Made(nameof(Maker), info.Type);
        foreach (var property in info.Properties)
        {
            if (
                property.AttributeProvider is not PropertyInfo member
                || member.DeclaringType is not { IsValueType: false, ContainsGenericParameters: false } owner
                || member.PropertyType is { IsByRef: true } or { IsPointer: true } or { IsByRefLike: true }
            )
                continue;
            if (property.Get is not null && member.GetMethod is { IsStatic: false } get)
                property.Get = (Func<object, object?>)Made(nameof(Getter), [owner, member.PropertyType], get);
            if (property.Set is not null && member.SetMethod is { IsStatic: false } set)
                property.Set = (Action<object, object?>)Made(nameof(Setter), [owner, member.PropertyType], set);
        }
    }

    static object Made(string maker, Type[] types, params object[] arguments) =>
        typeof(DirectAccess)
            .GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(types)
            .Invoke(null, arguments)!;

    static object Made(string maker, Type type) => Made(maker, [type]);

    static Func<object> Maker<T>()
        where T : new() => static () => new T();

    static Func<object, object?> Getter<TOwner, TValue>(MethodInfo get)
    {
        var direct = get.CreateDelegate<Func<TOwner, TValue>>();
        return owner => direct((TOwner)owner);
    }

    static Action<object, object?> Setter<TOwner, TValue>(MethodInfo set)
    {
        var direct = set.CreateDelegate<Action<TOwner, TValue>>();
        return (owner, value) => direct((TOwner)owner, (TValue)value!);
    }
}
