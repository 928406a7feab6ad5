using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>An owner of the farm on show.</summary>
public sealed class FarmOwnerUser
{
    public int UserId;
    public string Name = "";
    public int Level;
    public Gender Sex;
    public CoupleRole Part;
    public int HouseGrade;

    public static FarmOwnerUser From(UserSummary owner) => new()
    {
        UserId = owner.UserId,
        Name = owner.Name,
        Level = owner.Level,
        Sex = (Gender)owner.Sex,
        Part = (CoupleRole)owner.Part,
        HouseGrade = owner.HouseGrade,
    };
}
