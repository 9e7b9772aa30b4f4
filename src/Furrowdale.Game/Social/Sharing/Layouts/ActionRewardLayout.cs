/*
 * Shows a closed chest first, and its opened picture with the share button after a tap. Init,
 * which Render calls once per layout, wires the picture and the open button to ChangeState.
 * DrawLayout sets the closed state and loads both pictures, and SetOpen alone switches what is
 * visible.
 */
namespace Furrowdale.Social;

/// <summary>A chest that the player opens before it can be shared.</summary>
public class ActionRewardLayout : BaseShareLayout
{
    // Room for two rows of five big rewards over the foot of the opened picture; the closed one lies above them.
    const float REWARD_CELL = 122;

    InteractiveImageLoader imageLoaderFirstState = null!;
    ImageLoader imageLoaderSecondState = null!;
    TextBox message = null!;
    TweenCostItemLoader rewardLoader = null!;
    ActionButtonBig openButton = null!;
    ShineEffectView animationLight = null!;

    public override void Init(IShareModel shareModel)
    {
        base.Init(shareModel);
        animationLight.Init();
        animationLight.Show();
        imageLoaderFirstState.Init();
        ListenForLife(imageLoaderFirstState.onClick, ChangeState);
        rewardLoader.Init();
        ListenForLife(openButton.onClick, ChangeState);
    }

    /// <summary>
    /// Each draw starts from the closed state again. The model must be an
    /// IAnimatedRewardShareModel, or the cast throws.
    /// </summary>
    public override void DrawLayout()
    {
        var chest = (IAnimatedRewardShareModel)model;
        SetOpen(false, chest.shareMessage);
        imageLoaderFirstState.LoadImage(chest.GetCloseStateImageUrl());
        imageLoaderSecondState.LoadImage(chest.GetOpenStateImageUrl());
    }

    /// <summary>
    /// Reached by a tap on the closed picture or on the open button; both do the same.
    /// </summary>
    void ChangeState()
    {
        imageLoaderFirstState.ClearImage();
        SetOpen(true, Translator.Translate("ui_your_reward"));
    }

    /// <summary>
    /// Keeps the two states exclusive: open shows the second picture and the share button, closed
    /// shows the first picture and the open button, so nothing can be shared before the chest is
    /// opened.
    /// </summary>
    void SetOpen(bool open, string text)
    {
        shareButton.visible = imageLoaderSecondState.visible = open;
        openButton.visible = imageLoaderFirstState.visible = !open;
        message.text = text;
    }

    /// <summary>
    /// Later pictures lie above earlier ones, so the order matters. The strip is 610 by 244 and
    /// fits the frame's 764 by 340 box.
    /// </summary>
    [Template("Prefabs/View/Layout/ActionRewardLayout")]
    Node Build() =>
        Frame(
            [
                Kit.Rays(out animationLight, 480),
                Kit.Picture(out imageLoaderSecondState, PICTURE_SIZE),
                Kit.Strip(out rewardLoader, 5 * REWARD_CELL, 2 * REWARD_CELL).Pin(Place.Bottom),
                Kit.ClickablePicture(out imageLoaderFirstState, PICTURE_SIZE),
            ],
            Kit.Text(out message, TextStyles.Heading),
            Kit.Button(out openButton, alias: "ui_btn_open")
        );
}
