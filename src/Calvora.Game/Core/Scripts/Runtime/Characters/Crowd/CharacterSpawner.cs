/*
 * Creates characters from one template, up to a maximum, and gives each a random role, a behaviour
 * and a sorting order. On start it either sets out a whole static row or, when prewarming, fills
 * the street with walkers already under way; a positive spawn rate then starts a timer that sets
 * itself again. CreateCharacter lists each character before its behaviour begins, and the
 * behaviour's Destroyed event takes it off the list, whose count limits further spawns.
 */
using System.Globalization;

namespace Core.Scripts.Runtime.Characters;

/// <summary>Keeps a street peopled with strangers of random roles, who pass by, wander or stand about.</summary>
public sealed class CharacterSpawner : Component
{
    private const int YSortingLayerPrecision = 1000;

    /// <summary>Seconds between two spawns; zero for none after the start.</summary>
    [Authored] private float _spawnRate;

    [Authored] private float _spawnNoise;
    [Authored] private Template _template = null!;
    [Authored] private CharacterRole[] _roles = [];
    [Authored] private int _maximumCharacters;
    [Authored] private MinMax _yOffset;
    [Authored] private bool _ySorting;
    [Authored] private MinMaxInt _sortingOrderRange = new(-100, -1);
    [Authored] private bool _prewarm;
    [Authored] private CharacterSpawnerBehaviour _behaviour;
    [Authored] private CharacterSpawnerPasserbySettings _passerbySettings = new();
    [Authored] private CharacterSpawnerWanderSettings _wanderSettings = new();
    [Authored] private CharacterSpawnerStaticSettings? _staticSettings;

    private readonly List<Entity> _characters = [];
    private int _sortingOrder;

    /// <summary>
    /// Drawn afresh on each read, so waits vary: a rate of 5 with a noise of 2 gives 5 to 7
    /// seconds.
    /// </summary>
    public float SpawnRate => _spawnRate + App.Random.Range(0f, _spawnNoise);

    internal IEnumerable<CharacterPasserbySettings> Passages => _passerbySettings.Settings;
    internal IEnumerable<CharacterWanderSettings> Rounds => _wanderSettings.Settings;

    /// <summary>Adds a character, unless there are enough already.</summary>
    public void Spawn(bool prewarm = false)
    {
        if (_characters.Count >= _maximumCharacters) return;

        var character = CreateCharacter();
        if (_behaviour != CharacterSpawnerBehaviour.Static) character.Add<PassesBehind>();
        if (_behaviour == CharacterSpawnerBehaviour.Wander)
            AddBehaviour(character.Add<CharacterWanderBehaviour>(), _wanderSettings.Settings.GetRandomItem(), prewarm);
        else if (_behaviour == CharacterSpawnerBehaviour.Passerby)
        {
            var passerby = character.Add<CharacterPasserbyBehaviour>();
            // CreateCharacter has already listed this one, hence the minus one: the first of 5
            // gets (0, 5) and begins 0.05 to 0.15 of the way along. It must be set before
            // AddBehaviour, whose Init reads it.
            if (prewarm) passerby.PrewarmShare = (_characters.Count - 1, _maximumCharacters);
            AddBehaviour(passerby, _passerbySettings.Settings.GetRandomItem(), prewarm);
        }
        AddSorting(character);
    }

    /// <summary>
    /// The offset's digits followed by the counter's, negated so that whoever stands higher is behind.
    /// </summary>
    internal static int GetYSortingOrder(float offset, int counter)
    {
        int height = Math.Abs((int)MathF.Round(offset * YSortingLayerPrecision));
        // An offset of 0.25 with counter 7 joins 250 and 07 and returns -25007; an offset of -0.25
        // returns 25007.
        int order = int.Parse($"{height}{counter:00}", CultureInfo.InvariantCulture);
        return offset >= 0 ? -order : order;
    }

    protected override void OnStart()
    {
        if (_behaviour == CharacterSpawnerBehaviour.Static) SpawnStatic();
        else if (_prewarm) Prewarm();

        if (_spawnRate > 0) After(SpawnRate, SpawnCycle);
    }

    private void Prewarm()
    {
        for (int i = 0; i < _maximumCharacters; i++) Spawn(prewarm: true);
    }

    // Nobody new comes while the story has the street, so that none gathers at its edge.
    private void SpawnCycle()
    {
        if (!TalkSpace.IsStaged && !TalkSpace.TryGet(out _, out _)) Spawn();
        // Set again even when the spawn was skipped, or the cycle would end at the first
        // conversation.
        After(SpawnRate, SpawnCycle);
    }

    private void SpawnStatic()
    {
        var row = _staticSettings ?? throw new InvalidOperationException($"{Entity.Name} has no static settings.");
        float length = row.Spline.Length;
        for (int i = 0; i < _maximumCharacters; i++)
        {
            var character = CreateCharacter();
            // Spread evenly, 4 characters on a length of 12 stand at 0, 4, 8 and 12 before noise.
            // The floor of 2 keeps a lone character from a division by zero; a pair stands at 0
            // and at half the length.
            float distance = row.Distribution == CharacterSpawnerStaticDistribution.FullRandom
                ? App.Random.Range(0f, length)
                : length / Math.Max(_maximumCharacters - 1, 2) * i + Scatter.InCircle(App, row.Noise).X;
            character.Require<CharacterMotor>().Teleport(row.Spline, row.Spline.Travel(0, distance));
            AddBehaviour(character.Add<CharacterStaticBehaviour>(), row.Settings, prewarm: true);
            AddSorting(character);
        }
    }

    private Entity CreateCharacter()
    {
        var character = _template.Create(Entity);
        character.Add<GivesWay>();
        _characters.Add(character);
        var skin = character.GetInChildren<CharacterSkin>(includeInactive: true)!;
        skin.SetRole(_roles.GetRandomItem());
        skin.Generate();
        return character;
    }

    private void AddBehaviour<T>(CharacterBehaviour<T> behaviour, T settings, bool prewarm)
        where T : new()
    {
        // Subscribed before Init, which starts the behaviour. A passer-by raises it on vanishing,
        // which frees its place under the maximum.
        behaviour.Destroyed += (_, _) => _characters.Remove(behaviour.Entity);
        behaviour.Init(settings, prewarm);
    }

    private void AddSorting(Entity character)
    {
        var animation = character.Require<CharacterNPCAnimation>();
        // The offset is set first because the order by height is worked out from it.
        animation.SetSkeletonOffset(_yOffset.Random());
        int counter = _sortingOrder++;
        // Without sorting by height, orders climb from the range's min and start over after delta
        // characters.
        int order = _ySorting
            ? GetYSortingOrder(animation.SkeletonOffset, counter)
            : _sortingOrderRange.min + counter % _sortingOrderRange.delta;
        // The walker's depth on its path is added to it as it goes.
        if (character.Get<CharacterController>() is { } walker) walker.SetBaseSortingOrder(order);
        else animation.SetSortingOrder(order);
    }
}
