/*
 * Presents a ResourceConversionWindowModel in one of two layouts: a wide prize frame alone, or a
 * small prize frame beside the resources taken. Build creates the parts, so it has to run before
 * Init sizes the frames and wires the button; DrawContent then fills them from the model. The
 * button only closes the window. The model hears of it in AfterRemovedFromStage, which is why
 * other ways of closing end in the same call.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The end of an event or a season: its picture, closing title and words, what it took back and the prize. Any close
/// collects the prize.
/// </summary>
[Window("event_end")]
public class EventEndWindow : BaseWindow<ResourceConversionWindowModel>
{
    const float FRAME_WIDTH = 1000;
    const float ROW_HEIGHT = 230;
    /// <summary>
    /// The small and taken frames share a row: 220 + 600, with the 20 that Build gives the row,
    /// makes 840, which has to fit in FRAME_WIDTH.
    /// </summary>
    const float SMALL_WIDTH = 220;
    const float TAKEN_WIDTH = 600;
    const float BIG_WIDTH = 420;

    ContextImagePreview backgroundImage = null!;
    TextBox titleText = null!;
    TextBox descriptionText = null!;
    EventRewardImage smallRewardImage = null!;
    EventRewardImage bigRewardImage = null!;
    EventTakenResourcesView takenResources = null!;
    ActionButtonBig claimButton = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        smallRewardImage.Init(SMALL_WIDTH, ROW_HEIGHT);
        bigRewardImage.Init(BIG_WIDTH, ROW_HEIGHT);
        takenResources.Init(TAKEN_WIDTH, ROW_HEIGHT);
        claimButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        ListenForLife(claimButton.onClick, CloseButtonClickHandler);
    }

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        backgroundImage.SetContextImage(windowModel.backgroundImageFileUrl);
        titleText.text = windowModel.title;
        titleText.color = windowModel.titleColor;
        descriptionText.text = windowModel.description;
        var taken = windowModel.hasTakenResources;
        takenResources.visible = smallRewardImage.visible = taken;
        bigRewardImage.visible = !taken;
        // Returning here keeps takenResources from being read when the model has none; the code
        // below relies on that with its null-forgiving mark.
        if (!taken)
        {
            bigRewardImage.SetTitle(Translator.Translate("ui_event_get_reward_title"));
            bigRewardImage.LoadImage(windowModel.rewardImageUrl);
            return;
        }
        smallRewardImage.SetTitle(Translator.Translate("ui_event_replace_reward_title"));
        smallRewardImage.LoadImage(windowModel.rewardImageUrl);
        takenResources.SetTitle(Translator.Translate("ui_event_taken_resources_title"));
        // OfType drops nulls and entries that are not a GameResource; each one left is paired with
        // its amount taken, which the row's item prints without a sign.
        takenResources.Show([
            .. windowModel
                .takenResources!.OfType<GameResource>()
                .Select(resource => new LootModel(
                    new CostModel(resource, new CostData(resource.instanceId, windowModel.AmountTaken(resource)))
                )),
        ]);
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
                20,
                EventRewardImage.Build(out smallRewardImage, 140),
                EventTakenResourcesView.Build(out takenResources, TAKEN_WIDTH - 40),
                EventRewardImage.Build(out bigRewardImage, 160).Hidden()
            ),
            Kit.Button(out claimButton)
        );
}
