namespace Furrowdale.Characters;

/// <summary>Makes the view of an animal or a passer-by.</summary>
public class CharacterBaseViewRenderer(CharacterModelBase model) : ViewRenderer(model)
{
    public override LocationEntityView Render() => Show<CharacterBaseView>("Prefabs/Isometric/CharacterBaseView");
}

/// <summary>Makes a character's view, and moves it into a building's workplace for as long as it works there.</summary>
public class CharacterViewRenderer(CharacterModel character, Node parentLayer) : CharacterBaseViewRenderer(character)
{
    LocationEntityView? view;

    public override LocationEntityView Render()
    {
        view = CreateView();
        character.requireChangeContainerSignal.Add(OnContainerChange);
        view.Lifetime.Register(() => character.requireChangeContainerSignal.Remove(OnContainerChange));
        return view;
    }

    protected virtual CharacterView CreateView() => Show<CharacterView>("Prefabs/Isometric/CharacterView");

    void OnContainerChange(Node? container)
    {
        var parent = container is { IsDestroyed: false } ? container : parentLayer;
        if (view is { IsDestroyed: false, Node.Parent: { } current } && current != parent)
            view.Node.SetParent(parent, keepWorld: true);
    }
}

/// <summary>Makes a recruit's view.</summary>
public class RecruitRenderer(RecruitModel recruit, Node parentLayer) : CharacterViewRenderer(recruit, parentLayer)
{
    protected override CharacterView CreateView() => Show<RecruitView>("Prefabs/Isometric/RecruitView");
}
