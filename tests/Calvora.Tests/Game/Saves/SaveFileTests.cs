/*
 * Checks how saved games are read, migrated, written and deleted as JSON files. The store is a
 * Disk in memory that can be full and records which files are read. A test puts its files there
 * first and only then touches Save.Shared or SaveService, since games are loaded on first use and
 * files added later would be missed; Reset forces them to be read again. Across the tests, a file
 * that cannot be read stays as it is and does not keep the others from loading.
 */
using Calvora.Engine.Storage;
using Core.Scripts.Runtime.Players;
using Core.Scripts.Runtime.Quests.Enigmas.Pistrinum;
using Core.Scripts.Runtime.Saves;
using Core.Scripts.Runtime.Saves.Data;
using Core.Scripts.Runtime.Tutorials;

namespace Calvora.Tests.Game.Saves;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Both ids are well-formed GUIDs, which the reader requires; Damaged holds examples it turns
    /// down. They also serve as quest and step ids in Version2.
    /// </summary>
    private const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";
    private const string OtherId = "7c9e6679-7425-40de-944b-e07fc1f90ae7";
    private const string Slot = $"GameData-{Id}.json";
    private const string Legacy = "GameData.json";

    /// <summary>
    /// The oldest form has neither an id nor a version number, and keeps finished tutorials as
    /// separate flags rather than as a list.
    /// </summary>
    private const string Version0 = """
        {"PlayerPosition":{"PlayerWorldPosition":{"x":3.5,"y":0.0},"PositionOnSpline":0.5,"Scene":"forum"},
         "TutorialState":{"IsMapTutorialDone":true,"IsSaveTutorialDone":true},"Sesters":12}
        """;

    /// <summary>
    /// This must equal the writer's output character for character, including the order of fields.
    /// It is laid out over several lines for reading and joined afterwards. The closing braces are
    /// spaced as "} } }" because three in a row would end a placeholder in this kind of string, and
    /// the last Replace closes them up.
    /// </summary>
    private static readonly string Version2 = $$$"""
        {"Id":"{{{Id}}}","Version":2,
        "PlayerPosition":{"PlayerWorldPosition":{"x":-8.5,"y":2},"PositionOnSpline":0.75,"Scene":"theatre"},
        "DoneQuestIds":["{{{OtherId}}}"],
        "CurrentQuests":[{"_questId":"{{{Id}}}","_currentQuestStepId":"{{{OtherId}}}"}],
        "TutorialState":{"IsMovementTutorialDone":false,"IsQuestTutorialDone":false,"IsMapTutorialDone":false,
        "IsSundialTutorialDone":false,"IsSaveTutorialDone":false,"_tutorialsDoneList":[0,10]},
        "EnigmasStates":{"PistrinumSavedState":{"<IsRunning>k__BackingField":true,"<IsDone>k__BackingField":false,
        "<BreadFabrication>k__BackingField":{"<OvenState>k__BackingField":3,"<CerealType>k__BackingField":2,
        "<Mouture>k__BackingField":1,
        "<Ingredients>k__BackingField":{"PrimaryIngredients":[0,1],"SecondaryIngredients":[5]} } },
        "CauponaServeState":{"ServedCharacters":["soldier"],"StockDoorsOpened":true},
        "ForumState":{"PickedChickens":["hen"]}},
        "HelpUsedKeys":["theatre-help"],"DiscoveredPedagogicalElementKeys":["atrium"],"LookItemKeys":["laurel"],
        "StuffStates":[{"SlotType":2,"ItemKey":"laurel"}],"Sesters":41,"Parts2Deaths":3,"PlayerCharacter":1,
        "PlayTime":61.5,"IsCompleted":true,"_lastSaveDate":"2025-11-30 18:04:09"}
        """.ReplaceLineEndings("").Replace("} } }", "}}}");

    private readonly Disk _disk = new();
    private readonly TestApp _app;

    public SaveFileTests() => _app = TestApp.Create(TestApp.Options with { Files = _disk });

    /// <summary>
    /// Covers text that is no JSON or is cut short, values of the wrong type, a number too large
    /// for a double, nulls where objects or list entries belong, and ids that are not plain GUIDs.
    /// The id becomes part of a file name, so one with a path or a leading space must be refused.
    /// </summary>
    public static TheoryData<string> Damaged =>
    [
        "", "null", "[]", "not json", Version2[..200], new string('\0', 600),
        """{"Sesters":"many"}""", """{"DoneQuestIds":7}""", """{"PlayTime":1e999}""",
        """{"Id":null,"Version":null,"DoneQuestIds":null,"TutorialState":null,"EnigmasStates":null}""",
        """{"CurrentQuests":null}""", """{"CurrentQuests":[null]}""", """{"CurrentQuests":[{"_questId":null}]}""",
        """{"EnigmasStates":{"ForumState":{"PickedChickens":[null]}}}""",
        """{"Id":"../../outside","Version":1}""", $$"""{"Id":" {{Id}}","Version":2}""",
    ];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ACurrentFileIsReadAndWouldBeWrittenBackLetterForLetter()
    {
        // The app already exists at this point, but the games are read only when Save.Shared is
        // asked for them below.
        _disk.Write(Slot, Version2);

        var game = Assert.Single(Save.Shared.AllGameData);

        Assert.Equal(new Vector2(-8.5f, 2), game.PlayerPosition!.PlayerWorldPosition);
        Assert.Equal(Guid.Parse(OtherId), game.CurrentQuests[0].CurrentQuestStepId);
        Assert.Equal(CerealType.Barley, game.EnigmasStates.PistrinumSavedState.BreadFabrication.CerealType);
        Assert.Equal(new DateTime(2025, 11, 30, 18, 4, 9), game.LastSaveDateTime);
        Assert.Equal(Version2, SaveJson.Write(game));
        // Reading a current file must not write it again, so what is on the disk is still the same
        // text.
        Assert.Equal(Version2, _disk.Read(Slot));
    }

    [Fact]
    public void TheFirstReleasesFileMovesToASlotOfItsOwn()
    {
        _disk.Write(Slot, Version2);
        _disk.Write(Legacy, Version0);

        var moved = Save.Shared.AllGameData[1];

        // The old file has no save date, so the moved game gets the present time. It keeps its 12
        // sesters and now counts as version 2.
        Assert.Equal((2, 12, _app.App.Now), (moved.Version, moved.Sesters, moved.LastSaveDateTime));
        Assert.Equal([TutorialType.Map, TutorialType.Save], moved.TutorialState.Done);
        // The legacy file is gone and a slot named after the new id has taken its place. The order
        // of the files does not matter to this comparison.
        Assert.Equivalent(new[] { Slot, $"GameData-{moved.Id}.json" }, _disk.List("*"), strict: true);
        // Reading everything again must find two games. A third would mean that the old file had
        // been moved twice.
        Save.Shared.Reset();
        Assert.Equal(2, Save.Shared.AllGameData.Count);
    }

    [Fact]
    public void MigratingAnotherFileKeepsItsIdAndLeavesTheLegacyFileAlone()
    {
        // Version 1 with a tutorial flag set. Unlike in the oldest form, the flag is not carried
        // over and the list of finished tutorials stays empty.
        _disk.Write(Slot, $$$"""{"Id":"{{{Id}}}","Version":1,"TutorialState":{"IsMapTutorialDone":true}}""");
        _disk.Write(Legacy, Version0);

        var game = SaveService.Instance.GetLoadedGame(Id)!;

        Assert.Empty(game.TutorialState.Done);
        // Asking for this one game already rewrites its file as version 2 under the same id, while
        // the legacy file waits until it is read itself.
        Assert.StartsWith($$"""{"Id":"{{Id}}","Version":2,""", _disk.Read(Slot));
        Assert.Equal(Version0, _disk.Read(Legacy));
    }

    [Fact]
    public void AFullDiskIsLoggedAndCostsNoGame()
    {
        _disk.Write(Legacy, Version0);
        // Set only after the legacy file is stored, since from here on each write throws.
        _disk.IsFull = true;

        Assert.Equal(12, Save.Shared.CurrentGameData!.Sesters);
        SaveService.Instance.SaveGame(Save.Shared);

        // The old file may be deleted only once its new slot has been written. As that write
        // failed, it is still there and no game is lost.
        Assert.Equal([Legacy], _disk.List("*"));
        // Two errors are logged over the failed move and the save asked for above, and neither
        // reaches the caller as an exception.
        Assert.Equal(2, _app.TakeErrors().Count);
    }

    [Fact]
    public void AnOldCopyOfASlotNeitherReplacesNorDoublesIt()
    {
        _disk.Write(Slot, Version2);
        // The copy holds the same id under another file name and an older version. Migrating it
        // would write to the slot of that id and wipe out its 41 sesters.
        _disk.Write($"GameData-{Id} - Copy.json", $$"""{"Id":"{{Id}}","Version":1}""");

        Assert.Equal(41, Assert.Single(Save.Shared.AllGameData).Sesters);
        Assert.Equal(Version2, _disk.Read(Slot));
    }

    [Theory, MemberData(nameof(Damaged))]
    public void ADamagedFileIsReportedSkippedAndLeftUntouched(string text)
    {
        // The same text is tried as a slot, as the legacy file and as the school game, because
        // these are reached in different ways.
        string[] damaged = [$"GameData-{OtherId}.json", Legacy, "PedagogicalGameData.json"];
        foreach (var name in damaged) _disk.Write(name, text);
        _disk.Write(Slot, Version2);

        Assert.Equal(Id, Assert.Single(Save.Shared.AllGameData).Id);
        // A damaged school game is replaced by an empty one in memory, while its file stays
        // untouched as checked below.
        Assert.Equal(0, SaveService.Instance.GetPedagogicalGame().Sesters);

        // Three damaged files and one sound one: nothing was deleted, and no new slot was made out
        // of the damaged legacy file.
        Assert.Equal(4, _disk.List("*").Count);
        Assert.All(damaged, name => Assert.Equal(text, _disk.Read(name)));
        Assert.Contains($"[SaveService] Failed to deserialize JSON from file: {Legacy}", _app.TakeErrors());
    }

    [Fact]
    public void AFileLargerThanAnyGameIsLeftUnreadAndADamagedOneIsQuotedShort()
    {
        // One byte over the limit: MostBytes - 1 spaces and the two braces. The text is valid
        // JSON, so only its size can be the reason to refuse it.
        var huge = new string(' ', (int)SaveFiles.MostBytes - 1) + "{}";
        var junk = new string('x', 5000);
        _disk.Write(Slot, Version2);
        _disk.Write($"GameData-{OtherId}.json", huge);
        _disk.Write(Legacy, junk);

        Assert.Equal(Id, Assert.Single(Save.Shared.AllGameData).Id);

        // This has to come before the next line, where the test reads the file itself and so adds
        // its name to Reads.
        Assert.DoesNotContain($"GameData-{OtherId}.json", _disk.Reads);
        Assert.Equal(huge, _disk.Read($"GameData-{OtherId}.json"));
        Assert.Equal(junk, _disk.Read(Legacy));
        var errors = _app.TakeErrors();
        Assert.Contains(errors, error => error.Contains($"GameData-{OtherId}.json unread"));
        var quote = Assert.Single(errors, error => error.Contains("Raw JSON content"));
        // Of the 5000 characters of junk only about the first thousand may be quoted, so a large
        // damaged file cannot flood the log.
        Assert.InRange(quote.Length, 1024, 1200);
    }

    /// <summary>
    /// An unsound record gives null as a whole. A null entry or an endless number is found inside
    /// nested rows too, while an empty list and 2.5 pass.
    /// </summary>
    [Theory]
    [InlineData("""{"Later":["a",null]}""", false)]
    [InlineData("""{"Rows":[{"Later":[null]}]}""", false)]
    [InlineData("""{"Rows":[null]}""", false)]
    [InlineData("""{"Rows":[{"Weight":1e999}]}""", false)]
    [InlineData("""{"Later":["a"],"Rows":[{"Later":[],"Weight":2.5}]}""", true)]
    public void EveryListAndNumberOfARecordIsChecked(string text, bool isSound) =>
        Assert.Equal(isSound, SaveJson.Read<Added>(text) is not null);

    [Fact]
    public void ANewGameStartsInBedAndCountsOnlyItsOwnTime()
    {
        // These 30 seconds pass before the game exists and must not count towards its play time.
        // The 2 and 1 seconds that follow make up the 3 expected at the end, so the second save
        // adds only what is new.
        _app.Run(30);
        Save.Shared.AddNewSave(PlayerCharacter.Devezud);
        _app.Run(2);
        SaveService.Instance.SaveGame(Save.Shared);
        _app.Run(1);
        SaveService.Instance.SaveGame(Save.Shared);

        var text = _disk.Read(Assert.Single(_disk.List("GameData*")));
        // The position on the path is 0.2 held as a float; written as a double it shows the digits
        // below. The single file also proves that the second save went to the same slot.
        Assert.Contains("""
            "Version":2,"PlayerPosition":{"PlayerWorldPosition":{"x":102,"y":25},"PositionOnSpline":0.20000000298023224,
            """, text);
        Assert.Equal(3, SaveJson.ReadGame(text)!.PlayTime, 0.01);
    }

    [Fact]
    public void TheCurrentGameIsTheChosenOneElseTheLatest()
    {
        // The second file has the later save date, so it is the current game as long as none has
        // been chosen.
        _disk.Write(Slot, Version2);
        _disk.Write(
            $"GameData-{OtherId}.json", $$"""{"Id":"{{OtherId}}","Version":2,"_lastSaveDate":"2026-01-01 08:00:00"}""");
        var save = Save.Shared;
        Assert.Equal(OtherId, save.CurrentSlotId);

        save.CurrentSlotId = Id;
        // The choice outlasts a reset, although the games themselves are read again and the other
        // one is still newer.
        save.Reset();
        Assert.Equal(Id, save.CurrentGameData!.Id);

        // Deleting the chosen game makes the remaining one current. With the last one gone there
        // is no current game, and no slot file is left either.
        save.DeleteSave(Id);
        Assert.Equal(OtherId, save.CurrentSlotId);
        save.DeleteSave(OtherId);
        Assert.False(save.HasCurrentGameData);
        Assert.Empty(_disk.List("GameData*"));
    }

    [Fact]
    public void SchoolModeWritesOnlyItsOwnFile()
    {
        _disk.Write(Slot, Version2);
        // From here on the current game is the school's own, so the 100 sesters must not end up in
        // the slot.
        Save.Shared.IsPedagogicalGame = true;
        Save.Shared.CurrentGameData!.Sesters = 100;
        SaveService.Instance.SaveGame(Save.Shared);

        Assert.Equal([Slot, "PedagogicalGameData.json"], _disk.List("*"));
        // Reset leads back to the normal games, where the slot still has its 41 sesters.
        Save.Shared.Reset();
        Assert.Equal(41, Save.Shared.CurrentGameData!.Sesters);
    }

    // A record as a later version might add to a saved game, named nowhere by the reader.
    private sealed class Added
    {
        public List<string> Later { get; set; } = [];
        /// <summary>
        /// Rows holds records of the same type, so a check that looked only at the top level would
        /// miss faults further down.
        /// </summary>
        public List<Added> Rows { get; set; } = [];
        public double Weight { get; set; }
    }

    private sealed class Disk : IFileStore
    {
        private readonly MemoryStore _files = new();

        public bool IsFull { get; set; }

        public bool Exists(string name) => _files.Exists(name);

        /// <summary>The files read, in order.</summary>
        public List<string> Reads { get; } = [];

        public string Read(string name)
        {
            // Noted before the read, so an attempt that fails is recorded as well.
            Reads.Add(name);
            return _files.Read(name);
        }

        public long Size(string name) => _files.Size(name);

        /// <summary>
        /// The exception is thrown while the arguments are worked out, before the inner store is
        /// called, so a full disk keeps its old content and no partial file appears.
        /// </summary>
        public void Write(string name, string text) =>
            _files.Write(name, IsFull ? throw new IOException("full") : text);

        public void Delete(string name) => _files.Delete(name);

        public IReadOnlyList<string> List(string pattern) => _files.List(pattern);

        public string PathOf(string name) => name;
    }
}
