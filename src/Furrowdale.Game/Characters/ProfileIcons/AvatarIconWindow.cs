/*
 * Drives the choice of a profile icon from the list to wearing or unlocking it. A pick, by the
 * player or by the list itself when nothing is selected, arrives through the list's signal in
 * OnSelectIcon, which fills the preview; the button handlers then act on the preview's model.
 * RedrawActionButton matches the icon's state to a button and ActivateButton swaps it in. A lock
 * change on the icon shown runs that choice again, while the handler's update signal redraws the
 * list.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The profile icons, the one picked shown large with its description, and one button to act on it.</summary>
[Window("avatar")]
public class AvatarIconWindow : BaseWindow<AvatarIconWindowModel>
{
    AvatarIconList iconList = null!;
    AvatarIconPreview selectedIconView = null!;
    TextBox description = null!;
    ActionButton saveButton = null!;
    ActionButton helpButton = null!;
    ActionButtonWithIcon singleCostButton = null!;
    PremiumButtonBig premiumButton = null!;
    ButtonWithCosts costButton = null!;
    ActionButton findAvatarButton = null!;
    /// <summary>
    /// The action button now visible, or null when none is; ActivateButton alone changes it, so the
    /// two stay in step.
    /// </summary>
    BaseButton? activeButton;
    AvatarIconModel? lockWatched;
    /// <summary>
    /// True from the first redraw request until the timeout has run, so that further requests add
    /// no second one.
    /// </summary>
    bool registerDrawIconsOnNextFrame;

    AvatarIconHandler avatarIconHandler => windowModel.avatarIconHandler;
    AvatarIconModel? previewIcon => selectedIconView.model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        saveButton.SetLabel(Translator.Translate("ui_btn_save"));
        helpButton.SetLabel(Translator.Translate("ui_button_show"));
        iconList.Init("default");
        premiumButton.Init(Translator.Translate("ui_button_buy"));
        costButton.Init();
        // All start hidden to match activeButton being null: ActivateButton only hides the button
        // it remembers, so one left visible here would stay beside the right one.
        foreach (var button in new BaseButton[] { saveButton, helpButton, premiumButton, costButton, singleCostButton })
            button.visible = false;
        findAvatarButton.SetLabel(Translator.Translate("ui_btn_find_avatar"));
    }

    protected override void AfterAddedToStage()
    {
        Listen(findAvatarButton.onClick, OnFindAvatarButtonClickHandler);
        // Each button has one deed; the one that fits the icon shown is the one visible.
        Listen(saveButton.onClick, OnSaveButtonClick);
        Listen(helpButton.onClick, OnHelpClick);
        foreach (var buy in new BaseButton[] { premiumButton, costButton, singleCostButton })
            Listen(buy.onClick, OnBuyClick);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawIcons();
        iconList.completeDrawSignal.AddOnce(RedrawActionButton);
        Listen(iconList.closeSignal, Close);
        Listen(avatarIconHandler.updateAvatarIconSignal, OnUpdateAvatarIcon);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // With the old icon forgotten, the next pick starts its watch from nothing, even if it is
        // the same icon.
        lockWatched = null;
    }

    void DrawIcons()
    {
        // Listening comes before drawing, because the list may select an icon as its draw
        // completes, and the preview is filled only by that signal.
        Listen(iconList.selectSignal, OnSelectIcon);
        iconList.data = avatarIconHandler.GetIcons();
        iconList.DrawLoader();
        iconList.ResetScrollPosition();
    }

    /// <summary>Several requests in one frame draw the list once.</summary>
    void OnUpdateAvatarIcon()
    {
        if (registerDrawIconsOnNextFrame)
            return;
        registerDrawIconsOnNextFrame = true;
        Ticker.SetTimeout(
            () =>
            {
                // Cleared before the draw, so that an update raised while drawing books another
                // redraw instead of being lost.
                registerDrawIconsOnNextFrame = false;
                DrawIcons();
            },
            0
        );
    }

    /// <summary>A locked icon whose resource the player holds is unlocked at once.</summary>
    void OnSelectIcon(AvatarIconModel? icon)
    {
        // A null icon is passed on too: the preview then shows its empty frame.
        selectedIconView.model = icon;
        selectedIconView.DrawItem();
        // A locked icon is watched until it unlocks, or another is picked.
        ListenTo(ref lockWatched, icon is { isUnlocked: false } ? icon : null, WatchLock);
        if (icon != null)
        {
            // Asked for before the button is chosen below; a held resource already leads to the
            // save button there, whether or not the unlock has been answered.
            if (!icon.isUnlocked && icon.isResourceHeld)
                avatarIconHandler.UnlockIcon(icon);
            description.text = icon.GetDescription();
        }
        else
            description.text = Translator.Translate("avatar_icon_empty_description");
        RedrawActionButton();
    }

    /// <summary>
    /// The signal fires only when isUnlocked really changes, so a bought icon trades its price
    /// button for the save button without being picked again.
    /// </summary>
    void WatchLock(AvatarIconModel icon) => Listen(icon.changeLockSignal, RedrawActionButton);

    void RedrawActionButton()
    {
        // The order of the cases matters: a paid icon that is already unlocked must reach the save
        // button before its price is looked at, and a price goes before the help for a missing
        // resource.
        if (previewIcon is not { } icon)
            ActivateButton(null);
        else if (icon.isActive || icon.isUnlocked || icon.isResourceHeld)
            ActivateButton(saveButton);
        else if (icon.isPaid)
            DrawCostButton(icon.GetCosts());
        else if (icon.requiredResource?.GetProductionAction() != null)
            ActivateButton(helpButton);
        else
            // Nothing the player can do here yet: the button of the icon seen before would offer a price for this one.
            ActivateButton(null);
    }

    void DrawCostButton(List<CostModel> costs)
    {
        // Several costs share one button that lists them; a single cost gets the premium button or
        // the one with the resource's icon. An empty list throws below, since a price button
        // cannot be drawn without a price.
        if (costs.Count > 1)
        {
            costButton.DrawCosts(costs);
            ActivateButton(costButton);
            return;
        }
        var cost = costs.FirstOrDefault() ?? throw new InvalidDataException("[avatar_icon] Cost must be not null");
        if (ApplicationBase.userData.resourcesHandler.IsPremium(cost.resource))
        {
            // The sign is dropped for display: a delta of -50 and one of 50 both show 50.
            premiumButton.SetPrice(Math.Abs(cost.delta));
            ActivateButton(premiumButton);
        }
        else
        {
            singleCostButton.SetIconUrl(cost.resource.iconUrl);
            singleCostButton.SetLabel($"{Translator.Translate("ui_button_buy_for")} {Math.Abs(cost.delta)}");
            ActivateButton(singleCostButton);
        }
    }

    void ActivateButton(BaseButton? button)
    {
        // Going from one premium icon to another keeps the same button; its new price was set
        // before this call, so nothing is left to do.
        if (button == activeButton)
            return;
        activeButton?.visible = false;
        activeButton = button;
        activeButton?.visible = true;
    }

    /// <summary>Wearing the icon already worn sends nothing; the window closes either way.</summary>
    void OnSaveButtonClick()
    {
        if (previewIcon is { isActive: false, isUnlocked: true } icon)
            SaveIcon(icon.id).Forget();
        // Does not wait for the command's answer, which SaveIcon handles on its own.
        Close();
    }

    /// <summary>A refusal has been logged with the command already, and changes nothing here.</summary>
    async Task SaveIcon(int id)
    {
        try
        {
            await avatarIconHandler.SetActiveIcon(id);
            RedrawActionButton();
        }
        catch (InvalidOperationException) { }
    }

    void OnBuyClick()
    {
        // The three price buttons all lead here, and the icon comes from the preview, not from the
        // button pressed.
        if (previewIcon is { isPaid: true } icon)
            avatarIconHandler.UnlockIcon(icon);
    }

    void OnHelpClick() => previewIcon?.requiredResource?.GetProductionAction()?.Execute();

    void OnFindAvatarButtonClickHandler() => avatarIconHandler.FindAvatarHandler();

    [Template("Prefabs/Windows/AvatarIconWindow")]
    Node Build() =>
        Kit.Window(
            1380,
            0,
            Kit.Row(
                36,
                // Three rows hold the village's portraits whole, so that a new one is not hidden below the fold.
                Kit.List(out iconList, 3 * AvatarIconItem.SIZE + 60, 3 * AvatarIconItem.SIZE + 60, columns: 3),
                Kit.Column(
                        20,
                        AvatarIconPreview.Build(out selectedIconView),
                        Kit.Text(out description, TextStyles.Body).Sized(420, 150),
                        Ui.Box(
                                "Action",
                                Kit.Button(out saveButton),
                                Kit.Button(out helpButton, ButtonStyle.Yellow),
                                Kit.Button(out singleCostButton),
                                Kit.PriceButton(out premiumButton),
                                Kit.CostButton(out costButton, "ui_button_buy")
                            )
                            .Sized(420, 100),
                        Kit.Button(out findAvatarButton, ButtonStyle.Yellow)
                    )
                    .Sized(440, 0)
            )
        );
}
