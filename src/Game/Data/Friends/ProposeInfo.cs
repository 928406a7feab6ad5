namespace Wendra.Game.Data.Friends;

/// <summary>The proposal that the player has sent.</summary>
public sealed class ProposeInfo : IAnswerRecord
{
    public int proposalStatus;
    public string proposalExpiry = "";

    public void Read(JsonObject row)
    {
        proposalStatus = row.Int("status");
        proposalExpiry = row.Text("expiry_dttm", DateText.None);
    }
}
