namespace Engine.UI.Input;

/// <summary>A component that hears a pointer go down on its object's rectangle.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in PointerEvent e);
}

/// <summary>A component that hears the pointer that pressed it lift, wherever it is by then, or be cancelled.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in PointerEvent e);
}

/// <summary>A component that hears the pointer that pressed it move while held.</summary>
public interface IDragHandler
{
    void OnDrag(in PointerEvent e);
}

/// <summary>A component that hears a press and a release over the same control.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in PointerEvent e);
}

/// <summary>A component that hears a pointer come over its control.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(in PointerEvent e);
}

/// <summary>A component that hears a pointer leave its control.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(in PointerEvent e);
}
