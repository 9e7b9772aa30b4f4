using System.Reflection;
using Furrowdale.Engine;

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
    /// <exception cref="InvalidOperationException">A mark is on a method that cannot be measured, or two share a name.</exception>
    public static IEnumerable<Budget> Discover()
    {
        var budgets = (
            from type in typeof(Budget).Assembly.GetTypes()
            from method in type.GetMethods(
                BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            )
            let mark = method.GetCustomAttribute<BudgetAttribute>()
            where mark != null
            orderby mark.Name
            select new Budget(mark.Name, mark.Limit, method)
        ).ToList();
        // Checked before the first run, so that a wrong mark does not fail after minutes of measuring.
        Marks.Check(
            "bench",
            budgets
                .Select(budget => budget.Misfit())
                .Concat(
                    Marks.Repeated(budgets.Select(budget => (budget.Name, budget.Method.DeclaringType!)), name =>
                        $"[Budget(\"{name}\")]"
                    )
                )
        );
        return budgets;
    }

    string? Misfit() =>
        Method.IsStatic
        && Method.GetParameters().Length == 0
        && (Method.ReturnType == typeof(double) || Method.ReturnType == typeof(Task<double>))
            ? null
            : $"[Budget(\"{Name}\")] {Method.DeclaringType!.Name}.{Method.Name} should be static double "
                + $"{Method.Name}() or static Task<double> {Method.Name}().";

    public async Task<double> Measure()
    {
        var result = Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null);
        return result is Task<double> task ? await task : (double)result!;
    }
}
