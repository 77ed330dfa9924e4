/*
 * Gives one test a private data folder: the constructor creates it and points the save system and
 * the log at test doubles, and Dispose puts the shared state back before deleting it. The
 * override, the flush state and the console switch are static, so two live instances would
 * overwrite each other's setup. Tests plant or inspect a store's file by key and read the captured
 * log by level.
 */
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>A temporary data folder for save stores, with the store's log lines captured and a fake wall clock for the stamps of files kept aside.</summary>
internal sealed class SaveTestFolder : IDisposable
{
    public SaveTestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "gyrmax-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = Root;
        // The old value must be read before the switch is turned off, since Dispose puts this one
        // back.
        _consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Capture = Log.Capture();
    }

    private readonly bool _consoleWas;
    private readonly FakeWallClock _clock = new();

    public LogCapture Capture { get; }

    public string Root { get; }
    public List<string> Infos => Lines(LogLevel.Info);
    public List<string> Warnings => Lines(LogLevel.Warning);
    public List<string> Errors => Lines(LogLevel.Error);

    private List<string> Lines(LogLevel level) =>
        Capture.Entries.Where(e => e.Level == level).Select(e => e.Message).ToList();

    public string FileOf(string key) => Root + "/" + key + ".data";

    public void Write(string key, string text) => File.WriteAllText(FileOf(key), text);

    public string Read(string key) => File.ReadAllText(FileOf(key));

    /// <summary>
    /// Gives full paths, and an empty array when no file of that key was set aside.
    /// </summary>
    public string[] KeptAside(string key) => Directory.GetFiles(Root, key + ".data.bad-*");

    public void Dispose()
    {
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = null;
        Capture.Dispose();
        Log.ConsoleEnabled = _consoleWas;
        _clock.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
