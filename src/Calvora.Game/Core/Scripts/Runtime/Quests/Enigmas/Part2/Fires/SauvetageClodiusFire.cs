using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.World;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>A fire that grows by steps and shrinks with each shot of water. Its size runs from 0, out, to 1.</summary>
public sealed class SauvetageClodiusFire : AbstractInteractable
{
    private const float TickJitter = 0.25f;
    private static readonly Vector2 FireFlameMaxDimensions = new(1.5f, 4.5f);
    private static readonly Vector2 FireFlameMinDimensions = new(0.5f, 0.64f);
    private static readonly MinMax FireFlameTopYPosition = new(0.6f, 2.966f);

    [Authored] private Deactivatable _fireControl = null!;
    [Authored] private SpriteView _fireFlame = null!;
    [Authored] private SpriteView _fireSlot = null!;
    [Authored] private Entity _fireFlameTop = null!;
    [Authored] private Entity[] _fireLightObjects = [];
    [Authored] private Sprite _fireSlotLitSprite = null!;
    [Authored] private Sprite _fireSlotUnlitSprite = null!;
    [Authored] private Feedback? _waterSplashFeedback;
    [Authored] private Feedback? _putOutFeedback;

    /// <summary>Seconds between two growths.</summary>
    [Authored] private float _tickFrequency = 5;

    [Authored] private float _sizePerTick = 0.1f;
    [Authored] private float _sizeLossPerWater = 0.15f;

    /// <summary>
    /// Seconds added between two growths for each failure in a row at this rescue, up to <see cref="_slowestTick"/>:
    /// a child who keeps losing to the fire meets a slower one, the first attempt keeping the authored pace.
    /// </summary>
    [Authored] private float _slowerTickPerFailure;

    /// <summary>The most seconds between two growths that failures in a row can bring.</summary>
    [Authored] private float _slowestTick;

    /// <summary>Size that one shot of water takes off on top, for each failure in a row, up to <see cref="_mostLossPerWater"/>.</summary>
    [Authored] private float _moreLossPerFailure;

    /// <summary>The most that one shot of water takes off once failures in a row have eased the fire.</summary>
    [Authored] private float _mostLossPerWater;

    /// <summary>The least time between two shots, in seconds.</summary>
    [Authored] private float _antiSpamDelay = 0.25f;

    [Authored] private SauvetageClodiusFireEvents _events = null!;
    [Authored] private Curve _sizeAnimationCurve = null!;
    [Authored] private SoundSource _audioSource = null!;
    [Authored] private float _initialSize;
    private List<SauvetageClodiusFire> _allFires = [];
    private float _currentSize;
    private float _fromSize;
    private float _sinceGrowth;
    private float _sinceWater;
    private float _easing = 1;
    private bool _pouredOn;

    public float Size { get; private set; }

    /// <summary>Seconds between two growths on this attempt.</summary>
    public float TickFrequency => Eased(_tickFrequency, _slowerTickPerFailure, _slowestTick);

    /// <summary>Size that one shot of water takes off on this attempt.</summary>
    public float SizeLossPerWater => Eased(_sizeLossPerWater, _moreLossPerFailure, _mostLossPerWater);
    public bool IsPutOut => Size == 0;
    public bool CanWater => _sinceWater >= _antiSpamDelay;

    public override bool CanInteract => !IsPutOut && _fireControl.IsActivated;

    /// <summary>
    /// With water in hand, Space held pours as it digs a heap: each shot as soon as the last has landed. The guide's
    /// "just hold on" at the heaps is what a child tries at the fires too.
    /// </summary>
    public override bool WantsHeldPress =>
        CanInteract && SauvetageClodiusTask.RunningAmphora is { IsEmpty: false } amphora
        && Player.InScene?.Stuff.HandSlot.GetItem() == amphora.Item;

