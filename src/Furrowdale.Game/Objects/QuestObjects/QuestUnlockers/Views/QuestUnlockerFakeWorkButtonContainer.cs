namespace Furrowdale.Objects.QuestObjects;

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
