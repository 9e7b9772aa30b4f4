namespace Furrowdale.Objects;

/// <summary>An unlocker whose price, level, quests, icon and captions are read from one set of terms.</summary>
public abstract class EntityUnlockModel<TTerms>(RawUserObjectData data, AbstractObjectData type, IUserData player)
    : EntityUnlockModel(data, type, player)
    where TTerms : UnlockAttributes
{
    /// <summary>The terms in force: an area's come from its library record, a character's from the current upgrade.</summary>
    protected abstract TTerms terms { get; }

    /// <summary>What the price is reported as paying for.</summary>
    protected abstract string unlockCostTarget { get; }

    public override List<CostModel> GetUnlockCosts() =>
        resourcesHandler.CreateCostModels(terms.costs, unlockCostTarget);

    public override int GetRequiredLevel() => terms.level;

    public override List<int> GetRequiredQuestIds() => terms.requiredQuestIds;

    public override string? GetDescriptionAlias() => terms.descriptionAlias;

    public override string GetBuildButtonAlias() => terms.buildDescription;

    public override string GetUnlockButtonAlias() => terms.unlockDescription;

    public override string? GetUnlockIconFileUrl() => terms.iconUrl;
}
