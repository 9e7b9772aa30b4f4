/*
 * Shares an achievement as a link and shows the windows that offer it. Share goes to Post at once
 * or as the callback of a Facebook sign-in, and Post hands an open-graph link to the platform and
 * then shows the clipboard notice. The window methods take a share model and never post by
 * themselves; those that carry rewards meet in ShowRewards, which ties the dropping of the loot to
 * the closing of the window.
 */
namespace Furrowdale.Social;

/// <summary>Offers to share an achievement, in a window that also hands out its rewards, and posts the link.</summary>
public partial class SharingActivity(LoginHandler loginHandler, IUserData userData)
{
    const int ONE_LINE_LIMIT = 6;

    /// <summary>Signs in first if need be; a failed sign-in posts nothing.</summary>
    public void Share(string title, string description, string? iconUrl)
    {
        if (loginHandler.isAuthorizedToFacebook)
            Post(title, description, iconUrl);
        else
            loginHandler.HandleFacebookSignIn(() => Post(title, description, iconUrl), false);
    }

    /// <summary>With rewards, the reward window, which drops them when it closes; without, the share window.</summary>
    public WindowBaseModel ShowSharingWindow(
        IShareModel model,
        List<LootModel>? resources = null,
        bool isModal = false,
        bool isAlwaysSmall = false
    )
    {
        // Null and an empty list both fail this pattern, so a frameless window opened from here
        // has at least one reward.
        if (resources is { Count: > 0 })
            return ShowSharingFramelessWindow(model, resources, isModal);
        var window = new ShareWindowModel(
            model,
            resources,
            isAlwaysSmall ? ShareWindowModel.ONE_LINE : GetRewardWindowType(resources)
        );
        userData.uiModel.ShowWindow(window, isModal);
        return window;
    }

    public FramelessRewardWindowModel ShowSharingFramelessWindow(
        IShareModel model,
        List<LootModel>? resources,
        bool isModal
    ) => ShowRewards(new FramelessRewardWindowModel(resources ?? [], model), isModal);

    public FramelessRewardWindowModel ShowInteractiveSharingFramelessWindow(
        IAnimatedRewardShareModel model,
        List<LootModel>? resources,
        bool isModal
    ) => ShowRewards(new FramelessInteractiveRewardWindowModel(resources ?? [], model), isModal);

    /// <summary>The game has no window for posts, so nothing is shown.</summary>
    public void ShowSharePostWindow(ISharePostModel model) { }

    /// <summary>
    /// Picks the one-line layout for no list, or for fewer than six rewards with no loot box among
    /// them. Five plain rewards stay on one line; six, or a single loot box, give "share_rewards".
    /// </summary>
    public static string GetRewardWindowType(List<LootModel>? lootModels) =>
        lootModels == null
        || (lootModels.Count < ONE_LINE_LIMIT && !lootModels.Exists(loot => loot.resource.type == "loot_box"))
            ? ShareWindowModel.ONE_LINE
            : "share_rewards";

    /// <summary>
    /// Joins amount and name, as in "3 …, 1 …". The amount also goes to NameFor, so the name can
    /// follow the number; null or no rewards give an empty string.
    /// </summary>
    public static string GetRewardsText(IEnumerable<LootModel>? rewards) =>
        string.Join(
            ", ",
            rewards?.Select(loot =>
                $"{loot.delta} {Translator.InSentence(loot.resource.staticModel.NameFor(loot.delta))}"
            )
                ?? []
        );

    /// <summary>
    /// Each value is escaped on its own, so an ampersand or a space in a title cannot break the
    /// query. The picture's path is joined to the static address first; with a null path, that
    /// address goes alone.
    /// </summary>
    void Post(string title, string description, string? imageUrl)
    {
        Platform.Sharing.Share(
            $"{LocalSetting.link_api}open-graph/victory?title={Uri.EscapeDataString(title)}"
                + $"&description={Uri.EscapeDataString(description)}"
                + $"&imageUrl={Uri.EscapeDataString(LocalSetting.link_static + imageUrl)}"
        );
        userData.uiModel.ShowClipboardNotification(Translator.Translate("ui_notification_share_copied"));
    }

    FramelessRewardWindowModel ShowRewards(FramelessRewardWindowModel window, bool isModal)
    {
        // Hooked up before the window is shown, and only once, so a repeated close signal cannot
        // drop the loot twice. The rewards are read from the window when it closes, not when it
        // opens.
        window.closeSignal.AddOnce(() => userData.resourcesHandler.DropInterfaceLoot(window.rewards));
        userData.uiModel.ShowWindow(window, isModal);
        return window;
    }
}
