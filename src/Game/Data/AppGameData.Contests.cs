using Wendra.Game.Data.Contests;

namespace Wendra.Game.Data;

// Parsers of the room contest and of the paid yell, as the rooms and the boards tell them.
public sealed partial class AppGameData
{
    public void SetInteriorContestInfo(InteriorContestInfo target, JsonObject row) => target.Read(row);

    public void SetSeriousYellInfo(SeriousYellInfo target, JsonObject row) => target.Read(row);
}
