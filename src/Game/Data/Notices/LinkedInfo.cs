namespace Wendra.Game.Data.Notices;

/// <summary>A notice, banner or quest: something that can send the player elsewhere.</summary>
public abstract class LinkedInfo
{
    public LinkKind Link;

    /// <summary>The parameter when it is a number, else -1.</summary>
    public int LinkParam;

    /// <summary>The parameter when it is not a number, else empty.</summary>
    public string LinkParamStr = "";

    private protected void ReadLink(JsonObject row)
    {
        Link = row.Enum<LinkKind>("link");
        var text = row.Text("link_param");
        var numeric = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
        (LinkParam, LinkParamStr) = numeric ? (number, "") : (-1, text);
    }
}
