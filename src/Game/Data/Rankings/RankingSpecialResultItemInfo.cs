namespace Wendra.Game.Data.Rankings;

/// <summary>A special ranking in the player's ranking history.</summary>
public sealed class RankingSpecialResultItemInfo : RankingRegularResultItemInfo
{
    public bool End;

    public override void Read(JsonObject row)
    {
        base.Read(row);
        End = row.Bool("end");
    }
}
