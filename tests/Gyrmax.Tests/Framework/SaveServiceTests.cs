/*
 * Checks how the SaveService base class loads, repairs, saves and clears a record, using one
 * service with a plain record and one whose record checks itself. A test writes a file into the
 * test folder or starts without one, then looks at the model, the file, the copies kept aside and
 * the logged lines. No frame is run here: saves reach the file at once, so it can be read straight
 * after the call.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Gyrmax.Tests.Framework;

/// <summary>
/// The fields are written in this order and the tests compare whole files, so adding, renaming or
/// moving one changes the expected texts.
/// </summary>
internal sealed class CounterData
{
    public int count;
    public BigNumber gold;
    public DateTime when;
}

internal sealed class CounterService : SaveService<CounterData>
{
    /// <summary>
    /// Holds the loaded record itself, not a copy, so a test can change a field directly without
    /// asking for a save. It is null until Initialize has run.
    /// </summary>
    public CounterData? Model { get; private set; }
    public int PreSaves { get; private set; }
    public int PostSaves { get; private set; }

    public override string SaveKey => "CounterData";

    /// <summary>Saves as the records of the frame's hot path do: the text is taken at the frame's end.</summary>
    public bool AtFrameEnd { get; init; }

    protected override bool WritesAtFrameEnd => AtFrameEnd;

    /// <summary>
    /// Changes the model and requests a save in one step; the service must be initialized first, or
    /// Model is still null.
    /// </summary>
    public void Add(int amount)
    {
        Model!.count += amount;
        SaveData(Model);
    }

    protected override void PreSave(CounterData data) => PreSaves++;

    protected override void PostSave(CounterData data) => PostSaves++;

    /// <summary>The largest count the service accepts from a file; a larger one makes it throw, as a service rule might.</summary>
    public int MaxCount { get; init; } = int.MaxValue;

    /// <summary>
    /// A count equal to the limit is accepted. Throwing here gives the tests a record that parses
    /// well but is refused by the service.
    /// </summary>
    protected override void SetDataToModel(CounterData data) =>
        Model = data.count <= MaxCount ? data : throw new ArgumentOutOfRangeException(nameof(data), "count over the limit");

    protected override CounterData GetDataFromModel() => Model!;

    /// <summary>
    /// Builds a new record on each call, so changes to an earlier default do not carry over. Gold
    /// of 100 is written as 1.0 with exponent 2, and the date as one tick.
    /// </summary>
    protected override CounterData GetDefaultData() => new() { gold = 100, when = new DateTime(1, DateTimeKind.Utc) };
}

/// <summary>A record that checks itself once read, as records with invariants do.</summary>
internal sealed class CheckedData
{
    public int level;

    /// <summary>
    /// Newtonsoft calls this once the fields are filled, so a negative level throws during the
    /// read, before the service is handed the record. Zero passes.
    /// </summary>
    [System.Runtime.Serialization.OnDeserialized]
    internal void Check(System.Runtime.Serialization.StreamingContext context)
    {
        if (level < 0)
        {
            throw new InvalidOperationException("A level is never negative.");
        }
    }
}

internal sealed class CheckedService : SaveService<CheckedData>
{
    public CheckedData? Model { get; private set; }

    public override string SaveKey => "CheckedData";

    protected override void SetDataToModel(CheckedData data) => Model = data;

    protected override CheckedData GetDataFromModel() => Model!;

    /// <summary>
    /// Level 1 passes the record's own check and differs from the field's initial 0, so a test can
    /// tell this default from an empty record.
    /// </summary>
    protected override CheckedData GetDefaultData() => new() { level = 1 };
}

public sealed class SaveServiceTests : IDisposable
{
    /// <summary>
    /// The exact text of a file holding the default record; it must change together with
    /// GetDefaultData.
    /// </summary>
    private const string DefaultFile = """{"CounterData":{"count":0,"gold":{"m":1.0,"e":2},"when":1}}""";
    private readonly SaveTestFolder _folder = new();

    public SaveServiceTests() => Injector.Instance.Reset();

    public void Dispose()
    {
        Injector.Instance.Reset();
        _folder.Dispose();
    }

    /// <summary>
    /// Each call builds a new service over the same folder, so a second call in a test stands for a
    /// restart of the game.
    /// </summary>
    private static CounterService Started()
    {
        var service = new CounterService();
        Assert.True(service.Initialize().IsCompletedSuccessfully);
        return service;
    }

    [Fact]
    public void FirstStart_WritesTheDefaultRecordUnderTheSaveKey()
    {
        var service = Started();
        Assert.Equal(DefaultFile, _folder.Read("CounterData"));
        Assert.Equal((BigNumber)100, service.Model!.gold);
        // Initializing a second time must also complete without trouble.
        Assert.True(service.Initialize().IsCompletedSuccessfully);
    }

    [Fact]
    public void SavedRecord_SurvivesARestart()
    {
        Started().Add(5);
        var again = Started();
        Assert.Equal(5, again.Model!.count);
        // The file holds bare ticks without a kind, so UTC has to be set on reading.
        Assert.Equal(DateTimeKind.Utc, again.Model.when.Kind);
    }

    /// <summary>
    /// In the first row the count is unreadable and falls back to 0, while gold is kept as 2 with
    /// exponent 1, which is 20.
    /// </summary>
    [Theory]
    [InlineData("""{"CounterData":{"count":"many","gold":{"m":2,"e":1}}}""", 0, 20)]
    // A member that cannot be read takes the default record's value (the service's default gold is 100).
    [InlineData("""{"CounterData":{"count":4,"gold":{"m":1.5}}}""", 4, 100)]
    [InlineData("""{"CounterData":{"count":4,"gold":null,"when":"2026-01-01"}}""", 4, 100)]
    [InlineData("""{"CounterData":{"count":4,"gold":{"m":"NaN","e":0}}}""", 4, 100)]
    public void MemberOfTheWrongKind_IsRepairedMemberByMember_AfterTheFileIsKeptAside(string text, int count, double gold)
    {
        _folder.Write("CounterData", text);
        var service = Started();

        Assert.Equal(count, service.Model!.count);
        Assert.Equal((BigNumber)gold, service.Model.gold);
        var aside = Assert.Single(_folder.KeptAside("CounterData"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(_folder.Errors, w => w.Contains("Damaged CounterData record repaired", StringComparison.Ordinal) &&
                                               w.Contains(aside, StringComparison.Ordinal));
        // The repaired record is what the file holds now, and it reads back cleanly.
        Assert.Equal(count, Started().Model!.count);
        // Still one copy, because the second start found nothing to put aside.
        Assert.Single(_folder.KeptAside("CounterData"));
    }

    /// <summary>
    /// Here no member can be rescued: the text is cut short, or the record is null, an array or a
    /// string instead of an object. The whole record is replaced, unlike the repair member by
    /// member.
    /// </summary>
    [Theory]
    [InlineData("""{"CounterData":{"count":1""")]
    [InlineData("""{"CounterData":null}""")]
    [InlineData("""{"CounterData":[1,2]}""")]
    [InlineData("""{"CounterData":"text"}""")]
    public void UnreadableRecord_IsKeptAsideAndReplacedByTheDefault(string text)
    {
        _folder.Write("CounterData", text);
        var service = Started();

        Assert.Equal(0, service.Model!.count);
        Assert.Equal(DefaultFile, _folder.Read("CounterData"));
        var aside = Assert.Single(_folder.KeptAside("CounterData"));
        Assert.Equal(text, File.ReadAllText(aside));
        // Errors and warnings are searched together, so the test does not fix the level at which
        // each case is reported; the line must name the copy.
        Assert.Contains(_folder.Errors.Concat(_folder.Warnings), line => line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void RecordThatReadsButBreaksTheServiceRules_IsKeptAsideAndStartUpGoesOnWithTheDefault()
    {
        const string text = """{"CounterData":{"count":500,"gold":{"m":1.0,"e":0},"when":1}}""";
        _folder.Write("CounterData", text);
        // The file's 500 reads without error but is over the limit of 100, so SetDataToModel
        // throws. The default count of 0 is within the limit, which lets start-up go on.
        var service = new CounterService { MaxCount = 100 };

        Assert.True(service.Initialize().IsCompletedSuccessfully);
        Assert.Equal(0, service.Model!.count);
        Assert.Equal(DefaultFile, _folder.Read("CounterData"));
        Assert.Equal(text, File.ReadAllText(Assert.Single(_folder.KeptAside("CounterData"))));
        Assert.Contains(_folder.Errors, e => e.Contains("The CounterData record cannot be used", StringComparison.Ordinal));
    }

    [Fact]
    public void RecordThatRefusesItselfOnRead_IsKeptAsideAndReplacedByTheDefault()
    {
        const string text = """{"CheckedData":{"level":-3}}""";
        _folder.Write("CheckedData", text);
        var service = new CheckedService();

        Assert.True(service.Initialize().IsCompletedSuccessfully);
        // The record is replaced as a whole by the default.
        Assert.Equal(1, service.Model!.level);
        Assert.Equal("""{"CheckedData":{"level":1}}""", _folder.Read("CheckedData"));
        Assert.Equal(text, File.ReadAllText(Assert.Single(_folder.KeptAside("CheckedData"))));
        Assert.Contains(_folder.Errors, e => e.Contains("Unreadable CheckedData record", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingOff_KeepsChangesInMemoryUntilSwitchedOn()
    {
        var service = Started();
        service.SetSaveEnabled(false);
        service.Add(1);
        service.Add(2);
        Assert.Equal(DefaultFile, _folder.Read("CounterData"));
        // PostSave runs even while saving is off: one call at start-up and two for the adds make
        // three.
        Assert.Equal(2, service.PostSaves - 1); // one save wrote the default at start-up
        Assert.Contains("\"count\":3", service.GetRawData(), StringComparison.Ordinal);

        // Switching on writes the changes held in memory, with no further save request.
        service.SetSaveEnabled(true);
        Assert.Contains("\"count\":3", _folder.Read("CounterData"), StringComparison.Ordinal);
    }

    [Fact]
    public void ForceSave_WritesWhileSavingIsOff()
    {
        var service = Started();
        service.SetSaveEnabled(false);
        // Set directly, so that ForceSave is the one call that can bring the 9 to disk. It must
        // leave saving switched off.
        service.Model!.count = 9;
        service.ForceSave();
        Assert.Contains("\"count\":9", _folder.Read("CounterData"), StringComparison.Ordinal);
        Assert.False(service.IsSaveEnabled);
    }

    [Fact]
    public void ClearData_WhileSavingIsOff_DeletesTheFileAndResetsTheModel()
    {
        var service = Started();
        service.Add(4);
        service.SetSaveEnabled(false);
        // The model goes back to the default, but the file is deleted rather than rewritten while
        // saving is off; switching on then writes the default.
        service.ClearData();
        Assert.False(File.Exists(_folder.FileOf("CounterData")));
        Assert.Equal(0, service.Model!.count);

        service.SetSaveEnabled(true);
        Assert.Equal(DefaultFile, _folder.Read("CounterData"));
    }

    [Fact]
    public void SwitchingOnRightAfterStart_RewritesTheRecordAsLoaded()
    {
        // 15 with exponent 0 is not normalised. The model holds 1.5 with exponent 1, so getting
        // this exact text back shows that the loaded text is written, not a fresh one made from
        // the model.
        const string loaded = """{"CounterData":{"count":7,"gold":{"m":15,"e":0},"when":3}}""";
        _folder.Write("CounterData", loaded);
        var service = Started();
        Assert.Equal(new BigNumber(1.5, 1), service.Model!.gold);
        // With the file gone, whatever is read below must have been written by switching on.
        File.Delete(_folder.FileOf("CounterData"));
        service.SetSaveEnabled(true);
        Assert.Equal(loaded, _folder.Read("CounterData"));
    }
}
