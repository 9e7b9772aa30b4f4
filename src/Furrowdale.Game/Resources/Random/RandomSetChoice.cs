namespace Furrowdale.Resources;

// TODO(resources): build this; it is inert.
public sealed class RandomSetChoice
{
    public static List<RandomSetChoice> GetRandomChoices(IEnumerable<string> randomTypes, string errorMessage) => [];
}
