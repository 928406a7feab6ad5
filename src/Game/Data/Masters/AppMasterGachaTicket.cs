namespace Wendra.Game.Data.Masters;

/// <summary>One kind of gacha ticket.</summary>
public sealed class AppMasterGachaTicket
{
    public int id;
    public string name = "";

    public static AppMasterGachaTicket Read(JsonObject row) => new() { id = row.Int("id"), name = row.Text("name") };
}
