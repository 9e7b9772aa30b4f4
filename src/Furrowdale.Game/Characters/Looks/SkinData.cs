/*
 * Resolves a skin's animation states once, while it is built, and answers questions about price
 * and conditions from the outfit linked to it. GetState maps a state name to one of the objects
 * already resolved, and the name helpers return names that GetState accepts. The outfit is
 * attached after construction, so the forwarding properties read it at each access and fall back
 * to free, zero, null or empty while there is none.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>The animations of one appearance in one outfit. Every named state is set, if only to an empty one.</summary>
public class SkinData(RawSkins data, GraphicStateHelper states)
{
    /// <summary>
    /// The chained constructor runs the property initialisers first, so stateCut is already set
    /// when this body marks it. A skin built straight from a GraphicStateHelper does not get that
    /// mark here.
    /// </summary>
    public SkinData(RawSkins data, GraphicLayerHelper graphicLayerHelper)
        : this(data, new GraphicStateHelper(data.states, graphicLayerHelper)) => stateCut.animateTarget = true;

    public int id { get; } = data.id;
    public string? alias { get; } = data.alias;
    public int index { get; } = data.index ?? 0;
    public int outfitId { get; } = data.outfit_id ?? 0;
    /// <summary>
    /// Replacing it changes isFree, costs and the other forwarded conditions at once, since none of
    /// them is cached.
    /// </summary>
    public OutfitData? outfit { get; set; }
    public string? previewFileUrl { get; } = Library.Instance.GetFileUrl(data.preview_file_id);
    public EffectConfig? effectConfig { get; } = data.effect_config;
    public List<int> atlasIds { get; } = states.atlasesIds;
    public bool hasStateSounds { get; } = states.hasStateSounds;
    public bool hasLayerSounds { get; } = states.hasLayerSounds;

    public GraphicStateData stateIdle { get; } = states.GetGraphicState(data.state_idle);
    public GraphicStateData stateWaterIdle { get; } = states.GetGraphicState(data.state_water_idle);
    public GraphicStateData stateGoS { get; } = states.GetGraphicState(data.state_go_s);
    public GraphicStateData stateGoSE { get; } = states.GetGraphicState(data.state_go_se);
    public GraphicStateData stateGoE { get; } = states.GetGraphicState(data.state_go_e);
    public GraphicStateData stateGoNE { get; } = states.GetGraphicState(data.state_go_ne);
    public GraphicStateData stateGoN { get; } = states.GetGraphicState(data.state_go_n);
    public GraphicStateData stateSwimSE { get; } = states.GetGraphicState(data.state_swim_se);
    public GraphicStateData stateSwimNE { get; } = states.GetGraphicState(data.state_swim_ne);
    public GraphicStateData stateCollect { get; } = states.GetGraphicState(data.state_collect);
    public GraphicStateData stateCut { get; } = states.GetGraphicState(data.state_cut);
    public GraphicStateData statePick { get; } = states.GetGraphicState(data.state_pick);
    public GraphicStateData statePlant { get; } = states.GetGraphicState(data.state_plant);
    public GraphicStateData stateBuild { get; } = states.GetGraphicState(data.state_build);
    public GraphicStateData stateAttack { get; } = states.GetGraphicState(data.state_attack);
    public GraphicStateData stateHungry { get; } = states.GetGraphicState(data.state_hungry);
    public GraphicStateData stateWaterWork { get; } = states.GetGraphicState(data.state_water_work);

    public bool hasEffect => effectConfig != null;
    /// <summary>
    /// A skin with no outfit counts as free. One whose outfit has no costs but a researchId of 7
    /// does not.
    /// </summary>
    public bool isFree => outfit?.isFree ?? true;
    /// <summary>
    /// With an outfit this is the outfit's own list, so a change to it reaches the other skins that
    /// share the outfit. Without one, each read makes a new empty list.
    /// </summary>
    public List<CostData> costs => outfit?.costs ?? [];
    public List<int> requiredQuestIds => outfit?.requiredQuestIds ?? [];
    public int requiredResearchId => outfit?.researchId ?? 0;
    public int requiredResourceId => outfit?.requiredResourceId ?? 0;
    public string? shareImageFileUrl => outfit?.shareImageFileUrl;
    public string? description => outfit?.description;
    public int level => outfit?.level ?? 0;
    public int vipLevel => outfit?.vipLevel ?? 0;
    public int eventId => outfit?.eventId ?? 0;
    public int episodeId => outfit?.episodeId ?? 0;
    public int seasonId => outfit?.seasonId ?? 0;

    /// <summary>
    /// Only the first letter may be in either case: "goSE" and "GoSE" match, "gose" does not. Null
    /// means that the name is unknown, and a null name gives null too. There are no westward names,
    /// so "goSW" also gives null. A new state needs its own arm here as well as its property.
    /// </summary>
    public GraphicStateData? GetState(string? name) =>
        name switch
        {
            "idle" or "Idle" => stateIdle,
            "waterIdle" or "WaterIdle" => stateWaterIdle,
            "goS" or "GoS" => stateGoS,
            "goSE" or "GoSE" => stateGoSE,
            "goE" or "GoE" => stateGoE,
            "goNE" or "GoNE" => stateGoNE,
            "goN" or "GoN" => stateGoN,
            "swimSE" or "SwimSE" => stateSwimSE,
            "swimNE" or "SwimNE" => stateSwimNE,
            "collect" or "Collect" => stateCollect,
            "cut" or "Cut" => stateCut,
            "pick" or "Pick" => statePick,
            "plant" or "Plant" => statePlant,
            "build" or "Build" => stateBuild,
            "attack" or "Attack" => stateAttack,
            "hungry" or "Hungry" => stateHungry,
            "waterWork" or "WaterWork" => stateWaterWork,
            _ => null,
        };

    public string GetIdleStateName(bool isWaterUnderCharacter) => isWaterUnderCharacter ? "waterIdle" : "idle";

    public string GetHungryStateName() => "hungry";

#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>
    /// Compares the name alone, in this exact case, and does not look at stateWaterWork:
    /// "waterWork" gives true, "WaterWork" and null give false.
    /// </summary>
    public bool hasWaterWorkState(string? name) => name == "waterWork";
#pragma warning restore IDE1006
}
