using Calvora.Engine.Drawing;
using Calvora.Engine.Input;
using Core.Scripts.Runtime.Maps;

namespace Calvora.Tools.Piloting;

// Working the town map.
public sealed partial class Pilot
{
    private const float GlideTime = 0.8f;

    /// <summary>By its key, or by its button on a touch screen; returns once the picture is at rest.</summary>
    public Map OpenMap()
    {
        if (HasTouchControls) Click("map-button");
        else Press(Key.M);
        var map = WaitFor<Map>(2);
        Wait(GlideTime);
        return map;
    }

    /// <summary>All the way in or out: by the wheel, or by pinching on a touch screen.</summary>
    public void ZoomMap(bool closer)
    {
        Note(closer ? "zoom in" : "zoom out");
        for (var turn = 0; turn < (HasTouchControls ? 2 : 8); turn++)
        {
            if (HasTouchControls) Pinch(Stage.Frame.Center, closer ? 100 : 600, closer ? 600 : 100);
            else Scroll(Stage.Frame.Center, closer ? 1 : -1);
            Wait(0.3f);
        }

        Wait(GlideTime);
    }

    /// <summary>Moves two fingers from one distance apart to another, on either side of a point.</summary>
    public void Pinch(Vector2 centre, float from, float to)
    {
        Both(PointerPhase.Down, from);
        for (var i = 1; i <= DragUpdates; i++) Both(PointerPhase.Move, float.Lerp(from, to, (float)i / DragUpdates));
        Both(PointerPhase.Up, to);

        void Both(PointerPhase phase, float apart)
        {
            App.Input.Post(new PointerInput(0, phase, centre - new Vector2(apart / 2, 0)));
            App.Input.Post(new PointerInput(1, phase, centre + new Vector2(apart / 2, 0)));
            Tick();
        }
    }
}
