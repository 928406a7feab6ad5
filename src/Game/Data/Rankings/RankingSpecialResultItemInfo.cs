namespace Wendra.Game.Data.Rankings;

/// <summary>A special ranking in the player's ranking history.</summary>
public sealed class RankingSpecialResultItemInfo : RankingRegularResultItemInfo
{
    public bool end;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        end = row.Bool("end");
    }
}
