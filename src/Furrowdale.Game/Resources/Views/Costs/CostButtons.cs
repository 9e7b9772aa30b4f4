namespace Furrowdale.Resources;

/// <summary>A button with prices after its label.</summary>
public class ButtonWithCosts : LabelButton
{
    public PriceCostLoader costLoader = null!;

    public void DrawCosts(IReadOnlyList<CostModel> costs) => costLoader.Show(costs);
}

/// <summary>A big button whose label is followed by the icon of a resource.</summary>
public class ActionButtonBigWithResource : ActionButtonWithIcon;

/// <summary>A button that hands a resource over, and shows how much of it the player has.</summary>
public class ResourceGiveButton : ActionButton
{
    readonly ButtonCost shown = new("cost-item-give");

    public void Init(CostModel cost)
    {
        Init();
        shown.Show(cost, Node);
    }

    public void UpdateCost() => shown.view?.DrawItem();

    public void RemoveCost() => shown.Remove();

    public void OnResourceAmountChange(int delta) => shown.view?.AnimateChangeAmount(delta);
}

/// <summary>A give button with no label but its cost.</summary>
public class ResourceGiveButtonSmall : ActionButtonSmall
{
    readonly ButtonCost shown = new("cost-item-give-line");

    public void Init(CostModel cost)
    {
        Init("");
        shown.Show(cost, Node);
    }

    public void UpdateCost() => shown.view?.DrawItem();

    public void RemoveCost() => shown.Remove();
}

/// <summary>
/// The one cost view on a button's face. It is built once and shows each cost that follows, so that a button set up
/// again at each opening of its window does not build its view again.
/// </summary>
sealed class ButtonCost(string itemType)
{
    CostItemBase? kept;

    /// <summary>Null while no cost is shown.</summary>
    public CostItemBase? view { get; private set; }

    public void Show(CostModel cost, Node button)
    {
        Remove();
        if (
            kept is { IsDestroyed: false }
            && kept.Node.Parent == button
            && cost.GetViewType(itemType) == kept.GetType()
        )
        {
            cost.ReRender(itemType, kept);
            kept.visible = true;
        }
        else
        {
            kept?.Node.Destroy();
            kept = (CostItemBase)cost.Render(itemType)!;
            kept.Node.SetParent(button);
        }
        view = kept;
        view.DrawItem();
        view.handleMouseEvents = false;
    }

    /// <summary>Lets go of the cost; its view waits on the button, out of sight, for the next.</summary>
    public void Remove()
    {
        view?.Clear();
        view?.visible = false;
        view = null;
    }
}
