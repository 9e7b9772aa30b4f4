/*
 * Gives each state badge its colour and icon through the base constructor, and a template path to
 * build it from. BaseCharacterItem.LoadView finds a badge by its class name, so the last part of
 * the path must change along with the class.
 */
namespace Furrowdale.Characters;

/// <summary>
/// Shares its icon with UnsettledView; only the colour tells them apart.
/// </summary>
public class SettledView() : CharacterStateView("#4b2923", "ui_ico_unsettled")
{
    [Template("Prefabs/View/CharacterStateViews/SettledView")]
    Node Build() => BuildBadge();
}

public class UnsettledView() : CharacterStateView("#e11b22", "ui_ico_unsettled")
{
    [Template("Prefabs/View/CharacterStateViews/UnsettledView")]
    Node Build() => BuildBadge();
}

public class ResettleView() : CharacterStateView("#e11b22", "ui_icon_resettle")
{
    [Template("Prefabs/View/CharacterStateViews/ResettleView")]
    Node Build() => BuildBadge();
}

public class ResettleSettledView() : CharacterStateView("#009704", "ui_icon_resettle")
{
    [Template("Prefabs/View/CharacterStateViews/ResettleSettledView")]
    Node Build() => BuildBadge();
}

public class SelectButtonView() : CharacterStateView("#009704", "ui_ico_arrow")
{
    [Template("Prefabs/View/CharacterStateViews/SelectButtonView")]
    Node Build() => BuildBadge();
}

public class RemoveButtonView() : CharacterStateView("#e11b22", "ui_ico_cross")
{
    [Template("Prefabs/View/CharacterStateViews/RemoveButtonView")]
    Node Build() => BuildBadge();
}
