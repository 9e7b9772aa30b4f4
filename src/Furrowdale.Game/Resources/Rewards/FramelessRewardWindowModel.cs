namespace Furrowdale.Resources;

/// <summary>Congratulations with rewards. The window credits nothing: its opener takes the list as it is at closing.</summary>
public class FramelessRewardWindowModel : FramelessWindowModel
{
    public const string TYPE = "frameless_reward";

    public readonly Signal onHeaderChange = new();

    public FramelessRewardWindowModel(List<LootModel> rewards, IShareModel? shareModel = null, string type = TYPE)
        : base(type) => (this.rewards, this.shareModel, canCloseByParent) = (rewards, shareModel, false);

    /// <summary>The opener's own list. Opening a loot box in the window changes it.</summary>
    public List<LootModel> rewards { get; }
    public IShareModel? shareModel { get; }
    public string? rewardMessage { get; set; }

    /// <summary>The file of the picture over the ribbon, in place of the usual one.</summary>
    public int? headerId
    {
        get;
        set
        {
            field = value;
            onHeaderChange.Invoke();
        }
    }

    protected virtual string viewType => TYPE;

    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    protected override void AddWindowConfig() =>
        Library.Instance.AddWindowConfig(type, new FramelessWindowConfig(viewType));
}

/// <summary>Rewards in a box that the player taps open.</summary>
public class FramelessInteractiveRewardWindowModel(
    List<LootModel> rewards,
    IAnimatedRewardShareModel? share = null,
    string type = FramelessInteractiveRewardWindowModel.TYPE
) : FramelessRewardWindowModel(rewards, share, type)
{
    public new const string TYPE = "interactive_frameless_reward";

    public string? closedImageFileUrl
    {
        get => string.IsNullOrEmpty(field) ? animated?.GetCloseStateImageUrl() : field;
        set;
    }

    public string? openedImageFileUrl
    {
        get => string.IsNullOrEmpty(field) ? animated?.GetOpenStateImageUrl() : field;
        set;
    }

    protected override string viewType => TYPE;

    IAnimatedRewardShareModel? animated => shareModel as IAnimatedRewardShareModel;
}

/// <summary>The same, with a second picture of the box standing open.</summary>
public class FramelessInteractiveRewardWithOpenBoxWindowModel(
    List<LootModel> rewards,
    IAnimatedRewardShareModel? share = null
) : FramelessInteractiveRewardWindowModel(rewards, share, TYPE)
{
    public new const string TYPE = "interactive_frameless_reward_with_open_box";

    protected override string viewType => TYPE;
}
