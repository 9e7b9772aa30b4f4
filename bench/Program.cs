/*
 * Runs the budgets named in the arguments, or all of them if none is named, and exits with 0 when
 * each is within its limit, 1 when any is over and 2 for wrong arguments.
 */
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

// Must come before the names are checked, which would reject the flag as an unknown budget.
if (args is [Alone.Flag, var measure, .. var rest])
    return Alone.RunHere(measure, rest);

// The kill runs start the game in a process of its own, as this program, and the two-player run its second player.
if (args is [KilledGame.Flag, var life])
    return KilledGame.RunHere(life);
if (args is [SecondPlayer.Flag, var orders])
    return SecondPlayer.RunHere(orders);

var budgets = Budget.Discover().ToList();
var names = budgets.ConvertAll(budget => budget.Name);
if (args.Except(names).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"No budget named '{unknown}'. There are: {string.Join(", ", names)}.");
    return 2;
}

var anyOver = false;
// Runs in the order of discovery, and a name given twice runs once.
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
