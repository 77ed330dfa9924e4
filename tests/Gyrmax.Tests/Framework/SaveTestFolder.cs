using Zentrib.Orvo.Runtime;

namespace Gyrmax.Tests.Framework;

/// <summary>A temporary data folder for save stores, with the store's log lines captured.</summary>
internal sealed class SaveTestFolder : IDisposable
{
    public SaveTestFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "gyrmax-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = Root;
        SaveEnvironment.InfoSink = m => Infos.Add(m);
        SaveEnvironment.WarningSink = m => Warnings.Add(m);
        SaveEnvironment.ErrorSink = m => Errors.Add(m);
    }

    public string Root { get; }
    public List<string> Infos { get; } = [];
    public List<string> Warnings { get; } = [];
    public List<string> Errors { get; } = [];

    public string FileOf(string key) => Root + "/" + key + ".data";

    public void Write(string key, string text) => File.WriteAllText(FileOf(key), text);

    public string Read(string key) => File.ReadAllText(FileOf(key));

    public string[] KeptAside(string key) => Directory.GetFiles(Root, key + ".data.bad-*");

    public void Dispose()
    {
        SaveFlush.Reset();
        SaveEnvironment.DataFolderOverride = null;
        SaveEnvironment.InfoSink = null;
        SaveEnvironment.WarningSink = null;
        SaveEnvironment.ErrorSink = null;
        SaveEnvironment.Clock = TimeProvider.System;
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
