namespace Furrowdale.Trading;

/// <summary>A find to look for: its icon, its name, the amount it brings as the target, and the button to pick it.</summary>
[ItemView<TargetRandomCostModel>(ITEM_TYPE)]
public class TargetResourceReward : BaseRenderableItem, IItemView<TargetRandomCostModel>
{
    public const string ITEM_TYPE = "resource-target-reward";
    const float WIDTH = 190;

    public readonly Signal<TargetResourceReward> showRewardProbability = new();

    ActionButton makeButton = null!;
    bool _isActive;

    public TargetRandomCostModel cost { get; private set; } = null!;

    public override void Init(IRenderableItem model) => Init((TargetRandomCostModel)model);

    public void Init(TargetRandomCostModel model)
    {
        base.Init(cost = model);
        useButtonCursor = false;
        makeButton.SetLabel(Translator.Translate("ui_button_checkbox_hint"));
        ListenForLife(makeButton.onClick, OnMakeButtonCLick);
    }

    protected override string GetTitle() => cost.GetName();

    protected override string? GetDescription() => $"x{cost.GetTargetDelta()}";

    protected override string? GetIconUrl() => cost.staticModel.resourceData.iconUrl;

    public ImageLoader? GetIcon() => icon;

    /// <summary>Where the icon stands on the screen.</summary>
    public Vector2? GetVector() => icon?.Node.WorldPosition;

    public void SetIconVisibility(bool value)
    {
        if (icon != null)
            icon.visible = value;
    }

    /// <summary>Settled in the middle of the carousel, or no longer.</summary>
    public void SetSettled(bool settled) => _isActive = settled;

    /// <summary>A tap on a neighbour brings it to the middle.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    protected override void DrawActiveView() => makeButton.visible = true;

    protected override void DrawInactiveView()
    {
        makeButton.visible = false;
        _isActive = false;
    }

    void OnMakeButtonCLick()
    {
        if (_isActive)
            showRewardProbability.Invoke(this);
    }

    [Template("Prefabs/Items/TargetResourceReward")]
    Node Build() =>
        // As narrow as the carousel's neighbours allow: they stand 146 from the middle one's edge.
        Ui.Column(
                6,
                Kit.Text(out title, TextStyles.CardName(TextStyles.Small)).Sized(WIDTH - 8, 52),
                Kit.Picture(out imageLoader, 60),
                Kit.Line(out description, TextStyles.Number),
                // Held inside the card, so that a longer label shrinks a little rather than runs over its edges.
                Ui.Box(
                        Kit.Button(out makeButton, size: ButtonSize.Tiny)
                            .Snug()
                            .Sized(WIDTH - 12, (float)ButtonSize.Tiny)
                            .Pin(Place.Center)
                    )
                    .Sized(WIDTH - 8, 56)
            )
            .Padded(new(4, 14, 4, 14))
            .Background(Shapes.Card)
            .Sized(WIDTH, 272)
            .Hittable();
}
