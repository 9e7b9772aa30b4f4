/*
 * Draws one ingredient of a research stage in two kinds, registered under separate item types;
 * ResearchCenterDetailedView chooses between them by the type it passes to its cost list. The
 * derived kind replaces the plain amount with the requirement and adds a help button, which
 * UpdateView shows or hides by whether the player has enough.
 */
namespace Furrowdale.Objects.Production;

/// <summary>An ingredient of the stage that runs: only its picture and amount.</summary>
[ItemView<CostModel>("research_cost_item_active", TEMPLATE)]
public class ResearchCenterActiveCostItem : CostItemBase
{
    const string TEMPLATE = "Prefabs/Items/ResearchCenter/ResearchCenterActiveCostItem";

    protected override string GetTitle() => "";

    protected override string? GetDescription() => cost.GetAbstractDeltaWithAbbreviation();

    [Template(TEMPLATE)]
    Node Build() => IconColumn(72, TextStyles.Number with { textSize = 28 });
}

/// <summary>An ingredient of the next stage: what the player has of what it takes, and a way to more while it is short.</summary>
[ItemView<CostModel>("research_cost_item", TEMPLATE)]
public class ResearchCenterCostItem : ResearchCenterActiveCostItem
{
    const string TEMPLATE = "Prefabs/Items/ResearchCenter/ResearchCenterCostItem";

    BaseButton helpButton = null!;

    public override void UpdateView()
    {
        base.UpdateView();
        if (cost.isEnough)
            DisableHelp();
        else
            EnableHelp();
    }

    /// <summary>
    /// Being short is not enough: the button appears only if the resource has a production action,
    /// and isHelpEnabled takes the same value.
    /// </summary>
    public override void EnableHelp() =>
        helpButton.visible = isHelpEnabled = resourceModel.GetProductionAction() != null;

    public override void DisableHelp() => helpButton.visible = isHelpEnabled = false;

    /// <summary>
    /// Hides the button, so that it does not stay over from the last cost; the next UpdateView
    /// decides again.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        DisableHelp();
    }

    protected override string? GetDescription() => cost.GetRequirementsWithAbbreviation();

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(helpButton.onClick, OnClickHelp);
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(
                IconColumn(72, TextStyles.Number with { textSize = 28 }),
                Kit.RoundButton(out helpButton, Glyphs.QUESTION, ButtonStyle.Yellow, 44).Pin(Place.TopRight).Hidden()
            )
            .MinSized(110, 0);
}
