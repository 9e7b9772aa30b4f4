namespace Furrowdale.Resources;

/// <summary>A named set of possible rewards, without the choices that can never come up.</summary>
public sealed class RandomSetData
{
    public RandomSetData(RawRandomSet record)
    {
        if (record.choices is not { Length: > 0 })
            throw new InvalidDataException("Choices data must be not null");

        id = record.id;
        choices = [.. record.choices.Select(choice => new RandomSetChoice(choice)).Where(choice => choice.isValid)];
    }

    public string id { get; }
    public List<RandomSetChoice> choices { get; }

    public bool HasChoices() => choices.Count > 0;
}
