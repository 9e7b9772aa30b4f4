namespace Furrowdale.Characters;

/// <summary>The energy and the taxes that a character brings by living in its home.</summary>
public class SettledCharacterInfoView : UIComponent
{
    Poster energyAmountView = null!;
    Poster taxesAmountView = null!;

    public void DrawSettleInfo(DwellingModel homeObject)
    {
        var bonus = homeObject.settleBonus;
        (energyAmountView.text, energyAmountView.iconUrl) = (bonus.GetEnergyDescription(), bonus.energyIconUrl);
        (taxesAmountView.text, taxesAmountView.iconUrl) = ($"+{homeObject.townHallBonusAmount}", bonus.taxesIconUrl);
        taxesAmountView.visible = homeObject.townHallBonusAmount > 0;
    }

    // Two of them fit a villager's card in the town hall with their numbers at full size.
    [Template("Prefabs/View/SettledCharacterInfoView")]
    Node Build() => Kit.Row(12, Poster.Build(out energyAmountView, 40), Poster.Build(out taxesAmountView, 40));
}
