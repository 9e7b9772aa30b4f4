namespace Furrowdale.Quests.Containers;

/// <summary>
/// The buttons of a day quest's condition: a skip button that always shows its price, a help button marked "?", and
/// the tick and cross that the quest's item shows. The skip button is bound once, when it is set up.
/// </summary>
public class DailyTaskButtonContainer : QuestButtonContainer
{
    UiNode tickIcon = null!;
    UiNode crossIcon = null!;
    UiNode icons = null!;
    bool skipBound;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        HideIcons();
    }

    public override void UpdateState()
    {
        if (_condition.completed)
            RemoveButtons();
        else
            UpdateButtons();
    }

    // Hidden, the pair takes no room from the chore's words.
    public void HideIcons() => (icons.Active, tickIcon.Active, crossIcon.Active) = (false, false, false);

    public void ShowCompleteIcon() => (icons.Active, tickIcon.Active, crossIcon.Active) = (true, true, false);

    public void ShowCrossIcon() => (icons.Active, tickIcon.Active, crossIcon.Active) = (true, false, true);

    public void DrawActiveState()
    {
        BindSkip();
        skipButton.visible = !_condition.completed;
        UpdateSkipButton();
    }

    public virtual void DrawExpiredState() => (skipButton.visible, helpButton.visible) = (false, false);

    protected override UiNode BuildOwnPart() =>
        Ui.Box(
                Kit.Icon(UITextureNames.ui_ico_tick, 64).Ref(out tickIcon).Pin(Place.Center).Hidden(),
                Kit.Icon(UITextureNames.ui_ico_cross, 64).Ref(out crossIcon).Pin(Place.Center).Hidden()
            )
            .Sized(64)
            .Ref(out icons)
            .Hidden();

    protected override void InitSkipButton()
    {
        skipBound = false;
        BindSkip();
    }

    protected override void UpdateSkipButton()
    {
        BindSkip();
        skipButton.SetPrice(GetSkipPrice());
    }

    protected virtual int GetSkipPrice() => _condition.skipPrice;

    protected override string? GetHelpButtonLabel() => "?";

    protected override void RemoveButtons()
    {
        base.RemoveButtons();
        skipBound = false;
    }

    // Once only: an update while the button is hidden must not give it a second listener, which would skip twice.
    void BindSkip()
    {
        if (skipBound)
            return;
        skipBound = true;
        skipButton.Init("");
        skipButton.onClick.RemoveAll();
        skipButton.onClick.Add(OnSkipClick);
    }

    void OnSkipClick()
    {
        OnSkipButtonClick();
        if (!IsDestroyed)
            skipButton.interactable = !_condition.isProcessing;
    }
}
