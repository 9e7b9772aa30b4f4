/*
 * Shows an episode's stickers in a row of three slots that Build creates once and Init reuses.
 * Init hides every slot, then fills them from the first on, so the shown stickers leave no gap
 * between them. The count of filled slots doubles as the index of the next free one.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>Up to three stickers, in the order new, recommended, best choice.</summary>
public class EpisodeItemStickers : UIComponent
{
    public readonly List<EpisodeItemSticker> stickers = [];
#pragma warning disable IDE1006 // as the game's design names it
    public const string iconNew = "ui_episode_sticker_new";
    public const string iconRecommend = "ui_episode_sticker_recommended";
    public const string iconBestChoice = "ui_episode_sticker_best_choice";
#pragma warning restore IDE1006
    public ushort initializedStickers { get; private set; }

    public void Init(EpisodeModel episode)
    {
        initializedStickers = 0;
        foreach (var slot in stickers)
            slot.visible = false;
        if (episode.showStickerNew)
            InitSticker("new", iconNew);
        if (episode.showStickerRecommended)
            InitSticker("recommended", iconRecommend);
        if (episode.showStickerBestChoice)
            InitSticker("best_choice", iconBestChoice);
    }

    /// <summary>
    /// Hides the base method rather than overriding it, so a call through a UIComponent reference
    /// does not reach this loop.
    /// </summary>
    public new void SetAlpha(float alpha)
    {
        foreach (var slot in stickers)
            slot.SetAlpha(alpha);
    }

    void InitSticker(string hintId, string sprite)
    {
        if (initializedStickers >= stickers.Count)
            return;
        // Takes the slot, then counts it: with only recommended and best choice set, they get
        // slots 0 and 1 and the count ends at 2.
        var slot = stickers[initializedStickers++];
        slot.visible = true;
        slot.Init(hintId, sprite);
    }

    public static UiNode Build(out EpisodeItemStickers view)
    {
        view = new();
        var row = Ui.Row(4);
        for (var i = 0; i < 3; i++)
        {
            var slot = new EpisodeItemSticker();
            row.Holding(
                Ui.Image(out _)
                    .Sized(58)
                    .Hittable()
                    .With(slot.glowEffect = new GlowEffect(GlowEffectGroup.Episode))
                    .With(slot)
            );
            view.stickers.Add(slot);
        }
        return row.With(view);
    }
}
