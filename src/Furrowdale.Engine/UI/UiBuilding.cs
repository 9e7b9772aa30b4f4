namespace Furrowdale.Engine.UI;

/// <summary>Chainable steps that size, anchor and equip a node.</summary>
public static class UiBuilding
{
    extension(UiNode node)
    {
        public UiNode Named(string name)
        {
            node.Name = name;
            return node;
        }

        public UiNode Ref(out UiNode reference) => reference = node;

        public UiNode Do(Action<UiNode> step)
        {
            step(node);
            return node;
        }

        public UiNode With(Component component)
        {
            node.Add(component);
            return node;
        }

        public UiNode With<T>(out T component)
            where T : Component, new() => node.With(component = new T());

        /// <summary>Changes the node's component of a type, which is added if there is none.</summary>
        public UiNode Set<T>(Action<T> change)
            where T : Component, new()
        {
            change(node.GetOrAdd<T>());
            return node;
        }

        public UiNode Holding(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
                child?.SetParent(node);
            return node;
        }

        public UiNode Hidden() => node.Do(it => it.Active = false);

        /// <summary>Fixes the size. 0 leaves that axis to the content or to the layout.</summary>
        public UiNode Sized(float width, float height)
        {
            if (width != 0)
                node.Width = width;
            if (height != 0)
                node.Height = height;
            return node;
        }

        public UiNode Sized(float side) => node.Sized(side, side);

        /// <summary>Sets the anchored position; y is up.</summary>
        public UiNode At(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        /// <summary>Holds a place of the node at the same place of its parent, moved by (x, y); y is up.</summary>
        public UiNode Pin(Place place, float x = 0, float y = 0) => node.PivotAt(place).AnchorAt(place).At(x, y);

        /// <summary>Anchors at a place of the parent and keeps the pivot, as for a badge centred on a corner.</summary>
        public UiNode AnchorAt(Place place)
        {
            node.SetAnchors(place.Point(), place.Point());
            return node;
        }

        public UiNode PivotAt(Place place)
        {
            node.Pivot = place.Point();
            return node;
        }

        /// <summary>Fills the parent.</summary>
        public UiNode Stretch(Insets insets = default)
        {
            node.SetAnchors(Vector2.Zero, Vector2.One);
            node.SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
            return node;
        }

        /// <summary>Runs along one edge of the parent: top, bottom, left or right.</summary>
        public UiNode Dock(Place edge, float thickness, Insets insets = default)
        {
            var along = edge is Place.Left or Place.Right ? Axis.Vertical : Axis.Horizontal;
            var point = node.Pivot = edge.Point();
            node.SetAnchors(point.With(along, 0), point.With(along, 1));
            node.SizeDelta = new Vector2(thickness).With(along, -insets.Total(along));
            node.AnchoredPosition =
                new Vector2(insets.Left, insets.Bottom) * (Vector2.One - point)
                - new Vector2(insets.Right, insets.Top) * point;
            return node;
        }

        public UiNode Scaled(float factor)
        {
            node.Scale = new Vector2(factor);
            return node;
        }

        public UiNode Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        /// <summary>Lays the children out in a row, and sizes the node to them unless it is sized or stretched.</summary>
        public UiNode AsRow(float gap = 0, Insets padding = default) => node.AsStack(Axis.Horizontal, gap, padding);

        public UiNode AsColumn(float gap = 0, Insets padding = default) => node.AsStack(Axis.Vertical, gap, padding);

        /// <summary>Pads a row, column or grid.</summary>
        public UiNode Padded(Insets padding)
        {
            node.Get<LayoutGroup>()!.Padding = padding;
            return node;
        }

        /// <summary>Where a row, column or grid keeps its children.</summary>
        public UiNode Aligned(Place place)
        {
            node.Get<LayoutGroup>()!.Alignment = place;
            return node;
        }

        public UiNode ExpandChildren(bool width = false, bool height = false)
        {
            var stack = node.GetOrAdd<StackLayout>();
            (stack.ExpandsWidth, stack.ExpandsHeight) = (width, height);
            return node;
        }

        /// <summary>Takes shares of the spare room in a row or column.</summary>
        public UiNode Flexible(float width = 1, float height = 0)
        {
            var size = node.GetOrAdd<LayoutSize>();
            (size.FlexibleWidth, size.FlexibleHeight) = (width, height);
            return node;
        }

        public UiNode MinSized(float width, float height = -1)
        {
            var size = node.GetOrAdd<LayoutSize>();
            (size.MinWidth, size.MinHeight) = (width, height);
            return node;
        }

        public UiNode IgnoreLayout()
        {
            node.GetOrAdd<LayoutSize>().IgnoresLayout = true;
            return node;
        }

        /// <summary>Draws a shape behind the node's children.</summary>
        public UiNode Background(ShapeStyle style)
        {
            node.GetOrAdd<UiShape>().Style = style;
            return node;
        }

        public UiNode Clipped(float radius = 0, Insets padding = default) =>
            node.With(new UiClip { CornerRadius = radius, Padding = padding });

        public UiNode Faded(float opacity)
        {
            node.GetOrAdd<UiGroup>().Opacity = opacity;
            return node;
        }

        /// <summary>Takes hits in the whole rectangle, though nothing may be drawn there.</summary>
        public UiNode Hittable() => node.With(new UiHitArea());

        /// <summary>Lets the pointer through the node and everything below it.</summary>
        public UiNode NoHits() => node.Set<UiGroup>(group => group.TakesHits = false);

        public UiNode OnClick(Action action)
        {
            node.GetOrAdd<UiButton>().Clicked += action;
            return node;
        }

        UiNode AsStack(Axis direction, float gap, Insets padding) =>
            node.With(
                    new StackLayout
                    {
                        Direction = direction,
                        Spacing = gap,
                        Padding = padding,
                    }
                )
                .With(new SizeFitter());
    }
}
