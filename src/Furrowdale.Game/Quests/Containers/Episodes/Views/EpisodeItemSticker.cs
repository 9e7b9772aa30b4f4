namespace Furrowdale.Quests.Containers;

/// <summary>A sticker; a tap tells what it means.</summary>
public class EpisodeItemSticker : InteractiveUIComponent
{
    /// <summary>The sticker's picture, lit with the other episode stickers whenever their wave comes by.</summary>
    public GlowEffect glowEffect = null!;
    public string hintId { get; private set; } = "";

    public void Init(string hintId, string sprite)
    {
        Init();
        this.hintId = hintId;
        glowEffect.SetSprite(UIAssets.GetFrame(sprite));
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        ShowHint();
    }

    protected override IHintView? CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() =>
        (hint as HintBaseView)?.Init(null, Translator.Translate("episode_item_sticker_" + hintId), 0, 0);
}
