using Calvora.Engine.Cameras;

namespace Calvora.Engine.Animation;

/// <summary>
/// <c>camera: close-up</c> shows a virtual camera until the next one, or for the clip's length, and no longer than
/// the script. <c>camera: none</c> hands the view back.
/// </summary>
[Verb("camera")]
internal sealed class CameraClip : TimelineClip
{
    [Authored(Main = true)] private string _name = "";

    protected internal override ClipBehaviour Bind(Performance performance)
    {
        var camera = _name == "none" ? null : performance.Find<VirtualCamera>(_name, this);
        var track = performance.TrackOf(performance, () => new CameraTrack());
        return ClipBehaviour.Of(() => track.Show(camera), Duration > 0 ? () => track.Release(camera) : null);
    }

    private sealed class CameraTrack : Track
    {
        /// <summary>Above every priority that the game gives.</summary>
        private const int ScriptPriority = 1000;

        private VirtualCamera? _shown;
        private int _ownPriority;

        public void Show(VirtualCamera? camera)
        {
            _shown?.CameraPriority = _ownPriority;
            (_shown, _ownPriority) = (camera, camera?.CameraPriority ?? 0);
            camera?.CameraPriority = ScriptPriority;
        }

        public void Release(VirtualCamera? camera)
        {
            if (camera == _shown) Show(null);
        }

        protected internal override void Stop() => Show(null);
    }
}
