using Wendra.Protocol.Farms;

namespace Wendra.Game.Data.Events;

/// <summary>The typhoons that hit the farm since the last visit.</summary>
public sealed class TyphoonInfo
{
    public int Num;
    public int Guard;

    /// <summary>2 when a beginner's farm was spared.</summary>
    public int Result;

    /// <summary>Charms used up.</summary>
    public int Use;

    public int CropDamage;
    public int AnimalDamage;

    public void From(TyphoonReport report) => (Num, Guard, Result, Use, CropDamage, AnimalDamage) =
        (report.Count, report.Guard, report.Result, report.Used, report.CropDamage, report.AnimalDamage);
}
