namespace Furrowdale.Seasons;

/// <summary>
/// The end of an event or a season: its picture, closing title and words, what it took back and the prize. Any close
/// collects the prize.
/// </summary>
[Window("event_end")]
public class EventEndWindow : BaseWindow<ResourceConversionWindowModel>
{
    const float FRAME_WIDTH = 1000;

    /// <summary>Fewer taken resources than this stand in the middle of their row.</summary>
    const int MOST_CENTERED = 5;

    ContextImagePreview backgroundImage = null!;
    TextBox titleText = null!;
    TextBox descriptionText = null!;
    ImageLoader rewardImage = null!;
    TextBox rewardTitle = null!;
    UiNode takenFrame = null!;
    TextBox takenTitle = null!;
    RewardItemLoader takenLoader = null!;
    ActionButtonBig claimButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        takenLoader.Init(RewardItemLoader.ITEM_TYPE);
        claimButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        claimButton.onClick.Add(CloseButtonClickHandler);
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        backgroundImage.SetContextImage(windowModel.backgroundImageFileUrl);
        titleText.text = windowModel.title;
        titleText.color = windowModel.titleColor;
        descriptionText.text = windowModel.description;
        rewardImage.LoadImage(windowModel.rewardImageUrl);
        var taken = windowModel.hasTakenResources;
        takenFrame.Active = taken;
        rewardTitle.text = Translator.Translate(taken ? "ui_event_replace_reward_title" : "ui_event_get_reward_title");
        if (!taken)
            return;
        takenTitle.text = Translator.Translate("ui_event_taken_resources_title");
        var shown = windowModel
            .takenResources!.OfType<GameResource>()
            .Select(resource => new LootModel(
                new CostModel(resource, new CostData(resource.instanceId, windowModel.AmountTaken(resource)))
            ))
            .ToList();
        takenLoader.Show(shown);
        takenLoader.isCentered = shown.Count < MOST_CENTERED;
    }

    protected override void AfterRemovedFromStage() => windowModel.HandleEndEventWindowClose();

    [Template("Prefabs/Windows/EventEndWindow")]
    Node Build() =>
        Kit.Window(
            FRAME_WIDTH,
            0,
            Kit.Scenery(out backgroundImage, 860, 220),
            Kit.Text(out titleText, TextStyles.Title),
            Kit.Text(out descriptionText),
            Kit.Row(
                Kit.Panel(
                    Kit.Column(Kit.Text(out rewardTitle, TextStyles.Caption), Kit.Picture(out rewardImage, 140, 140))
                ),
                Kit.Panel(
                        Kit.Column(Kit.Text(out takenTitle, TextStyles.Caption), Kit.RewardStrip(out takenLoader, 560))
                    )
                    .Ref(out takenFrame)
            ),
            Kit.Button(out claimButton)
        );
}
