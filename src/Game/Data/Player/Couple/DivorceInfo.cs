namespace Wendra.Game.Data.Player.Couple;

/// <summary>A divorce that has been carried out and that the player has not confirmed yet.</summary>
public sealed class DivorceInfo
{
    /// <summary>The dissolved couple; -1 when no notice is pending.</summary>
    public int coupleIdx { get; set; }

    public int compensation { get; set; }
    public string exSpouceName { get; set; } = "";

    public void clear() => (coupleIdx, compensation, exSpouceName) = (-1, -1, "");
}
