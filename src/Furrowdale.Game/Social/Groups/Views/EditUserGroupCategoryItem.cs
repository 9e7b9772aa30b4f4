/*
 * Lets the player edit a group's form and emblem, pay for paid emblem parts and save the result.
 * Init sets the labels and the handler, then DrawItem loads the group, clones its emblem and wires
 * the signals. One of three editors is active at a time, and both emblem editors change the shared
 * emblemModel, whose signals refresh the save button and the price. DrawEmblemCost stores the
 * price and the paid parts, which BuyEmblem reads later. A save goes through validation, a
 * snapshot of the form, the purchase if there is a cost, and then the handler.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The editor of the player's group: the form, the emblem with its symbol and background editors, the dice, the price
/// of the paid parts and the save, which stays off until something differs from the group.
/// </summary>
public class EditUserGroupCategoryItem : UserGroupCategoryBaseItem
{
    /// <summary>
    /// The view fields down to emblemCostView are filled by the out parameters in Layout, so none
    /// of them can be used before the template has been built.
    /// </summary>
    protected GeneralGroupEditorView generalGroupEditor = null!;
    protected EmblemSymbolEditor emblemSymbolEditor = null!;
    protected EmblemBackgroundEditor emblemBackgroundEditor = null!;
    protected UserGroupBaseEditor? activeEditor;
    protected UserGroupEmblemView emblemView = null!;
    protected EmblemPartSymbolButton symbolViewButton = null!;
    protected EmblemPartBackgroundButton backgroundViewButton = null!;
    protected EmblemPartButton randomizeButton = null!;
    protected ActionButtonWithIcon saveGroupButton = null!;
    protected ActionButton saveEmblemButton = null!;
    protected UseButton backButton = null!;
    protected TextBox logoLabel = null!;
    protected UiNode plumCoverBig = null!;
    protected EmblemCostView emblemCostView = null!;

    protected GroupHandler groupHandler = null!;
    /// <summary>
    /// Null until InitGroupModel has loaded a group; the save check and the filling of the form are
    /// skipped while it is null.
    /// </summary>
    protected GroupModel? groupModel;

    /// <summary>
    /// The working copy that the editors and buttons share. It is replaced when the group loads, so
    /// views are given it only after that.
    /// </summary>
    public EmblemModel emblemModel { get; protected set; } = new();
    /// <summary>
    /// Both this and emblemCost are results of the last DrawEmblemCost call and describe the emblem
    /// as it was then.
    /// </summary>
    public EmblemPaidData emblemPaidData { get; private set; } = new();
    public List<CostModel>? emblemCost { get; private set; }

    protected virtual bool canChangeName => Library.Instance.config.groupConfig?.can_change_name == 1;

    /// <summary>Whether the save can be pressed: in the editor, once something differs from the group.</summary>
    public bool canSave => saveGroupButton.interactable;

    public virtual void Init(GroupHandler handler)
    {
        groupHandler = handler;
        symbolViewButton.Init(Translator.Translate("ui_user_group_emblem_symbol"));
        backgroundViewButton.Init(Translator.Translate("ui_user_group_emblem_background"));
        randomizeButton.Init(Translator.Translate("ui_user_group_emblem_random"));
        InitSaveBackButton();
        saveEmblemButton.SetLabel(Translator.Translate("ui_btn_apply"));
        logoLabel.text = GetEmblemDescription();
        emblemView.Init(190);
        emblemView.interactable = false;
    }

    protected virtual void InitSaveBackButton()
    {
        saveGroupButton.SetIconUrl(null);
        saveGroupButton.SetLabel(Translator.Translate("ui_save_group_button"));
        backButton.SetLabel(Translator.Translate("ui_back_button"));
    }

    protected virtual string GetEmblemDescription() => Translator.Translate("ui_user_group_create_emblem");

    protected virtual async Task InitGroupModel()
    {
        // A null group leaves the form undrawn, and a later DrawItem tries the load again.
        groupModel = await groupHandler.GetUserGroup();
        if (groupModel != null)
            emblemModel = groupModel.emblem.Clone();
    }

    /// <summary>
    /// The task of the latest drawing, which tells DrawItem whether a load is running, has ended or
    /// was never started.
    /// </summary>
    Task? firstDraw;
    /// <summary>
    /// Set once the form has received the group's values, so that ShowGeneralEditor doesn't write
    /// over typed text.
    /// </summary>
    bool formFilled;

    /// <summary>
    /// Draws the form once; a later drawing, as when the window redraws its tab, keeps what the player has typed and
    /// picked, and only brings the price and the save up to date.
    /// </summary>
    public override void DrawItem()
    {
        // A second call during the load would otherwise start another Draw and wire the signals
        // twice.
        if (firstDraw is { IsCompleted: false })
            return;
        // The group is checked as well because a finished task may have loaded nothing; in that
        // case the code below starts a new load.
        if (firstDraw != null && groupModel != null)
        {
            UpdateSaveUserGroupButtonState();
            OnChangeEmblem();
            return;
        }
        (firstDraw = Draw()).Forget();
    }

    async Task Draw()
    {
        await InitGroupModel();
        // The item may have been destroyed during the await, so this check comes before any view
        // is touched.
        if (IsDestroyed || groupModel == null)
            return;
        // This has to follow InitGroupModel, which swaps emblemModel for the clone; listening
        // earlier would follow the discarded emblem.
        ListenTo(ref editedEmblem, emblemModel, ListenToEmblem);
        Listen(generalGroupEditor.changeSignal, UpdateSaveUserGroupButtonState);
        Listen(symbolViewButton.tapSignal, ShowSymbolEditor);
        Listen(backgroundViewButton.tapSignal, ShowBackgroundEditor);
        Listen(randomizeButton.tapSignal, RandomizeEmblem);
        Listen(saveEmblemButton.onClick, ShowGeneralEditor);
        Listen(saveGroupButton.onClick, TrySaveGroup);
        Listen(backButton.onClick, OnBackClick);
        // Fills the form before OnChangeEmblem compares it with the group, so an untouched form
        // counts as unchanged.
        ShowGeneralEditor();
        emblemView.SetEmblemModel(emblemModel);
        symbolViewButton.SetData(emblemModel);
        backgroundViewButton.SetData(emblemModel);
        OnChangeEmblem();
    }

    // The emblem being edited, while its changes are followed.
    EmblemModel? editedEmblem;

    void ListenToEmblem(EmblemModel emblem)
    {
        Listen(emblem.changeBackgroundSignal, OnChangeEmblem);
        Listen(emblem.changeSymbolSignal, OnChangeEmblem);
        Listen(emblem.changeColorSignal, OnChangeEmblem);
    }

    public override void Clear()
    {
        StopListeningTo(ref editedEmblem);
        symbolViewButton.Clear();
        backgroundViewButton.Clear();
        emblemView.Clear();
    }

    public void ShowEditor(UserGroupBaseEditor editor)
    {
        // Returning early matters: for the editor already shown, the lines below would still be
        // harmless, but callers such as ShowGeneralEditor can call this freely without a switch.
        if (editor == activeEditor)
            return;
        symbolViewButton.selected = editor.IsEditEmblemSymbol();
        backgroundViewButton.selected = editor.IsEditEmblemBackground();
        // The two save buttons share one flag with opposite signs, so just one of them shows:
        // saving the group in the form, applying the emblem in a part editor.
        saveGroupButton.visible = !editor.GetSaveEmblemButtonVisible();
        saveEmblemButton.visible = editor.GetSaveEmblemButtonVisible();
        // The old editor is hidden before activeEditor is overwritten, since the field is the only
        // record of which one was showing. It is null on the first call.
        activeEditor?.visible = false;
        activeEditor = editor;
        editor.visible = true;
    }

    /// <summary>
    /// The form, filled with the group's values the first time; coming back to it from the emblem's editors keeps what
    /// the player typed, so a founder may name the group before or after picking the emblem.
    /// </summary>
    public void ShowGeneralEditor()
    {
        ShowEditor(generalGroupEditor);
        if (!formFilled && groupModel != null)
        {
            // The name permission is set before the values are written, and both happen only on
            // the first visit with a loaded group.
            generalGroupEditor.Init(canChangeName);
            generalGroupEditor.UpdateView(groupModel);
            formFilled = true;
        }
        UpdateSaveUserGroupButtonState();
    }

    public void ShowSymbolEditor()
    {
        ShowEditor(emblemSymbolEditor);
        // Init fills the pickers, so it comes before SetGroup, which marks prices on the shown
        // items, and SetEmblem, which looks for the current symbol among them.
        emblemSymbolEditor.Init();
        if (groupModel != null)
            emblemSymbolEditor.SetGroup(groupModel);
        emblemSymbolEditor.SetEmblem(emblemModel);
    }

    public void ShowBackgroundEditor()
    {
        ShowEditor(emblemBackgroundEditor);
        // Same order as for symbols. SetGroup runs on each visit, which brings the unlocked
        // backgrounds up to date.
        emblemBackgroundEditor.Init();
        if (groupModel != null)
            emblemBackgroundEditor.SetGroup(groupModel);
        emblemBackgroundEditor.SetEmblem(emblemModel);
    }

    public void RandomizeEmblem()
    {
        // Null ids limit the draw to free backgrounds, whereas the symbol may also be a paid one
        // that the group has unlocked.
        emblemModel.SetBackground(GetRandomBackground(null));
        emblemModel.SetSymbol(GetRandomEmblem(groupModel?.unlockedEmblemSymbolIds));
        emblemModel.SetColorData(GetRandomEmblemColor());
        // Moves the highlight in the open picker to the new parts; without it the picker would
        // still frame the former choice.
        activeEditor?.UpdatePick();
    }

    /// <summary>
    /// A null id set makes the Contains test yield null, which is not true, so only free symbols
    /// remain. No candidates gives null.
    /// </summary>
    public static EmblemSymbolData? GetRandomEmblem(IReadOnlyCollection<int>? unlockedEmblemSymbolIds) =>
        Pick([
            .. Library.Instance.emblemSymbols.Where(part =>
                part.isFree || unlockedEmblemSymbolIds?.Contains(part.id) == true
            ),
        ]);

    public static EmblemBackgroundData? GetRandomBackground(IReadOnlyCollection<int>? unlockedEmblemBgIds) =>
        Pick([
            .. Library.Instance.emblemBackgrounds.Where(part =>
                part.isFree || unlockedEmblemBgIds?.Contains(part.id) == true
            ),
        ]);

    public static EmblemColorData? GetRandomEmblemColor() =>
        Pick([.. Library.Instance.emblemColors.Where(color => color.isFree)]);

    /// <summary>
    /// Scales a random fraction to an index: 0.5 with five candidates gives 2.5, floored to 2, the
    /// third entry. An empty list gives null instead of an index.
    /// </summary>
    static T? Pick<T>(List<T> candidates)
        where T : class =>
        candidates.Count == 0
            ? null
            : candidates[(int)MathF.Floor((float)MathUtils.Random.NextDouble() * candidates.Count)];

    void OnChangeEmblem()
    {
        UpdateSaveUserGroupButtonState();
        // The large gem marks a paid symbol even if the group has already unlocked it; backgrounds
        // don't affect it.
        plumCoverBig.Active = emblemModel.symbolData is { isFree: false };
        DrawEmblemCost();
    }

    public void DrawEmblemCost()
    {
        // The group's unlocked ids go in so that the paid data can take into account what the
        // group already owns.
        emblemPaidData = emblemModel.GetPaidData(
            groupModel?.unlockedEmblemSymbolIds,
            groupModel?.unlockedEmblemBackgroundIds
        );
        emblemCost = groupHandler.userData.resourcesHandler.CreateCostModels(emblemPaidData.costs) ?? [];
        // Only the first cost is drawn, and a delta of zero or an empty list hides the price.
        // BuyEmblem still receives the whole list.
        if (emblemCost.FirstOrDefault() is { delta: not 0 } first)
        {
            emblemCostView.visible = true;
            emblemCostView.Init(first);
        }
        else
            emblemCostView.visible = false;
    }

    protected virtual void UpdateSaveUserGroupButtonState()
    {
        if (groupModel is not { } group)
            return;
        var editor = generalGroupEditor;
        // One difference is enough to enable the save. The hidden flag counts only if the group is
        // already closed: for an open group, ticking it alone changes nothing, while switching to
        // closed already differs by join type.
        saveGroupButton.enable =
            editor.GetGroupName() != group.name
            || editor.GetGroupTitle() != group.description
            || editor.GetMinLevel() != group.minMemberLevel
            || editor.GetJoinType() != group.joinType
            || group.joinType == GroupJoinType.CLOSED && group.isHidden != editor.GetHiddenValue()
            || !emblemModel.Compare(group.emblem);
    }

    public bool ValidateData()
    {
        // Both checks are stored before they are combined, so the title is checked even when the
        // name fails.
        var name = generalGroupEditor.CheckName();
        var title = generalGroupEditor.CheckTitle();
        return name && title;
    }

    /// <summary>
    /// Turns the form and the working emblem into the raw request: a missing emblem part is sent as
    /// id 0 and the hidden flag as 1 or 0.
    /// </summary>
    public RawGeneralGroupData GetEditedGroupData() =>
        new()
        {
            name = generalGroupEditor.GetGroupName(),
            description = generalGroupEditor.GetGroupTitle(),
            min_level = generalGroupEditor.GetMinLevel(),
            join_type = generalGroupEditor.GetJoinType(),
            is_hidden = generalGroupEditor.GetHiddenValue() ? 1 : 0,
            emblem_id = emblemModel.symbolData?.id ?? 0,
            emblem_color_id = emblemModel.colorData?.id ?? 0,
            emblem_background_id = emblemModel.backgroundData?.id ?? 0,
        };

    public void TrySaveGroup()
    {
        if (!ValidateData())
            return;
        // The data is read before the purchase window opens, so the save sends the values from the
        // moment of the press, even if the purchase is confirmed much later.
        var data = GetEditedGroupData();
        BuyEmblem(
            () => GetSaveUserGroupPromise(data),
            error => Logger.LogWarn($"[group] buy emblem error{error.Message}\n{error.StackTrace}")
        );
    }

    /// <summary>
    /// The paid parts of the emblem that the group lacks, symbol first: each is unlocked by its own id. A paid
    /// background is bought as a paid symbol is, alone or with one.
    /// </summary>
    public static List<int> GetPartsToUnlock(EmblemPaidData paid) =>
        [.. new[] { paid.symbol, paid.background }.OfType<EmblemSymbolData>().Select(part => part.id)];

    /// <summary>
    /// Runs onSuccess at once when there is nothing to pay, otherwise after the purchase is
    /// confirmed and the parts are unlocked. If the purchase is never confirmed, neither callback
    /// runs and nothing is saved.
    /// </summary>
    public void BuyEmblem(Action onSuccess, Action<Exception> onError)
    {
        // The list comes from the last DrawEmblemCost; null and empty both count as free.
        if (emblemCost is not { Count: > 0 } costs)
        {
            onSuccess();
            return;
        }
        // Taken now and captured by the confirm callback, so the parts unlocked are those priced
        // here. Missing parts are dropped, so a paid background alone gives a list with one id.
        var parts = GetPartsToUnlock(emblemPaidData);
        // A cost without a symbol or background to unlock can't be bought, so this ends in onError
        // without opening the window.
        if (parts.Count == 0)
        {
            onError(new InvalidOperationException("Unable to buy free emblem"));
            return;
        }
        // The picture gets its own clone of the emblem rather than the model that the editors keep
        // changing.
        var icon = GroupPictures.Emblem(emblemModel.Clone(), 160);
        groupHandler.userData.resourcesHandler.OpenPurchaseWindowWithStaticIcon(
            new EmblemPurchaseTarget(
                costs,
                "ui_emblem_purchase_header",
                "ui_emblem_purchase_description",
                "ui_emblem_purchase_button",
                icon,
                () => ConfirmPurchase(parts, onSuccess, onError).Forget()
            )
        );
    }

    async Task ConfirmPurchase(List<int> parts, Action onSuccess, Action<Exception> onError)
    {
        try
        {
            await OnConfirmEmblemPurchase(parts);
        }
        catch (Exception e)
        {
            onError(e);
            return;
        }
        // Outside the try, so an exception thrown by the save itself is not passed to onError as a
        // purchase error.
        onSuccess();
    }

    /// <summary>Unlocks each paid part for the group, one after the other.</summary>
    protected virtual async Task OnConfirmEmblemPurchase(List<int> parts)
    {
        // Each unlock is awaited before the next starts. If one throws, the remaining parts are
        // skipped and ConfirmPurchase reports the error without saving, while earlier unlocks have
        // already gone through.
        foreach (var part in parts)
            await groupHandler.UnlockEmblem(part);
    }

    /// <summary>
    /// Returns nothing despite its name, so callers can't wait for the save to finish.
    /// </summary>
    protected virtual void GetSaveUserGroupPromise(RawGeneralGroupData data) => groupHandler.SaveUserGroup(data);

    protected virtual void OnBackClick() => changeCategorySignal.Invoke(GroupCategoryName.MY_GROUP, true, false);

    protected override void AfterRemovedFromStage()
    {
        // Stops following the emblem and empties the emblem views before the base class does its
        // own removal.
        Clear();
        base.AfterRemovedFromStage();
    }

    /// <summary>
    /// Builds the tree and assigns the view fields. The form is the only editor not hidden here,
    /// which matches ShowGeneralEditor being the first one shown; the price and the emblem's apply
    /// button also start hidden.
    /// </summary>
    protected UiNode Layout() =>
        Ui.Box(
                Kit.Row(
                        30,
                        Kit.Column(
                            14,
                            Kit.Line(out logoLabel, TextStyles.Heading).Sized(480, 44),
                            Ui.Box(
                                    Kit.Nested(out emblemView),
                                    Kit.Icon("ui_icon_gem", 56)
                                        .Ref(out plumCoverBig)
                                        .OnCorner(Place.TopLeft, 10)
                                        .NoHits()
                                        .Hidden(),
                                    Kit.Nested(out emblemCostView)
                                        .OnCorner(Place.Right, -70)
                                        .Do(node => node.Active = false)
                                )
                                .Sized(220),
                            Kit.Row(
                                12,
                                Kit.Nested(out symbolViewButton).Named("Symbol"),
                                Kit.Nested(out backgroundViewButton).Named("Background"),
                                Kit.Nested(out randomizeButton).Named("Random")
                            )
                        ),
                        Ui.Box(
                                Kit.Nested(out generalGroupEditor).Pin(Place.Top),
                                Kit.Nested(out emblemSymbolEditor).Pin(Place.Top).Hidden(),
                                Kit.Nested(out emblemBackgroundEditor).Pin(Place.Top).Hidden()
                            )
                            .Sized(800, 530)
                    )
                    .Pin(Place.Top, 0, -10),
                Kit.Row(
                        40,
                        Kit.Button(out backButton, ButtonStyle.Wood, size: ButtonSize.Small),
                        Kit.Button(out saveGroupButton, ButtonStyle.Green),
                        Kit.Button(out saveEmblemButton, ButtonStyle.Green).Hidden()
                    )
                    .Pin(Place.Bottom, 0, 10),
                Preloader()
            )
            .Sized(UserGroupWindow.CONTENT_WIDTH, UserGroupWindow.CONTENT_HEIGHT);

    [Template("Prefabs/Items/UserGroup/Category/EditUserGroupCategoryItem")]
    Node Build() => Layout();
}
