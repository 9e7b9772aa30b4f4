namespace Furrowdale.Resources;

/// <summary>A chance reward inside a dial of its odds. It reacts when more workers change the count.</summary>
[ItemView<RandomCostModel>(ITEM_TYPE)]
public class RandomRewardItem : BaseRenderableItem, IItemView<RandomCostModel>
{
    public const string ITEM_TYPE = "exploring-reward-item";

    public const int BASE_WIDTH = 110;

    /// <summary>Asks the owner to fly a copy of the icon from that point.</summary>
    public readonly Signal<RandomRewardItem, Point> animateSignal = new();

    protected CircleProgress progress = null!;
    protected ModifierIconView? modifierView;
    protected AbstractResourceData resource = null!;
    protected RandomCostModel cost = null!;

    /// <summary>The dial shows only the odds of one more draw, beyond the certain ones.</summary>
    protected bool isFractionProbability;

    float probability;
    int multipliedDelta;
    Tween? alphaTween;

    public int resourceId => cost.resourceId;
    public Point targetItemPosition => new((int)icon!.x, (int)icon.y);

    public virtual void Init(AbstractResourceData resource, RandomCostModel cost, bool isFractionProbability)
    {
        // A reward that cannot be shown whole is still shown as far as it goes, rather than losing the list.
        try
        {
            base.Init(cost);
            (this.resource, this.cost, this.isFractionProbability) = (resource, cost, isFractionProbability);
            progress.Init(withRedraw: isFractionProbability);
            probability = cost.GetMultipliedProbability();
            DrawModifierView();
        }
        catch (Exception error)
        {
            Logger.LogError(error);
        }
    }

    public virtual void Init(RandomCostModel cost) => Init(cost.staticModel.resourceData, cost, false);

    public override void DrawItem()
    {
        UpdateProbability(false, false);
        SetIconUrl(GetIconUrl());
    }

    public void DrawModifierView()
    {
        modifierView?.visible = cost.modifierHintModel != null;
        modifierView?.SetHintModel(cost.modifierHintModel);
    }

    public void UpdateProbability(bool animateProgress, bool animateDelta)
    {
        probability = cost.GetMultipliedProbability();
        progress.Init(probability, animateProgress);
        SetTitleText("x" + GetTitle());
        var previous = multipliedDelta;
        multipliedDelta = cost.GetMultipliedDelta();
        if (animateDelta && probability >= 1)
            ItemAnimation(multipliedDelta - previous);
    }

    public void AnimateAlpha(float alpha, float duration)
    {
        alphaTween?.Kill();
        alphaTween = canvasGroup.TweenAlpha(alpha, duration);
    }

    public void AnimateItem() => animateSignal.Invoke(this, targetItemPosition);

    public ImageLoader GetAnimatedItem() => CloneIcon(UiNode)!;

    public float GetProbability() => probability;

    public void SetIconVisibility(bool value) => icon!.visible = value;

    protected virtual void ItemAnimation(int delta)
    {
        var point = new Point((int)Node.WorldPosition.X, (int)Node.WorldPosition.Y);
        if (isFractionProbability && delta > 0)
            AnimateItem();
        else if (!isFractionProbability && delta != 0)
            cost.ShowTextNotification($"{delta:+0;-0}", delta > 0 ? "#008C00" : "#ff0000", point);
    }

    protected override string GetTitle() => $"{(isFractionProbability ? cost.GetDelta() : cost.GetMultipliedDelta())}";

    protected override string? GetIconUrl() => resource.iconUrl;

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        modifierView?.Clear();
    }

    /// <summary>For templates: the dial around the resource's picture, or around a picture of the item's own.</summary>
    protected UiNode OddsDial(UiNode? picture = null) =>
        Ui.Box(
                Kit.Dial(out progress, BASE_WIDTH, picture ?? Kit.Picture(out imageLoader, 66)).Pin(Place.Top),
                Kit.Line(out title, TextStyles.Light).Pin(Place.Bottom),
                Kit.ModifierIcon(out modifierView, 40).Pin(Place.TopRight).Hidden()
            )
            .Sized(BASE_WIDTH, BASE_WIDTH + 20);

    [Template("Prefabs/Items/RandomRewardItem")]
    Node Build() => OddsDial();
}

/// <summary>A chance reward whose dial shows only the odds of one draw more than the certain ones.</summary>
[ItemView<RandomCostModel>(ITEM_TYPE)]
public class FractionRandomRewardItem : RandomRewardItem
{
    public new const string ITEM_TYPE = "exploring-fraction-reward-item";

    public override void Init(RandomCostModel cost) => Init(cost.staticModel.resourceData, cost, true);

    [Template("Prefabs/Items/FractionRandomRewardItem")]
    Node Build() => OddsDial();
}
