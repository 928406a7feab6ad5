namespace Wendra.Game.Data.Notices;

/// <summary>A notice, banner or quest: something that can send the player elsewhere.</summary>
public abstract class LinkedInfo
{
    public LinkKind Link { get; set; }

    /// <summary>The parameter when it is a number, else -1.</summary>
    public int LinkParam { get; set; }

    /// <summary>The parameter when it is not a number, else empty.</summary>
    public string LinkParamStr { get; set; } = "";

    /// <summary>Takes the link and its parameter, a number or a name, as a text.</summary>
    private protected void SetLink(LinkKind link, string param)
    {
        Link = link;
        var numeric = int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number);
        (LinkParam, LinkParamStr) = numeric ? (number, "") : (-1, param);
    }
}
