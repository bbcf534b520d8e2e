using Core.Scripts.Runtime.Characters;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Steps;
using Core.Scripts.Runtime.Quests.Tasks;
using Core.Scripts.Runtime.Speech;
using Core.Scripts.Runtime.World.Data;

namespace Core.Scripts.Runtime.Quests.Enigmas.Forum;

/// <summary>
/// The musician and his game of catching what falls. Won or lost, it ends with the player sent to another place, so
/// one musician only ever plays one game.
/// </summary>
public sealed class ForumChickenNPC : Dialogable, IQuestLead
{
    private const int ScorePerThing = 1;
    private const string ScoreTag = "{score}";
    private const int CloseUpPriority = 100;
    private const string TalkAnimation = "idle-talking-02";
    private const string ArrivalGate = "cot-cot";

    // World units the hero must walk from where the rules were heard for the clock to start: the board waits, full
    // time shown, until the player is ready and shows it by a step.
    private const float FirstStep = 0.1f;

    // World units, centre to centre, that a tile keeps from the hero and from the hero's way to every ring on the
    // floor: a cross is drawn beneath the hero, so closer than this it would hide under the feet; from this far it lies
    // in plain view, and hits only a hero who walks onto it.
    private const float ClearOfTheHero = 1.2f;

    // Spots drawn for a tile before it is let off: a floor that has no room for it gets nothing at this beat.
    private const int TileDraws = 8;

    [Authored] private float _maxTime = 3;
    [Authored] private Place _target = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private Label _scoreText = null!;
    [Authored] private Template[] _things = null!;
    [Authored] private Collider _spawnZone = null!;
    [Authored] private CharacterNPCAnimation _animation = null!;

    /// <summary>Seconds between two things, at the start of the game and at its end.</summary>
    [Authored] private MinMax _spawnDelay;

    [Authored] private Entity _ui = null!;
    [Authored] private Entity _blockZone = null!;
    [Authored] private VirtualCamera _camera = null!;
    [Authored] private Character _playerCharacter = null!;
    [Authored] private Feedback _scoreFeedback = null!;
    [Authored] private Template _chicken = null!;

    /// <summary>The item that his game wins, which sends a task for it to him.</summary>
    [Authored] private Item? _prize;

    /// <summary>The "Ready?" card that asks for the first step, shown while the board waits for it.</summary>
    [Authored] private Entity? _ready;

    private Timer? _timer;
    private float _lastSpawn;
    private int _secondsShown = -1;
    private bool _hasStarted;
    private float? _waitingFrom;
    private readonly List<ForumChickenThing> _figs = [];

    public bool IsRunning => _timer is not null;

    /// <summary>The board is up and the clock waits for the player's first step.</summary>
    public bool IsReady => _waitingFrom is not null;

    public int Score { get; private set; }

    // Not again after the game either: the player is free while the screen darkens.
    public override bool CanInteract => base.CanInteract && !_hasStarted;

    public override void HandleInteraction(Player caller) => Introduce().FireAndForget();

    public bool Leads(QuestStep step) =>
        _prize is not null && step is PickUpTask pick && pick.StillWants(_prize) && CanInteract;

    public void StartChichenFest()
    {
        ShowBoard();
        _waitingFrom = null;
        _ready?.SetActive(false);
        _timer = Timer.Create(_maxTime, Stop);
        _animation.LockAnimation("musician-maracas", loop: true);
    }

    private void ShowBoard()
    {
        _hasStarted = true;
        _ui.SetActive(true);
        _timerText.Text = $"{_secondsShown = (int)MathF.Ceiling(_maxTime)}";
        _scoreText.Text = "0";
        _blockZone.SetActive(true);
    }

