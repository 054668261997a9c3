using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Input;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it hears, as "down 0", "up 0 cancelled", "click 1048577".</summary>
internal sealed class PointerLog(List<string> log) : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public PointerEvent Last { get; private set; }

    public void OnPointerDown(in PointerEvent e) => Write("down", e);
    public void OnPointerUp(in PointerEvent e) => Write(e.Cancelled ? "up cancelled" : "up", e);
    public void OnDrag(in PointerEvent e) => Write("drag", e);
    public void OnPointerClick(in PointerEvent e) => Write("click", e);
    public void OnPointerEnter(in PointerEvent e) => Write("enter", e);
    public void OnPointerExit(in PointerEvent e) => Write("exit", e);

    private void Write(string what, in PointerEvent e)
    {
        Last = e;
        log.Add($"{Owner.Name} {what} {e.PointerId}");
    }
}

/// <summary>A 1280x720 canvas (one pixel a unit) with the input system on, and helpers to place controls and move fingers.</summary>
internal sealed class UiStage
{
    public UiStage(World world)
    {
        World = world;
        Input = UiInput.AddTo(world);
        world.Input.ScreenSize = new Vector2(1280, 720);
        Canvas = new SceneObject("canvas");
        Canvas.Add(new Canvas());
        Canvas.Add(new UiRect().Fill());
    }

    public World World { get; }

    public UiInput Input { get; }

    public SceneObject Canvas { get; }

    public List<string> Log { get; } = new();

    /// <summary>An image at (x, y) from its parent's lower-left corner, of the given size in pixels, under <paramref name="parent"/> or the canvas.</summary>
    public SceneObject Panel(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, (parent ?? Canvas).Transform);
        obj.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMin = new Vector2(x, y), OffsetMax = new Vector2(x + width, y + height) });
        obj.Add(new Image());
        return obj;
    }

    /// <summary>A panel that logs its pointer events.</summary>
    public SceneObject Control(string name, float x, float y, float width = 100, float height = 100, SceneObject? parent = null)
    {
        var obj = Panel(name, x, y, width, height, parent);
        obj.Add(new PointerLog(Log));
        return obj;
    }

    public void Finger(int id, float x, float y, bool pressed)
    {
        World.Input.SetPointer(id, new Vector2(x, y), pressed);
        World.Step(1.0 / 60);
    }

    public void Key(Key key, bool held)
    {
        World.Input.SetKey(key, held);
        World.Step(1.0 / 60);
    }

    /// <summary>The log so far, cleared for the next step of the test.</summary>
    public string[] Take()
    {
        var taken = Log.ToArray();
        Log.Clear();
        return taken;
    }
}
