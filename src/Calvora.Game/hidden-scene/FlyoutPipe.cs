namespace HiddenScene;

/// <summary>An obstacle that drifts left until it is out of sight.</summary>
public sealed class FlyoutPipe : Component
{
    [Authored] private float _moveSpeed = 5;

    /// <summary>The world x below which it is destroyed.</summary>
    [Authored] private float _deadZone = -15;

    protected override void OnUpdate()
    {
        Entity.WorldPosition -= Vector2.UnitX * (_moveSpeed * App.Clock.Delta);
        if (Entity.WorldPosition.X < _deadZone) Entity.Destroy();
    }
}
