using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Part2;
using Core.Scripts.Runtime.Speech;

namespace Core.Scripts.Runtime.Quests;

/// <summary>Has the hero say why a passage is closed, on being stopped in front of it.</summary>
public sealed class QuestBlockZone : Component
{
    /// <summary>Seconds of game time, counted from the end of the line.</summary>
    private const float MessageCooldown = 3;

    [Authored] private Character? _player;
    [Authored(Main = true)] private LocalizedString _text = null!;
    [Authored] private Collider _stopZoneCollider = null!;
    private CharacterMotor? _playerMotor;
    private double _lastMessageTime;

    public bool IsInsideStopZone(Vector2 playerPosition) => _stopZoneCollider.Contains(playerPosition);

    protected override void OnStart()
    {
        _playerMotor = Player.Instance.Motor;
        _playerMotor.EnteredStopZone += OnEnteredStopZone;
    }

    protected override void OnDestroy() => _playerMotor?.EnteredStopZone -= OnEnteredStopZone;

    private void OnEnteredStopZone(object? sender, EnteredStopZoneEventArgs e)
    {
        if (e.StopZoneCollider != _stopZoneCollider || sender is not CharacterMotor motor) return;
        // The motor also reports a hero who merely stands facing the zone: the line is for walking into it, pushed or
        // still on the way after letting go, or a child standing by the door hears it again and again, and every
        // press goes to closing it.
        bool isWalking = motor.WantToMove || motor.Velocity != Vector2.Zero;
        if (IsInsideStopZone(motor.Entity.WorldPosition) || !isWalking) return;
        if (App.Clock.Time - _lastMessageTime >= MessageCooldown) Speak().FireAndForget();
    }

    private async Task Speak()
    {
        // Against a rescue's clock the line is called out over the hero: a window would take the presses meant for the
        // rescue, and the time with them.
        if (SauvetageTimer.InstanceOrNone is { HasCountdown: true })
        {
            HeroCallOut.Say(_text);
            _lastMessageTime = App.Clock.Time + ReadingTime.Of(_text.Key);
            return;
        }

        var hero = _player ?? App.Assets.Load<Character>("characters/hero");
        await hero.PlayDialogue(_text.Value, keepPosition: true);
        _lastMessageTime = App.Clock.Time;
    }
}
