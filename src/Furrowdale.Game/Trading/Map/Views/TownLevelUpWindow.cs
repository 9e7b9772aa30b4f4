/*
 * Congratulates the player on a town's new level and offers to share it. Init keeps the header
 * picture from the config and sets up the parts that do not depend on the model. InitHeader makes
 * the ribbon, and DrawContent fills the header, texts, pictures and rewards from windowModel. The
 * share button passes the rewards on and closes the window.
 */
namespace Furrowdale.Trading;

[Window("town_level_up")]
public class TownLevelUpWindow : BaseWindow<TownLevelUpWindowModel>
{
    ContextImagePreview backgroundImage = null!;
    TextBox description = null!;
    ImageLoader imageLoader = null!;
    SimpleItemLoader rewardLoader = null!;
    TextBox rewardTitle = null!;
    ActionButton shareButton = null!;
    string? headerImageUrl;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // Null when the config is of another type, and SetHeaderImage then gets null.
        headerImageUrl = (config as TownLevelUpConfig)?.headerImageFileUrl;
        backgroundImage.Init();
        rewardLoader.Init("resource-reward-big");
        shareButton.SetLabel(Translator.Translate("ui_button_share"));
        ListenForLife(shareButton.onClick, OnShare);
    }

    protected override void InitHeader() => header = Templates.Create<TownLevelUpWindowHeader>();

    protected override void DrawContent()
    {
        (header as TownLevelUpWindowHeader)?.SetHeaderImage(headerImageUrl);
        var share = windowModel.shareModel;
        backgroundImage.SetContextImage(share.backgroundImageUrl);
        description.text = share.shareMessage;
        imageLoader.Reload(windowModel.iconUrl);
        rewardTitle.text = Translator.Translate("ui_category_contest_result") + ":";
        rewardLoader.Show(windowModel.rewards);
        DrawCloseButton();
    }

    void OnShare()
    {
        // Sharing comes before Close, since closing makes TownLevelUpWindowModel swap its rewards
        // for an empty list.
        windowModel.shareModel.ShareAction(windowModel.rewards);
        Close();
    }

    [Template("Prefabs/Windows/TradingMap/TownLevelUpWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Ui.Box(Kit.Scenery(out backgroundImage, 840, 300).Stretch(), Kit.Picture(out imageLoader, 220))
                .Sized(840, 300),
            Kit.Text(out description),
            Kit.Line(out rewardTitle, TextStyles.Caption),
            Kit.ItemRow(out rewardLoader, 16),
            Kit.Button(out shareButton, ButtonStyle.Blue, size: ButtonSize.Large)
        );
}
