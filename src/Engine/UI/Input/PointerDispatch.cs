using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>Finds a hit's control and hands events to its handler components, without allocating.</summary>
internal static class PointerDispatch
{
    /// <summary>The nearest object, from <paramref name="hit"/> upward, with a component that hears pointers.</summary>
    public static SceneObject? ControlOf(SceneObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (Listens(components[i]) && IsHandler(components[i]))
                    return t.Owner;
        }
        return null;
    }

    public static void Send(PointerKind kind, in PointerEvent e)
    {
        var components = e.Target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Listens(c))
                continue;
            switch (kind)
            {
                case PointerKind.Down when c is IPointerDownHandler h: h.OnPointerDown(e); break;
                case PointerKind.Up when c is IPointerUpHandler h: h.OnPointerUp(e); break;
                case PointerKind.Drag when c is IDragHandler h: h.OnDrag(e); break;
                case PointerKind.Click when c is IPointerClickHandler h: h.OnPointerClick(e); break;
                case PointerKind.Enter when c is IPointerEnterHandler h: h.OnPointerEnter(e); break;
                case PointerKind.Exit when c is IPointerExitHandler h: h.OnPointerExit(e); break;
            }
        }
    }

    // A disabled behaviour hears nothing; plain components have no switch and always hear.
    private static bool Listens(Component c) => !c.IsDestroyed && c is not Behaviour { IsActiveAndEnabled: false };

    private static bool IsHandler(Component c) =>
        c is IPointerDownHandler or IPointerUpHandler or IDragHandler or IPointerClickHandler or IPointerEnterHandler or IPointerExitHandler;
}
