/*
 * Turns a user summary of the protocol into a record with the game's own enums, through From.
 */
using Wendra.Protocol.Common;

namespace Wendra.Game.Data.Users;

/// <summary>An owner of the farm on show.</summary>
public sealed class FarmOwnerUser
{
    public int UserId { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public Gender Sex { get; set; }
    public CoupleRole Part { get; set; }
    public int HouseGrade { get; set; }

    /// <summary>
    /// The casts to Gender and CoupleRole check no range, so an undefined number passes through
    /// unchanged.
    /// </summary>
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
