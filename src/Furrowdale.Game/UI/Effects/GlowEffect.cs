using System.Collections;

namespace Furrowdale.UI;

public enum GlowEffectGroup : byte
{
    /// <summary>Takes no part in any wave.</summary>
    Default,
    Episode,
    QuestSet,
}

/// <summary>A gleam that crosses the graphic on its node whenever its group's wave comes by.</summary>
public class GlowEffect(GlowEffectGroup group = GlowEffectGroup.Default) : UiElement
{
    /// <summary>The gleam is in sight while the glow rises from minus this to this.</summary>
#pragma warning disable IDE1006 // as the game's design names it
    public const float GlowPeriod = 2;
#pragma warning restore IDE1006
    private const float GLOW_PER_FRAME = 0.15f;

    private UiShine shine = null!;
    private GlowEffectController? controller;

    public float glow { get; private set; } = GlowPeriod;

    public void SetGlow(float glow) => this.glow = glow;

    public void SetSprite(Sprite? sprite) => Node.Get<UiImage>()?.Sprite = sprite;

    public void SetAlpha(float alpha) => Node.Get<UiGraphic>()?.Alpha = alpha;

    protected override void OnCreated()
    {
        shine = Node.GetOrAdd<UiShine>();
        (controller = GlowEffectController.Instance).AddEffect(group, this);
    }

    protected override void OnUpdate()
    {
        if (glow >= GlowPeriod)
            return;
        glow += GLOW_PER_FRAME;
        shine.Position = (glow + GlowPeriod) / (2 * GlowPeriod);
    }

    protected override void OnDestroyed() => controller?.RemoveEffect(group, this);
}

/// <summary>Sends a wave through each group of stickers now and then, lighting them one after another.</summary>
public class GlowEffectController : Singleton<GlowEffectController>
{
    /// <summary>The top middle of the screen, in fractions of its size: the wave starts there.</summary>
    private static readonly Vector2 EffectCenterPoint = new(0.5f, 1);

    /// <summary>
    /// A group is here, by its number, for as long as its wave runs: a table keyed by the group itself is code that
    /// the shipped precompiled code does not hold, which the first window with stickers compiled.
    /// </summary>
    private readonly Dictionary<int, List<GlowEffect>> effects = [];

    public void AddEffect(GlowEffectGroup group, GlowEffect effect)
    {
        if (effects.TryGetValue((int)group, out var members))
            members.Add(effect);
        else if (group != GlowEffectGroup.Default)
            StartRoutine(Wave(group, effects[(int)group] = [effect]));
    }

    public void RemoveEffect(GlowEffectGroup group, GlowEffect effect) =>
        effects.GetValueOrDefault((int)group)?.Remove(effect);

    private static float DistanceOf(GlowEffect effect) =>
        Vector2.Distance(EffectCenterPoint, effect.Node.WorldPosition / Screen.Size);

    private IEnumerator Wave(GlowEffectGroup group, List<GlowEffect> members)
    {
        var period = Wait.Seconds(group == GlowEffectGroup.Episode ? 10 : 4);
        do
        {
            yield return period;
            foreach (var (index, effect) in members.Where(effect => effect.IsActive).OrderBy(DistanceOf).Index())
                effect.SetGlow(-GlowEffect.GlowPeriod * (1 + 0.5f * index));
        } while (members.Count > 0);
        effects.Remove((int)group);
    }
}
