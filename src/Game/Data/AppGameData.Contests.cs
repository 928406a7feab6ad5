using Wendra.Game.Data.Contests;

namespace Wendra.Game.Data;

// Parsers of the farm and interior contests and of the paid yell, as the farms and rooms tell them.
public sealed partial class AppGameData
{
    public void SetFarmContestInfo(FarmContestInfo target, JsonObject row) => target.Read(row);

    public void SetInteriorContestInfo(InteriorContestInfo target, JsonObject row) => target.Read(row);

    public void SetSeriousYellInfo(SeriousYellInfo target, JsonObject row) => target.Read(row);
}
