/*
 * Shows one character's wish and lets the player fulfil it, decline it or page to another wisher.
 * DrawContent fills the views from the window model and follows the wish timer of the character
 * shown. Paging changes the model's character and draws the window again, so that picture, rewards
 * and countdown change together. Either button closes the window before the wish is answered, and
 * the window also closes when the timer triggers or the wish is gone.
 */
namespace Furrowdale.Characters;

/// <summary>What a character wishes for and gives in return, with the buttons that fulfil or turn down the wish.</summary>
[Window("character_wish")]
public class CharacterWishWindow : BaseWindow<CharacterWishWindowModel>
{
    ContextImagePreview backgroundImage = null!;
    ImageLoader characterImage = null!;
    TextBox characterName = null!;
    SimpleItemLoader wishContainer = null!;
    WishRewardView wishReward = null!;
    ObjectTimerView timerView = null!;
    ActionButton completeButton = null!;
    ActionButton cancelButton = null!;
    PageTurnerView pageTurnerView = null!;
    SwipeAreaView swipeAreaView = null!;
    BaseTimer? timer;

    /// <summary>
    /// Read from the model at each use, as paging replaces it there; a kept copy would let the
    /// buttons answer the wish of the character shown before.
    /// </summary>
    CharacterModel character => windowModel.characterModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        wishContainer.Init(WishCostItem.TYPE);
        wishReward.Init();
        pageTurnerView.Init();
    }

    protected override void AfterAddedToStage()
    {
        Listen(completeButton.onClick, Complete);
        Listen(cancelButton.onClick, Cancel);
        foreach (
            var turn in new[] { pageTurnerView.nextClickSignal, pageTurnerView.prevClickSignal, swipeAreaView.onSwipe }
        )
            Listen(turn, Turn);
    }

    void Complete() => CloseAnd(character.WishComplete);

    void Cancel() => CloseAnd(character.WishCancel);

    /// <summary>
    /// The result is dropped here; only the mouse wheel needs it, to decide on the click sound.
    /// </summary>
    void Turn(int shift) => ShowShiftedCharacterWish(shift);

    protected override void DrawContent()
    {
        backgroundImage.SetContextImage(windowModel.GetLocationContextImageUrl());
        characterImage.Reload(character.GetWishPreviewFileURL() ?? character.GetPreviewFileURL());
        characterName.text = character.name;
        if (character.wishCost is { } cost)
            wishContainer.Show([cost]);
        wishReward.DrawMainReward(character.mainReward);
        wishReward.DrawRewards(windowModel.rewards);
        Follow(character.wishTimer);
        // Shows the time at once instead of at the next tick. It must come after Follow, as OnTick
        // reads the timer that Follow sets.
        OnTick();
        pageTurnerView.visible = windowModel.hasOtherWishes;
    }

    protected override void MainMouseWheel(int delta)
    {
        // Only the direction of the wheel counts: a delta of 3 becomes 1 and one of -3 becomes -1,
        // so a strong turn still moves by one character. No sound is played when the character
        // stays the same.
        if (ShowShiftedCharacterWish(Math.Sign(delta)))
            SoundManager.PlayClickSound();
    }

    protected override void AfterRemovedFromStage() => Follow(null);

    bool ShowShiftedCharacterWish(int shift)
    {
        // The model keeps its character and answers false when the shift leads to nobody else,
        // which spares a needless redraw.
        var changed = windowModel.ChangeCharacterByShiftIndex(shift);
        if (changed)
            DrawWindow();
        return changed;
    }

    void CloseAnd(Action answer)
    {
        // Closed first, because completing may go on to open a purchase window. The answer was
        // bound to its character when the button was clicked, so closing cannot redirect it to
        // another.
        Close();
        answer();
    }

    void Follow(BaseTimer? next) => ListenTo(ref timer, next, ListenToTimer);

    // The wish may also end without its timer's trigger: by a record of the server, or as its character leaves.
    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, OnTick);
        Listen(shown.triggerSignal, Close);
        // The model already holds the new character when DrawContent calls Follow, so this signal
        // and the timer belong to the same wish.
        Listen(character.wishGoneSignal, Close);
    }

    void OnTick() => timerView.DrawView(Translator.Translate("ui_time_left") + ":", timer!.GetTimeActiveFormat());

    [Template("Prefabs/Windows/CharacterWishWindow")]
    Node Build() =>
        Kit.Window(
            1160,
            0,
            Kit.Row(
                    Kit.CharacterStage(out backgroundImage, out characterImage)
                        .Holding(Kit.Plate(Kit.Line(out characterName, TextStyles.Light)).OnCorner(Place.Bottom, 8)),
                    Kit.Column(
                        Kit.Row(
                            Kit.Card(
                                    Kit.Text("ui_wish_wants", TextStyles.Heading),
                                    Kit.ItemRow(out wishContainer).Flexible(0, 1)
                                )
                                .Sized(270, 340),
                            WishRewardView.Build(out wishReward).Sized(340, 340)
                        ),
                        Kit.TimerRow(out timerView)
                    )
                )
                .Hittable()
                .With(out swipeAreaView),
            Kit.Row(
                40,
                Kit.Button(out cancelButton, ButtonStyle.Red, "ui_btn_wish_decline"),
                Kit.Button(out completeButton, alias: "ui_btn_complete")
            ),
            Kit.SidePageTurner(out pageTurnerView)
        );
}

/// <summary>A wish's main reward, over a row of the lesser ones.</summary>
public class WishRewardView : UIComponent
{
    SimpleItemLoader mainRewardContainer = null!;
    SimpleItemLoader rewardLoader = null!;

    public static UiNode Build(out WishRewardView view)
    {
        // The loaders are only placed here; Init must still give them their item types before
        // anything is drawn.
        view = new();
        return Kit.Card(
                Kit.Text("ui_wish_gives", TextStyles.Heading),
                Kit.ItemRow(out view.mainRewardContainer).Flexible(0, 1),
                Kit.ItemRow(out view.rewardLoader)
            )
            .With(view);
    }

    public override void Init()
    {
        mainRewardContainer.Init("resource-reward-big");
        rewardLoader.Init("wish-tiny-reward-item");
    }

    /// <summary>
    /// Without a main reward an empty list is shown rather than the call skipped, so that paging
    /// does not leave the previous character's reward standing.
    /// </summary>
    public void DrawMainReward(CostModel? mainReward) =>
        mainRewardContainer.Show(mainReward == null ? [] : [mainReward]);

    public void DrawRewards(List<CostModel> rewards) => rewardLoader.Show(rewards);
}
