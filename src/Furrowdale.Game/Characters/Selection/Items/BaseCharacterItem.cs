namespace Furrowdale.Characters;

/// <summary>A character in a list: a portrait with a badge for its state, which follows the character's changes.</summary>
public class BaseCharacterItem : BaseRenderableItem, IItemView<CharacterModel>
{
    // Wide enough for a two-word name such as "Mayor Aldous" at the card's own size.
    public const float WIDTH = 138;
    public const float HEIGHT = 140;
    const float NAME_WIDTH = WIDTH - 18;
    protected const float DIMMED = 0.5f;

    /// <summary>The character was picked.</summary>
    public readonly Signal<CharacterModel, BaseCharacterItem> actionButtonSignal = new();
    public readonly Signal<CharacterModel, BaseCharacterItem> resettleSignal = new();

    protected BaseButton actionButton = null!;
    protected UiNode stateLayer = null!;
    protected NotificationCircle notificationView = null!;
    protected string hintText = "";
    Sequence? attentionTweenSequence;

    // Whom the card showed as the press on it began: a list drawn anew under the press gives its cards to the
    // characters of then, in their order.
    CharacterModel? pressedFor;

    // The badges shown so far, one of each kind, hidden while another is up: a list drawn again as its window opens
    // would otherwise build each badge anew.
    readonly Dictionary<Type, CharacterStateView> badges = [];

    public CharacterModel character { get; private set; } = null!;
    public int characterId => character.libraryId;
    public CharacterStateView? stateView { get; private set; }

    /// <summary>The character is taken, or cannot be picked now.</summary>
    public bool isLocked { get; private set; }
    public bool actionButtonEnable
    {
        set => actionButton.enable = value;
    }
    public bool actionButtonVisible
    {
        set => actionButton.visible = value;
    }
    protected float portraitAlpha
    {
        set => icon?.alpha = value;
    }

    public void Init(CharacterModel model) => Init((IRenderableItem)model);

    public override void Init(IRenderableItem data)
    {
        base.Init(data ?? throw new InvalidOperationException("BaseCharacterItem. Data must be not null"));
        // A card kept from an earlier draw of its list starts as a new one would: unlocked, its portrait undimmed.
        (isLocked, portraitAlpha) = (false, 1);
        character = (CharacterModel)data;
        Listen(character.settleCompleteSignal, OnSettle);
        Listen(character.evictSignal, OnEvict);
        Listen(character.workTargetAddedSignal, OnWorkStart);
        Listen(character.workCompleteSignal, OnWorkComplete);
        Listen(actionButton.onClick, HandleActionButtonClick);
        Listen(actionButton.button.onDown, OnActionButtonDown);
        notificationView.Init();
    }

    public override void Clear() => attentionTweenSequence?.Complete();

    public override void DrawItem()
    {
        base.DrawItem();
        Redraw();
    }

    public override void Redraw()
    {
        DrawCharacterStateView();
        DrawEnabledState();
    }

    public override bool HasEqualData(object? data) => data == character;

    public void Lock()
    {
        isLocked = true;
        Select();
    }

    public void Unlock()
    {
        if (!CanSelect())
            return;
        isLocked = false;
        Deselect();
    }

    public virtual void OnActionButtonClick()
    {
        if (character.isProcessing)
            return;
        Lock();
        actionButtonSignal.Invoke(character, this);
    }

    public override void AttractAttention()
    {
        attentionTweenSequence?.Complete();
        attentionTweenSequence = AnimationUtil.AnimationShake(Node);
    }

    /// <summary>Flashes the portrait.</summary>
    public override Tween? Animate(float delay, int repeat) =>
        Tween
            .Between(0f, 2f, 0.25f, value => icon?.image.ColorFill = Color.White.WithAlpha(1 - Math.Abs(1 - value)))
            .WithDelay(delay)
            .WithTarget(Node);

    public void SetNotificationNumber(int num) => notificationView.SetNotificationNumber(num);

    protected virtual bool CanSelect() => character.IsActiveStatus();

    protected virtual void Select() => portraitAlpha = DIMMED;

    protected virtual void Deselect() => portraitAlpha = 1;

    protected virtual void OnSettle() => Redraw();

    protected virtual void HandleActionButtonClick()
    {
        // A press that began on another character's card picks no one.
        var began = pressedFor;
        pressedFor = null;
        if (began != null && began != character)
            return;
        if (isLocked || !CanSelect())
            OnUnselectableStateClicked();
        else
            OnActionButtonClick();
    }

    void OnActionButtonDown() => pressedFor = character;

