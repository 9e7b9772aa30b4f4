namespace Furrowdale.Resources;

/// <summary>Lists a tab's wares: those that the player's level allows, then a preview of the next ones.</summary>
public class WareCategoryStrategy(string category) : CategoryStrategyBase<WareModel>(category)
{
    /// <summary>The preview fills a tab up to this many wares.</summary>
    const int PREVIEW_TARGET = 10;

    public override List<WareModel> GetItems(List<WareModel> data)
    {
        if (data is null)
            throw new ArgumentException("WareCategoryStrategy. Wares data must be not null");

        var byLevel = data.Where(IsOffered).ToLookup(ware => ware.isEnabledForLevel);
        List<WareModel> unlocked = [.. byLevel[true].Order(Comparer<WareModel>.Create(SortByParams))];
        List<WareModel> locked = [.. byLevel[false].Order(Comparer<WareModel>.Create(SortLockedWares))];
        return [.. unlocked, .. GetLockedWares(locked, Math.Max(1, PREVIEW_TARGET - unlocked.Count))];
    }

    /// <summary>Whether <see cref="GetItems"/> lists any ware: with none unlocked, it still shows a locked one.</summary>
    public bool HasAny(List<WareModel> data) => data.Exists(IsOffered);

    public override List<WareModel> GetConcreteItems(List<WareModel> data, IReadOnlyCollection<int> ids) =>
        GetItems(data).FindAll(ware => ids.Contains(ware.libraryId));

    public static int SortLockedWares(WareModel wareA, WareModel wareB) =>
        wareA.GetLevelDelta() - wareB.GetLevelDelta();

    /// <summary>At least the required amount, and never only a part of the wares of one level.</summary>
    public static IEnumerable<WareModel> GetLockedWares(List<WareModel> lockedWares, int requiredAmount) =>
        lockedWares.TakeWhile(
            (ware, index) => index < requiredAmount || (index > 0 && lockedWares[index - 1].level == ware.level)
        );

    protected override int SortByParams(WareModel ware1, WareModel ware2) => Rank(ware1).CompareTo(Rank(ware2));

    (bool, bool, int) Rank(WareModel ware) => (!ware.isCanBuildHere, !ware.isEnabledToBuild, ware.GetIndex(category));

    bool IsOffered(WareModel ware) =>
        ware.IsBelongToCategory(category)
        && ware.alive
        && !ware.isLockedForStoreByResearch
        && ware.isEnabledForVipLevel;
}

/// <summary>Picks the wares that a level brings, the wholly new ones first.</summary>
public static class LeveledWareStrategy
{
    public static List<WareModel> GetUnlockedWares(int level, List<WareModel> wares) =>
        wares is null
            ? throw new ArgumentException("WareStrategy. Wares data must be not null")
            : [.. wares.Where(ware => !ware.isTimeLimited && ware.level == level).OrderBy(ware => !ware.IsNew())];
}
