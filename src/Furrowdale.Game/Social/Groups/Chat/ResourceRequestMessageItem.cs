/*
 * Draws a resource request and passes what differs between the player's own and another member's
 * to a behavior object. Init picks the behavior, which sets up the button and description;
 * DrawItem then fills the bar and timer and listens for progress, ticks and presses. A press goes
 * to the behavior, and Donate locks the button and calls the model. The model's
 * changeProgressSignal leads to OnChangeValue, which unlocks the button and redraws the state.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A member's request in the service tab: its resource, progress, time left and the button to give.</summary>
public class ResourceRequestMessageItem : GroupMessageItem
{
    public const string COLOR = "A1E2FD";
    public const string DESCRIPTION_COLOR = "80C4CC";

    public LabelButton actionButton = null!;
    public ResourceRequestProgressBar progress = null!;
    public TextBox timerView = null!;
    public TextWithPictures donateDescription = null!;
    public ImageLoader resourceIcon = null!;
    /// <summary>
    /// Both behaviors are made when first needed and kept, so an item bound to the player's own
    /// request and then to a friend's has one of each and reuses them afterwards.
    /// </summary>
    FriendResourceRequestMessageBehavior? myFriendRequestBehavior;
    FriendResourceRequestMessageBehavior? friendRequestBehavior;

    public ResourceRequestMessageModel resourceRequestModel => (ResourceRequestMessageModel)model;
    public ResourceRequestMessageModel request => resourceRequestModel;
    /// <summary>
    /// Set in Init; the button and description methods depend on it, so none of them may run
    /// earlier.
    /// </summary>
    public FriendResourceRequestMessageBehavior currentRequestBehavior { get; private set; } = null!;
    /// <summary>
    /// True from Donate until the next progress change arrives.
    /// </summary>
    public bool isProcessing { get; set; }

    /// <summary>
    /// The base runs first, as everything after it reads the inherited model. The behavior has to
    /// be chosen before the button and description are set up through it.
    /// </summary>
    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        Paint(COLOR, DESCRIPTION_COLOR);
        currentRequestBehavior = resourceRequestModel.isMe
            ? myFriendRequestBehavior ??= new MyFriendResourceRequestMessageBehavior(this)
            : friendRequestBehavior ??= new FriendResourceRequestMessageBehavior(this);
        currentRequestBehavior.InitButton();
        currentRequestBehavior.UpdateDescription();
        progress.Init();
        resourceIcon.LoadImage(resourceRequestModel.GetResourceImageUrl()).Forget();
    }

    /// <summary>
    /// The snippet and background share one color, and the line under the bar takes the other. The
    /// first two are skipped if absent, but donateDescription must exist.
    /// </summary>
    protected void Paint(string body, string line)
    {
        snippet?.color = ColorUtil.HexToColor(body);
        background?.color = ColorUtil.HexToColor(body);
        donateDescription.bgColor = ColorUtil.HexToColor(line);
    }

    /// <summary>
    /// A request whose resource is unknown puts an empty name into the sentence.
    /// </summary>
    protected override string? GetDescription() =>
        Translator.Translate(
            "ui_resource_request_message",
            replacementOptions: new() { ["resource"] = resourceRequestModel.resource?.name ?? "" }
        );

    public override void DrawItem()
    {
        base.DrawItem();
        // Keeps the bar's range above zero: a capacity of 0 gives a maximum of 1, while 20 stays
        // 20.
        progress.maximum = Math.Max(1, resourceRequestModel.capacity);
        progress.SetValue(resourceRequestModel.progress, force: true);
        Listen(resourceRequestModel.changeProgressSignal, OnChangeValue);
        Listen(actionButton.onClick, OnClickButton);
        Listen(resourceRequestModel.timer.tickSignal, DrawTime);
        // Shows the time now instead of waiting for the first tick.
        DrawTime();
        UpdateButtonState();
        UpdateDescription();
    }

    void OnClickButton() => currentRequestBehavior.OnClickButton();

    /// <summary>
    /// Runs when the request's progress changes, whoever gave. It ends the wait begun by Donate and
    /// then asks the behavior again, since the new amount may alter both button and description.
    /// </summary>
    public void OnChangeValue(int value)
    {
        progress.SetValue(value, force: true);
        isProcessing = false;
        actionButton.enable = true;
        UpdateButtonState();
        UpdateDescription();
    }

    /// <summary>Shows one unit more on the bar.</summary>
    public void OnClick() => progress.SetValue(progress.value + 1);

    public void UpdateButtonState() => currentRequestBehavior.UpdateButtonState();

    public virtual void UpdateDescription() => currentRequestBehavior.UpdateDescription();

    void DrawTime() => timerView.text = StringUtils.TimeInUSFormat(resourceRequestModel.timer.secondsLeft, 2, " ");

    /// <summary>
    /// The button is locked before the model is called, so a second press cannot give twice while
    /// the first is pending. Nothing here unlocks it; OnChangeValue does that.
    /// </summary>
    public virtual void Donate()
    {
        isProcessing = true;
        actionButton.enable = false;
        resourceRequestModel.Donate();
    }

    /// <summary>
    /// This and the two states below set interactable, while Donate and OnChangeValue set enable,
    /// so what the behavior allows and the wait for an answer are kept apart.
    /// </summary>
    public void DrawNotEnoughResourceButtonState() => actionButton.interactable = false;

    public void DrawReadyDonateButtonState() => actionButton.interactable = true;

    public void DrawAlreadyDonatedButtonState() => actionButton.interactable = false;

    public virtual void DrawDonateDescription() =>
        donateDescription.Init(Translator.Translate("ui_resource_request_free_donate_description"));

    /// <summary>
    /// Passes a tick picture along with the text, unlike the free donation line, which has text
    /// alone.
    /// </summary>
    public void DrawAlreadyDonatedDescription() =>
        donateDescription.Init(
            Translator.Translate("ui_resource_request_already_donated_description"),
            UIAssets.GetFrame("ui_ico_tick")
        );

    /// <summary>
    /// Building this fills the item's public parts through the out arguments, so a template has to
    /// include it before Init can use them. It is kept apart from Build so that a derived item can
    /// place the same body in its own bubble.
    /// </summary>
    protected UiNode Body() =>
        Ui.Box(
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Pin(Place.TopLeft, 20, -42).Sized(380, 38),
                Kit.Picture(out resourceIcon, 70).Pin(Place.TopRight, -20, -44).Named("Resource"),
                Kit.Progress(out progress, 260, 34).Pin(Place.TopLeft, 20, -84).Named("Bar"),
                Kit.Line(out timerView, TextStyles.Caption, Place.Left).Pin(Place.TopLeft, 290, -84).Sized(120, 34),
                // A line of its own between the bar and the button, where a longer language has the room it needs.
                DonateLine(out donateDescription).Pin(Place.TopLeft, 14, -122),
                Kit.Button(out actionButton, ButtonStyle.Green, size: ButtonSize.Small)
                    .Pin(Place.BottomRight, -14, 8)
                    .Named("Give")
            )
            .Stretch();

    /// <summary>The line under the bar: a text, and the resource's picture or a tick after it.</summary>
    static UiNode DonateLine(out TextWithPictures line) =>
        Ui.Box()
            .With(out line)
            .Holding(
                Ui.Shape(out line.background, new ShapeStyle(Color.White, 14)).Stretch(),
                Kit.Row(
                        6,
                        Kit.Line(out line.descriptionPart1, TextStyles.Caption, Place.Left),
                        Kit.Picture(out line.imageLoader, 34).Hidden(),
                        Kit.Line(out line.descriptionPart2, TextStyles.Caption, Place.Left).Hidden()
                    )
                    .Pin(Place.Left, 10, 0)
            )
            .Sized(490, 44);

    /// <summary>
    /// The leader mark is created with the bubble and stored in leaderIcon once the node is made,
    /// because an out variable is needed to carry it there.
    /// </summary>
    [Template(ResourceRequestMessageModel.PREFAB)]
    Node Build() => Bubble(this, 257, Body()).Holding(LeaderMark(out var mark)).Do(_ => leaderIcon = mark);
}
