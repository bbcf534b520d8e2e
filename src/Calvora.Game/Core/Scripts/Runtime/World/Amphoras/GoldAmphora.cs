using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;

namespace Core.Scripts.Runtime.World;

/// <summary>
/// A jar that wiggles when the player walks into it, and breaks into coins when the player rolls into it.
/// </summary>
public sealed class GoldAmphora : Component
{
    [Authored] private Template _coinPrefab = null!;

    /// <summary>Both ends included.</summary>
    [Authored] private MinMaxInt _amountOfCoins;

    [Authored] private float _spawnRadius;
    [Authored] private float _coinVerticalOffset;
    [Authored] private SpriteView _spriteRenderer = null!;
    [Authored] private Feedback _wiggleFeedback = null!;
    [Authored] private Feedback _destroyedFeedback = null!;
    [Authored] private List<Sprite> _sprites = [];

    /// <summary>World units from a path to the back of the way along it, past the highest that a crowd walks.</summary>
    private const float WayDepth = 0.45f;

    private readonly List<GoldAmphoraCoin> _coins = [];

    /// <summary>
    /// Hides its coins on the path around it, and is drawn behind whoever walks that path or passes along it, as if it
    /// stood at the back of the way, so that it never hides the player's feet nor a passer-by's legs.
    /// </summary>
    public void Initialize(Spline path)
    {
        var sorting = SplineHelper.GetSortingLayerProperties(path);
        var depth = sorting.SortingLayerId == SortingLayer.Characters
            ? CharacterController.DepthOrder(Entity.WorldPosition.Y + WayDepth)
            : 0;
        (_spriteRenderer.Layer, _spriteRenderer.Order) = (sorting.SortingLayerId, sorting.OrderInLayer - 1 + depth);
        for (int left = _amountOfCoins.RandomMaxIncluded(); left > 0; left--) CreateCoin(path);
    }

    protected override void OnCreate()
    {
        _spriteRenderer.Sprite = _sprites.GetRandomItem();
        Entity.Require<Collider>().ContactBegan += OnContact;
    }

    private void CreateCoin(Spline path)
    {
        var position = GetCoinPosition(path);
        var coin = _coinPrefab.Create(Entity.Parent, copy => copy.SetActive(false)).Require<GoldAmphoraCoin>();
        coin.Entity.WorldPosition = position;
        coin.SetSide(position.X > Entity.WorldPosition.X);
        _coins.Add(coin);
    }

    private Vector2 GetCoinPosition(Spline path)
    {
        var beside = Entity.WorldPosition + Vector2.UnitX * App.Random.Range(-_spawnRadius, _spawnRadius);
        return path.ClosestPoint(beside) + Vector2.UnitY * _coinVerticalOffset;
    }

    private void OnContact(Collider other)
    {
        if (other.Entity.Get<PlayerRollingAbility>() is not { } roll) return;
        if (!roll.IsActive)
        {
            _wiggleFeedback.Play();
            return;
        }

        _destroyedFeedback.PlayDetached();
        foreach (var coin in _coins) coin.Entity.SetActive(true);
        Entity.Destroy();
    }
}
