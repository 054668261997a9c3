using System.Numerics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>Walks the live scenes' objects in draw order, resolving each rectangle and group once.</summary>
/// <remarks>
/// Draw order is the painter's and the hit test's alike: the active scene's roots, then the kept-alive ones,
/// each object before its children and children in order; what comes later is drawn over what came before.
/// Inactive and destroyed objects and subtrees that their groups fade out entirely are not visited.
/// </remarks>
public static class UiTree
{
    public static void Walk<TVisitor>(World world, Vector2 screen, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        for (var slot = 0; slot < World.LiveSceneSlots; slot++)
        {
            if (world.LiveScene(slot) is not { } scene)
                continue;
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var (rect, scale) = UiLayout.Root(roots[i].Get<Canvas>(), screen);
                Visit(roots[i], rect, scale, new UiNode(roots[i], rect, scale, 1f, true, true), screen, ref visitor);
            }
        }
    }

    private static void Visit<TVisitor>(SceneObject obj, Vector4 parent, float scale, UiNode inherited, Vector2 screen, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        var alpha = inherited.Alpha;
        var blocks = inherited.BlocksPointers;
        var interactable = inherited.Interactable;
        if (obj.Get<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksPointers;
            interactable &= group.Interactable;
        }
        if (alpha <= 0f)
            return;
        if (obj.Transform.Parent is not null && obj.Get<Canvas>() is { } canvas)
            (parent, scale) = UiLayout.Root(canvas, screen);
        var node = new UiNode(obj, UiLayout.Child(obj, parent), scale, alpha, blocks, interactable);
        if (!visitor.Enter(node))
            return;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].Owner, node.Rect, scale, node, screen, ref visitor);
        visitor.Leave(node);
    }
}
