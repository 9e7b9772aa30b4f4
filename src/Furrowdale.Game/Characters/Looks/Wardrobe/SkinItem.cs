namespace Furrowdale.Characters.Looks;

/// <summary>An outfit in the wardrobe: what locks it, how to get it, or a tick if worn.</summary>
[ItemView<SkinModel>(TYPE)]
public class SkinItem : LookItem, IItemView<SkinModel>
{
    public const string TYPE = "skin-item";

    protected ActionButtonSmall unlockButton = null!;
    LockedQuestView questView = null!;
    UiNode supportResearchView = null!;
    RibbonSmallEventTimerView temporaryView = null!;

    public SkinModel? skin { get; private set; }
    protected override LookModel look => skin!;

    public void Init(SkinModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem model)
    {
        skin = model as SkinModel ?? throw new ArgumentException("SkinItem. Data must be not null");
        base.Init(model);
        unlockButton.SetLabel(Translator.Translate("ui_button_unlock"));
        (unlockButton.visible, temporaryView.visible, questView.visible) = (false, false, false);
        questView.Init();
        Listen(questView.showQuestWindowSignal, skin.ShowQuestWindow);
        Listen(researchView.onClickSignal, OnResearchItemClick);
        Listen(unlockButton.onClick, skin.UnlockHandler);
    }

    public override void DrawItem()
    {
        animationShake?.Complete();
        animationShake = null;
        base.DrawItem();
        supportResearchView.Active = skin!.requiredResearchId != 0;
    }

    public override bool HasEqualData(object? data) => ReferenceEquals(data, skin);

    public override int GetNotificationCount(IReadOnlyList<OutfitResource>? outfitResources) =>
        outfitResources == null || skin!.unlocked
            ? 0
            : outfitResources.Where(resource => resource.outfitId == skin.outfitId).Sum(resource => resource.amount);

    public override void UpdateItemStatus()
    {
        (researchView.visible, unlockButton.visible, questView.visible) = (false, false, false);
        (buyButton.visible, iconTick.Active, levelView.visible) = (false, false, false);
        if (skin!.enabledForAppearance)
        {
            if (skin.unlocked)
            {
                DrawUnlockedView();
                temporaryView.visible = false;
            }
            else
            {
                DrawLockedView();
                DrawTemporaryState();
            }
        }
        TryDisplaySelectButton();
    }

    protected virtual void DrawLockedView()
    {
        var level = !skin!.isEnableForLevel;
        if (level && skin.IsLockedByQuest())
        {
            DrawLockedQuestView(withDescription: false);
            DrawLockedForLevelView(skin.GetLockedLevelAlias(), skin.outfitLevel);
        }
        else if (level)
            DrawLockedForLevelView(skin.GetLockedLevelAlias(), skin.outfitLevel);
        else if (skin.IsLockedByQuest())
            DrawLockedQuestView(withDescription: true);
        else if (skin.isLockedByResearch)
        {
            useButtonCursor = true;
            DrawLockedResearchView();
        }
        else if (skin.isEnabledForUnlockByResource)
            unlockButton.visible = true;
        else
            DrawCosts();
    }

    protected void DrawLockedQuestView(bool withDescription)
    {
        if (skin!.GetLockedQuest() is not { } quest)
        {
            Logger.LogWarn(
                $"[outfit] SkinItem. Can't draw unlocking quest. Quest data not found. Outfit id {skin.outfitId}"
            );
            return;
        }
        questView.visible = true;
        questView.SetIcon(quest.iconUrl);
        questView.SetDescriptionVisible(withDescription);
    }

    void DrawTemporaryState()
    {
        temporaryView.visible = skin!.isTimerViewRequired;
        if (temporaryView.visible)
            temporaryView.Init(skin.temporaryModel);
    }

    void OnResearchItemClick() => skin!.ShowResearchWindow();

    [Template("Prefabs/Items/SkinItem")]
    Node Build() => SkinFrame();

    /// <summary>For templates: the card with the quest lock, the unlock button, the timer and the research mark.</summary>
    protected UiNode SkinFrame() =>
        FigureFrame(LockedQuestView.Build(out questView, WIDTH - 30), Kit.Button(out unlockButton, ButtonStyle.Yellow))
            .Holding(
                Kit.Lifetime(out temporaryView).OnCorner(Place.Top, 40).NoHits(),
                Kit.Icon("ui_icon_research", 44).OnCorner(Place.TopLeft, 14).Ref(out supportResearchView)
            );
}
