/*
 * Holds the stored values in three dictionaries, one per type, and the run-only values in two
 * more. The constructor loads the file once, and reads are then answered from memory. Each stored
 * change clears the key from the typed dictionaries, puts the new value in one of them and has
 * Save rewrite the whole file through AtomicFileWriter. Run-only values are looked up first, and
 * Save does not touch them. The dictionaries are plain ones without a lock, so calls must not
 * overlap on several threads.
 */
using Larkmoor.Engine.Storage;
using System.Text.Json;
using Larkmoor.Engine.Diagnostics;

namespace Larkmoor.Engine.Storage;

/// <summary>
/// Stored key-value settings (integers, floats and texts), kept in "settings.json" in the data
/// folder and written through on every change. A damaged file is logged, kept beside as ".damaged",
/// and the settings start empty. A value set for this run only (a command-line switch) hides the
/// stored one and is never written.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>Where a damaged settings file is kept before the settings start empty.</summary>
    public const string DamagedSuffix = ".damaged";
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> intsForThisRun = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> overrides = new(StringComparer.Ordinal);
    /// <summary>
    /// Null keeps the settings in memory only: Load and Save both return at once.
    /// </summary>
    private readonly string? path;
    private readonly Log log;

    public Settings(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        Load();
    }

    /// <summary>
    /// The || binds tighter than the ?:, so v is the run-only value if there is one, else the
    /// stored one: 3 stored and 5 for this run give 5. A key stored as a float or text gives the
    /// default, as nothing is converted.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        intsForThisRun.TryGetValue(key, out var v) || ints.TryGetValue(key, out v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        overrides.TryGetValue(key, out var given) ? given : strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Texts that win over the stored ones for this run (command-line flags); they are never written to the file.</summary>
    public void OverrideStrings(IReadOnlyDictionary<string, string>? values)
    {
        if (values is null)
        {
            return;
        }
        foreach (var (key, value) in values)
        {
            // Calls add up: keys from an earlier call stay, and a key given again takes the newer
            // text.
            overrides[key] = value;
        }
    }

    public bool HasKey(string key) => intsForThisRun.ContainsKey(key) || overrides.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        ints[key] = value;
        Save();
    }

    /// <summary>Overrides the stored value until the process ends; the file keeps what the player chose.</summary>
    public void SetIntForThisRun(string key, int value) => intsForThisRun[key] = value;

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        RemoveEverywhere(key);
        strings[key] = value;
        Save();
    }

    /// <summary>
    /// Takes the key out of all three stored dictionaries, so a set leaves it under one type only:
    /// SetFloat on a key stored as an int drops the int. Run-only values stay and go on hiding the
    /// stored one.
    /// </summary>
    private void RemoveEverywhere(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    private void Load()
    {
        // A missing file is normal, as on a first run, and is not logged as damage.
        if (path is null || !File.Exists(path))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // GetInt32 throws FormatException for a number that does not fit and
            // InvalidOperationException for a value that is no number; the catch below treats both
            // as damage. If a name occurs twice, the later entry wins.
            ReadSection(document.RootElement, "int", e => ints[e.Name] = e.Value.GetInt32());
            ReadSection(document.RootElement, "float", e => floats[e.Name] = e.Value.GetSingle());
            ReadSection(document.RootElement, "string", e => strings[e.Name] = e.Value.GetString() ?? "");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
            or InvalidOperationException or FormatException)
        {
            // The sections fill one after another, so a bad float is met when the ints are already
            // in. Clearing all three avoids starting with half a file.
            ints.Clear();
            floats.Clear();
            strings.Clear();
            log.Error($"{path}: the settings file is damaged ({e.Message}); starting with empty settings.");
            KeepDamagedCopy(path);
        }
    }

    // The next change overwrites the file; the damaged bytes stay beside it for a rescue by hand.
    private void KeepDamagedCopy(string damaged)
    {
        try
        {
            // Only the latest damaged file is kept; an older copy is overwritten.
            File.Copy(damaged, damaged + DamagedSuffix, overwrite: true);
            log.Error($"{damaged}: the damaged settings are kept as {damaged + DamagedSuffix}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed copy is only logged, so the constructor still finishes and the game can
            // start.
            log.Error($"{damaged}: could not keep the damaged settings ({e.Message}).");
        }
    }

    /// <summary>
    /// Passes each entry of one named section to the callback. An absent section counts as empty,
    /// while a wrong JSON kind throws the FormatException that Load handles as damage.
    /// </summary>
    private static void ReadSection(JsonElement root, string name, Action<JsonProperty> read)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level is not an object");
        }
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"\"{name}\" is not an object");
        }
        foreach (var entry in section.EnumerateObject())
        {
            read(entry);
        }
    }

    private void Save()
    {
        if (path is null)
        {
            return;
        }
        try
        {
            using var buffer = new MemoryStream();
            // The inner using ends before ToArray is called: disposing the writer flushes its
            // pending JSON into the buffer, and without that the saved text would be cut short.
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                writer.WriteStartObject("int");
                foreach (var (k, v) in ints)
                {
                    writer.WriteNumber(k, v);
                }
                writer.WriteEndObject();
                writer.WriteStartObject("float");
                foreach (var (k, v) in floats)
                {
                    writer.WriteNumber(k, v);
                }
                writer.WriteEndObject();
                writer.WriteStartObject("string");
                foreach (var (k, v) in strings)
                {
                    writer.WriteString(k, v);
                }
                writer.WriteEndObject();
                writer.WriteEndObject();
            }
            AtomicFileWriter.Write(path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory after a failed save, and the next save that succeeds
            // writes it too, since every save writes all sections.
            log.Error($"{path}: the settings could not be saved ({e.Message}).");
        }
    }
}
