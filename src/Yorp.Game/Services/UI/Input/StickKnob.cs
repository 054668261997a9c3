using System.Numerics;
using Creatures.UI;
using Engine.Scenes;
using Engine.UI;

namespace Yorp.Game.Services.UI.Input;

/// <summary>The knob drawn on the stick: it sits where the stick's finger, or its keys, push it.</summary>
public sealed class StickKnob(Joystick joystick) : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Get<UiRect>() is not { } rect)
            return;
        var size = rect.OffsetMax - rect.OffsetMin;
        rect.OffsetMin = joystick.Knob - size / 2;
        rect.OffsetMax = rect.OffsetMin + size;
    }
}
