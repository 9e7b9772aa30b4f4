namespace Furrowdale.Quests.Objects;

/// <summary>
/// The buttons of a condition in an event unlocker's window. A met condition shows a flourish beside its tick, as the
/// card around it turns green.
/// </summary>
public class QuestUnlockerButtonContainer : QuestButtonContainer
{
    protected DecorationOrnamentView decoration = null!;

    protected override UiNode? BuildOwnPart() => QuestUnlockerRows.Decorated(out decoration, base.BuildOwnPart());

    protected override void ShowCompleteIcon(bool show)
    {
        base.ShowCompleteIcon(show);
        QuestUnlockerRows.ShowDecoration(decoration, show);
    }
}

/// <inheritdoc cref="QuestUnlockerButtonContainer"/>
public class QuestUnlockerResourceButtonContainer : QuestResourceButtonContainer
{
    protected DecorationOrnamentView decoration = null!;

    protected override UiNode? BuildOwnPart() => QuestUnlockerRows.Decorated(out decoration, base.BuildOwnPart());

    protected override void ShowCompleteIcon(bool show)
    {
        base.ShowCompleteIcon(show);
        QuestUnlockerRows.ShowDecoration(decoration, show);
    }
}

/// <inheritdoc cref="QuestUnlockerButtonContainer"/>
public class QuestUnlockerResourceGiveButtonContainer : QuestGiveButtonContainer
{
    protected DecorationOrnamentView decoration = null!;

    protected override UiNode BuildOwnPart() => QuestUnlockerRows.Decorated(out decoration, base.BuildOwnPart());

    protected override void ShowCompleteIcon(bool show)
    {
        base.ShowCompleteIcon(show);
        QuestUnlockerRows.ShowDecoration(decoration, show);
    }
}

/// <summary>A choice to make: one button that opens the condition's dialog, and no skip, help or share.</summary>
public class QuestUnlockerChooseOptionButtonContainer : QuestUnlockerButtonContainer
{
    LabelButton chooseButton = null!;
    ConditionQuestChooseOptionModel? condition;

    public override void Init(QuestConditionModel model)
    {
        condition = model as ConditionQuestChooseOptionModel;
        base.Init(model);
        chooseButton.SetLabel(Translator.Translate("ui_btn_choose_option"));
        if (condition != null)
            Offer(chooseButton, condition.ShowDialog);
    }

    public override void UpdateButtons() { }

    protected override void InitButtons() { }

    protected override UiNode? BuildOwnPart() => Kit.Row(14, base.BuildOwnPart(), Kit.Button(out chooseButton));

    protected override void RemoveButtons() => Withdraw(chooseButton);
}

/// <summary>
/// Work at an object: before it begins, the skip button tells the price of skipping it; once it runs, the same button
/// speeds it up, pressable while time is left.
/// </summary>
public class QuestUnlockerFakeWorkButtonContainer : QuestUnlockerButtonContainer, ISpeedUpButtons
{
    bool canBeSkipped;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        canBeSkipped = true;
    }

    public void CreateSpeedUpButton()
    {
        canBeSkipped = false;
        skipButton.onClick.RemoveAll();
        skipButton.onClick.Add(OnSkipButtonClick);
    }

    public void UpdateSpeedUpButton(bool enabled, int price)
    {
        skipButton.enable = enabled;
        skipButton.SetPrice(price);
    }

    protected override void UpdateSkipButton()
    {
        if (canBeSkipped)
            skipButton.SetPrice(_condition is ConditionCharacterFakeWorkModel ? $"{_condition.skipPrice}" : "");
    }
}

/// <summary>The flourish that the unlocker's rows show beside the tick of a met condition.</summary>
static class QuestUnlockerRows
{
    public static UiNode Decorated(out DecorationOrnamentView decoration, UiNode? own) =>
        Kit.Row(14, Kit.Ornament(out decoration, 120).Hidden(), own);

    public static void ShowDecoration(DecorationOrnamentView decoration, bool show)
    {
        decoration.UiNode.Active = show;
        if (show)
            decoration.ColorizeToGreen();
    }
}
