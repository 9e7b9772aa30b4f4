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
    BaseButton? activeButton;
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
        foreach (var button in new BaseButton[] { saveButton, helpButton, premiumButton, costButton, singleCostButton })
            button.visible = false;
        findAvatarButton.SetLabel(Translator.Translate("ui_btn_find_avatar"));
        findAvatarButton.onClick.Add(OnFindAvatarButtonClickHandler);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        DrawIcons();
        iconList.completeDrawSignal.AddOnce(RedrawActionButton);
        iconList.closeSignal.AddOnce(Close);
        Listen(avatarIconHandler.updateAvatarIconSignal, OnUpdateAvatarIcon);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        activeButton?.onClick.RemoveAll();
        iconList.selectSignal.Remove(OnSelectIcon);
        iconList.closeSignal.Remove(Close);
        previewIcon?.changeLockSignal.Remove(RedrawActionButton);
    }

    void DrawIcons()
    {
        iconList.selectSignal.Remove(OnSelectIcon);
        iconList.selectSignal.Add(OnSelectIcon);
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
                registerDrawIconsOnNextFrame = false;
                DrawIcons();
            },
            0
        );
    }

    /// <summary>A locked icon whose resource the player holds is unlocked at once.</summary>
    void OnSelectIcon(AvatarIconModel? icon)
    {
        previewIcon?.changeLockSignal.Remove(RedrawActionButton);
        selectedIconView.model = icon;
        selectedIconView.DrawItem();
        if (icon != null)
        {
            if (!icon.isUnlocked)
            {
                icon.changeLockSignal.Add(RedrawActionButton);
                if (icon.isResourceHeld)
                    avatarIconHandler.UnlockIcon(icon);
            }
            description.text = icon.GetDescription();
        }
        else
            description.text = Translator.Translate("avatar_icon_empty_description");
        RedrawActionButton();
    }

    void RedrawActionButton()
    {
        if (previewIcon is not { } icon)
            ActivateButton(null);
        else if (icon.isActive || icon.isUnlocked || icon.isResourceHeld)
            DrawButton(saveButton, OnSaveButtonClick);
        else if (icon.isPaid)
            DrawCostButton(icon.GetCosts());
        else if (icon.requiredResource?.GetProductionAction() != null)
            DrawButton(helpButton, OnHelpClick);
        else
            // Nothing the player can do here yet: the button of the icon seen before would offer a price for this one.
            ActivateButton(null);
    }

    void DrawCostButton(List<CostModel> costs)
    {
        if (costs.Count > 1)
        {
            costButton.DrawCosts(costs);
            DrawButton(costButton, OnBuyClick);
            return;
        }
        var cost = costs.FirstOrDefault() ?? throw new InvalidDataException("[avatar_icon] Cost must be not null");
        if (ApplicationBase.userData.resourcesHandler.IsPremium(cost.resource))
        {
            premiumButton.SetPrice(Math.Abs(cost.delta));
            DrawButton(premiumButton, OnBuyClick);
        }
        else
        {
            singleCostButton.SetIconUrl(cost.resource.iconUrl);
            singleCostButton.SetLabel($"{Translator.Translate("ui_button_buy_for")} {Math.Abs(cost.delta)}");
            DrawButton(singleCostButton, OnBuyClick);
        }
    }

    void DrawButton(BaseButton button, Action onClick)
    {
        ActivateButton(button);
        button.onClick.RemoveAll();
        button.onClick.Add(onClick);
    }

    void ActivateButton(BaseButton? button)
    {
        if (button == activeButton)
            return;
        activeButton?.onClick.RemoveAll();
        activeButton?.visible = false;
        activeButton = button;
        activeButton?.visible = true;
    }

    /// <summary>Wearing the icon already worn sends nothing; the window closes either way.</summary>
    void OnSaveButtonClick()
    {
        if (previewIcon is { isActive: false, isUnlocked: true } icon)
            SaveIcon(icon.id).Forget();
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
