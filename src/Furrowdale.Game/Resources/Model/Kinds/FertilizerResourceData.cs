/*
 * Holds a fertilizer's effect, sort index and group; Init must run before CreateUserModel, because
 * the player's model copies the first two when it is built.
 */
namespace Furrowdale.Resources;

/// <summary>Static data of a fertilizer.</summary>
public sealed class FertilizerResourceData : AbstractResourceData
{
    public override string type => "fertilizer";
    public int fertilizerEffect { get; private set; }
    public int sortIndex { get; private set; }
    /// <summary>
    /// Init does not fill this; until it is assigned from outside, fertilizerGroupName gives an
    /// empty string.
    /// </summary>
    public FertilizerGroupData? fertilizerGroup { get; set; }
    public string fertilizerGroupName => fertilizerGroup?.name ?? "";

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        fertilizerEffect = data.fertilizer_effect;
        sortIndex = data.sort_index;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new FertilizerResource(record, this, handler);
}
