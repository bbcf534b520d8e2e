namespace Core.Scripts.Runtime.Quests.Secondary.Architecture;

/// <summary>Lets fall the pieces that are still missing, in random order and never two alike at once.</summary>
public sealed class ArchitecturePieceSpawner : Component
{
    [Authored] private Template _pieceTemplate = null!;

    /// <summary>Pieces start within this box's width of the container's middle.</summary>
    [Authored] private Box _spawn = null!;

    [Authored] private float _spawnInterval = 1;

    /// <summary>In pixels per update.</summary>
    [Authored] private float _pieceSpeed = 1;

    [Authored] private Box _container = null!;

    /// <summary>The zones that have no piece on its way.</summary>
    private List<ArchitectureZone> _waiting = [];

    public void StartSpawning(IEnumerable<ArchitectureZone> zones)
    {
        StopSpawning();
        _waiting = [.. zones];
        Every(0, _spawnInterval, SpawnPiece);
    }

    public void StopSpawning() => CancelCalls();

    public void CleanPieces()
    {
        foreach (var piece in _container.Entity.AllInChildren<ArchitecturePiece>().ToArray()) piece.CleanDestroy();
    }

    // A hidden piece would never finish its parting effect.
    protected override void OnDisable()
    {
        StopSpawning();
        _container.Entity.DestroyChildren();
    }

    private void SpawnPiece()
    {
        _waiting.RemoveAll(zone => zone.IsCorrect);
        if (_waiting.Count == 0) return;

        var zone = _waiting.GetRandomItem();
        _waiting.Remove(zone);
        var piece = _pieceTemplate.Create<ArchitecturePiece>(_container.Entity);
        piece.Setup(zone.CorrectSprite!, _pieceSpeed, _container.Rect.Height);
        Box.Of(piece.Entity).Offset = new Vector2(App.Random.Range(-0.5f, 0.5f) * _spawn.Rect.Width, 0);
        piece.DragEnd += (_, _) => _waiting.Add(zone);
        piece.OffScreen += (_, _) =>
        {
            _waiting.Add(zone);
            piece.Entity.Destroy();
        };
    }
}