    public override void HandleInteraction(Player caller)
    {
        if (!CanInteract) return;
        var amphora = SauvetageClodiusTask.Amphora;
        if (!SauvetageClodiusTask.InHand(caller))
        {
            SauvetageClodiusTask.CallOut("fire.noitem");
            return;
        }
        if (!CanWater) return;
        if (!amphora.Use())
        {
            SauvetageClodiusTask.CallOut("amphora.empty");
            return;
        }
        Water();
        // The pour that empties the jar says so at once: a child must not find out by pouring again for nothing. The
        // pour that puts out the last fire sends nobody back to the fountain.
        if (_allFires.TrueForAll(fire => fire.IsPutOut)) return;
        if (amphora.IsEmpty)
        {
            SauvetageClodiusAmphoraParticles.Destroy();
            SauvetageClodiusTask.CallOut("amphora.empty");
        }
        else
        {
            SauvetageClodiusAmphoraParticles.ShowLevel();
            if (amphora.Poured == 1) SauvetageClodiusTask.CallOut("fire.first");
        }
    }

    public void Water()
    {
        _sinceGrowth = _sinceWater = 0;
        _pouredOn = true;
        UpdateSize(Size - SizeLossPerWater);
        _waterSplashFeedback?.Play();
    }

    public void Grow(float amount) => UpdateSize(Size + amount);

    public void Light()
    {
        _fireLightObjects.Activate();
        _fireSlot.Sprite = _fireSlotLitSprite;
    }

    public void PutOut()
    {
        _fireLightObjects.Deactivate();
        _fireSlot.Sprite = _fireSlotUnlitSprite;
        _putOutFeedback?.Play();
        _audioSource.Stop();
        if (!_allFires.TrueForAll(fire => fire.IsPutOut)) return;
        App.Audio.Play(GameResources.GoodSecondaryActionSound, SoundTrack.Interface);
        _events.OnNoMoreFire();
    }

    public void UpdateSize(float value)
    {
        (_easing, _fromSize) = (0, _currentSize);
        // Rounded, or three shots of 0.15 would leave a millionth of a fire of 0.45 burning.
        Size = Maths.Clamp01(MathF.Round(value, 4));
        if (IsPutOut) PutOut();
        else Light();
        if (Size == 1) _events.OnFireTouchesClodius();
    }

    public void UpdateFlames(float size)
    {
        size = Maths.Clamp01(size);
        _fireFlame.Size = Vector2.Lerp(FireFlameMinDimensions, FireFlameMaxDimensions, size);
        _fireFlameTop.Position = _fireFlameTop.Position with { Y = FireFlameTopYPosition.Interpolate(size) };
    }

    // The authored value raised by a step for each failure in a row, never past the limit; no limit, no easing.
    private static float Eased(float authored, float perFailure, float limit) =>
        Math.Min(authored + perFailure * SauvetageRestarter.FailuresInARow, Math.Max(limit, authored));

    protected override void OnCreate()
    {
        _allFires = App.Scenes.FindAll<SauvetageClodiusFire>();
        _sinceWater = _antiSpamDelay;
        _sinceGrowth = App.Random.Range(-TickJitter, TickJitter);
        // Already at its size, so that a fire which burns before its rescue does not collapse as that begins.
        _currentSize = _initialSize;
        UpdateSize(_initialSize);
        UpdateFlames(_initialSize);
        After(App.Random.Value, () =>
        {
            if (!IsPutOut) _audioSource.Play();
        });
    }

    protected override void OnUpdate()
    {
        if (!CanInteract || SauvetageTimer.IsUIOpen) return;
        var delta = App.Clock.Delta;
        _sinceWater += delta;
        _sinceGrowth += delta;
        var tick = TickFrequency;
        if (_sinceGrowth >= tick)
        {
            _sinceGrowth %= tick;
            Grow(_sizePerTick);
            if (_pouredOn) SauvetageClodiusTask.FireGrowsBack();
        }

        if (_easing >= 1) return;
        _easing = Math.Min(_easing + delta, 1);
        _currentSize = float.Lerp(_fromSize, Size, _sizeAnimationCurve.Evaluate(_easing));
        UpdateFlames(_currentSize);
    }
}
