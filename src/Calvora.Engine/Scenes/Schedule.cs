/*
 * Holds added components until the next start pass, which starts them in running order and offers
 * each to both update lists. The constructor registers that pass ahead of each list's run, so a
 * component added during Update is started before LateUpdate runs.
 */
namespace Calvora.Engine.Scenes;

/// <summary>Starts and updates the live components, in order of priority and then of creation.</summary>
internal sealed class Schedule
{
    private readonly UpdateList _updates = new("OnUpdate", Component.Moment.Update);
    private readonly UpdateList _lateUpdates = new("OnLateUpdate", Component.Moment.LateUpdate);
    private List<Component> _arrivals = [];
    private List<Component> _starting = [];

    public Schedule(FrameLoop loop)
    {
        loop.Add(FramePhase.Start, StartArrivals);
        loop.Add(FramePhase.Update, StartArrivals);
        loop.Add(FramePhase.Update, _updates.Run);
        loop.Add(FramePhase.LateUpdate, StartArrivals);
        loop.Add(FramePhase.LateUpdate, _lateUpdates.Run);
    }

    public void Add(Component component) => _arrivals.Add(component);

    private void StartArrivals()
    {
        // Start may add further components. The swap sends those to the other list, leaving the
        // enumerated one unchanged, and the loop repeats until none arrive.
        while (_arrivals.Count > 0)
        {
            (_starting, _arrivals) = (_arrivals, _starting);
            _starting.Sort(Component.InRunningOrder);
            foreach (var component in _starting)
            {
                component.Start();
                _updates.Add(component);
                _lateUpdates.Add(component);
            }

            _starting.Clear();
        }
    }
}
