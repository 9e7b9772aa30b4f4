/*
 * Leads the player to a neighbour, back home, or to a gift, community, news or FAQ button. The
 * visit helpers share one path: FindAction reads the neighbour list, picks one according to the
 * target and shows that friend's panel. Subclasses change the pick through GetOptimalFriend, or
 * put their own steps before the inherited FindAction. The small action classes at the end do the
 * work only when executed.
 */
namespace Furrowdale.Quests;

// Guidance towards neighbours and links.

/// <summary>Its target is "artificial", "self" or "friend".</summary>
public abstract class VisitHelper(string? target, UserData user) : Helper(user)
{
    protected const string ARTIFICIAL = "artificial";
    protected const string SELF = "self";

    protected string? target { get; } = target;

    protected static NeighbourModel? GetArtificial(List<NeighbourModel> neighbours) =>
        neighbours.Find(neighbour => neighbour.isArtificialFriend);

    /// <summary>
    /// Takes the first in list order that still has visit energy, and null when nobody has any.
    /// </summary>
    protected virtual NeighbourModel? GetOptimalFriend(List<NeighbourModel> neighbours) =>
        neighbours.Find(neighbour => neighbour.visitEnergyAmount > 0);
}

public class SocialVisitHelper(string? whom, UserData user) : VisitHelper(whom, user)
{
    protected override IAction? FindAction()
    {
        if (target == SELF)
        {
            Logger.LogError("ConditionVisit target can not be self.");
            return null;
        }
        var neighbours = userData.uiModel.panelModel.neighbourPanelModel.GetNeighbours();
        // Any target other than "artificial", null included, goes through GetOptimalFriend.
        // Without a match there is no action.
        return (target == ARTIFICIAL ? GetArtificial(neighbours) : GetOptimalFriend(neighbours)) is { } friend
            ? new ShowFriendPanelAction(userData, friend)
            : null;
    }
}

/// <summary>At home, it leads to a friend first.</summary>
public class ReturnHomeHelper(UserData user) : SocialVisitHelper("friend", user)
{
    /// <summary>
    /// The "friend" target given to the base class matches neither constant, so at home the search
    /// goes through GetOptimalFriend.
    /// </summary>
    protected override IAction? FindAction() =>
        isVisiting ? CloseAllAnd(new ShowReturnHomeButtonAction(userData)) : base.FindAction();
}

/// <summary>Leads to a neighbour, and there to the wares that can be left as a gift.</summary>
public class SocialSendObjectHelper(int wareId, int[]? tags, string? whom, UserData user)
    : SocialVisitHelper(whom, user)
{
    /// <summary>
    /// Filtered once, when the helper is created: a ware must be social, and match either the id or
    /// the tags.
    /// </summary>
    readonly List<AbstractWareData> wares = Library.Instance.wares.FindAll(ware =>
        ware.isSocial && (ware.id == wareId || ware.ContainsTag(tags))
    );

    /// <summary>
    /// When no neighbour has visit energy left, the first one is taken, so only an empty list gives
    /// null.
    /// </summary>
    protected override NeighbourModel? GetOptimalFriend(List<NeighbourModel> neighbours) =>
        base.GetOptimalFriend(neighbours) ?? neighbours.FirstOrDefault();

    /// <summary>
    /// Works in stages that depend on where the player is: first to a neighbour, then to the wares
    /// of the location shown, and last to other locations. It has to be asked again after each move
    /// to give the next stage.
    /// </summary>
    protected override IAction? FindAction()
    {
        var visit = userData.visitHandler;
        if (target == SELF)
            return null;
        // Being at an ordinary friend's isn't enough when the target is the artificial one, so the
        // search for a neighbour starts over.
        if (!isVisiting || (target == ARTIFICIAL && !visit.isVisitingArtificial))
            return base.FindAction();
        List<int> here = [.. wares.Where(ware => ware.locationId == visit.locationId).Select(ware => ware.id)];
        // Otherwise the distinct locations of the wares go to the popup: wares at 3, 3 and 5 give
        // 3 and 5. A popup that can't execute becomes null.
        if (here.Count > 0)
            return new ShowWaresWindowAction(userData, here);
        // With none here, the friend's other locations where they can be left.
        return
            new ShowFriendLocationPopupAction(
                [.. wares.Select(ware => ware.locationId).Distinct()],
                userData,
                UpdateAndExecute
            )
                is { canExecute: true } trip
            ? trip
            : null;
    }
}

public class GiftButtonHelper(UserData user) : Helper(user)
{
    protected override IAction? FindAction() => CloseAllAnd(new ShowGiftButtonAction(userData));
}

public class CommunityClickHelper : Helper
{
    public CommunityClickHelper(UserData user)
        : base(user) => label = Translator.Translate("ui_button_go");

    /// <summary>
    /// An action that is already set is reused, and a new one is made only when there is none.
    /// </summary>
    protected override IAction? FindAction() => action ?? new FollowCommunityAction(userData);
}

public class NewsClickHelper(UserData user) : Helper(user)
{
    protected override IAction? FindAction() => action ?? new ShowNewsAction(userData);
}

public class FaqClickHelper(UserData user) : Helper(user)
{
    protected override IAction? FindAction() => action ?? new ShowFaqAction(userData);
}

public class ShowGiftButtonAction(UserData userData) : IAction
{
    public void Execute() => userData.uiModel.panelModel.topPanelModel.showGiftButtonSignal.Invoke();
}

public class FollowCommunityAction(UserData userData) : IAction
{
    /// <summary>
    /// Opens the link on the player's device and then reports the click to the server.
    /// </summary>
    public void Execute()
    {
        Platform.OpenLink(LocalSetting.community_url);
        userData.SendCommand(new LinkClickCommand("community"));
    }
}

/// <summary>Only reports the click.</summary>
public class ShowNewsAction(UserData userData) : IAction
{
    public void Execute() => userData.SendCommand(new LinkClickCommand("news"));
}

/// <summary>Only reports the click.</summary>
public class ShowFaqAction(UserData userData) : IAction
{
    public void Execute() => userData.SendCommand(new LinkClickCommand("faq"));
}
