using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World;

namespace Core.Scripts.Runtime.Cameras;

/// <summary>
/// Lifts the framing of the camera that follows the hero while someone to be seen and spoken to, high on a roof or a
/// balcony, would stand with their head under the buttons along the top of the screen: the world is drawn under the
/// interface, so a face there is hidden. The hero's feet always stay on screen, above <see cref="FeetRoom"/>, so a lift
/// that would need more gives only what it can.
/// </summary>
public sealed class HeadroomUnderTheButtons : Component
{
    /// <summary>World units kept between a head and the foot of the buttons over it.</summary>
    private const float Margin = 0.12f;

    /// <summary>
    /// The part of a figure's box, from its feet, up to the top of the head: the box reaches higher, over what the hands
    /// may hold up.
    /// </summary>
    private const float HeadHeight = 0.8f;

    /// <summary>World units kept between the hero's feet and the bottom of the screen.</summary>
    private const float FeetRoom = 0.3f;

    private VirtualCamera _camera = null!;
    private Vector2 _offset;

    /// <summary>How far up the framing now stands from its own, in world units.</summary>
    public float Lift => _camera.Offset.Y - _offset.Y;

    protected override void OnStart()
    {
        _camera = Entity.Require<VirtualCamera>();
        _offset = _camera.Offset;
    }

    protected override void OnLateUpdate()
    {
        if (_camera.Follow is not { IsDestroyed: false } followed) return;
        var lift = MathF.Min(Wanted(followed.WorldPosition.Y + _offset.Y), Allowed(followed));
        _camera.Offset = _offset with { Y = _offset.Y + MathF.Max(0, lift) };
    }

    /// <summary>The lift that would bring every head out from under the buttons, the framing's own centre at a height.</summary>
    private float Wanted(float centre)
    {
        var camera = App.Camera;
        var wanted = 0f;
        foreach (var area in BubbleClearance.Areas)
        {
            var (min, max) = (camera.ToWorld(area.Min), camera.ToWorld(area.Max));
            // Only what hangs from the top of the screen: a lift would push the world further under one at the foot.
            if (min.Y - camera.Position.Y < 0) continue;
            var foot = centre + min.Y - camera.Position.Y;
            foreach (var sight in InPlainSight.All)
            {
                if (!sight.Entity.IsActive || Head(sight) is not { } body) continue;
                if (body.Right <= min.X || body.Left >= max.X || body.Bottom >= foot) continue;
                wanted = MathF.Max(wanted, body.Bottom + body.Height * HeadHeight + Margin - foot);
            }
        }
        return wanted;
    }

    /// <summary>The most that the framing may rise before the hero's feet leave the screen.</summary>
    private float Allowed(Entity followed) =>
        App.Camera.Size / 2 - FeetRoom - _offset.Y + (Player.InScene is { } hero ? hero.Entity.WorldPosition.Y - followed.WorldPosition.Y : 0);

    /// <summary>Where a person is drawn, figure alone, without their marker or bubble; nothing for what is not a person.</summary>
    private static Rect? Head(InPlainSight sight) =>
        sight.Entity.GetInChildren<RigView>() is { IsLive: true } figure ? figure.WorldBounds : null;
}
