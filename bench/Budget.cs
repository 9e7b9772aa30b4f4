using System.Reflection;

namespace Furrowdale.Bench;

/// <summary>Marks a static method that measures one figure, as a double or a task of one, which must stay within a limit.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BudgetAttribute(string name, double limit) : Attribute
{
    public string Name { get; } = name;
    public double Limit { get; } = limit;
}

sealed record Budget(string Name, double Limit, MethodInfo Method)
{
    public static IEnumerable<Budget> Discover() =>
        from type in typeof(Budget).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<BudgetAttribute>()
        where mark != null
        orderby mark.Name
        select new Budget(mark.Name, mark.Limit, method);

    public async Task<double> Measure()
    {
        var result = Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null);
        return result is Task<double> task ? await task : (double)result!;
    }
}
