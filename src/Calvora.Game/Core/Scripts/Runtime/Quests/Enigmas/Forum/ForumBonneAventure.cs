/*
 * Switches the fortune teller between two timelines as the earthquake scripts fire. The initial
 * loop runs until the earthquake begins, the panic loop from its end until she is solved. OnCreate
 * picks the right loop from the scripts already finished, so a return to the scene resumes at the
 * proper stage; the Triggered handlers, held only while she is enabled, cover changes during the
 * visit.
 */
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.CustomScripts;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>The fortune teller: she calls for custom until the earthquake, then panics until she is calmed.</summary>
public sealed class ForumBonneAventure : QuestActor
{
    /// <summary>
    /// World units from her. After an interaction has paused the panic, it stays paused at 1.4 and
    /// plays again from 1.5.
    /// </summary>
    private const float PlayerOutOfRange = 1.5f;

    [Authored] private QuestCustomScript _earthquakePreTrigger = null!;
    [Authored] private QuestCustomScript _earthquakePostTrigger = null!;
    [Authored] private QuestCustomScript _solvedTrigger = null!;
    [Authored] private TimelinePlayer _initialLoop = null!;
    [Authored] private TimelinePlayer _earthquakeLoop = null!;

    public bool IsSolved => _solvedTrigger.IsFinished;

    public override void HandleInteraction(Player caller)
    {
        // Paused, not stopped, while she is spoken to; OnUpdate plays it again once the player has
        // moved away.
        _earthquakeLoop.Pause();
        base.HandleInteraction(caller);
    }

    public void StopInitialLoop() => _initialLoop.Stop();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsSolved) return;
        if (_earthquakePostTrigger.IsFinished) StartEarthquakeLoop();
        else _initialLoop.Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _earthquakePreTrigger.Triggered += OnEarthquakeBegins;
        _earthquakePostTrigger.Triggered += OnEarthquakeEnded;
        _solvedTrigger.Triggered += OnSolved;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _earthquakePreTrigger.Triggered -= OnEarthquakeBegins;
        _earthquakePostTrigger.Triggered -= OnEarthquakeEnded;
        _solvedTrigger.Triggered -= OnSolved;
    }

    protected override void OnUpdate()
    {
        // Before the earthquake has ended, or once she is solved, the panic must not be restarted
        // here.
        if (IsSolved || !_earthquakePostTrigger.IsFinished || Player.InScene is not { } player) return;
        if (Vector2.Distance(Entity.WorldPosition, player.Entity.WorldPosition) >= PlayerOutOfRange)
            _earthquakeLoop.Play();
    }

    private void StartEarthquakeLoop()
    {
        // Also needed here, in case the initial loop is still playing when the end of the
        // earthquake is reported.
        StopInitialLoop();
        _earthquakeLoop.Play();
        _earthquakePostTrigger.Finish();
    }

    private void OnEarthquakeBegins(object? sender, EventArgs e) => StopInitialLoop();

    private void OnEarthquakeEnded(object? sender, EventArgs e) => StartEarthquakeLoop();

    private void OnSolved(object? sender, EventArgs e) => _earthquakeLoop.Stop();
}
