namespace Furrowdale.Objects;

// The idle view, with what the step takes, and the busy one, with the time that it has left.
public partial class UpgradeWindow
{
    protected ActionButton buildButton = null!;

    ObjectPreview objectPreview = null!;
    WorkerSelector characterSelector = null!;
    CostItemLoader costsLoader = null!;
    LevelRequirementView levelRequirementView = null!;
    RequiredQuestItemLoader questLoader = null!;
    PremiumButtonBig skipButton = null!;
    ConstructionTimerView timeLeftView = null!;
    ObjectTimerView timerView = null!;

    protected bool isBusyViewShown { get; private set; }

    protected override void DrawContent() => Redraw();

    protected virtual void Redraw()
    {
        if (!IsEnableToDraw())
        {
            Close();
            return;
        }
        isBusyViewShown = unlockTarget.isUnderConstruction;
        SetHeaderText(unlockTarget.GetName());
        DrawWorkerLoader();
        objectPreview.SetContextImage(unlockTarget.GetLocationContextImageUrl());
        objectPreview.SetObjectImage(GetIconUrl());
        objectPreview.SetDescriptionText(GetDescription());
        DrawConstructionCosts();
        DrawConstructionTimer();
        (timeLeftView.visible, buildButton.visible) = (isBusyViewShown, !isBusyViewShown);
        UpdateTimeLeft();
        if (!isBusyViewShown)
            DrawBuildButton();
    }

    protected virtual void SetActionButtonLabel() =>
        buildButton.SetLabel(
            Library.Translate(unlockTarget.GetUpgradeButtonAlias() is [_, ..] own ? own : GetDefaultButtonAlias())
        );

    protected virtual bool IsBuildButtonEnabled() =>
        unlockTarget.CanUpgrade()
        && IsConstructionOpen()
        && (GetRequiredWorkerCount() < 1 || characterSelector.GetSelectedWorkerCount() == GetRequiredWorkerCount());

    /// <summary>Neither the player's level nor a quest stands in the way.</summary>
    protected bool IsConstructionOpen() => IsLevelReachedToConstruction() && !unlockTarget.IsLockedByQuest();

    /// <summary>For templates: the common parts, with room above them, beside them, and on the picture.</summary>
    protected UiNode ConstructionFrame(Node? above = null, Node? beside = null, Node? onPicture = null)
    {
        var preview = ObjectPreview.Build(out objectPreview, onPicture);
        var terms = Kit.Column(
                Kit.Costs(out costsLoader),
                LevelPlate(out levelRequirementView),
                RequiredQuestItemLoader.Build(out questLoader, 640),
                ConstructionTimerView.Build(out timeLeftView)
            )
            .Flexible()
            .MinSized(640);
        return Kit.Window(
            beside == null ? 1300 : 1640,
            0,
            above,
            Kit.Row(preview, terms, beside),
            Kit.Workers(out characterSelector),
            Kit.Row(Kit.TimerRow(out timerView), Kit.Button(out buildButton), Kit.PriceButton(out skipButton))
        );
    }

    // Where the price stands once the level is reached: a plate as large as the list of what waits beside it, so
    // that what is asked reads at a glance and the middle of the window is not left bare.
    static UiNode LevelPlate(out LevelRequirementView view)
    {
        view = new();
        return Kit.Column(14, Kit.Icon("ui_icon_lock", 96), Kit.Line(out view.labelTF, TextStyles.Heading))
            .Padded(new(48, 30))
            .Background(Shapes.Panel)
            .With(view);
    }

    void DrawWorkerLoader()
    {
        characterSelector.Clear();
        characterSelector.visible = IsConstructionOpen() && GetRequiredWorkerCount() > 0;
        if (!characterSelector.visible)
            return;
        characterSelector.SetWorkCycleTime(GetConstructionTime());
        // The slots are the builders': those at work on a building that is busy otherwise, such as two millers on
        // a plan, are not theirs, nor would they fit.
        characterSelector.DrawSlotLoader(
            isBusyViewShown ? unlockTarget.GetWorkingCharacters() : null,
            GetRequiredWorkerCount()
        );
        if (isBusyViewShown)
            characterSelector.Lock();
        else
            characterSelector.Unlock();
        characterSelector.selectCharacterEnabled = unlockTarget.CanUpgrade();
        characterSelector.SetCharacterLoaderVisible(!isBusyViewShown && unlockTarget.CanUpgrade());
        characterSelector.UpdateRecruitButtonImage(unlockTarget.GetRecruitsImageUrl());
        ReloadWorkerLoader();
        if (model is not ICharacterSettable pointed)
            return;
        characterSelector.ShowLibCharacters(pointed.GetLibCharacterIds());
        characterSelector.ShowConcreteCharacters(pointed.GetCharacterIds());
    }

    void ReloadWorkerLoader() => characterSelector.DrawCharacterLoader(workerController?.GetWorkers());

    void UpdateWorkerLoader()
    {
        ReloadWorkerLoader();
        characterSelector.UpdateSelectedWorkers();
    }

    /// <summary>Shows the first thing that is asked for: a level, some quests, or else the costs.</summary>
    void DrawConstructionCosts()
    {
        levelRequirementView.visible = !isBusyViewShown && !IsLevelReachedToConstruction();
        questLoader.visible = !isBusyViewShown && IsLevelReachedToConstruction() && unlockTarget.IsLockedByQuest();
        costsLoader.visible = !isBusyViewShown && IsConstructionOpen();
        levelRequirementView.DrawView(GetRequiredConstructionLevel());
        costsLoader.Show(costsLoader.visible ? GetConstructionCosts() : null);
        costsLoader.SetTitleVisibility(costsLoader.data.Count > 0);
        if (!questLoader.visible)
            return;
        questLoader.descriptionAlias = unlockTarget.GetQuestDescriptionAlias();
        questLoader.Show([.. Enumerable.Reverse(unlockTarget.GetLockedQuests()!)]);
    }

    void DrawConstructionTimer()
    {
        var time = GetConstructionTime();
        timerView.visible = !isBusyViewShown && time > 0;
        timerView.DrawView(Translator.Translate("ui_object_working_time") + ":", StringUtils.TimeInUSFormat(time, 3));
    }

    void DrawBuildButton()
    {
        SetActionButtonLabel();
        buildButton.interactable = !unlockTarget.isProcessing && IsBuildButtonEnabled();
        if (unlockTarget.isProcessing)
            buildButton.SetStateWait();
    }

    void UpdateTimeLeft()
    {
        if (unlockTarget == null)
            return;
        timeLeftView.SetTimerText(upgradeTimer!.GetTimeActiveFormat());
        skipButton.visible = isBusyViewShown && upgradeTimer.canSkip;
        skipButton.interactable = !unlockTarget.isProcessing;
        skipButton.SetPrice(unlockTarget.GetConstructionSkipPrice());
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/UpgradeWindow")]
    Node Build() => ConstructionFrame();
}
