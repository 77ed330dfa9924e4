using Gyrmax.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

public sealed partial class LocalSave
{
    private void Load()
    {
        var path = Path;
        // Another store of this file may have a save waiting for the frame's end: write-through
        // would already have written it.
        SaveFlush.FlushFile(path);
        if (!File.Exists(path))
        {
            var folder = FolderPath;
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                SaveEnvironment.Info("Directory created at " + folder);
            }
            return;
        }

        try
        {
            if (!ReadInto(File.ReadAllText(path)))
            {
                // Nothing to read, yet a save was there: keep what the disk holds before defaults replace it.
                var empty = AtomicFile.KeepAside(path, WallClock.UtcNow, copy: false);
                SaveEnvironment.Warning("Empty save kept aside as " + empty);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or OverflowException)
        {
            _datas.Clear();
            SaveEnvironment.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Error while loading save file at {0}: {1}", path, ex.Message));
            var aside = AtomicFile.KeepAside(path, WallClock.UtcNow, copy: false);
            SaveEnvironment.Warning("Unreadable save kept aside as " + aside);
        }
        SaveEnvironment.Info("File loaded at " + path);
    }

    /// <summary>Fills the map from the text; false when it holds nothing (empty or null).</summary>
    private bool ReadInto(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            // Keep texts as texts and numbers as long or double: records are read later, as their type.
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        if (!reader.Read() || reader.TokenType == JsonToken.Null)
        {
            return false;
        }
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new InvalidDataException("The save file does not hold a JSON object.");
        }
        var root = JObject.Load(reader);
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new InvalidDataException("Unexpected content after the save object.");
            }
        }
        foreach (var property in root.Properties())
        {
            _datas[property.Name] = property.Value;
        }
        return true;
    }
}
