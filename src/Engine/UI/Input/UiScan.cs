using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>This frame's picture of the interface for input: what pointers can hit, in draw order, and what is shown.</summary>
internal sealed class UiScan
{
    public List<HitTarget> Targets { get; } = new();

    public List<(KeyBinding Binding, UiNode Node)> Bindings { get; } = new();

    /// <summary>Every object the walk reached: active, and not faded out by its groups.</summary>
    public HashSet<SceneObject> Shown { get; } = new();

    public void Refresh(World world)
    {
        Targets.Clear();
        Bindings.Clear();
        Shown.Clear();
        var visitor = new Collector(this);
        UiTree.Walk(world, world.Input.ScreenSize, ref visitor);
    }

    /// <summary>The object of the topmost image under the point, or null.</summary>
    public HitTarget? Hit(System.Numerics.Vector2 point)
    {
        for (var i = Targets.Count - 1; i >= 0; i--)
            if (Targets[i].Contains(point))
                return Targets[i];
        return null;
    }

    private readonly struct Collector(UiScan scan) : IUiVisitor
    {
        public bool Enter(in UiNode node)
        {
            var obj = node.Object;
            // Most of a level is city and people: a hierarchy with nothing to press or to bind a key to is passed by whole.
            if (obj.Transform.Parent is null && !Reachable(obj))
                return false;
            scan.Shown.Add(obj);
            if (node.BlocksPointers && obj.Get<Image>() is { Visible: true, RaycastTarget: true })
                scan.Targets.Add(new HitTarget(obj, node.PixelRect, node.Interactable));
            // An object may carry several keys, as the stick does one for each way it is pushed.
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is KeyBinding binding)
                    scan.Bindings.Add((binding, node));
            return true;
        }

        public void Leave(in UiNode node) { }

        private static bool Reachable(SceneObject root)
        {
            if (root.InputScannedAt != root.Additions)
            {
                root.InputReachable = HoldsInput(root);
                root.InputScannedAt = root.Additions;
            }
            return root.InputReachable;
        }

        /// <summary>Anything below, switched on or not, that input looks for: an image, a key or a pointer handler.</summary>
        private static bool HoldsInput(SceneObject obj)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Image or KeyBinding or IPointerDownHandler or IPointerUpHandler or IDragHandler
                    or IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler)
                    return true;
            var children = obj.Transform.Children;
            for (var i = 0; i < children.Count; i++)
                if (HoldsInput(children[i].Owner))
                    return true;
            return false;
        }
    }
}
