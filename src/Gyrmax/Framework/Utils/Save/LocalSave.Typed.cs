namespace Zentrib.Orvo.Runtime;

public sealed partial class LocalSave
{
    public int GetInt(string key) => GetDataOfType<int>(key);

    public bool GetBool(string key) => GetDataOfType<bool>(key);

    public float GetFloat(string key) => GetDataOfType<float>(key);

    public string GetString(string key) => GetDataOfType<string>(key);

    public int GetInt(string key, int defaultValue) => HasData(key) ? GetInt(key) : defaultValue;

    public bool GetBool(string key, bool defaultValue) => HasData(key) ? GetBool(key) : defaultValue;

    public float GetFloat(string key, float defaultValue) => HasData(key) ? GetFloat(key) : defaultValue;

    public string GetString(string key, string defaultValue) => HasData(key) ? GetString(key) : defaultValue;

    /// <summary>Stores the value and writes the file at once.</summary>
    public void SetInt(string key, int value) => SetAndSave(key, value);

    /// <summary>Stores the value and writes the file at once.</summary>
    public void SetBool(string key, bool value) => SetAndSave(key, value);

    /// <summary>Stores the value and writes the file at once.</summary>
    public void SetFloat(string key, float value) => SetAndSave(key, value);

    /// <summary>Stores the value and writes the file at once.</summary>
    public void SetString(string key, string value) => SetAndSave(key, value);

    private void SetAndSave(string key, object value)
    {
        SetData(key, value);
        SaveData();
    }
}
