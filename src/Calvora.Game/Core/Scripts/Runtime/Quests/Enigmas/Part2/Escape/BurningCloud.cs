using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

public enum BurningCloudZoneType { None, Warning, Death }

/// <summary>Rolls along its path behind the player. Whoever is caught, or is behind it, starts again.</summary>
public sealed class BurningCloud : Component
{
    private const float CheckRate = 0.1f;
    private const float BurningFxMaxAlpha = 0.3f;

    /// <summary>World units per second.</summary>
    [Authored] private float _burningSpeed = 3;

    /// <summary>Units per second taken off the speed for each failure in a row here, so that a player who keeps being caught is given more room.</summary>
    [Authored] private float _slowerPerFailure;

    /// <summary>The speed never eased below, in units per second.</summary>
    [Authored] private float _slowestSpeed;

    [Authored] private float _warningZoneRange = 10;
    [Authored] private float _deathZoneRange = 0.5f;
    [Authored] private float _fadeOutTime = 0.5f;
    [Authored] private Deactivatable _killDeactivatable = null!;
    [Authored] private SplineFollower _splineFollower = null!;

    /// <summary>Tints the whole screen as the cloud comes near.</summary>
    [Authored] private Image _burningFx = null!;

    [Authored] private SoundSource _audioSource = null!;

    private PausingViews? _views;

    public Vector2 Position => Entity.WorldPosition;

    /// <summary>Units per second along the path on this attempt.</summary>
    public float Speed => Math.Max(Math.Min(_slowestSpeed, _burningSpeed),
        _burningSpeed - _slowerPerFailure * SauvetageRestarter.FailuresInARow);

    public float Distance => Vector2.Distance(Player.Instance.Entity.WorldPosition, Position);

    /// <summary>Brings the cloud up to that far behind the player, if it is farther.</summary>
    public void MoveCloud(float maxRange)
    {
        if (Distance <= maxRange) return;
        var behind = Player.Instance.Entity.WorldPosition - Vector2.UnitX * maxRange;
        _splineFollower.SetPercent(_splineFollower.Spline!.Project(behind));
        _audioSource.Stop();
        _audioSource.Play();
    }

    public BurningCloudZoneType GetPlayerCurrentZone() =>
        Distance <= _deathZoneRange || Player.Instance.Entity.WorldPosition.X < Position.X ? BurningCloudZoneType.Death
        : Distance <= _warningZoneRange ? BurningCloudZoneType.Warning
        : BurningCloudZoneType.None;

    /// <summary>While the journal, the sundial or another pausing window is open, the cloud neither rolls nor kills.</summary>
    public bool IsWaiting => _views?.AnyOpen == true;

    public void HandlePlayerZone()
    {
        if (IsWaiting) return;
        if (GetPlayerCurrentZone() == BurningCloudZoneType.Death)
        {
            if (_killDeactivatable.IsDisabled) return;
            CancelCalls();
            Player.Instance.DisableInputs();
            SauvetageRestarter.Instance.Restart(_fadeOutTime, "eruption.caught-by-cloud");
        }

        UpdateBurningFx();
    }

    public void UpdateBurningFx() =>
        _burningFx.Color = _burningFx.Color.WithAlpha(Maths.Clamp01(1 - Distance / _warningZoneRange) * BurningFxMaxAlpha);

    protected override void OnStart()
    {
        _views = new PausingViews(App.Scenes);
        _splineFollower.Speed = Speed;
    }

    protected override void OnUpdate() => _splineFollower.Speed = IsWaiting ? 0 : Speed;

    protected override void OnEnable() => Every(0, CheckRate, HandlePlayerZone);

    protected override void OnDisable() => CancelCalls();
}
