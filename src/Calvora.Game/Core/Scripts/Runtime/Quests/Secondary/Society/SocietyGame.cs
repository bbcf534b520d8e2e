/*
 * Runs a ladder of ranks from 0 to MaxRank, climbed by answering cards. OnOpen groups the deck by
 * class, shuffles each group into its own picker and starts at rank 0. Each Done from the card
 * view then moves the rank, and UpdateRank redraws the ladder and deals a card from the class of
 * the new rank. At the top it hides the card and reports success instead of dealing.
 */
namespace Core.Scripts.Runtime.Quests.Secondary.Society;

/// <summary>The social ladder: a right answer climbs one rung and a wrong one slips one, up to the top.</summary>
public sealed class SocietyGame : QuestSecondaryUIGame
{
    public const int MaxRank = 12;
    private const int RanksPerClass = 3;

    private static readonly Color NameColor = new(24 / 255f, 21 / 255f, 19 / 255f);

    [Authored] private SocietyData _data = null!;
    [Authored] private SocietyCardUI _uiCard = null!;
    [Authored] private SocietyZuvovoUI _zuvovo = null!;
    [Authored] private Entity[] _characters = [];
    [Authored] private Label[] _ranksNames = [];
    [Authored] private Font _rankFontHighlight = null!;
    [Authored] private Font _rankFontNormal = null!;
    private Dictionary<SocietyCardClass, CircularPicker<SocietyCard>> _cards = [];

    public int Rank { get; private set; }

    /// <summary>
    /// Integer division gives three ranks to a class: 2 / 3 = 0 is Slave, 5 / 3 = 1 is Freed and 11
    /// / 3 = 3 is Patrician. Rank 12 would give 4, which the clamp brings back to 3.
    /// </summary>
    public static SocietyCardClass GetRankClass(int rank) =>
        (SocietyCardClass)Math.Clamp(rank / RanksPerClass, 0, (int)SocietyCardClass.Patrician);

    public override void OnOpen()
    {
        // Reaching the top hides the card, so a game opened again has to show it.
        _uiCard.Entity.SetActive(true);
        // A class without cards gets no entry, and UpdateRank would throw on looking it up;
        // SocietyData.Check reports such a class.
        _cards = _data.Cards.GroupBy(card => card.Cls)
            .ToDictionary(deck => deck.Key, deck => new CircularPicker<SocietyCard>(deck.ToArray().Shuffle()));
        UpdateRank(0);
    }

    public override void OnClose() { }

    protected override void OnEnable() => _uiCard.Done += OnCardDone;

    protected override void OnDisable() => _uiCard.Done -= OnCardDone;

    /// <summary>
    /// The clamp makes a wrong answer at rank 0 stay there, and another Slave card is dealt.
    /// </summary>
    private void OnCardDone(object? sender, bool isSolved) =>
        UpdateRank(Math.Clamp(Rank + (isSolved ? 1 : -1), 0, MaxRank));

    private void UpdateRank(int rank)
    {
        Rank = rank;
        // All names are reset first, so only the current class ends up highlighted, and none does
        // at the top.
        foreach (var name in _ranksNames) (name.Font, name.Color) = (_rankFontNormal, NameColor.WithAlpha(240 / 255f));
        if (rank >= MaxRank)
        {
            _uiCard.Entity.SetActive(false);
            _zuvovo.SetEmperor();
            OnFinished(true);
            return;
        }

        // The enum value serves as an index, so _ranksNames and _characters must follow the order
        // of SocietyCardClass.
        var current = GetRankClass(rank);
        (_ranksNames[(int)current].Font, _ranksNames[(int)current].Color) = (_rankFontHighlight, NameColor);
        _zuvovo.SetRank(rank, MaxRank);
        for (var i = 0; i < _characters.Length; i++) _characters[i].SetActive(i == (int)current);
        _uiCard.SetCard(_cards[current].PickNext());
    }
}
