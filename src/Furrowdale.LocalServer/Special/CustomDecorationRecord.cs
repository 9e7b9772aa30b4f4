namespace Furrowdale.LocalServer;

/// <summary>A custom decoration's attributes: the looks and the layers that it may wear, and those it begins with.</summary>
[Content("objects", Type = "custom_decoration", Part = "attributes")]
sealed record CustomDecorationRecord(int DefaultStateIndex, int DefaultLayerIndex)
{
    public Option[] States { get; init; } = [];
    public Option[] Layers { get; init; } = [];

    public sealed record Option(int Index, int Level)
    {
        public Cost[] UnlockCosts { get; init; } = [];
    }
}
