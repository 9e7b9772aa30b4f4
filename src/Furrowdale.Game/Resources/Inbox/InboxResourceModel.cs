namespace Furrowdale.Resources;

/// <summary>A gift or a left-over reward, shown in a window with its caption and message.</summary>
public class InboxResourceModel(RawUserInboxResourceData data, IUserData userData)
    : BaseResourceInboxModel(data, userData)
{
    /// <summary>More lines than this need the large window.</summary>
    public const int ONE_LINE_COUNT = 5;

    string? _headerText = data.caption;
    string? _message = data.message;

    public string? type { get; } = data.type;
    public int eventId { get; } = data.event_id ?? 0;
    public int seasonId { get; } = data.season_id ?? 0;
    public int groupId { get; } = data.group_id ?? 0;
    public bool eventFinishReward { get; } = data.event_finish_reward ?? false;
    public List<int> takenResourceIds { get; } = data.taken_resources ?? [];

    public string headerText => Library.Translate(_headerText);
    public string message => Library.Translate(_message);
    public bool hasLootBox => GetResources().Exists(IsLootBox);
    public string? locationImage =>
        Library.Instance.GetEvent(eventId) is { } known
            ? known.ui.eventBackgroundFileUrl
            : resourcesHandler.locationImageUrl;

    public static string GetRewardWindowType(List<CostModel>? costs) =>
        costs is not null && (costs.Count > ONE_LINE_COUNT || costs.Exists(IsLootBox))
            ? "resource_inbox"
            : "resource_inbox_one_line";

    public void ShowWindow()
    {
        // The end of an event that the library knows shows what it took back in the end window.
        if (eventFinishReward && Library.Instance.GetEvent(eventId) is { } ended)
        {
            ApplicationBase.userData.eventsHandler.ShowExpiredEventEnd(ended, this);
            return;
        }
        // So does the end of a season, for the points that it took back.
        if (seasonId > 0 && takenResourceIds is [_, ..])
        {
            ApplicationBase.userData.seasonsHandler.ShowSeasonResourceConversionWindow(this);
            return;
        }
        if (groupId != 0 && !hasRewards)
        {
            ShowGroupMessage().Forget();
            return;
        }
        if (eventFinishReward && Library.Instance.GetEvent(eventId) is null)
            (_headerText, _message) = ("forgotten_rewards_caption", "forgotten_rewards_message");
        userData.uiModel.ShowWindow(new InboxResourceWindowModel(this, GetRewardWindowType(GetResources())));
    }

    static bool IsLootBox(CostModel cost) => cost.resource is LootBoxResource;

    /// <summary>The group's word to a member sent away: shown under its emblem, and taken at once.</summary>
    async Task ShowGroupMessage()
    {
        Accept();
        GroupModel? group = null;
        try
        {
            if (userData is UserData user)
                group = await user.groupHandler.GetGroupModel(groupId, forceServerRequest: false);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[inbox resources] the group of the message could not be read. {e.Message}");
        }
        userData.uiModel.ShowWindow(
            new GroupConfirmWindowModel(
                new(
                    group == null ? null : new EmblemPicture(group.emblem, 160),
                    message,
                    "ui_btn_ok",
                    null,
                    () => { },
                    null,
                    headerText
                )
            ),
            isModal: true
        );
    }
}

/// <summary>The window of one entry. Closing it accepts the entry.</summary>
public class InboxResourceWindowModel : AbstractRewardWindowModel
{
    /// <summary>The entry shown, which the window accepts as it leaves the stage.</summary>
    public InboxResourceModel inboxModel { get; }

    public InboxResourceWindowModel(InboxResourceModel inboxModel, string type)
        : base(type)
    {
        this.inboxModel = inboxModel;
        (headerText, locationImage, message) = (inboxModel.headerText, inboxModel.locationImage, inboxModel.message);
    }

    public override List<LootModel> GetResources() => inboxModel.GetResources().ConvertAll(cost => new LootModel(cost));

    public override bool IsSameWindow(WindowBaseModel other) =>
        other is InboxResourceWindowModel window && window.inboxModel.id == inboxModel.id;

    public override void AfterRemovedFromStage() => inboxModel.Accept();

    protected override string GetActionButtonLabel() => Translator.Translate("ui_btn_get_inbox_resources");
}

/// <summary>The configuration of a window that presents a gift under a picture.</summary>
[LibraryType("in_game_gift_inbox")]
public class InGameGiftInboxConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}
