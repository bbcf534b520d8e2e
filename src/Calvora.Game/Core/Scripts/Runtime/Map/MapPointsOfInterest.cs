/*
 * Shows whether one lesson has been found and opens its page on a click. UpdateState reads the
 * inventory into _isDiscovered, from which RefreshVisuals draws the marker and OnClick decides
 * whether to act. A click also locks the map's controls, and OnPageClosed unlocks them.
 */
using Core.Scripts.Runtime.Pedagogy;

namespace Core.Scripts.Runtime.Maps;

/// <summary>A lesson's marker on the map, or its line in the list. Once discovered, a click reads it again.</summary>
public sealed class MapPointsOfInterest : Component
{
    [Authored] private Image _image = null!;
    [Authored] private Sprite _discoveredSprite = null!;
    [Authored] private Sprite _undiscoveredSprite = null!;
    [Authored] private Animator _animator = null!;
    [Authored] private Label _numberIngame = null!;
    [Authored] private Label? _title;
    [Authored] private PedagogicalPage _pedagogicalPage = null!;
    [Authored] private MapZoom _mapZoom = null!;

    /// <summary>
    /// As of the last UpdateState, and false before the first, so a marker starts out undiscovered.
    /// </summary>
    private bool _isDiscovered;

    [Authored] public PedagogicalElement PedagogicalElement { get; private set; } = null!;

    [Authored] public Button Button { get; private set; } = null!;

    public void UpdateState(InventoryData inventory)
    {
        _isDiscovered = inventory.Has(PedagogicalElement);
        RefreshVisuals();
    }

    /// <summary>The map stands still until the page has closed.</summary>
    public void OnClick()
    {
        if (!_isDiscovered) return;
        _mapZoom.DisableControls();
        _pedagogicalPage.Open(PedagogicalElement);
        // Subscribed for this one reading only. OnPageClosed removes itself, or later closings of
        // the same page would call it again, once for each past click.
        _pedagogicalPage.Closed += OnPageClosed;
    }

    /// <summary>
    /// Redraws from the state last stored, without asking the inventory.
    /// </summary>
    protected override void OnEnable() => RefreshVisuals();

    private void RefreshVisuals()
    {
        _numberIngame.Text = PedagogicalElement.NumberIngame;
        // The title label is optional; without one, the assignment is skipped.
        _title?.Text = PedagogicalElement.Title;
        _image.Sprite = _isDiscovered ? _discoveredSprite : _undiscoveredSprite;
        _animator.SetBool("discovered", _isDiscovered);
        Button.Interactable = _isDiscovered;
    }

    private void OnPageClosed(object? sender, PedagogicalPageClosedEventHandler e)
    {
        _pedagogicalPage.Closed -= OnPageClosed;
        _mapZoom.EnableControls();
    }
}
