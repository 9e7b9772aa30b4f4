/*
 * Adds a row of the giver's rewards to the ware card, and a hint that lists random contents.
 */
namespace Furrowdale.Social;

/// <summary>A gift of the social build menu: its price, and what the giver gets for it.</summary>
[ItemView<WareModel>(WareSocialPanelView.ITEM_TYPE)]
public class WareSocialItem : BaseWareItem
{
    SimpleItemLoader rewardLoader = null!;

    public override void Init(WareModel model)
    {
        base.Init(model);
        DrawRewards();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Must match the type that RewardSocialItemWithPlus is registered under, which draws these
        // rewards.
        rewardLoader.Init("ware-social-reward-item-with-plus");
    }

    void DrawRewards() => rewardLoader.Show([.. wareModel.GetSocialRewards()]);

    protected override IHintView CreateHint() => wareHint = Templates.Create<WareSocialItemHint>();

    /// <summary>
    /// The cast relies on CreateHint having made the hint. Null choices become an empty list, which
    /// hides the hint's random part.
    /// </summary>
    protected override void UpdateHintParams() =>
        ((WareSocialItemHint)wareHint!).SetRandomChoices(wareModel.GetRandomChoices() ?? []);

    [Template("Prefabs/Items/WareSocialItem")]
    Node Build() => Frame(Kit.ItemRow(out rewardLoader, 6).Pin(Place.Bottom, 0, 4));
}
