/*
 * Exercises LocalSave, a keyed JSON store backed by one .data file, together with the SaveFlush
 * queue that can postpone its writes and the AtomicFile code that replaces a file through a
 * temporary one. xUnit builds a new instance of the class for each test, so each starts with its
 * own SaveTestFolder, which gives the paths and collects the logged lines. A typical test seeds or
 * saves a file, opens a second store on the same name to stand for the next run, and compares
 * exact text. Deferring belongs to SaveFlush and not to a store, so a test that begins it must
 * also end it.
 */
using Newtonsoft.Json;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

public sealed class LocalSaveTests : IDisposable
{
    private readonly SaveTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private sealed class XpData
    {
        public int lastLevelClaimed;
    }

    /// <summary>
    /// Builds a new store on the same file at each call, so a second call with the same name sees
    /// only what reached the disk, not what an earlier store holds in memory.
    /// </summary>
    private static LocalSave Open(string name) => new(name, "", SaveJsonSettings.Create());

    /// <summary>
    /// A record that can fail in the middle of being serialized. Fail is written first and Value
    /// after it, so when the getter throws, part of the object is already in the output.
    /// </summary>
    private sealed class Flaky
    {
        public bool Fail;

        public int Value => Fail ? throw new InvalidOperationException("broken record") : 2;
    }

    [Fact]
    public void MissingFile_GivesEmptyStoreAndWritesNothing()
    {
        var store = Open("UserData");
        Assert.False(store.HasData("UserData"));
        Assert.False(File.Exists(_folder.FileOf("UserData")));
        Assert.Empty(_folder.Infos);
        Assert.Equal(_folder.Root + "/UserData.data", store.Path);
    }

    /// <summary>
    /// A non-empty second argument puts the file one level down. The constructor creates that
    /// folder itself, before a save is asked for, and logs it once.
    /// </summary>
    [Fact]
    public void MissingSubFolder_IsCreatedAndLogged()
    {
        var store = new LocalSave("Track", "tracks", null);
        Assert.Equal(_folder.Root + "/tracks/Track.data", store.Path);
        Assert.Equal(["Directory created at " + _folder.Root + "/tracks"], _folder.Infos);
        Assert.True(Directory.Exists(_folder.Root + "/tracks"));
    }

    /// <summary>
    /// The expected text has no spaces or line breaks, and the key passed to SetData is the single
    /// member of the root object. The missing .tmp file shows that the temporary file was renamed
    /// or removed once the save ended.
    /// </summary>
    [Fact]
    public void SaveData_WritesCompactSingleMemberFile()
    {
        var store = Open("XpData");
        store.SetData("XpData", new XpData { lastLevelClaimed = 3 });
        store.SaveData();
        Assert.Equal("""{"XpData":{"lastLevelClaimed":3}}""", _folder.Read("XpData"));
        Assert.False(File.Exists(_folder.FileOf("XpData") + ".tmp"));
    }

    /// <summary>
    /// The sample holds values that a careless JSON round trip alters: a date text with a +01:00
    /// offset, which must not be turned into a date and reformatted, and 1.0, which must not become
    /// 1. Reading XpData as a typed object before the save must not disturb its neighbours either.
    /// </summary>
    [Fact]
    public void File_RoundTripsByteForByte()
    {
        const string text = """{"XpData":{"lastLevelClaimed":3},"when":"2026-12-26T10:00:00+01:00","n":1.0}""";
        _folder.Write("XpData", text);
        var store = Open("XpData");
        Assert.Equal(3, store.GetDataOfType<XpData>("XpData").lastLevelClaimed);
        store.SaveData();
        Assert.Equal(text, _folder.Read("XpData"));
    }

