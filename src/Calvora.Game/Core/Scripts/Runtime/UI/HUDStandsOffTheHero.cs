using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.UI;

/// <summary>
/// Raises a card of the HUD from its own place at the foot of the screen to just under the band of the top buttons
/// while, at the foot, it would cover the hero's body or face, so that the hero is seen beside what the card says. A
/// card that only hides the feet stays, as it then stays clear of the things on the walls that it may be describing.
/// Where both places cover the hero, the card takes the one that covers less.
/// </summary>
public sealed class HUDStandsOffTheHero : Component
{
    /// <summary>Layout pixels at the top of the screen that the raised card stays under.</summary>
    [Authored] private float _top = 150;

    /// <summary>Screen pixels kept between the hero and a card that is said not to cover the hero.</summary>
    private const float Gap = 12;

    /// <summary>The share of the hero's height, from the soles up, that a card at the foot may cover.</summary>
    private const float Feet = 0.15f;

    private Box _box = null!;
    private float _resting;

    /// <summary>Whether the card stands in its raised place.</summary>
    public bool IsRaised { get; private set; }

    protected override void OnStart()
    {
        _box = Box.Of(Entity);
        _resting = _box.Offset.Y;
    }

    protected override void OnLateUpdate()
    {
        if (Player.InScene is not { } hero || Entity.Parent is not { } parent) return;
        var scale = parent.WorldScale.Y;
        if (scale <= 0) return;

        var room = Box.Of(parent).ScreenRect;
        var (width, height) = (_box.Width * scale, _box.Height * scale);
        var left = _box.ScreenRect.Left - Entity.Position.X * scale;
        var low = new Rect(left, room.Bottom + _resting * scale, width, height);
        var high = new Rect(left, room.Top - _top * scale - height, width, height);
        var bounds = hero.Bounds;
        var above = bounds.Min with { Y = bounds.Bottom + (bounds.Height * Feet) };
        var figure = Rect.Between(App.Camera.ToInterface(above), App.Camera.ToInterface(bounds.Max)).Grown(Gap);

        IsRaised = Covered(low, figure) > 0 && Covered(high, figure) < Covered(low, figure);
        var wanted = IsRaised ? (room.Height / scale) - _top - _box.Height : _resting;
        if (_box.Offset.Y != wanted) _box.Offset = _box.Offset with { Y = wanted };
    }

    private static float Covered(Rect card, Rect figure)
    {
        var width = MathF.Min(card.Right, figure.Right) - MathF.Max(card.Left, figure.Left);
        var height = MathF.Min(card.Top, figure.Top) - MathF.Max(card.Bottom, figure.Bottom);
        return width > 0 && height > 0 ? width * height : 0;
    }
}
