namespace Wendra.Game.Data.Player.Couple;

/// <summary>A divorce that has been carried out and that the player has not confirmed yet.</summary>
public sealed class DivorceInfo
{
    /// <summary>The dissolved couple; -1 when no notice is pending.</summary>
    public int CoupleIndex { get; set; }

    /// <summary>The money that each of the two received for the couple farm.</summary>
    public long Compensation { get; set; }
    public string ExSpouseName { get; set; } = "";

    public void Clear() => (CoupleIndex, Compensation, ExSpouseName) = (-1, -1, "");
}
