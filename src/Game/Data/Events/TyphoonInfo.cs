using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Events;

/// <summary>The typhoons that hit the farm since the last visit.</summary>
public sealed class TyphoonInfo
{
    public int Num { get; set; }
    public int Guard { get; set; }

    /// <summary>2 when a beginner's farm was spared.</summary>
    public int Result { get; set; }

    /// <summary>Charms used up.</summary>
    public int Use { get; set; }

    public int CropDamage { get; set; }
    public int AnimalDamage { get; set; }

    public void From(TyphoonReport report) => (Num, Guard, Result, Use, CropDamage, AnimalDamage) =
        (report.Count, report.Guard, report.Result, report.Used, report.CropDamage, report.AnimalDamage);
}
