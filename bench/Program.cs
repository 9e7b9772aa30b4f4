using Furrowdale.Bench;
using Furrowdale.Journeys;

try
{
    args = WindowLaunch.TakeDisplay(Reopening.Take(args));
}
catch (ArgumentException wrong)
{
    Console.Error.WriteLine(wrong.Message);
    return 2;
}

if (args is [Alone.Flag, var measure, .. var rest])
    return Alone.RunHere(measure, rest);

// The kill runs start the game in a process of its own, as this program.
if (args is [KilledGame.Flag, var life])
    return KilledGame.RunHere(life);

var budgets = Budget.Discover().ToList();
var names = budgets.ConvertAll(budget => budget.Name);
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"No budget named '{unknown}'. There are: {string.Join(", ", names)}.");
    return 2;
}

var anyOver = false;
foreach (var budget in budgets.Where(budget => args.Length == 0 || args.Contains(budget.Name)))
{
    var value = await budget.Measure();
    var ok = value <= budget.Limit;
    anyOver |= !ok;
    Console.WriteLine(
        FormattableString.Invariant($"{budget.Name} {value:0.###} {budget.Limit} {(ok ? "ok" : "over")}")
    );
}
return anyOver ? 1 : 0;
