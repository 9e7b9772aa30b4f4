using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Lays out, draws and hit-tests all canvases, and feeds them the pointer.</summary>
public static class UiSystem
{
    static readonly List<UiCanvas> layers = [];
    static PointerDispatcher dispatcher = new();
    static Node? focused;

    static UiSystem()
    {
        FrameLoop.Add(FramePhase.Input, DispatchPointer);
        FrameLoop.Add(FramePhase.Layout, LayoutAll);
        FrameLoop.AddOverlay(Draw);
        Pointer.UIHitTest = point => HitTest(point) is not null;
        Stage.OnUnload(() => (dispatcher, focused, LastPressed) = (new(), null, null));
    }

    /// <summary>What the last press went to, if that was something clickable.</summary>
    public static Node? LastPressed { get; internal set; }

    /// <summary>The node with the keyboard: the last one pressed that has an <see cref="IFocusable"/>.</summary>
    public static Node? Focused
    {
        get => focused is { IsActiveInScene: true } ? focused : null;
        set
        {
            if (value == focused)
                return;
            (var previous, focused) = (focused, value);
            previous?.GetAll<IFocusable>().ForEach(handler => handler.OnBlur());
            if (focused == value)
                value?.GetAll<IFocusable>().ForEach(handler => handler.OnFocus());
        }
    }

    /// <summary>The topmost node under the pointer at the start of this frame.</summary>
    public static UiNode? Hovered => dispatcher.Hovered;

    internal static List<UiCanvas> Canvases { get; } = [];
    internal static List<UiWorldCanvas> WorldCanvases { get; } = [];

    /// <summary>The topmost node that takes hits at a screen point.</summary>
    public static UiNode? HitTest(Vector2 screenPoint) => FindHits(screenPoint, null);

    /// <summary>All nodes that take hits at a screen point, topmost first.</summary>
    public static List<UiNode> HitTestAll(Vector2 screenPoint)
    {
        var hits = new List<UiNode>();
        FindHits(screenPoint, hits);
        return hits;
    }

    /// <summary>The middle of a node on the screen, whether its canvas is on the screen or in the world.</summary>
    public static Vector2 ScreenCenter(UiNode node) =>
        IsInWorld(node) ? Camera.Main.WorldToScreen(node.WorldRect.Center) : node.WorldRect.Center;

    /// <summary>Does all pending layout now.</summary>
    public static void LayoutAll()
    {
        for (int i = 0; i < Canvases.Count; i++)
            Canvases[i].FitToScreen();
        for (int i = 0; i < Canvases.Count; i++)
            Canvases[i].UiNode.LayoutNow();
        for (int i = 0; i < WorldCanvases.Count; i++)
            LayoutTree(WorldCanvases[i].Node);
    }

    internal static Vector2 ScreenToSpaceOf(Node node, Vector2 screenPoint) =>
        IsInWorld(node) ? Camera.Main.ScreenToWorld(screenPoint) : screenPoint;

    /// <summary>Whether a node is drawn and hit-tested apart from its parent.</summary>
    internal static bool StartsOwnTree(Node node) => PaintedParts.Of(node).StartsOwnTree;

    static bool IsInWorld(Node node) => node.GetInParents<UiWorldCanvas>() is not null;

    static void LayoutTree(Node node)
    {
        if (node is UiNode root)
            root.LayoutNow();
        else
            for (int i = 0; i < node.Children.Count; i++)
                LayoutTree(node.Children[i]);
    }

    static void DispatchPointer()
    {
        dispatcher.Move(Pointer.Position);
        for (var button = PointerButton.Primary; button <= PointerButton.Middle; button++)
        {
            if (Pointer.WasButtonPressed(button))
                dispatcher.Down(button);
            if (Pointer.WasButtonReleased(button))
                // Without the keyboard focus a click still counts (a bare X display gives none); only a press that
                // the lost focus cut short does not.
                dispatcher.Up(button, click: !Pointer.WasButtonCancelled(button));
        }
        if (Pointer.Wheel != default)
            dispatcher.Wheel(Pointer.Wheel);
    }

    static void Draw(SKCanvas canvas)
    {
        LayoutAll();
        InterfacePicture.Draw(canvas, SortLayers());
    }

    /// <summary>Back to front; of two with one order, the one activated later is in front.</summary>
    static List<UiCanvas> SortLayers()
    {
        layers.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsLayer)
                continue;
            int index = layers.Count;
            while (index > 0 && layers[index - 1].SortingOrder > canvas.SortingOrder)
                index--;
            layers.Insert(index, canvas);
        }
        return layers;
    }

    /// <summary>Returns the topmost hit, or adds all hits to a list if there is one.</summary>
    static UiNode? FindHits(Vector2 screenPoint, List<UiNode>? all)
    {
        SortLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
            if (LetsHitsIn(layers[i].Node) && FindHits(layers[i].Node, screenPoint, all) is { } hit)
                return hit;

        var worldPoint = Camera.Main.ScreenToWorld(screenPoint);
        WorldCanvases.Sort(static (a, b) => Sortable.Compare(b, a));
        foreach (var canvas in WorldCanvases)
            if (
                canvas.Bounds.Contains(worldPoint)
                && LetsHitsIn(canvas.Node)
                && FindHits(canvas.Node, worldPoint, all) is { } hit
            )
                return hit;
        return null;
    }

    static UiNode? FindHits(Node node, Vector2 point, List<UiNode>? all)
    {
        if (StopsHits(node))
            return null;
        var ui = node as UiNode;
        if (node.Get<UiClip>() is not { Enabled: true } clip || ui!.Contains(point, clip.Padding))
            for (int i = node.Children.Count - 1; i >= 0; i--)
                if (
                    node.Children[i] is { Active: true } child
                    && !StartsOwnTree(child)
                    && FindHits(child, point, all) is { } hit
                )
                    return hit;

        foreach (var component in node.Components)
        {
            if (
                component is not UiGraphic { Enabled: true, TakesHits: true } graphic
                || !ui!.Contains(point, graphic.HitPadding)
            )
                continue;
            all?.Add(ui);
            return all is null ? ui : null;
        }
        return null;
    }

    static bool StopsHits(Node node) => node.Get<UiGroup>() is { Enabled: true, TakesHits: false };

    static bool LetsHitsIn(Node? node) => node is null || (!StopsHits(node) && LetsHitsIn(node.Parent));
}
