namespace Furrowdale.App;

/// <summary>For developers: levels and a pack of every resource. What it grants falls on the village as loot.</summary>
public class DeveloperGetResourcesCommand(int levelCount, int resourceCount)
    : DropLootCommand(
        CommonCommandTypes.DEVELOPER_GET_RESOURCES,
        ("level_count", levelCount),
        ("resource_count", resourceCount)
    )
{
    public int levelCount { get; } = levelCount;
    public int resourceCount { get; } = resourceCount;
}

/// <summary>For developers: takes every resource away.</summary>
public class DeveloperResetResourcesCommand() : BaseCommand(CommonCommandTypes.DEVELOPER_RESET_RESOURCES);

/// <summary>For developers: raises the pet by a level.</summary>
public class DeveloperPetLevelUp() : DropLootCommand(CommonCommandTypes.DEVELOPER_PET_LEVEL_UP, ("level_count", 1));

public class DeveloperVipLevelUpCommand() : DropLootCommand(CommonCommandTypes.DEVELOPER_VIP_LEVEL_UP);

public class DeveloperVipLevelDownCommand() : DropLootCommand(CommonCommandTypes.DEVELOPER_VIP_LEVEL_DOWN);

/// <summary>For developers: empties the stock.</summary>
public class DeveloperStockCleaner() : DropLootCommand(CommonCommandTypes.DEVELOPER_STOCK_CLEANER);

/// <summary>For developers: finishes the season's current level at once, and redraws the pass's rewards.</summary>
public class DeveloperSeasonLevelSkipCommand(int seasonId)
    : BaseCommand(CommonCommandTypes.DEVELOPER_SEASON_LEVEL_SKIP, ("season_id", seasonId))
{
    public int seasonId { get; } = seasonId;

    protected override void OnHandleComplete() =>
        userData.seasonsHandler.GetSeason(seasonId)?.updateCategorySignal.Invoke(SeasonCategoryName.REWARD);
}

/// <summary>For developers, in season developer mode: completes a season quest.</summary>
public class DeveloperQuestSkipCommand(int questId)
    : BaseCommand(CommonCommandTypes.DEVELOPER_QUEST_SKIP, ("quest_id", questId))
{
    public int questId { get; } = questId;
}

/// <summary>For developers, in season developer mode: ends the wait of a season's reset.</summary>
public class DeveloperSeasonResetTimerSkip(int seasonId)
    : BaseCommand(CommonCommandTypes.DEVELOPER_SEASON_RESET_TIMER_SKIP, ("season_id", seasonId))
{
    public int seasonId { get; } = seasonId;
}

/// <summary>For developers: ends the active season now. Its content goes at once, and its end gifts come to the inbox.</summary>
public class DeveloperSeasonStopCommand : BaseCommand
{
    public DeveloperSeasonStopCommand()
        : this(ApplicationBase.userData.seasonsHandler.activeSeasonId) { }

    DeveloperSeasonStopCommand(int seasonId)
        : base(CommonCommandTypes.DEVELOPER_SEASON_STOP, ("season_id", seasonId))
    {
        this.seasonId = seasonId;
        userData.seasonsHandler.DisposeActiveSeason(seasonId);
    }

    public int seasonId { get; }

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void OnHandleComplete() => userData.seasonsHandler.activeSeason?.completeSignal.Invoke();
}
