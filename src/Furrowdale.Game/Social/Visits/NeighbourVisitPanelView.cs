namespace Furrowdale.Social;

/// <summary>
/// The slots of the visit energy under the top strip while the player visits a friend: lit for what is left, dimmed
/// for what is queued, dark for what is spent, and the words that the visit is done once nothing is left.
/// </summary>
public class NeighbourVisitPanelView : UIComponent
{
    const float SLOT_WIDTH = 75;
    const float SLOT_HEIGHT = 90;

    public float panelOffset = 104;

    UiNode visitPanelContainer = null!;
    TextBox description = null!;
    SocialEnergyModifierIconView modifier = null!;
    float defaultYPosition;
    int energyTotalAmount;
    readonly List<ImageLoader> visitSlotIcons = [];
    RenewableResource? resource;
    NeighbourVisitPanelModel? model;

    /// <summary>How many slots are lit, dimmed for a queued use, and dark.</summary>
    public (int lit, int queued, int dark) slots =>
        (
            visitSlotIcons.Count(slot => slot.alpha == 1),
            visitSlotIcons.Count(slot => slot.alpha == 0.5f),
            visitSlotIcons.Count(slot => slot.alpha < 0.5f)
        );

    public bool isFinished => description.visible;

    public void Init(RenewableResource resource)
    {
        base.Init();
        this.resource = resource;
        defaultYPosition = UiNode.AnchoredPosition.Y;
        ListenForLife(resource.changeAmountSignal, OnAmountChange);
        ListenForLife(resource.modifierChangeSignal, UpdateModifierView);
        modifier.Init(resource);
        UpdateModifierView();
        description.text = Translator.Translate("ui_visit_finish");
        description.visible = false;
    }

    public void SetModel(NeighbourVisitPanelModel model)
    {
        // Followed while the panel is hidden too.
        ListenTo(ref this.model, model, ListenToVisit);
        model.OnPanelOpen();
        DrawContent();
    }

    public void DrawContent()
    {
        if (resource == null)
            return;
        DrawEnergyResources();
        if (resource.amount < 1)
        {
            SetFinishedState();
            return;
        }
        description.visible = false;
        for (var i = 0; i < Math.Min(resource.amount, visitSlotIcons.Count); i++)
            SetEnableState(visitSlotIcons[i]);
    }

    void DrawEnergyResources()
    {
        Clear();
        for (var i = 0; i < resource!.capacity; i++)
        {
            var slot = Kit.Picture(out var icon, SLOT_WIDTH, SLOT_HEIGHT);
            visitPanelContainer.AddChild(slot);
            icon.LoadImage(resource.iconUrl);
            SetDisableState(icon);
            visitSlotIcons.Add(icon);
        }
        energyTotalAmount = resource.amount;
    }

    void OnChangeSocialEnergy(int amount)
    {
        if (visitSlotIcons.Count == 0 || resource == null)
            return;
        if (amount != 0)
        {
            if (energyTotalAmount == 0)
                return;
            energyTotalAmount += amount;
            for (var i = Math.Max(0, energyTotalAmount); i < visitSlotIcons.Count; i++)
                visitSlotIcons[i].alpha = 0.5f;
            return;
        }
        energyTotalAmount = resource.amount;
        for (var i = 0; i < Math.Min(energyTotalAmount, visitSlotIcons.Count); i++)
            visitSlotIcons[i].alpha = 1;
    }

    /// <summary>Spent energy darkens its slots; they are lit again only when the next visit draws them.</summary>
    void OnAmountChange(int delta)
    {
        if (resource == null)
            return;
        for (var i = Math.Max(0, resource.amount); i < visitSlotIcons.Count; i++)
            SetDisableState(visitSlotIcons[i]);
    }

    public void SetFinishedState() => description.visible = true;

    public void Clear()
    {
        visitSlotIcons.Clear();
        visitPanelContainer.DestroyChildren();
    }

    /// <summary>The star shows while the finds are better, or while a season's pass would make them so.</summary>
    public void UpdateModifierView()
    {
        if (resource?.GetSocialRandomModifier() != null)
            modifier.visible = true;
        else
            UpdateSeasonModifierHelper();
    }

    void UpdateSeasonModifierHelper()
    {
        if (
            resource?.activeSeason is { enableEntities: true, isPremiumPassActivated: false } season
            && season
                .GetPerks()
                .Any(perk => Library.Instance.modifiers?.GetValueOrDefault(perk.modifierId) is SocialRandomModifierData)
        )
            modifier.visible = true;
        else
            modifier.Clear();
    }

    /// <summary>The panel makes way for the strip's drop-down while it is open.</summary>
    public void ChangePanelOffset(bool isPanelOpen)
    {
        var node = UiNode;
        node.KillTweens();
        var goal = isPanelOpen ? node.AnchoredPosition.Y - panelOffset : defaultYPosition;
        Tween
            .To(
                () => node.AnchoredPosition.Y,
                y => node.AnchoredPosition = node.AnchoredPosition.With(Axis.Vertical, y),
                goal,
                0.2f
            )
            .WithTarget(node);
    }

    public override bool visible
    {
        get => base.visible;
        set
        {
            if (base.visible == value)
                return;
            base.visible = value;
            if (!value)
                model?.OnPanelClose();
        }
    }

    void ListenToVisit(NeighbourVisitPanelModel visit)
    {
        ListenForLife(visit.clearSignal, Clear);
        ListenForLife(visit.changeSocialEnergySignal, OnChangeSocialEnergy);
    }

    static void SetEnableState(ImageLoader slot) => (slot.color, slot.alpha) = (Color.White, 1);

    static void SetDisableState(ImageLoader slot) => (slot.color, slot.alpha) = (Color.Black, 0.4f);

    /// <summary>The least room between the plate's rim and what it holds.</summary>
    public const float RIM = 20;

    /// <summary>The words that the visit is done, once they show.</summary>
    public UiNode finishedLine => description.UiNode;

    // Two rows stand on a plate with corners of their own: a pill as tall would round off under the words' ends.
    [Template("Prefabs/Panels/NeighbourVisitPanelView")]
    private Node Build() =>
        Kit.Column(
                6,
                Kit.Row(6, Ui.Row(4).Ref(out visitPanelContainer), Kit.ModifierIcon(out modifier)),
                Kit.Line(out description, TextStyles.Light)
            )
            .Padded(new(RIM + 12, 10, RIM + 12, RIM))
            .Background(Shapes.Plate with { Radius = 28 });
}
