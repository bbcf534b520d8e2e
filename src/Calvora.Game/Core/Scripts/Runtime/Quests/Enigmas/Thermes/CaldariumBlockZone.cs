/*
 * Keeps the player off the hot room's floor until the shoes are in the feet slot. StuffChanged
 * keeps _isBlocked and the object's active state in step with that slot, and EnteredStopZone picks
 * the answer. A player already inside has the shoes put on from the inventory, or is moved by the
 * motor if they are not there. One still outside who is trying to move hears the refusal, after
 * which _zone.EnterZone runs.
 */
using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Thermes;

/// <summary>Bars the hot room's floor. Its object is active exactly while the bath shoes are not worn.</summary>
public sealed class CaldariumBlockZone : Component
{
    private const float MessageCooldown = 5;

    [Authored] private CharacterMotor _playerMotor = null!;
    [Authored] private Stuff _playerStuff = null!;
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private Item _shoes = null!;
    [Authored] private Character _player = null!;
    [Authored] private Zone _zone = null!;
    [Authored] private LocalizedString _textWithoutShoesLocalized = null!;
    [Authored] private LocalizedString _textWithShoesLocalized = null!;
    [Authored] private Collider _stopZoneCollider = null!;

    private bool _isBlocked = true;
    private double _lastMessageTime;

    public bool IsInsideStopZone(Vector2 playerPosition) => _stopZoneCollider.Contains(playerPosition);

    protected override void OnStart()
    {
        // Held until OnDestroy rather than only while active: FollowFeet switches this very object
        // off, and the shoes coming off must still be heard to switch it on again.
        _playerMotor.EnteredStopZone += OnEnteredStopZone;
        _playerStuff.StuffChanged += OnStuffChanged;
        FollowFeet();
    }

    protected override void OnDestroy()
    {
        _playerMotor.EnteredStopZone -= OnEnteredStopZone;
        _playerStuff.StuffChanged -= OnStuffChanged;
    }

    private void OnStuffChanged(object? sender, StuffChangedEventArgs e)
    {
        if (e.SlotType == StuffSlotType.Feet) FollowFeet();
    }

    private void FollowFeet()
    {
        _isBlocked = _playerStuff.FeetSlot.GetItem() != _shoes;
        Entity.SetActive(_isBlocked);
    }

    private void OnEnteredStopZone(object? sender, EnteredStopZoneEventArgs e)
    {
        // Ignores other stop zones, a player who wears the shoes, and reports from another motor.
        if (e.StopZoneCollider != _stopZoneCollider || !_isBlocked || sender != _playerMotor) return;

        if (IsInsideStopZone(_playerMotor.WorldPosition)) SaveTheFeet();
        // The motor also reports a player who merely stands facing the zone.
        else if (_playerMotor.WantToMove && App.Clock.Time - _lastMessageTime >= MessageCooldown)
            Refuse().FireAndForget();
    }

    private void SaveTheFeet()
    {
        if (_playerInventory.Has(_shoes))
        {
            _playerStuff.FeetSlot.SetItem(_shoes);
            Say(_textWithShoesLocalized).FireAndForget();
        }
        else
        {
            _playerMotor.SetPosition(0);
        }
    }

    private async Task Refuse()
    {
        await Say(_textWithoutShoesLocalized);
        // The component may be destroyed while the dialogue plays, so this is checked after the
        // wait.
        if (!IsDestroyed) _zone.EnterZone();
    }

    private async Task Say(LocalizedString text)
    {
        await _player.PlayDialogue(text.Value, keepPosition: true);
        // Stamped when the dialogue has ended, so the cooldown counts from there: a line that ends
        // at 12 lets the next refusal start from 17. The shoes' line renews it too.
        _lastMessageTime = App.Clock.Time;
    }
}
