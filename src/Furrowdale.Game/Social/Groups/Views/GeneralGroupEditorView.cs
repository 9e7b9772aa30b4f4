/*
 * Holds the form for a group's general settings and hands the entered values out through getters.
 * Init sets labels, limits and ranges, then UpdateView fills the fields from a group; the owner
 * reads the values back and calls CheckName and CheckTitle. Edits to any field fire the shared
 * changeSignal, which carries no value. The form itself never writes to the group.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The group form: the name and description as typed, the way in, whether a closed group hides, and the lowest level.
/// A name or description of two characters or fewer is marked, and checked again at each change until it passes.
/// </summary>
public class GeneralGroupEditorView : UserGroupBaseEditor
{
    public readonly Signal changeSignal = new();

    UserGroupEditInput nameInput = null!;
    UserGroupEditInput titleInput = null!;
    GroupTypePicker typePicker = null!;
    TextBox minMemberLevelLabel = null!;
    Spinner minMemberLevel = null!;
    TextSpinner secretStatus = null!;
    UiNode secretStatusRow = null!;
    bool pickerReady;

    public bool canChangeName { get; private set; }
    public string savedName { get; private set; } = "";
    /// <summary>
    /// Set by a failed check and kept until the form leaves the stage; while set, each edit of that
    /// field checks it again. Until then typing marks nothing.
    /// </summary>
    public bool requireStreamCheckName { get; private set; }
    public bool requireStreamCheckTitle { get; private set; }

    static RawGroupConfig? config => Library.Instance.config.groupConfig;

    /// <summary>
    /// Call this before UpdateView, which picks from the statuses and level range set here. It can
    /// run again: only the type picker's own Init is limited to one run.
    /// </summary>
    public void Init(bool canChangeName)
    {
        this.canChangeName = canChangeName;
        nameInput.SetLimitedPattern();
        nameInput.isReadonly = !canChangeName;
        nameInput.SetLabel(Translator.Translate("ui_group_name_label"));
        nameInput.SetMaxLength(config?.name_length ?? 24);
        nameInput.inputPlaceholder = Translator.Translate("ui_group_name_placeholder");
        nameInput.input.Label.RichText = false;
        titleInput.SetLabel(Translator.Translate("ui_group_title_label"));
        titleInput.SetMaxLength(config?.description_length ?? 120);
        titleInput.inputPlaceholder = Translator.Translate("ui_group_title_placeholder");
        titleInput.input.Label.RichText = false;
        if (!pickerReady)
        {
            typePicker.Init();
            pickerReady = true;
        }
        secretStatus.Init([
            new(GroupSecretStatus.NORMAL, Translator.Translate("group_secret_status_normal")),
            new(
                GroupSecretStatus.HIDDEN,
                Translator.Translate("group_secret_status_hidden"),
                Translator.Translate("group_hidden_status_hint")
            ),
        ]);
        // The range 0 to 1 covers the two statuses given above; a third would need a higher
        // maxCount.
        secretStatus.minCount = 0;
        secretStatus.maxCount = 1;
        minMemberLevelLabel.text = Translator.Translate("ui_group_level_label");
        // The lowest level is at least 1, and the maximum can't fall below it: a config of 10 and
        // 5 gives 10 to 10, and no config gives 1 to 50.
        minMemberLevel.minCount = Math.Max(1, config?.min_level ?? 1);
        minMemberLevel.maxCount = Math.Max(minMemberLevel.minCount, config?.max_level ?? 50);
    }

    public void UpdateView(GroupModel group)
    {
        savedName = group.name;
        nameInput.text = group.name;
        titleInput.text = group.description;
        typePicker.Pick(group.joinType);
        minMemberLevel.ChangeCount(group.minMemberLevel);
        // The hidden status only matters for a closed group, so its row shows only then;
        // OnTypeChange keeps to the same rule.
        secretStatusRow.Active = group.joinType == GroupJoinType.CLOSED;
        secretStatus.SetCurrentValue(group.isHidden ? GroupSecretStatus.HIDDEN : GroupSecretStatus.NORMAL);
    }

    /// <summary>
    /// A name that may not be changed comes from the group given to UpdateView, not from the field;
    /// before that call it is empty.
    /// </summary>
    public string GetGroupName() => canChangeName ? nameInput.text : savedName;

    public string GetGroupTitle() => titleInput.text;

    public int GetMinLevel() => minMemberLevel.count;

    public string GetJoinType() => typePicker.GetPickedType();

    /// <summary>
    /// The spinner keeps its value while its row is out of view, so the type is tested too: a group
    /// switched from closed to open reports false even if hidden is still chosen.
    /// </summary>
    public bool GetHiddenValue() =>
        GetJoinType() == GroupJoinType.CLOSED && secretStatus.value == GroupSecretStatus.HIDDEN;

    /// <summary>
    /// Passes from three characters: "ab" fails and "abc" passes. A failure marks the field and
    /// turns on rechecking; a pass only returns true, and OnNameChange takes the mark away.
    /// </summary>
    public bool CheckName()
    {
        if (nameInput.text.Length > 2)
            return true;
        requireStreamCheckName = true;
        HighlightInvalidField(nameInput, "ui_user_group_name_too_short");
        return false;
    }

    /// <summary>
    /// Works as CheckName does, with its own flag, so a short description doesn't start checks on
    /// the name.
    /// </summary>
    public bool CheckTitle()
    {
        if (titleInput.text.Length > 2)
            return true;
        requireStreamCheckTitle = true;
        HighlightInvalidField(titleInput, "ui_user_group_description_too_short");
        return false;
    }

    static void HighlightInvalidField(UserGroupEditInput field, string errorAlias) =>
        Ticker.CallOnNextFrame(() =>
        {
            // The call runs a frame later, when the field may already be gone.
            if (field.IsDestroyed)
                return;
            field.SetNotificationText(Translator.Translate(errorAlias));
            field.SetErrorState(true);
        });

    protected override void AfterAddedToStage()
    {
        // Listening starts each time the form enters the stage, apart from Init, so running Init
        // again adds no second listener.
        base.AfterAddedToStage();
        Listen(nameInput.changeSignal, OnNameChange);
        Listen(titleInput.changeSignal, OnTitleChange);
        Listen(typePicker.changeSignal, OnTypeChange);
        Listen(secretStatus.changeCountSignal, OnCountChange);
        Listen(minMemberLevel.changeCountSignal, OnCountChange);
    }

    protected override void AfterRemovedFromStage()
    {
        // Without this reset, a form shown again would mark short texts while they are being
        // typed, before any check was asked for.
        requireStreamCheckName = requireStreamCheckTitle = false;
        nameInput.ClearFilters();
        titleInput.ClearFilters();
        base.AfterRemovedFromStage();
    }

    void OnNameChange(string _)
    {
        // The flag is tested first, so CheckName runs only after an earlier failure. If the name
        // is still too short, CheckName marks it again and the error stays.
        if (requireStreamCheckName && CheckName())
            nameInput.SetErrorState(false);
        changeSignal.Invoke();
    }

    void OnTitleChange(string _)
    {
        if (requireStreamCheckTitle && CheckTitle())
            titleInput.SetErrorState(false);
        changeSignal.Invoke();
    }

    void OnTypeChange()
    {
        // The row is updated before the signal, so listeners find the form already matching the
        // new type.
        secretStatusRow.Active = GetJoinType() == GroupJoinType.CLOSED;
        changeSignal.Invoke();
    }

    /// <summary>
    /// Both spinners share this handler; listeners read the new values through the getters.
    /// </summary>
    void OnCountChange(int _) => changeSignal.Invoke();

    /// <summary>
    /// Stacks a label, the input and a hidden notification line, and stores both lines in the
    /// input, which lets SetLabel and SetNotificationText reach them.
    /// </summary>
    static UiNode Field(out UserGroupEditInput input, float height)
    {
        var node = Kit.Input(out input, 760, height, 30);
        var field = input;
        return Kit.Column(
            4,
            Kit.Line(out field.labelTF, TextStyles.Caption, Place.Left).Sized(760, 34),
            node,
            Kit.Line(out field.notificationTF, TextStyles.Lacking, Place.Left).Sized(760, 30).Hidden()
        );
    }

    [Template("Prefabs/Items/UserGroup/Editor/GeneralGroupEditorView")]
    Node Build()
    {
        var picker = typePicker = new GroupTypePicker();
        return Kit.Column(
                10,
                Field(out nameInput, 72),
                Field(out titleInput, 120),
                Kit.Row(40, Kit.Checkbox(out picker.radioButtonOpen), Kit.Checkbox(out picker.radioButtonClosed))
                    .With(picker),
                Kit.Row(16, Kit.Line(out minMemberLevelLabel, TextStyles.Body), Kit.Spinner(out minMemberLevel, 100)),
                Kit.Spinner(out secretStatus, 260).Ref(out secretStatusRow)
            )
            .Sized(780, 0);
    }
}