    /// <summary>The hint says why the character cannot be picked.</summary>
    protected virtual void OnUnselectableStateClicked()
    {
        if (!CanSelect())
            ShowHint();
    }

    protected void OnResettleConfirm()
    {
        Lock();
        resettleSignal.Invoke(character, this);
    }

    protected virtual void DrawEnabledState()
    {
        actionButtonEnable = !character.isProcessing;
        if (character.isProcessing)
            return;
        if (CanSelect())
            Unlock();
        else
            Lock();
    }

    protected virtual void DrawCharacterStateView()
    {
        RemoveCharacterStateView();
        if (character.IsInactiveStatus())
            DrawInactiveStatusView();
    }

    protected virtual void RemoveCharacterStateView()
    {
        stateView?.visible = false;
        stateView = null;
    }

    protected void DrawInactiveStatusView()
    {
        DrawDimmed<InactiveCharacterStatusView>();
        hintText = Translator.Translate("ui_hint_character_inactive");
    }

    protected void DrawUnsettledView() => DrawDimmed<UnsettledView>();

    protected virtual void DrawSettledView() => DrawDimmed<SettledView>();

    protected void DrawInWorkView() => DrawDimmed<InWorkView>();

    protected void DrawSelectedView() => LoadView<SelectButtonView>();

    protected void DrawResettledView()
    {
        if (character.isSettled)
            LoadView<ResettleSettledView>();
        else
            LoadView<ResettleView>();
    }

    protected T LoadView<T>()
        where T : CharacterStateView
    {
        RemoveCharacterStateView();
        if (badges.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } kept)
        {
            kept.ShowAgain();
            kept.Node.MoveToLast();
        }
        else
            badges[typeof(T)] = kept = Templates.Create<T>($"{CharacterStateView.FOLDER}{typeof(T).Name}", stateLayer);
        stateView = kept;
        return kept;
    }

    protected override string GetTitle() => character.name;

    protected override string? GetIconUrl() => character.portraitIconUrl;

    protected virtual string GetHintText() => character.name;

    protected virtual string GetHintDescription() => hintText;

    protected override void InitHint() => hintBase!.Init(GetHintText(), GetHintDescription());

    protected override void OnDestroyed()
    {
        Clear();
        base.OnDestroyed();
    }

    /// <summary>
    /// A name of two lines, such as a German title and name, would run under the portrait's foot and down to the
    /// card's lip: the portrait gives it room, smaller under the same top.
    /// </summary>
    protected override void AlignTitle()
    {
        if (title is null || imageLoader is null)
            return;
        var (portrait, name) = title.textField.Layout.LineCount > 1 ? TWO_LINES : ONE_LINE;
        imageLoader.UiNode.SizeDelta = new(portrait, portrait);
        imageLoader.UiNode.Y = PORTRAIT_TOP - portrait / 2;
        title.UiNode.Y = name;
    }

    /// <summary>The portrait's size and the name's middle, for a name of one line and of two.</summary>
    static readonly (float portrait, float name) ONE_LINE = (94, -42),
        TWO_LINES = (82, -39);

    const float PORTRAIT_TOP = 66;

    /// <summary>For templates: the card, with any more parts over the portrait.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Ui.Box(
                "Character",
                Ui.Shape(
                        Shapes.Card,
                        Kit.Picture(out imageLoader, ONE_LINE.portrait).At(0, PORTRAIT_TOP - ONE_LINE.portrait / 2),
                        // A long name takes a second line rather than shrinking below the others; only a word too
                        // long for a line, such as "Bürgermeister", shrinks, and a little at that, so that no name
                        // runs onto the card's rounded sides.
                        Kit.Text(out title, TextStyles.Small with { textSize = 17, leading = 0.95f })
                            .Sized(NAME_WIDTH, 42)
                            .At(0, ONE_LINE.name)
                    )
                    .Stretch()
                    .Holding(parts)
                    .Holding(
                        Ui.Box("State").OnCorner(Place.TopRight, 22).Scaled(0.78f).Ref(out stateLayer),
                        Kit.Counter(out notificationView)
                    )
                    .AsButton(out actionButton)
            )
            .Sized(WIDTH, HEIGHT);

    void DrawDimmed<T>()
        where T : CharacterStateView
    {
        LoadView<T>();
        portraitAlpha = DIMMED;
    }

    void OnEvict(CharacterModel _, int homeId) => Redraw();

    void OnWorkStart(CharacterModel _, int targetId, string? targetType) => Redraw();

    void OnWorkComplete(CharacterModel _) => Redraw();
}
