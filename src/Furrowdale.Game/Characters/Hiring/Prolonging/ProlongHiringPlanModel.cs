namespace Furrowdale.Characters;

/// <summary>An offer of more time for one target, priced in the player's resources.</summary>
public class ProlongHiringPlanModel(IProlongTarget target, ProlongEntityPlanData planData, IUserData userData)
    : IRenderableItem,
        IPurchaseResource
{
    public Signal confirmSignal { get; } = new();

    public string characterName => target.GetName();
    public int prolongLibTime => planData.time;
    public string prolongTime => StringUtils.TimeInUSFormat(planData.time, 3, " ");
    public List<CostModel> costs => field ??= resources.CreateCostModels(planData.costs, "recruit_prolong");
    public bool isCostsEnough => resources.CheckCostModels(costs);
    public int oldPrice => planData.oldPrice;
    public bool hasOldPrice => oldPrice > 0;
    public bool hasSinglePremiumCost => costs is [{ isPremium: true }];
    public string? iconUrl => planData.iconUrl;
    public string purchaseDescription => Translator.Translate("ui_character_prolong_purchase");
    public string purchaseButtonText => Translator.Translate("ui_button_buy");
    public int spinnerMaxCount => 1;
    ResourcesHandler resources => userData.resourcesHandler;

    public void Prolong()
    {
        if (isCostsEnough)
            target.Prolong(this);
        else
            resources.OpenPurchaseWindow(this);
    }

    public void AfterConfirm() => confirmSignal.Invoke();

    public int GetPremiumAmount() => resources.GetPremiumAmountFromCosts(costs);

    /// <summary>The amount of the first cost.</summary>
    public int GetPremiumCostDelta() => costs.FirstOrDefault()?.GetAbsoluteDelta() ?? 0;

    public int GetProlongDays() => TimeSpan.FromSeconds(planData.time).Days;

    /// <summary>
    /// The days it adds; a plan of less than a day, which would read as none, says its time instead ("For 1h").
    /// </summary>
    public string GetTitle() =>
        GetProlongDays() > 0
            ? Translator.TranslateFor(GetProlongDays(), "ui_prolong_for_day", new() { ["day"] = $"{GetProlongDays()}" })
            : Translator.Translate("ui_hiring_plan_time", new() { ["time"] = prolongTime });

    public void OnPurchaseComplete() { }
}

[ItemView<ProlongHiringPlanModel>(TYPE)]
public class ProlongPlanItem : BaseRenderableItem<ProlongHiringPlanModel>
{
    public const string TYPE = "character-prolong-plan-item";

    PremiumButtonSmall skipButton = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        skipButton.Init("");
        // A plan priced in coins shows the coins' icon, not the gems' that the button carries by default.
        if (model.costs is [{ isPremium: false, iconURL: var icon }, ..])
            skipButton.SetIconUrl(icon);
        skipButton.SetPrice(model.GetPremiumCostDelta());
        skipButton.onClick.Add(Prolong);
    }

    protected override string GetTitle() => model.GetTitle();

    protected override string? GetIconUrl() => model.iconUrl;

    void Prolong() => model.Prolong();

    [Template("Prefabs/Items/ProlongPlanItem")]
    Node Build() =>
        Kit.Card(
                Kit.Line(out title, TextStyles.Number),
                Kit.Picture(out imageLoader, 84),
                Kit.PriceButton(out skipButton)
            )
            .Sized(240, 256);
}
