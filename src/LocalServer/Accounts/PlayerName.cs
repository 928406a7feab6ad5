using Wendra.Protocol.Common;

namespace Wendra.LocalServer.Accounts;

/// <summary>The rules for a player's name.</summary>
public static class PlayerName
{
    private const int MaxLength = 8;
    private const int BadName = 2;
    private const int NameTaken = 3;

    /// <summary>Words by which a player could pass for the staff, besides those that no text may hold.</summary>
    private static readonly string[] StaffWords = ["運営", "管理人", "admin"];

    private enum Fault
    {
        Empty = 1,
        TooLong = 2,
        Banned = 3,
    }

    /// <summary>The name as it will be stored. Refuses the call when the name is unfit.</summary>
    public static string Fit(string typed)
    {
        var name = typed.Trim();
        return FaultOf(name) is { } fault
            ? throw new RefusalException(BadName, new RefusalReasons { NameError = (int)fault })
            : name;
    }

    /// <summary>
    /// A newcomer's name, which must also be free: no other player may hold a name that shows the same, or the
    /// newcomer could pass for them. Asked again in the writer's turn, as two newcomers who register the same name at
    /// once would each find nobody holding it.
    /// </summary>
    public static string Checked(Db db, string typed)
    {
        var name = Fit(typed);
        var shown = TypedText.AsShown(name);
        RefusalException.If(
            db.Deciding($"SELECT EXISTS (SELECT 1 FROM players WHERE shown_name = {shown})") != 0, NameTaken);
        return name;
    }

    private static Fault? FaultOf(string name) => name.Length switch
    {
        _ when TypedText.IsBlank(name) => Fault.Empty,
        > MaxLength => Fault.TooLong,
        _ => TypedText.Shows(name, StaffWords) || !TypedText.IsFit(name) ? Fault.Banned : null,
    };
}
