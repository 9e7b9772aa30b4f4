/*
 * Fills two parts of an object's hint from its workers: one joins their names into a sentence, the
 * other hands their portraits to an icon loader under a label. Both pick singular or plural
 * wording by the head count.
 */
namespace Furrowdale.Characters;

/// <summary>The line of an object's hint that names who works or lives there.</summary>
public class CharacterHintDecorator : TextHintDecorator
{
    public void SetCharacters(
        IReadOnlyCollection<CharacterModel>? characters,
        string singleHintAlias,
        string pluralHintAlias
    )
    {
        // Null or empty leaves the text as it was.
        if (characters is not { Count: > 0 })
            return;
        var names = string.Join(", ", characters.Select(character => character.name));
        text = $"{names} {Translator.Translate(characters.Count == 1 ? singleHintAlias : pluralHintAlias)}";
    }
}

/// <summary>The portraits of an object's workers in its hint.</summary>
public class CharacterIconHintDecorator : HintDecoratorBase
{
    public PortraitIconLoader iconsLoader = null!;

    public void SetCharacters(IReadOnlyCollection<IRenderableIcon> icons)
    {
        iconsLoader.data = [.. icons];
        iconsLoader.RenderItems();
        var label = Translator.Translate(icons.Count < 2 ? "ui_is_working" : "ui_are_working");
        // A label such as "are working" becomes "Are working:".
        SetDescriptionText($"{char.ToUpperInvariant(label[0])}{label[1..]}:");
    }

    public void SetDescriptionText(string? value) => iconsLoader.SetDescriptionText(value);
}
