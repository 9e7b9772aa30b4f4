namespace Furrowdale.Social;

/// <summary>A chest that the player opens before it can be shared.</summary>
public class ActionRewardLayout : BaseShareLayout
{
    InteractiveImageLoader imageLoaderFirstState = null!;
    ImageLoader imageLoaderSecondState = null!;
    TextBox message = null!;
    ActionButtonBig openButton = null!;
    ShineEffectView animationLight = null!;

    public override void Init(IShareModel shareModel)
    {
        base.Init(shareModel);
        animationLight.Init();
        animationLight.Show();
        imageLoaderFirstState.Init();
        imageLoaderFirstState.onClick.Add(ChangeState);
        openButton.onClick.Add(ChangeState);
    }

    public override void DrawLayout()
    {
        var chest = (IAnimatedRewardShareModel)model;
        SetOpen(false, chest.shareMessage);
        imageLoaderFirstState.LoadImage(chest.GetCloseStateImageUrl());
        imageLoaderSecondState.LoadImage(chest.GetOpenStateImageUrl());
    }

    void ChangeState()
    {
        imageLoaderFirstState.ClearImage();
        SetOpen(true, Translator.Translate("ui_your_reward"));
    }

    void SetOpen(bool open, string text)
    {
        shareButton.visible = imageLoaderSecondState.visible = open;
        openButton.visible = imageLoaderFirstState.visible = !open;
        message.text = text;
    }

    [Template("Prefabs/View/Layout/ActionRewardLayout")]
    Node Build() =>
        Frame(
            [
                Kit.Rays(out animationLight, 480),
                Kit.ClickablePicture(out imageLoaderFirstState, PICTURE_SIZE),
                Kit.Picture(out imageLoaderSecondState, PICTURE_SIZE),
            ],
            Kit.Text(out message, TextStyles.Heading),
            Kit.Button(out openButton, alias: "ui_btn_open")
        );
}
