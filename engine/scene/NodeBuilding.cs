namespace Vantorel.Engine;

/// <summary>Chainable setters, so that a scene can be written as one nested expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node)
        where T : Node
    {
        public T Named(string name) => node.Change(() => node.Name = name);

        public T At(float x, float y) => node.Change(() => node.Position = new(x, y));

        public T At(Vector2 position) => node.At(position.X, position.Y);

        public T Sized(float width, float height) => node.Change(() => node.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Scaled(float scale) => node.Change(() => node.Scale = new(scale));

        public T Turned(float degrees) => node.Change(() => node.Rotation = degrees);

        public T Pivoted(Vector2 pivot) => node.Change(() => node.Pivot = pivot);

        /// <summary>Puts the node's pivot at an offset from a point of its parent.</summary>
        public T Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            node.Change(() => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        /// <summary>Lays a point of the node on the same point of its parent: a corner in a corner, an edge on an edge.</summary>
        public T Docked(Vector2 anchor, float x = 0, float y = 0) => node.Anchored(anchor, x, y).Pivoted(anchor);

        /// <summary>Fills the parent, but for a margin.</summary>
        public T Stretched(float margin = 0) =>
            node.Change(() => (node.AnchorMin, node.AnchorMax) = (Anchor.TopLeft, Anchor.BottomRight))
                .Sized(-2 * margin)
                .Floating();

        /// <inheritdoc cref="Node.IsFloating"/>
        public T Floating() => node.Change(() => node.IsFloating = true);

        public T Inactive() => node.Change(() => node.Active = false);

        public T Faded(float alpha) => node.Change(() => node.Alpha = alpha);

        public T Containing(params Node[] children) => node.Change(() => node.Add(children));

        public T With(params Behaviour[] behaviours) =>
            node.Change(() => Array.ForEach(behaviours, behaviour => node.Attach(behaviour)));

        private T Change(Action change)
        {
            change();
            return node;
        }
    }
}
