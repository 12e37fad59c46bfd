/*
 * Lets the JSON code and the editor treat differently typed fields alike: the base class hides the
 * type, and the generic one joins a codec to a getter and setter.
 */
using System.Text.Json;

namespace Larkmoor.Game.Progress;

/// <summary>One key of the player record: its name, and how its value is written, read and set.</summary>
internal abstract class GameDataField(string name)
{
    public string Name { get; } = name;

    public abstract void Write(Utf8JsonWriter writer, GameData data);

    /// <summary>
    /// Called with the reader already on the value's first token; passed by reference because the
    /// reader is a struct whose progress the caller must see.
    /// </summary>
    public abstract void Read(ref Utf8JsonReader reader, GameData data);

    public abstract bool TryAssign(GameData data, string text);
}

internal sealed class GameDataField<T>(string name, ValueCodec<T> codec, Func<GameData, T> get, Action<GameData, T> set)
    : GameDataField(name)
{
    public override void Write(Utf8JsonWriter writer, GameData data)
    {
        writer.WritePropertyName(Name);
        codec.Write(writer, get(data));
    }

    public override void Read(ref Utf8JsonReader reader, GameData data) => set(data, codec.Read(ref reader));

    public override bool TryAssign(GameData data, string text)
    {
        // A failed parse returns before the setter runs, so the field keeps its value.
        if (!codec.TryParse(text, out var value))
        {
            return false;
        }
        set(data, value);
        return true;
    }
}
