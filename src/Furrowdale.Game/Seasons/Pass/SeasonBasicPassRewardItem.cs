/*
 * Shows a level's basic reward and lets the player claim it. Init takes the reward from the model,
 * and DrawItem then picks one of four states: no reward, taken, claimable or not yet reached. A
 * click on the claim button first shrinks it and then calls HandleGetReward; the model's
 * afterGetRewardSignal leads back through Refresh to DrawItem. The flag tryGetReward marks a claim
 * that was clicked but not yet sent, so that Clear can send it early. A subclass can override the
 * virtual methods to supply another reward, border, taken state or claim.
 */
namespace Furrowdale.Seasons;

/// <summary>The basic reward of a level: its picture in its frame, and a claim button once the level is reached.</summary>
public class SeasonBasicPassRewardItem : BaseRenderableItem<SeasonLevelModel>
{
    protected const float SIZE = 160;

    protected CostModel? reward;
    protected bool isPerkResource;
    /// <summary>
    /// True between the click and the claim itself. It blocks a second click, and whichever of the
    /// shrink tween or Clear lowers it first makes the claim, so one click claims once.
    /// </summary>
    protected bool tryGetReward;
    protected ActionButtonSmall getRewardButton = null!;
    protected SelectedItemView innerGlow = null!;
    protected ImageLoader borderImage = null!;
    protected UiNode emptyRewardIcon = null!;
    protected UiNode face = null!;