    protected override void OnCreate()
    {
        _ui.SetActive(false);
        _blockZone.SetActive(false);
        _ready?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_waitingFrom is { } from && MathF.Abs(Player.Instance.Entity.WorldPosition.X - from) >= FirstStep)
            StartChichenFest();
        if (_timer is not { } timer) return;
        UpdateTexts(timer);
        Spawn(timer);
        UpdateOrientation();
    }

    private async Task Introduce()
    {
        _hasStarted = true;
        _animation.LockAnimation(TalkAnimation, loop: true);
        _camera.CameraPriority = CloseUpPriority;
        await Character.PlayDialogue(LookAtTarget);
        _camera.CameraPriority = 0;
        ShowBoard();
        _ready?.SetActive(true);
        _waitingFrom = Player.Instance.Entity.WorldPosition.X;
    }

    private void UpdateTexts(Timer timer)
    {
        int seconds = (int)MathF.Ceiling(timer.Tx);
        if (seconds != _secondsShown) _timerText.Text = $"{_secondsShown = seconds}";
    }

    private void Spawn(Timer timer)
    {
        float elapsed = timer.Time - timer.Tx;
        float delay = _spawnDelay.Interpolate(1 - timer.Rx);
        if (elapsed < _lastSpawn + delay) return;

        var dice = App.Random;
        var copy = _things[dice.Range(0, _things.Length)].Create(prepare: Land);
        _lastSpawn = elapsed + dice.Range(-delay, delay);
        if (!copy.IsActive)
        {
            copy.Destroy();
            return;
        }

        var thing = copy.Require<ForumChickenThing>();
        thing.Hit += OnThingHit;
        if (!thing.Killable) _figs.Add(thing);
    }

    /// <summary>Picks where a copy lands, before it wakes; a tile with no fair spot is left asleep.</summary>
    private void Land(Entity copy)
    {
        var dice = App.Random;
        var (min, max) = (_spawnZone.Min, _spawnZone.Max);
        float x = dice.Range(min.X, max.X);
        if (copy.Require<ForumChickenThing>().Killable)
        {
            _figs.RemoveAll(fig => !fig.IsMarked);
            for (int draw = 1; draw < TileDraws && !IsFairForATile(x); draw++) x = dice.Range(min.X, max.X);
            if (!IsFairForATile(x)) copy.SetActive(false);
        }

        copy.WorldPosition = new Vector2(x, dice.Range(min.Y, max.Y));
    }

    /// <summary>Off the hero's spot and off the way from there to each ring shown now.</summary>
    private bool IsFairForATile(float x)
    {
        float hero = Player.Instance.Entity.WorldPosition.X;
        return _figs.Select(fig => fig.Entity.WorldPosition.X).Append(hero).All(ring =>
            x < MathF.Min(hero, ring) - ClearOfTheHero || x > MathF.Max(hero, ring) + ClearOfTheHero);
    }

    // Through the character, which also turns him when he speaks: two mirrors would cancel out.
    private void UpdateOrientation() => Entity.Require<CharacterNPC>().LookAt(Player.Instance.Entity.WorldPosition);

    private void OnThingHit(object? sender, bool killable)
    {
        (sender as ForumChickenThing)?.Hit -= OnThingHit;
        if (_timer is null) return;
        if (killable)
        {
            _timer.Remove();
            End("standup-wtf-loop", "lost").FireAndForget();
        }
        else
        {
            AddScore(ScorePerThing);
        }
    }

    private void AddScore(int points)
    {
        Score += points;
        _scoreText.Text = $"{Score}";
        _scoreFeedback.Play();
    }

    private void Stop(Timer timer)
    {
        UpdateTexts(timer);
        End(TalkAnimation, "win").FireAndForget();
    }

    private async Task End(string animation, string lineKey)
    {
        _timer = null;
        _animation.LockAnimation(animation, loop: true);
        _camera.CameraPriority = CloseUpPriority;
        var line = Character.Dialogues!.GetDialogueByKey(lineKey)!.Text.Value.Replace(ScoreTag, $"{Score}");
        await Character.PlayDialogue(line, Character.LookAtTarget.Player);
        Teleport();
    }

    private void Teleport()
    {
        var followUp = App.Scenes.Create("Follow up").Add<ForumChickenNPCFollowUp>();
        (followUp.Character, followUp.Dialogues) = (_playerCharacter, Character.Dialogues!);
        (followUp.Place, followUp.Chicken) = (_target, _chicken);
        Player.Instance.Teleport(_target, ArrivalGate);
    }
}
