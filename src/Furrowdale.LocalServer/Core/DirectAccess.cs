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
        // A getter gives its value boxed, a box for each value that each thing's ids, place and flags are written with
        // (216 bytes for each of a large village's 5,000 things, every time the part that holds them is written): the
        // commonest are given from boxes made once.
        if (typeof(TValue) == typeof(bool))
        {
            var flag = (Func<TOwner, bool>)(object)direct;
            return owner => Boxes.Of(flag((TOwner)owner));
        }
        if (typeof(TValue) == typeof(int))
        {
            var number = (Func<TOwner, int>)(object)direct;
            return owner => Boxes.Of(number((TOwner)owner));
        }
        if (typeof(TValue) == typeof(double))
        {
            var number = (Func<TOwner, double>)(object)direct;
            return owner => Boxes.Of(number((TOwner)owner));
        }
        return owner => direct((TOwner)owner);
    }

    /// <summary>
    /// Boxes of the flags and of the small whole numbers, made once each and shared: a box is never changed, and one
    /// value unboxes the same from any box of it.
    /// </summary>
    static class Boxes
    {
        const int Count = 8192;
        static readonly object True = true,
            False = false;
        static readonly object?[] Ints = new object?[Count];
        static readonly object?[] Doubles = new object?[Count];

        public static object Of(bool value) => value ? True : False;

        // Other whole numbers, the library's ids above all, which every thing is written with (its kind and its
        // location): a box is kept in the slot of its value's remainder, and taken while it holds that value.
        static readonly object?[] Others = new object?[4096];

        // Two threads may each make the box of a value at once; either will do.
        public static object Of(int value)
        {
            if ((uint)value < Count)
                return Ints[value] ??= value;
            ref var slot = ref Others[(uint)value % (uint)Others.Length];
            var box = slot;
            if (box is int kept && kept == value)
                return box;
            slot = box = value;
            return box;
        }

        /// <remarks>Only a whole number is shared, and never -0, which is written otherwise.</remarks>
        public static object Of(double value) =>
            value >= 0
            && value < Count
            && (int)value is var whole
            && BitConverter.DoubleToInt64Bits(whole) == BitConverter.DoubleToInt64Bits(value)
                ? Doubles[whole] ??= value
                : value;
    }

    static Action<object, object?> Setter<TOwner, TValue>(MethodInfo set)
    {
        var direct = set.CreateDelegate<Action<TOwner, TValue>>();
        return (owner, value) => direct((TOwner)owner, (TValue)value!);
    }
}
