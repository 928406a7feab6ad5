namespace Wendra.Game.Data.Masters;

/// <summary>One kind of gacha ticket.</summary>
public sealed class AppMasterGachaTicket
{
    public int Id;
    public string Name = "";

    public static AppMasterGachaTicket Read(JsonObject row) => new() { Id = row.Int("id"), Name = row.Text("name") };
}
