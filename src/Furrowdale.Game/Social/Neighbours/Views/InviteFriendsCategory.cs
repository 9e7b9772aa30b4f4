/*
 * Runs the search for a player by id and passes on the wish to invite friends. A click on the find
 * button starts a short timeout, after which searchByIdSignal carries the typed text to the owner,
 * who answers through RenderUser with a player or null. The preloader, the not-found text and the
 * found row share one place, so Clear empties it before each new state. The last player is
 * remembered in neighbour, which lets DrawLoader repeat the search.
 */
using System.Text.RegularExpressions;

namespace Furrowdale.Social;

/// <summary>Finds a player by the id typed, shown as one row with a follow button, and invites people to the game.</summary>
public partial class InviteFriendsCategory : UIComponent
{
    /// <summary>How long after the button the search goes out.</summary>
    public const int SEARCH_DELAY_MS = 300;

    /// <summary>
    /// Matches digits alone, and also the empty text: "120" and "" pass, "12a" does not.
    /// </summary>
    [GeneratedRegex(@"^\d*$")]
    private static partial Regex DIGITS { get; }

    public readonly Signal<string> searchByIdSignal = new();
    public readonly Signal searchInFacebook = new();

    TextBox titleTB = null!;
    NeighbourSearchField searchField = null!;
    UseButtonExtraSmall requestUserButton = null!;
    PreloaderSmall preloader = null!;
    TextBox emptyRequestDescr = null!;
    UiNode userPlace = null!;
    NeighbourListItem? userItem;
    NeighbourModel? neighbour;
    TextBox inviteDescription = null!;
    ActionButtonBig searchButton = null!;
    /// <summary>
    /// The one pending search; starting another cancels it first.
    /// </summary>
    uint searchTimeout;

    public bool enabledComponent
    {
        // StartSearching disables the find button and RenderUser does not enable it again, so
        // after a real search the owner does so here.
        set => requestUserButton.enable = value;
    }

    public override void Init()
    {
        titleTB.text = Translator.Translate("ui_neighbours_list_title_invite");
        searchField.SetPlaceholderAlias("ui_search_by_id_text");
        searchField.patterns = [DIGITS];
        requestUserButton.SetLabel(Translator.Translate("ui_button_find"));
        inviteDescription.text = Translator.Translate("ui_invitable_friends_description");
        searchButton.SetLabel(Translator.Translate("ui_button_search_friends"));
        emptyRequestDescr.text = Translator.Translate("ui_user_not_found_description");
        emptyRequestDescr.visible = false;
        preloader.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        searchField.Init();
        Listen(requestUserButton.onClick, SearchByIdHandler);
        Listen(searchButton.onClick, searchInFacebook.Invoke);
    }

    /// <summary>Shows the player found before again, searched anew.</summary>
    public void DrawLoader()
    {
        Clear();
        // Clear removes the row but keeps neighbour, so the id is still there to search by.
        if (neighbour == null)
            return;
        searchField.text = $"{neighbour.id}";
        StartSearching(DispatchSearchByIdSignal);
    }

    void SearchByIdHandler()
    {
        Clear();
        // An empty field waits the same delay, then shows the not-found text without asking the
        // owner.
        StartSearching(searchField.text == "" ? EmptyRequestComplete : DispatchSearchByIdSignal);
    }

    void StartSearching(Action complete)
    {
        requestUserButton.enable = false;
        preloader.visible = true;
        Ticker.ClearTimeout(searchTimeout);
        searchTimeout = Ticker.SetTimeout(complete, SEARCH_DELAY_MS);
    }

    void EmptyRequestComplete()
    {
        // Clear also hides the not-found text, so it has to come before the text is shown.
        Clear();
        emptyRequestDescr.visible = true;
        requestUserButton.enable = true;
    }

    /// <summary>
    /// The text is read when the timeout ends, not at the click: "12" extended to "123" within the
    /// 300 ms searches for 123.
    /// </summary>
    void DispatchSearchByIdSignal() => searchByIdSignal.Invoke(searchField.text);

    public void RenderUser(NeighbourModel? result)
    {
        Clear();
        neighbour = result;
        if (result == null)
            emptyRequestDescr.visible = true;
        else
            DrawItem();
    }

    void DrawItem()
    {
        // A model that renders no NeighbourListItem leaves the place empty, without the not-found
        // text.
        if ((neighbour as IRenderableItem)?.Render(SearchingNeighbourListItem.TYPE) is not NeighbourListItem item)
            return;
        userItem = item;
        item.Node.SetParent(userPlace);
        item.UiNode.Pin(Place.Top);
        item.DrawItem();
        item.OnDeferredDraw();
        // Following the found player closes the row, and Dispose then forgets the player too, so a
        // later DrawLoader searches for nobody.
        item.closeSignal.Add(Dispose);
    }

    /// <summary>
    /// Can be called repeatedly: userItem is null after the first call, so the row is destroyed
    /// once. A pending search is left running.
    /// </summary>
    public void Clear()
    {
        if (userItem is { } item)
        {
            item.closeSignal.Remove(Dispose);
            item.Node.Destroy();
            userItem = null;
        }
        emptyRequestDescr.visible = false;
        preloader.visible = false;
    }

    public void Dispose()
    {
        Clear();
        neighbour = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Without this a search begun just before removal would still go out, from a component no
        // longer on the stage.
        Ticker.ClearTimeout(searchTimeout);
        Clear();
        neighbour = null;
    }

    [Template("Prefabs/Controls/Item/Neighbour/InviteFriendsCategory")]
    Node Build() =>
        Kit.Column(
                16,
                Kit.Line(out titleTB, TextStyles.Heading, Place.Left).Sized(NeighbourList.WIDTH, 50),
                Kit.Row(
                    16,
                    Kit.Input(out searchField, 420, 68, 30),
                    Kit.Button(out requestUserButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Find")
                ),
                Ui.Box(
                        Kit.Busy(out preloader, 80),
                        Kit.Text(out emptyRequestDescr, TextStyles.Body),
                        Ui.Box("Found").Ref(out userPlace).Stretch()
                    )
                    .Sized(NeighbourList.WIDTH, UserListItem.HEIGHT + 16),
                Kit.Divider(),
                Kit.Text(out inviteDescription, TextStyles.Body, Place.Left).Sized(NeighbourList.WIDTH, 130),
                Kit.Button(out searchButton, ButtonStyle.Blue).Named("Invite")
            )
            .Sized(NeighbourList.WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}
