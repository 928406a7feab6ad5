namespace Wendra.Game.Data.Notices;

/// <summary>A notice, banner or quest: something that can send the player elsewhere.</summary>
public abstract class LinkedInfo
{
    public LinkKind link;

    /// <summary>The parameter when it is a number, else -1.</summary>
    public int linkParam;

    /// <summary>The parameter when it is not a number, else empty.</summary>
    public string linkParamStr = "";

    private protected void ReadLink(JsonObject row)
    {
        link = row.Enum<LinkKind>("link");
        var text = row.Text("link_param");
        var numeric = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
        (linkParam, linkParamStr) = numeric ? (number, "") : (-1, text);
    }
}
