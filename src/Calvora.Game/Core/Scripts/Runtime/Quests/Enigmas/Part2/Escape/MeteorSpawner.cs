using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.UI;

namespace Core.Scripts.Runtime.Quests.Enigmas.Part2;

/// <summary>Drops rocks on the street ahead of the player, at uneven intervals, while it is enabled.</summary>
public sealed class MeteorSpawner : Component
{
    private const float FirstSpawnDelay = 2;

    /// <summary>
    /// Units before the middle of a heap in which a rock would reach a hero held there to dig it: the heap stops the
    /// hero about 1.35 short of its middle, and the largest rock reaches 0.75 to each side.
    /// </summary>
    private const float DiggingPlace = 2.2f;

    /// <summary>
    /// Units past the middle of a heap where a rock bound for its digging place comes down: out of the heap's picture,
    /// and farther than a hero can go in the rock's fall once the heap gives.
    /// </summary>
    private const float BeyondTheHeap = 2.5f;

    /// <summary>Seconds between rocks, each of which comes up to the noise later.</summary>
    [Authored] private float _spawnRate = 5;

    [Authored] private float _spawnRateMaxNoise = 2;
    [Authored] private float _minSpawnRange;
    [Authored] private float _maxSpawnRange = 5;

    /// <summary>
    /// Units that the rocks land farther ahead for each failure in a row here, up to <see cref="_farthestExtra"/>: a
    /// player who keeps being caught gets longer to see each mark before reaching it.
    /// </summary>
    [Authored] private float _fartherPerFailure;

    [Authored] private float _farthestExtra;

    /// <summary>The street on which the rocks land.</summary>
    [Authored] private Spline _splineProjector = null!;

    [Authored] private Template _meteorLarge = null!;
    [Authored] private Template _meteorMedium = null!;
    [Authored] private Template _meteorSmall = null!;

    /// <summary>One draw from 0 to 1 gives a large rock up to this, then a medium one up to the next.</summary>
    [Authored] private float _meteorLargeSpawnChange = 0.3f;

    [Authored] private float _meteorMediumSpawnChange = 0.4f;

    private PausingViews? _views;

    /// <summary>Units added to both ends of the landing range on this attempt.</summary>
    public float ExtraRange => Math.Min(_farthestExtra, _fartherPerFailure * SauvetageRestarter.FailuresInARow);

    /// <summary>No rock is dropped while the journal, the sundial or another pausing window is open.</summary>
    public async Task HandleMeteorSpwan()
    {
        await ZoruVivi.Delay(App.Random.Range(0, _spawnRateMaxNoise));
        if (_views?.AnyOpen == true) return;
        var ahead = Player.Instance.Entity.WorldPosition + Vector2.UnitX * (App.Random.Range(_minSpawnRange, _maxSpawnRange) + ExtraRange);
        ahead.X = Landing(ahead.X);
        PickMeteor().Create(Entity).WorldPosition = _splineProjector.Evaluate(_splineProjector.Project(ahead));
    }

    public Template PickMeteor() => App.Random.Value is var draw && draw <= _meteorLargeSpawnChange ? _meteorLarge
        : draw <= _meteorMediumSpawnChange ? _meteorMedium
        : _meteorSmall;

    /// <summary>
    /// Where a rock bound for <paramref name="x"/> comes down: one bound for the place where the hero stands to dig a
    /// heap lands beyond the heap instead, since a hero whom the heap holds there could not step away from its mark; a
    /// mark on the heap itself would leave a child unsure whether to dig or to wait.
    /// </summary>
    private float Landing(float x)
    {
        foreach (var heap in App.Scenes.FindAll<EscapeRubble>())
        {
            var middle = heap.Entity.WorldPosition.X;
            if (!heap.IsCleared && x > middle - DiggingPlace && x < middle) return middle + BeyondTheHeap;
        }
        return x;
    }

    protected override void OnStart() => _views = new PausingViews(App.Scenes);

    protected override void OnEnable() => Every(FirstSpawnDelay, _spawnRate, () => HandleMeteorSpwan().FireAndForget());

    protected override void OnDisable() => CancelCalls();
}
