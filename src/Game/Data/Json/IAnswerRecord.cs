namespace Wendra.Game.Data.Json;

/// <summary>A record that fills itself from one object of a server answer.</summary>
public interface IAnswerRecord
{
    /// <summary>Sets every field that the answer decides; a key that is left out resets its field.</summary>
    void Read(JsonObject row);
}
