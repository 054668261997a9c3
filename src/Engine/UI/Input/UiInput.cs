using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.UI.Input;

/// <summary>Turns the input's pointers, and the keys bound to controls, into pointer events on the interface.</summary>
/// <remarks>
/// Each frame it looks at the interface once (<see cref="UiScan"/>), then moves every finger. A finger that goes
/// down over a control captures it: the control gets its drags and its pointer up wherever the finger goes, and a
/// click when it lifts over the control again. Fingers are independent, so two can hold two controls. A control
/// that is hidden while held gets a cancelled pointer up and no click. The control of a hit is the nearest object,
/// from the image hit upward, that has a pointer handler; a group that is not interactable makes it inert, though
/// the press is still taken so nothing beneath reacts. Nothing here allocates once the lists have grown.
/// </remarks>
public sealed class UiInput(World world)
{
    private readonly UiScan _scan = new();
    private readonly List<PointerSlot> _pointers = new();
    private readonly List<KeyBinding> _pressingKeys = new();

    /// <summary>Makes the system and adds it to the world's input stage.</summary>
    public static UiInput AddTo(World world)
    {
        var input = new UiInput(world);
        world.UiInput = input;
        return input;
    }

    public void HandleInput()
    {
        _scan.Refresh(world);
        MovePointers(world.Input);
        MoveKeys(world.Input);
    }

    private void MovePointers(InputState input)
    {
        foreach (var slot in _pointers)
            slot.Seen = false;
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            var slot = SlotOf(p.Id);
            slot.Seen = true;
            if (slot.Down && !IsShown(slot.Pressed))
                Cancel(slot);
            Move(slot, p.Position);
            Hover(slot);
            if (p.Pressed && !slot.Down)
                Press(slot);
            else if (!p.Pressed && slot.Down)
                Release(slot);
        }
        for (var i = _pointers.Count - 1; i >= 0; i--)
        {
            var slot = _pointers[i];
            if (slot.Seen)
                continue;
            if (slot.Down)
                Release(slot);
            SetHovered(slot, null);
            _pointers.RemoveAt(i);
        }
    }

    private void MoveKeys(InputState input)
    {
        // Fingers whose control was not shown this frame let go first.
        for (var i = _pressingKeys.Count - 1; i >= 0; i--)
        {
            var binding = _pressingKeys[i];
            if (binding.IsDestroyed || !_scan.Shown.Contains(binding.Owner))
                Cancel(binding.Slot);
            if (!binding.Slot.Down)
                _pressingKeys.RemoveAt(i);
        }
        var bindings = _scan.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var (binding, node) = bindings[i];
            var slot = binding.Slot;
            var rect = node.PixelRect;
            var point = new Vector2(rect.X + rect.Z * binding.Point.X, rect.Y + rect.W * binding.Point.Y);
            if (slot.Down)
            {
                if (!input.IsHeld(binding.Key))
                {
                    Move(slot, point);
                    Release(slot);
                }
                else if (!Uncovered(binding.Owner, point))
                    Cancel(slot);
                else
                    Move(slot, point);
            }
            else if (input.WentDown(binding.Key) && Uncovered(binding.Owner, point))
            {
                Move(slot, point);
                slot.PressPosition = point;
                Press(slot);
                if (slot.Down)
                    _pressingKeys.Add(binding);
            }
        }
    }

    /// <summary>The topmost image at the point belongs to the control itself or to something drawn on it.</summary>
    private bool Uncovered(SceneObject control, Vector2 point) =>
        _scan.Hit(point) is { } hit && IsSelfOrBelow(hit.Object, control);

    private static bool IsSelfOrBelow(SceneObject obj, SceneObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Owner == ancestor)
                return true;
        return false;
    }

    private void Press(PointerSlot slot)
    {
        slot.Down = true;
        slot.PressPosition = slot.Position;
        if (_scan.Hit(slot.Position) is not { } hit)
            return;
        slot.Pressed = PointerDispatch.ControlOf(hit.Object);
        slot.PressedInteractable = hit.Interactable;
        if (slot.Pressed is not null && slot.PressedInteractable)
            PointerDispatch.Send(PointerKind.Down, Event(slot, slot.Pressed, default, false));
    }

    private void Move(PointerSlot slot, Vector2 position)
    {
        var delta = position - slot.Position;
        slot.Position = position;
        if (slot.Down && delta != Vector2.Zero && slot is { Pressed: { } pressed, PressedInteractable: true })
            PointerDispatch.Send(PointerKind.Drag, Event(slot, pressed, delta, false));
    }

    private void Release(PointerSlot slot)
    {
        var pressed = slot.Pressed;
        var interactable = slot.PressedInteractable;
        slot.Down = false;
        slot.Pressed = null;
        if (pressed is null || !interactable)
            return;
        var e = Event(slot, pressed, default, false);
        PointerDispatch.Send(PointerKind.Up, e);
        if (_scan.Hit(slot.Position) is { } hit && PointerDispatch.ControlOf(hit.Object) == pressed)
            PointerDispatch.Send(PointerKind.Click, e);
    }

    /// <summary>The finger lets go of a control that went away: a pointer up marked cancelled, and no click.</summary>
    /// <remarks>
    /// A real finger stays down, holding nothing, so it does not press whatever now lies under it; a key's finger
    /// lifts, and the key must go down again. A control hidden by switching its object off hears nothing, as its
    /// behaviours are off; one faded out or covered hears the cancelled up.
    /// </remarks>
    private void Cancel(PointerSlot slot)
    {
        var pressed = slot.Pressed;
        var interactable = slot.PressedInteractable;
        if (slot.FromKey)
            slot.Down = false;
        slot.Pressed = null;
        if (pressed is { IsDestroyed: false } && interactable)
            PointerDispatch.Send(PointerKind.Up, Event(slot, pressed, default, true));
    }

    private void Hover(PointerSlot slot)
    {
        var over = _scan.Hit(slot.Position) is { } hit ? PointerDispatch.ControlOf(hit.Object) : null;
        SetHovered(slot, over);
    }

    private void SetHovered(PointerSlot slot, SceneObject? over)
    {
        if (slot.Hovered == over)
            return;
        if (slot.Hovered is { IsDestroyed: false } left)
            PointerDispatch.Send(PointerKind.Exit, Event(slot, left, default, false));
        slot.Hovered = over;
        if (over is not null)
            PointerDispatch.Send(PointerKind.Enter, Event(slot, over, default, false));
    }

    private bool IsShown(SceneObject? obj) => obj is { IsDestroyed: false } && _scan.Shown.Contains(obj);

    private PointerEvent Event(PointerSlot slot, SceneObject target, Vector2 delta, bool cancelled)
    {
        var (rect, scale) = UiLayout.Locate(target, world.Input.ScreenSize);
        var local = slot.Position / scale - new Vector2(rect.X, rect.Y);
        return new PointerEvent(slot.Id, target, slot.Position, delta, slot.PressPosition, local,
            new Vector2(rect.Z, rect.W), scale, cancelled, slot.FromKey);
    }

    private PointerSlot SlotOf(int id)
    {
        foreach (var slot in _pointers)
            if (slot.Id == id)
                return slot;
        var added = new PointerSlot(id, fromKey: false);
        _pointers.Add(added);
        return added;
    }
}
