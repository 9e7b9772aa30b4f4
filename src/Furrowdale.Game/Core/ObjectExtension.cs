/*
 * Looks members up by reflection on an object's runtime type, so names must match exactly, case
 * included. Reads end in the untyped getter, which tries a property before a field; writes go
 * through TrySet, which tries the field first. A missing member gives null or default when read,
 * and a log entry when written.
 */
using System.Reflection;

namespace Furrowdale.Core;

/// <summary>Reads and writes public fields and properties by name, for records that only sometimes have them.</summary>
public static class ObjectExtension
{
    private const BindingFlags MEMBERS = BindingFlags.Public | BindingFlags.Instance;

    public static bool CheckPropertyExists(this object? obj, string propertyName) =>
        obj?.GetType().GetMember(propertyName, MemberTypes.Field | MemberTypes.Property, MEMBERS).Length > 0;

    /// <summary>The member's value; null when there is no such member or it cannot be read.</summary>
    public static object? GetValueByProperty(this object? obj, string propertyName)
    {
        try
        {
            var type = obj?.GetType();
            // The field is also tried when the property exists but holds null.
            return type?.GetProperty(propertyName, MEMBERS)?.GetValue(obj)
                ?? type?.GetField(propertyName, MEMBERS)?.GetValue(obj);
        }
        catch (Exception e) when (e is TargetInvocationException or AmbiguousMatchException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// The value is matched, not converted: a stored int 5 asked for as long gives 0.
    /// </summary>
    public static T? GetValueByProperty<T>(this object? obj, string propertyName) =>
        obj.GetValueByProperty(propertyName) is T value ? value : default;

    public static void SetProperty(this object source, string propertyName, object? value)
    {
        if (!TrySet(source, propertyName, value))
            Logger.LogInfo("ObjectExtension GetPropValue propName = null");
    }

    /// <summary>
    /// Only the field branch narrows a long to int: 5 is stored, while 3000000000 overflows and
    /// gives false. A property gets the value as it is.
    /// </summary>
    private static bool TrySet(object source, string name, object? value)
    {
        try
        {
            // Whole numbers read from JSON are 64-bit.
            if (source.GetType().GetField(name, MEMBERS) is { } field)
                field.SetValue(source, value is long number ? checked((int)number) : value);
            else if (source.GetType().GetProperty(name, MEMBERS) is { CanWrite: true } property)
                property.SetValue(source, value);
            else
                return false;
            return true;
        }
        catch (Exception e) when (e is ArgumentException or OverflowException or TargetInvocationException)
        {
            return false;
        }
    }
}
