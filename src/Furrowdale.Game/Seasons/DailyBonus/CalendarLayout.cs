/*
 * Lays out the daily bonus calendar: a row of day cards above a band with the chest, its texts and
 * a timer node supplied by the caller. Build creates the view and its nodes, Init fills in the
 * fixed texts and starts the shine, and Draw and ShowMonthState then set what changes. Cards are
 * kept in dailyBonusItems between showings, so Draw can be called repeatedly with lists of
 * different length.
 */
namespace Furrowdale.Seasons;

/// <summary>The days of the month in a row of cards, and the month's chest with what it holds.</summary>
public class CalendarLayout : UIComponent
{
    public DailyBonusInteractiveImage chest = null!;
    public readonly List<DailyBonusItem> dailyBonusItems = [];

    UiNode dayItemsContainer = null!;
    TextBox extraRewardText1 = null!;
    TextBox extraRewardText2 = null!;
    TextBox timeLeftText = null!;
    ShineEffectView shineEffect = null!;

    /// <summary>
    /// Hides the base Init instead of overriding it, so a call through a base-typed reference does
    /// not reach this one.
    /// </summary>
    public new void Init()
    {
        base.Init();
        chest.Init(Translator.Translate("ui_daily_bonus_bonus_reward_hint_title"));
        // The shine is shown again when the chest's picture has loaded, besides the call at the
        // end of Init.
        ListenForLife(chest.onLoadComplete, shineEffect.Show);
        extraRewardText1.text = Translator.Translate("daily_bonus_extra_reward_description_1");
        extraRewardText2.text = Translator.Translate("daily_bonus_extra_reward_description_2");
        timeLeftText.text = Translator.Translate("ui_daily_bonus_new_month_is_over_in");
        shineEffect.Show();
    }

    /// <summary>A card for each day, in day order: made for the first showing, reused after.</summary>
    public void Draw(IReadOnlyList<DailyBonusDayModel> days, string? chestUrl)
    {
        for (var i = 0; i < days.Count; i++)
        {
            // A card made earlier only takes the new day's model; rendering is left for days
            // beyond the existing cards.
            if (i < dailyBonusItems.Count)
            {
                dailyBonusItems[i].Init(days[i]);
                dailyBonusItems[i].DrawItem();
                continue;
            }
            // A day that renders to anything but a DailyBonusItem gets no card.
            if (((IRenderableItem)days[i]).Render(DailyBonusItem.ITEM_TYPE) is not DailyBonusItem item)
                continue;
            item.Node.SetParent(dayItemsContainer);
            item.DrawItem();
            dailyBonusItems.Add(item);
        }
        // Spare cards are hidden, not destroyed: after 7 days, a list of 5 leaves cards 5 and 6
        // invisible until a longer list needs them.
        for (var i = 0; i < dailyBonusItems.Count; i++)
            dailyBonusItems[i].visible = i < days.Count;
        chest.LoadImage(chestUrl);
    }

    /// <summary>
    /// The two reward texts and the waiting text share one column, so just one of the two sets is
    /// visible at a time.
    /// </summary>
    public void ShowMonthState(bool complete)
    {
        extraRewardText1.visible = extraRewardText2.visible = complete;
        timeLeftText.visible = !complete;
    }

    /// <summary>The days' cards over a band that holds the chest, what it is for, and the wait for the next present.</summary>
    public const float HEIGHT = DailyBonusItem.HEIGHT + GAP + BAND_HEIGHT;

    // A week of cards spans the width: seven and their six gaps.
    const float DAY_GAP = 12;
    const float GAP = 24;
    const float BAND_HEIGHT = 220;

    public static UiNode Build(out CalendarLayout view, float width, UiNode timer)
    {
        view = new();
        return Kit.Column(
                GAP,
                Kit.Row(DAY_GAP).Ref(out view.dayItemsContainer).Sized(width, DailyBonusItem.HEIGHT),
                Kit.Row(
                        28,
                        Ui.Box(
                                "Chest",
                                Kit.Rays(out view.shineEffect, 280).Hidden(),
                                Kit.ClickablePicture(out view.chest, ExtraRewardView.CHEST_SIZE - 20)
                            )
                            .Sized(BAND_HEIGHT),
                        Kit.Column(
                                6,
                                Kit.Line(out view.extraRewardText1, TextStyles.Heading, Place.Left),
                                Kit.Text(out view.extraRewardText2, TextStyles.Body, Place.Left),
                                Kit.Text(out view.timeLeftText, TextStyles.Body, Place.Left)
                            )
                            .Flexible(),
                        timer
                    )
                    .Padded(new(12, 0, 36, 0))
                    .Background(Shapes.Panel)
                    .Sized(width, BAND_HEIGHT)
            )
            .With(view);
    }
}