    /// <summary>
    /// SetData keeps a reference to the record and not its text at that moment. Changing the field
    /// from 1 to 7 afterwards therefore shows in GetRawData and in the next save, while the file
    /// itself does not exist until SaveData runs.
    /// </summary>
    [Fact]
    public void LiveObject_ChangesReachTheNextWrite()
    {
        var store = Open("XpData");
        var record = new XpData { lastLevelClaimed = 1 };
        store.SetData("XpData", record);
        record.lastLevelClaimed = 7;
        Assert.Equal("""{"XpData":{"lastLevelClaimed":7}}""", store.GetRawData());
        Assert.False(File.Exists(_folder.FileOf("XpData")));
        store.SaveData();
        Assert.Contains("7", _folder.Read("XpData"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A member that is present but null is treated like a missing one by both HasData and GetData,
    /// whereas the number 0 counts as data. The error message is compared in full, so its wording
    /// is part of what must stay as it is.
    /// </summary>
    [Fact]
    public void NullValue_CountsAsAbsent()
    {
        _folder.Write("S", """{"a":null,"b":0}""");
        var store = Open("S");
        Assert.False(store.HasData("a"));
        Assert.True(store.HasData("b"));
        var error = Assert.Throws<InvalidOperationException>(() => store.GetData("a"));
        Assert.Equal("The SDataManager does not contains this key. Use HasData() method before calling GetData()",
            error.Message);
    }

    /// <summary>
    /// Passing null for the settings leaves out the ones SaveJsonSettings.Create would give, so the
    /// value has to survive without them.
    /// </summary>
    [Fact]
    public void DateTimeOffsetText_ReadsBackWithoutConverters()
    {
        var when = new DateTimeOffset(2026, 12, 26, 9, 0, 0, TimeSpan.FromHours(2));
        var writer = new LocalSave("Track", "", null);
        writer.SetData("next_reset_utc", when);
        writer.SaveData();
        var reader = new LocalSave("Track", "", null);
        Assert.Equal(when, reader.GetDataOfType<DateTimeOffset>("next_reset_utc"));
        // DateTimeOffset equality compares the instant only: 09:00 at +02:00 equals 07:00 at
        // +00:00. The offset needs its own check, or a value shifted to UTC would pass.
        Assert.Equal(when.Offset, reader.GetDataOfType<DateTimeOffset>("next_reset_utc").Offset);
    }

    /// <summary>
    /// There is no SaveData call here: the second store finds the values because the typed setters
    /// write the file themselves. Reading noAds with a default of true before it is set, and
    /// getting false afterwards, tells a stored false from a missing key.
    /// </summary>
    [Fact]
    public void TypedAccessors_WriteAtOnceAndFallBackToDefaults()
    {
        var store = Open("Ads");
        Assert.True(store.GetBool("noAds", true));
        store.SetBool("noAds", false);
        store.SetInt("count", 4);
        store.SetFloat("ratio", 0.5f);
        store.SetString("name", "x");
        var again = Open("Ads");
        Assert.False(again.GetBool("noAds"));
        Assert.Equal(4, again.GetInt("count"));
        Assert.Equal(0.5f, again.GetFloat("ratio"));
        Assert.Equal("x", again.GetString("name"));
        Assert.Equal(9, again.GetInt("missing", 9));
    }

    /// <summary>
    /// Covers text that is not JSON, a root that is an array instead of an object, a document cut
    /// off before its last brace, and a valid object followed by extra text. In each case the bytes
    /// are copied to another file before the store goes on empty, so the next save cannot destroy
    /// the only copy.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"XpData":{"lastLevelClaimed":3}""")] // torn write
    [InlineData("""{"a":1} trailing""")]
    public void UnreadableFile_IsKeptAsideAndStoreStartsEmpty(string text)
    {
        _folder.Write("XpData", text);
        var store = Open("XpData");

        Assert.False(store.HasData("XpData"));
        Assert.StartsWith("Error while loading save file at " + _folder.FileOf("XpData") + ": ", _folder.Errors.Single(),
            StringComparison.Ordinal);
        // The loaded line is logged last even though parsing failed, so it marks the end of
        // loading and is no proof that data was read.
        Assert.Equal("File loaded at " + _folder.FileOf("XpData"), _folder.Infos.Last());
        var aside = Assert.Single(_folder.KeptAside("XpData"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(aside, _folder.Warnings.Single(), StringComparison.Ordinal);

        // The store must stay usable after the failed load: the new save replaces the unreadable
        // text under the normal name, and lastLevelClaimed has its default of 0.
        store.SetData("XpData", new XpData());
        store.SaveData();
        Assert.Equal("""{"XpData":{"lastLevelClaimed":0}}""", _folder.Read("XpData"));
    }

    /// <summary>
    /// A blank file and a bare null hold no members but are not parse failures, so nothing goes to
    /// the error log. The file is still copied aside and a single warning names the copy.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    public void EmptyFile_GivesEmptyStoreWithoutError_AndIsKeptAside(string text)
    {
        _folder.Write("XpData", text);
        Assert.False(Open("XpData").HasData("XpData"));
        Assert.Empty(_folder.Errors);
        var aside = Assert.Single(_folder.KeptAside("XpData"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains(aside, _folder.Warnings.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void WriteInterruptedBeforeRename_LeavesOldFileIntact()
    {
        var store = Open("XpData");
        store.SetData("XpData", new XpData { lastLevelClaimed = 1 });
        store.SaveData();

        // The process dies after the temporary file is flushed but before the rename.
        AtomicFile.WriteTemp(store.Path, """{"XpData":{"lastLev""");

        // Opening reads only the .data file, so the torn .tmp text neither causes an error nor
        // replaces the value 1. The save that follows must overwrite the leftover and rename it
        // away.
        var reopened = Open("XpData");
        Assert.Equal(1, reopened.GetDataOfType<XpData>("XpData").lastLevelClaimed);
        Assert.Empty(_folder.Errors);
        reopened.SetData("XpData", new XpData { lastLevelClaimed = 2 });
        reopened.SaveData();
        Assert.Equal("""{"XpData":{"lastLevelClaimed":2}}""", _folder.Read("XpData"));
        Assert.False(File.Exists(store.Path + ".tmp"));
    }

    /// <summary>
    /// SetInt has already written the file, so the first DeleteSave has something to remove. The
    /// value stays in memory, which means a later save would bring the file back, and a second
    /// delete only logs that there is nothing to do.
    /// </summary>
    [Fact]
    public void DeleteSave_RemovesFileButKeepsMemory()
    {
        var store = Open("XpData");
        store.SetInt("XpData", 1);
        store.DeleteSave();
        Assert.False(File.Exists(store.Path));
        Assert.True(store.HasData("XpData"));
        store.DeleteSave();
        Assert.Equal(["File deleted at " + store.Path, "No save file to delete"], _folder.Infos);
    }

    /// <summary>
    /// The file is valid JSON, so it loads without trouble. The failure comes only when "many" is
    /// converted to an int, which is after the point where loading would have kept a copy, so the
    /// caller asks for one itself.
    /// </summary>
    [Fact]
    public void KeepFileAside_CopiesTheFileAndLeavesItInPlace()
    {
        _folder.Write("XpData", """{"XpData":{"lastLevelClaimed":"many"}}""");
        var store = Open("XpData");
        Assert.ThrowsAny<JsonException>(() => store.GetDataOfType<XpData>("XpData"));
        var aside = store.KeepFileAside();
        Assert.NotNull(aside);
        Assert.Equal(_folder.Read("XpData"), File.ReadAllText(aside));
    }

    /// <summary>
    /// While deferring, SaveData takes a snapshot of the text and leaves the disk alone. The
    /// snapshots are made with 1 and then 2, the second replaces the first so one write is pending,
    /// and the flush writes 2 although the live record already holds 3.
    /// </summary>
    [Fact]
    public void DeferredSaves_WriteOnceAtFlushWithTheLastWriteThroughText()
    {
        var store = Open("XpData");
        var record = new XpData { lastLevelClaimed = 1 };
        store.SetData("XpData", record);
        SaveFlush.BeginDeferring();
        store.SaveData();
        record.lastLevelClaimed = 2;
        store.SaveData();
        record.lastLevelClaimed = 3; // changed without a save: write-through would not have written it
        Assert.False(File.Exists(store.Path));
        Assert.Equal(1, SaveFlush.PendingCount);

        SaveFlush.FlushAll();
        Assert.Equal("""{"XpData":{"lastLevelClaimed":2}}""", _folder.Read("XpData"));
        Assert.Equal(0, SaveFlush.PendingCount);
        // FlushAll empties the queue but does not end deferring, so it is ended here to keep the
        // mode from leaking into later tests.
        SaveFlush.EndDeferring();
    }

    /// <summary>
    /// The value 1 is on disk and 2 is waiting when the file is deleted. If the pending write
    /// survived, EndDeferring would flush it and the deleted save would return.
    /// </summary>
    [Fact]
    public void DeleteSave_DropsAPendingDeferredWrite()
    {
        var store = Open("XpData");
        store.SetInt("XpData", 1);
        SaveFlush.BeginDeferring();
        store.SetInt("XpData", 2);
        store.DeleteSave();
        SaveFlush.EndDeferring();
        Assert.False(File.Exists(store.Path));
    }

    // A text kept in its builder is encoded in blocks; a character split across two blocks or two chunks of the
    // builder must come out as the same bytes as the whole string would.
    [Fact]
    public void AtomicWrite_FromABuilderInManyChunks_WritesTheSameBytesAsTheString()
    {
        // The small starting capacity makes the builder grow through many chunks. The loop appends
        // 3000 each of a four-byte, a two-byte and a one-byte character in UTF-8, giving 12,000
        // UTF-16 units and 21,000 bytes.
        var builder = new System.Text.StringBuilder(16);
        for (int i = 0; i < 9000; i++)
        {
            builder.Append(i % 3 == 0 ? "\U0001F527" : i % 3 == 1 ? "é" : "a");
        }

        string fromBuilder = Path.Combine(_folder.Root, "builder.data");
        string fromString = Path.Combine(_folder.Root, "string.data");

        AtomicFile.Write(fromBuilder, fromBuilder + AtomicFile.TempSuffix, _folder.Root, builder);
        AtomicFile.Write(fromString, builder.ToString());

        Assert.Equal(File.ReadAllBytes(fromString), File.ReadAllBytes(fromBuilder));
        Assert.False(File.Exists(fromBuilder + AtomicFile.TempSuffix));
        Assert.Equal(builder.ToString(), File.ReadAllText(fromBuilder));
    }

    // On Linux the temporary file is written through the C library: a longer leftover from a crash must be cut to the
    // new text, and a second writer holding the file must fail the save with the old file untouched.
    [Fact]
    public void AtomicWrite_TruncatesALeftoverAndRefusesAFileAnotherWriterHolds()
    {
        string target = Path.Combine(_folder.Root, "held.data");
        string temp = target + AtomicFile.TempSuffix;
        File.WriteAllText(target, "old");
        // The leftover is far longer than the three characters written next, so without truncation
        // the target would end in a run of x.
        File.WriteAllText(temp, new string('x', 5000));

        AtomicFile.Write(target, temp, _folder.Root, new System.Text.StringBuilder("new"));
        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(OperatingSystem.IsLinux(), PosixTempFile.IsAvailable);

        // The open handle with FileShare.None plays the second writer and must stay open during
        // the inner call. The write has to fail while obtaining the temporary file, before the
        // rename could touch the target.
        using (new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Assert.ThrowsAny<IOException>(() => AtomicFile.Write(target, temp, _folder.Root, new System.Text.StringBuilder("newer")));
        }
        Assert.Equal("new", File.ReadAllText(target));
    }

    // The store keeps one writer over its buffer from write to write: a write that fails halfway must leave the file
    // as it was, and none of its open members may reach the next writes, each of which makes a whole file.
    [Fact]
    public void WriteCurrent_AfterAWriteThatFailedHalfway_WritesWholeFilesAgain()
    {
        var store = Open("XpData");
        var flaky = new Flaky();
        store.SetData("XpData", new XpData { lastLevelClaimed = 3 });
        store.SetData("Other", flaky);
        SaveFlush.WriteNow(store);
        string whole = """{"XpData":{"lastLevelClaimed":3},"Other":{"Fail":false,"Value":2}}""";
        Assert.Equal(whole, _folder.Read("XpData"));

        // The getter's InvalidOperationException surfaces as a JsonException because Json.NET
        // wraps errors thrown by property getters. By then XpData and the Fail member have already
        // been serialized.
        flaky.Fail = true;
        Assert.ThrowsAny<JsonException>(() => SaveFlush.WriteNow(store));
        Assert.Equal(whole, _folder.Read("XpData"));

        flaky.Fail = false;
        // Two writes are needed: the first shows that the half-written members are gone, the
        // second that a successful write also leaves the shared buffer ready for a new document.
        SaveFlush.WriteNow(store);
        SaveFlush.WriteNow(store);
        Assert.Equal(whole, _folder.Read("XpData"));
        Assert.Equal(whole, store.GetRawData());
    }

    // The folder is looked for only when the file cannot be opened: one removed while the game runs is made again.
    [Fact]
    public void WriteCurrent_AfterTheFolderWasRemoved_MakesItAgain()
    {
        var store = new LocalSave("Track", "tracks", null);
        store.SetData("Track", 1);
        SaveFlush.WriteNow(store);
        // The constructor made this folder once, so removing it afterwards leaves the second write
        // as the only step that can bring it back.
        Directory.Delete(_folder.Root + "/tracks", recursive: true);

        SaveFlush.WriteNow(store);

        Assert.Equal("""{"Track":1}""", File.ReadAllText(store.Path));
    }
}
