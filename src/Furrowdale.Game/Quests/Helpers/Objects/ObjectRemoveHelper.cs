/*
 * Picks which of the player's objects to give up for a quest, and shows how to do it. The helper
 * compares two objects by location first, and only on a tie asks a behaviour object, chosen by the
 * kind of the library objects, to compare their ranks. The same behaviour then receives the chosen
 * object together with the inherited way of showing it, and decides whether to use that result as
 * it is, add to it or replace it. Kinds that are used up get no sell button; the other kinds do.
 */
namespace Furrowdale.Quests;

/// <summary>Leads to the object that is the least loss. Its kind decides which that is, and how it is removed.</summary>
public class ObjectRemoveHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    /// <summary>
    /// Made on first use and then kept, so the kind is judged once, and one behaviour both compares
    /// and shows.
    /// </summary>
    ObjectRemoveHelperBehavior objectRemoveHelperBehavior => field ??= CreateRemoveHelperBehavior();

    /// <summary>
    /// A nonzero location order is final: a nearly empty stock can't overtake one that its location
    /// puts ahead.
    /// </summary>
    public override int PriorityFunction(ObjectModel object1, ObjectModel object2) =>
        CalculateLocationPriority(object1, object2) is var order and not 0
            ? order
            : objectRemoveHelperBehavior.Prioritize(object1, object2);

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        objectRemoveHelperBehavior.GetShowObjectAction(base.GetShowObjectAction, optimalObject);

    protected override IAction? GetShowSocialLocationWaresAction(List<WareModel> wares) => AskFriendsFor(wares);

    /// <summary>
    /// The first test that passes wins, and each needs the whole list to be of its kind: one farm
    /// with one plot passes none and gets the base behaviour. An empty list passes at once, which
    /// gives the stock behaviour.
    /// </summary>
    ObjectRemoveHelperBehavior CreateRemoveHelperBehavior() =>
        AllAre<StockObjectData>() ? new StockRemoveHelperBehavior(userData)
        : AllAre<FarmObjectData>() ? new FarmRemoveHelperBehavior(userData)
        : AllAre<GeneratorObjectData>() ? new GeneratorRemoveHelperBehavior(userData)
        : AllAre<PlaceLockerData>() ? new PlaceLockerRemoveHelperBehavior(userData)
        : AllAre<PlotObjectData>() ? new PlotRemoveHelperBehavior(userData)
        : new ObjectRemoveHelperBehavior(userData);

    bool AllAre<T>() => GetLibraryObjects().TrueForAll(data => data is T);
}

/// <summary>For objects that are sold: shows both ways to do that.</summary>
public class ObjectRemoveHelperBehavior(UserData userData)
{
    protected UserData userData { get; } = userData;

    /// <summary>
    /// The ranks meet through the non-generic IComparable, which throws when their types differ, so
    /// an override of Rank must return the same tuple type from both of its branches.
    /// </summary>
    public int Prioritize(ObjectModel obj1, ObjectModel obj2) => Rank(obj1).CompareTo(Rank(obj2));

    public virtual IAction? GetShowObjectAction(
        Func<ObjectModel, IAction?> getSuperShowObjectAction,
        ObjectModel optimalObject
    ) =>
        new ActionContainer(
            getSuperShowObjectAction(optimalObject),
            new ShowEditingModePanelAction(optimalObject, userData, requireLiftingArrow: false)
            {
                showRemoveButton = true,
            },
            new ShowSellModeButtonAction(userData)
        );

    /// <summary>
    /// A constant makes every pair a tie, so the location order alone decides. Overrides give the
    /// larger value to the object to prefer.
    /// </summary>
    protected virtual IComparable Rank(ObjectModel target) => 0;
}

/// <summary>For objects that go once they are used up.</summary>
public abstract class UseUpHelperBehavior(UserData user) : ObjectRemoveHelperBehavior(user)
{
    public override IAction? GetShowObjectAction(
        Func<ObjectModel, IAction?> getSuperShowObjectAction,
        ObjectModel optimalObject
    ) => getSuperShowObjectAction(optimalObject);
}

public class StockRemoveHelperBehavior(UserData user) : UseUpHelperBehavior(user)
{
    /// <summary>The hint that opens over the stock points at its take button, as the hint that finds a resource does.</summary>
    public override IAction? GetShowObjectAction(
        Func<ObjectModel, IAction?> getSuperShowObjectAction,
        ObjectModel optimalObject
    ) =>
        getSuperShowObjectAction(optimalObject) is var shown
        && shown is ShowHintStockAction
        && optimalObject is StockModel stock
            ? new ShowHintStockAction(stock, userData, hasArrowPointer: true)
            : shown;

    /// <summary>
    /// Built stocks come before the rest, then the smallest amount wins: 3 left gives (true, -3),
    /// which beats (true, -10).
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        target is StockModel { isConstructed: true } stock ? (true, -stock.amount) : (false, 0);
}

public class FarmRemoveHelperBehavior(UserData user) : UseUpHelperBehavior(user)
{
    /// <summary>
    /// Fewest cycles left decides first. On a tie a farm that isn't full goes ahead, and then the
    /// shortest timer: with one cycle each, (true, -1, true, -30) beats (true, -1, false, 0). The
    /// timer is read only for a built farm.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        target is FarmModel { isConstructed: true } farm
            ? (true, -farm.cyclesLeft, !farm.isFull, -farm.GetTimer().secondsLeft)
            : default((bool, int, bool, int));
}

public class GeneratorRemoveHelperBehavior(UserData user) : UseUpHelperBehavior(user)
{
    protected override IComparable Rank(ObjectModel target) =>
        target is GeneratorModel { isConstructed: true } generator
            ? (true, -generator.cyclesLeft, !generator.isFull, -generator.timeLeft)
            : default((bool, int, bool, int));
}

public class PlaceLockerRemoveHelperBehavior(UserData user) : ObjectRemoveHelperBehavior(user)
{
    public override IAction? GetShowObjectAction(
        Func<ObjectModel, IAction?> getSuperShowObjectAction,
        ObjectModel optimalObject
    ) => new ActionContainer(getSuperShowObjectAction(optimalObject), new ShowSellModeButtonAction(userData));
}

public class PlotRemoveHelperBehavior(UserData user) : ObjectRemoveHelperBehavior(user)
{
    /// <summary>
    /// The delegate is never called here: a plot is pointed out on the map instead of being shown
    /// the inherited way.
    /// </summary>
    public override IAction? GetShowObjectAction(
        Func<ObjectModel, IAction?> getSuperShowObjectAction,
        ObjectModel optimalObject
    ) => new ActionContainer(new ShowObjectOnMapAction(optimalObject), new ShowSellModeButtonAction(userData));
}
