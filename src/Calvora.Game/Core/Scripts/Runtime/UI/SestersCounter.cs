namespace Core.Scripts.Runtime.UI;

/// <summary>The purse. It appears with the first coin and counts its way to every new amount.</summary>
public sealed class SestersCounter : Component
{
    [Authored] private InventoryData _playerInventory = null!;
    [Authored] private Label _sestersText = null!;
    [Authored] private Animator _animator = null!;

    /// <summary>Seconds, however large the change.</summary>
    [Authored] private float _animationDuration = 1;

    [Authored] private Sound _earnSestercesSound = null!;
    [Authored] private Sound _loseSestercesSound = null!;

    private int _sestersFrom;
    private int _sestersTo;
    private int _sesterDisplayed;
    private float _animationTime;

    protected override void OnStart()
    {
        _playerInventory.Changed += OnInventoryChanged;
        _sestersTo = _playerInventory.Get(InventoryData.SestersKey);
        Display(_sestersTo);
        _animator.SetBool("visible", _sestersTo > 0);
    }

    protected override void OnUpdate()
    {
        if (_sesterDisplayed == _sestersTo) return;
        _animationTime += App.Clock.Delta;
        Display(Counted(_sestersFrom, _sestersTo, Maths.Clamp01(_animationTime / _animationDuration)));
    }

    /// <summary>
    /// The amount shown at a share of the count: rounded on toward the new amount, so that the first coin of any
    /// change shows in the very frame after it, even when the whole change is one coin.
    /// </summary>
    private static int Counted(int from, int to, float share) =>
        from + Math.Sign(to - from) * (int)MathF.Ceiling(Math.Abs(to - from) * share);

    protected override void OnDestroy() => _playerInventory.Changed -= OnInventoryChanged;

    private void OnInventoryChanged(object? sender, InventoryChangedEventArgs e)
    {
        if (e.Key != InventoryData.SestersKey) return;
        (_sestersFrom, _sestersTo, _animationTime) = (_sesterDisplayed, e.CurrentAmount, 0);
        var earns = _sestersFrom < _sestersTo;
        _animator.SetBool("visible", true);
        _animator.SetTrigger(earns ? "incrementing" : "decrementing");
        App.Audio.Play(earns ? _earnSestercesSound : _loseSestercesSound, SoundTrack.Interface);
    }

    private void Display(int amount)
    {
        _sesterDisplayed = amount;
        _sestersText.Text = $"{amount}";
    }
}