    /// <summary>Whether the reward stands on its coloured background; a level without the reward has none.</summary>
    public bool backgroundShown => face.Active;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        reward = GetRewardCost();
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        alpha = 1;
        // A null reward gives false, so true here also means that there is a reward, which
        // DrawBorder relies on.
        isPerkResource = reward?.resource is PerkGameResource;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The claim button, and the level's claims, which redraw the reward as taken.
        Listen(getRewardButton.onClick, OnGetRewardButtonClick);
        Listen(model.afterGetRewardSignal, Refresh);
        Listen(button.onClick, ShowHint);
    }

    public override void DrawItem()
    {
        // Brings back the background that DrawEmptyRewardView switched off, in case the item is
        // drawn again with a reward.
        face.Active = true;
        // A perk's background is faded out but its node stays active, so backgroundShown is still
        // true for a perk.
        face.Faded(isPerkResource ? 0 : 1);
        emptyRewardIcon.Active = reward == null;
        imageLoader?.visible = reward != null;
        if (reward == null)
        {
            DrawEmptyRewardView();
            return;
        }
        DrawBorder();
        SetIconUrl(GetIconUrl());
        // Taken is tested before reached, because a claimed level that is still reached would
        // otherwise offer its button again.
        if (IsRewardTaken())
        {
            SetTitleText(Translator.Translate("ui_season_reward_taken"));
            innerGlow.DrawInactiveView();
            getRewardButton.visible = false;
            alpha = 0.5f;
        }
        else if (model.isReached)
        {
            SetTitleText("");
            innerGlow.DrawActiveView();
            DrawRewardButton();
        }
        else
            DrawIdleTitle();
    }

    public override void Refresh() => DrawItem();

    public override void Clear()
    {
        // A claim still waiting for its shrink tween is sent now, since the tweens are killed
        // below and the click would be lost. The flag goes down first, so the tween's callback
        // would do nothing if it still ran.
        if (tryGetReward)
        {
            tryGetReward = false;
            getRewardButton.Node.Scale = new(0);
            HandleGetReward();
        }
        getRewardButton.Node.KillTweens();
        borderImage.ClearImage();
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        alpha = 1;
    }

    protected virtual CostModel? GetRewardCost() => model.rewardCost;

    protected virtual string? GetBorderUrl() => model.baseRewardBorderUrl;

    protected virtual bool IsRewardTaken() => model.isRewardTaken;

    protected virtual void HandleGetReward() => model.GetReward();

    protected override string? GetIconUrl() => reward?.iconURL;

    /// <summary>
    /// An absolute delta of 5 reads "x5"; a perk or a missing reward leaves the title blank.
    /// </summary>
    protected void DrawIdleTitle() =>
        SetTitleText(isPerkResource || reward == null ? "" : $"x{reward.GetAbsoluteDelta()}");

    protected void DrawBorder()
    {
        // A perk brings its own small background as the border; other rewards take theirs from
        // GetBorderUrl.
        var url = isPerkResource ? (reward!.resource as PerkGameResource)?.backgroundSmallIconUrl : GetBorderUrl();
        borderImage.ClearImage();
        // The assignment is meant: a null or empty address hides the border, and any other shows
        // it and starts the load.
        if (borderImage.visible = !string.IsNullOrEmpty(url))
            borderImage.LoadImage(url);
    }

    /// <summary>A level without this reward: only the faint placeholder, on no background.</summary>
    protected virtual void DrawEmptyRewardView()
    {
        face.Active = false;
        SetTitleText("");
        getRewardButton.visible = false;
        innerGlow.DrawInactiveView();
        borderImage.visible = false;
    }

    protected virtual void DrawRewardButton()
    {
        // On a redraw with the button already up, it is set to full size at once instead of
        // popping in again.
        if (getRewardButton.visible)
        {
            getRewardButton.Node.Scale = new(1);
            return;
        }
        getRewardButton.visible = true;
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_season_reward"));
        getRewardButton.Node.Scale = new(0);
        getRewardButton.Node.TweenScale(1, 0.9f).WithEase(Ease.OutBack);
    }

    void OnGetRewardButtonClick()
    {
        if (tryGetReward)
            return;
        tryGetReward = true;
        getRewardButton
            .Node.TweenScale(0, 0.5f)
            .WithEase(Ease.InBack)
            .OnComplete(() =>
            {
                if (!tryGetReward)
                    return;
                tryGetReward = false;
                HandleGetReward();
            });
    }

    protected override void InitHint()
    {
        if (reward?.resource is not { } resource)
            return;
        var text = resource.GetDescription();
        // The order of the cases matters: an end equal to the season's is worded as lasting the
        // season, and only then is another positive end shown as a date. A perk with no end time
        // falls through to its duration.
        if (resource is not PerkGameResource perk)
            text += $"\n{Translator.Translate("ui_resource_amount")}: {reward.GetAbsoluteDelta()}";
        else if (perk.EndTime() is { } end && end == model.seasonEndTime)
            text += $"\n{Translator.Translate("ui_perk_season_absolute_duration")}";
        else if (perk.EndTime() is { } other and > 0)
            text +=
                $"\n{Translator.Translate("ui_perk_end_time")}: {StringUtils.ConvertUnixTimeToDate(other, withYear: true)}";
        else
            text +=
                $"\n{Translator.Translate("ui_perk_duration")}: {StringUtils.TimeInUSFormat((int)perk.time, 3, " ")}";
        hintBase?.Init(resource.GetName(), text);
    }

    /// <summary>
    /// Assigns the node fields that Init and DrawItem use, so it must run before them. A subclass's
    /// extra nodes go between the title and the claim button.
    /// </summary>
    protected UiNode RewardFace(Color back, params ReadOnlySpan<Node?> more) =>
        Ui.Box(
                Ui.Shape(new(back, 24) { Stroke = back.Darker(0.3f), StrokeWidth = 3 }).Stretch().Ref(out face),
                Kit.Selection(out innerGlow),
                Kit.Picture(out borderImage, SIZE, SIZE),
                Kit.Icon("ui_empty_reward_icon", 80).Ref(out emptyRewardIcon).Faded(0.5f),
                Kit.Picture(out imageLoader, 100).At(0, 10),
                Kit.Line(out title, TextStyles.Outlined(28, Palette.WoodDark)).OnCorner(Place.Bottom, 12).NoHits(),
                Ui.Box(more),
                Kit.Button(out getRewardButton).OnCorner(Place.Bottom, 4)
            )
            .Sized(SIZE, SIZE)
            .Hittable()
            .With(out button);

    [Template("Prefabs/Items/Season/SeasonBasicPassRewardItem")]
    Node Build() => RewardFace(Palette.Parchment).With(this);
}
