/*
 * Ties a generator's hint to its model and decides when its bubble is seen. CreateHint takes the
 * hint that generatorBehavior makes and connects its signals to this model. GetHint hides the
 * bubble of a full generator, and closing the hint runs UpdateBubbleView, which can bring it back.
 * The bubble itself is made on first demand in GetBubbleView.
 */
namespace Furrowdale.Objects.Production;

// The generator's hint, and the bubble with which a rechargeable one asks for attention.
public partial class GeneratorModel
{
    ObjectBubbleWithIcon? bubble
    {
        // A destroyed bubble reads as null, so GetBubbleView makes a new one.
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }

    public override bool haveBubble => isRechargable;
    public override float bubblePositionX => 0;
    public override float bubblePositionY => 120;

    public override WorldHintView? GetHint()
    {
        if (isFull)
            HideBubble();
        return base.GetHint();
    }

    public void AttractHintUpgradeButton() => (hint as GeneratorHint)?.AttractAttentionOnUpgrade();

    public override ObjectBubbleView GetBubbleView()
    {
        // The main action is looked up at the click, so it fits the state of that moment and not
        // the one in which the bubble was made.
        bubble ??= CreateBubble(() => GetMainAction()?.Execute());
        UpdateBubbleView();
        return bubble;
    }

    public override void UpdateBubbleView()
    {
        // Hidden first, so a generator that is neither full nor due for a recharge ends up with no
        // bubble. When both hold, the tick wins over the exclamation mark.
        HideBubble();
        if (!isFull && rechargeCosts == null)
            return;
        bubble?.SetIcon(isFull ? AssetsBase.bubbleIcons.iconTick : AssetsBase.bubbleIcons.iconExclamation);
        ShowBubble();
    }

    public override void ShowBubble()
    {
        // Each condition can keep the bubble away: an unfinished, quest-locked or fake object, or
        // a visit to another player.
        if (isConstructed && !isLockedByQuest && !isFakeObject && !userData.visitHandler.isVisiting)
            bubble?.Show();
    }

    public override void HideBubble() => bubble?.Hide();

    protected override ObjectHintBase CreateHint()
    {
        var made = (GeneratorHint)generatorBehavior.CreateHint();
        // Emptied before Skip is added, so one click leads to a single skip.
        made.SkipSignal.RemoveAll();
        made.SkipSignal.Add(Skip);
        made.upgradeSignal.Add(ShowUpgradeWindow);
        made.hideSignal.Add(UpdateBubbleView);
        made.isProcessing = isProcessing;
        // The skip button's state is only a first setting: UpdateHint later sets it by whether a
        // cycle runs, and keeps the upgrade choice made here.
        made.SetButtons(HasUpgrade(), isSkip: !isFull);
        return made;
    }

    protected override void UpdateHint()
    {
        // Before the object is built there is no production to report, so the hint's fields are
        // hidden instead of filled.
        if (isConstructed)
            generatorBehavior.UpdateHint();
        else
            (hint as CropHint)?.HideFields();
    }
}
