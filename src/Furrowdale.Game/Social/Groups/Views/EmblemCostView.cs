namespace Furrowdale.Social.Groups;

/// <summary>The price of the emblem's paid parts: the resource's icon and the amount.</summary>
public class EmblemCostView : UIComponent
{
    ImageLoader resourceIcon = null!;
    TextBox amountTB = null!;

    public void Init(CostModel cost)
    {
        amountTB.text = $"{-cost.delta}";
        resourceIcon.ClearImage();
        resourceIcon.LoadImage(cost.iconURL);
    }

    [Template("Prefabs/Items/UserGroup/Emblem/EmblemCostView")]
    Node Build() => Kit.Plate(Kit.Row(8, Kit.Picture(out resourceIcon, 44), Kit.Line(out amountTB, TextStyles.Number)));
}
