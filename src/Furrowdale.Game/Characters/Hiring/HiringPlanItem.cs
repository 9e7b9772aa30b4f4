/*
 * Draws one plan and turns a press into a hire request, a notice about the worker limit or a
 * purchase window. The card does not hire by itself: hireCharacterSignal hands the plan to whoever
 * listens. The button's state follows the worker limit and is refreshed by signals from the plan
 * and from the cost loader.
 */
namespace Furrowdale.Characters;

/// <summary>A hiring plan's card: the time, the recruit and the price. All of it is a button.</summary>
[ItemView<HiringPlanModel>(TYPE)]
public class HiringPlanItem : BaseRenderableItem<HiringPlanModel>
{
    public const string TYPE = "hiring-plan-item";

    public readonly Signal<HiringPlanModel> hireCharacterSignal = new();

    ActionButtonSmall hireButton = null!;
    BaseButton itemButton = null!;
    SmallCostLoader costLoader = null!;
    ImageLoader titleBgr = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        // The title gets the plan's colour only along with a title background; otherwise it keeps
        // the colour it has.
        if (model.isProfitable)
            title!.color = ColorUtil.HexToColor(model.titleTextColor);
        titleBgr.Reload(model.titleBgrImageUrl);
        costLoader.Init("ware-cost-item");
        costLoader.Show(model.costs);
        UpdateButtonState();
    }

    /// <summary>How long the hand stays: "For 5m", so that it does not read as a wait before he comes.</summary>
    protected override string GetTitle() =>
        Translator.Translate(
            "ui_hiring_plan_time",
            new() { ["time"] = StringUtils.TimeInUSFormat(model.time, 2, " ") }
        );

    protected override string? GetIconUrl() => model.characterPreviewUrl;

    protected override void AfterAddedToStage()
    {
        // Passes the plan's wish to close on to the owner of this card.
        Listen(model.closeSignal, DispatchNeedCloseSignal);
        Listen(model.changeButtonStateSignal, UpdateButtonState);
        Listen(costLoader.refreshSignal, UpdateButtonState);
        Listen(hireButton.onClick, OnHireClick);
        Listen(itemButton.onClick, OnHireClick);
    }

    /// <summary>
    /// Looks at the worker limit and not at the price, so a player who is short of resources can
    /// still press and is led to the purchase window.
    /// </summary>
    void UpdateButtonState() => hireButton.interactable = model.IsEnableToHire();

    /// <summary>
    /// Both buttons lead here, and itemButton is not disabled with hireButton, so the limit has to
    /// be checked again. It comes before the costs, so that nobody is asked to buy resources for a
    /// hire that the limit forbids.
    /// </summary>
    void OnHireClick()
    {
        if (!model.CheckTemporaryWorkerLimitAndNotify())
            return;
        if (model.IsCostsEnough())
            hireCharacterSignal.Invoke(model);
        else
            model.ShowBuyResourceWindow();
    }

    [Template("Prefabs/Items/HiringPlanItem")]
    Node Build() =>
        Ui.Box(
                "Plan",
                Kit.Card(
                        Ui.Box(Kit.Picture(out titleBgr, 230, 64), Kit.Heading(out title)).Sized(230, 64),
                        Kit.Disc(220, Kit.Picture(out imageLoader, 200, 220)),
                        Kit.ItemRow(out costLoader).Sized(0, 44).NoHits(),
                        Kit.Button(out hireButton, alias: "ui_btn_hire")
                    )
                    .Stretch()
                    .AsButton(out itemButton)
            )
            .Sized(270, 470);
}
