/*
 * Takes an installation from its first contact to a registered player. IssueId opens an account
 * and hands out its user id, and Login signs in with that id, whether or not a player exists yet.
 * CheckName and StartingAvatars serve the choices made before Register, which creates the player
 * and ties it to the account. Unfit input is refused by throwing a RefusalException with a result
 * code.
 */
using Wendra.LocalServer.Avatars;
using Wendra.Protocol.Accounts;
using Wendra.Protocol;

namespace Wendra.LocalServer.Accounts;

/// <summary>Signing in and registering.</summary>
internal static class AccountCalls
{
    private const int AlreadyRegistered = 1;
    private const int BadBirthday = 4;
    private const int FirstBirthYear = 1900;
    private const int LastBirthYear = 2100;

    /// <summary>
    /// The account stores just a hash of this id, so it cannot be read back from the database
    /// later.
    /// </summary>
    [Api(Access.Anyone, AnswersSecret = true)]
    private static IssueIdAnswer IssueId(Call call, IssueIdRequest request) => new() { Uuid = Account.Issue(call.Db) };

    [Api(Access.Anyone)]
    private static LoginAnswer Login(Call call, LoginRequest request)
    {
        call.SignIn(Account.FromUuid(call.Db, request.Uuid)
            ?? throw new RefusalException(ResultCodes.UnknownInstallation));
        // Looked up after SignIn, which sets whose call this is. Without a player the answer is
        // Registered false, InTutorial true and no level.
        var player = call.FindPlayer();
        player?.LastLoginAt = call.Now;
        return new()
        {
            Registered = player is not null,
            InTutorial = player?.InTutorial ?? true,
            Level = player?.Level,
        };
    }

    /// <summary>
    /// Reserves nothing, so Register checks the name again.
    /// </summary>
    [Api(Access.Account)]
    private static CheckNameAnswer CheckName(Call call, CheckNameRequest request) =>
        new() { Name = PlayerName.Checked(call.Db, request.Name) };

    [Api(Access.Account)]
    private static StartingAvatarsAnswer StartingAvatars(Call call, StartingAvatarsRequest request)
    {
        // The man's set comes first in both answer lists, the woman's second.
        StartingAvatar[] bySex = [StartingAvatar.Of(Sex.Man), StartingAvatar.Of(Sex.Woman)];
        return new()
        {
            Items = [.. bySex.Select(avatar => avatar.Items)],
            Equip = [.. bySex.Select(avatar => avatar.Equip)],
        };
    }

    [Api(Access.Account)]
    private static RegisterAnswer Register(Call call, RegisterRequest request)
    {
        // The account, name, birthday and sex are checked before a player is made.
        RefusalException.If(call.Account.PlayerId is not null, AlreadyRegistered);
        var name = PlayerName.Checked(call.Db, request.Name);
        var birthday = ReadBirthday(request);
        var sex = Parameters.Defined<Sex>(request.Sex);
        var player = Registration.Register(call.World, name, sex, birthday);
        player.BirthPublic = request.BirthdayPublic;
        if (request.Wear.Count > 0)
        {
            // Held to the wardrobe's rules against the starting parts just given. The codes of those rules mean
            // other things here, such as a player already registered, so any unwearable outfit is a bad request.
            var fault = Outfit.Check(player, call.World.InventoryOf(player), request.Wear);
            RefusalException.Unless(fault == ResultCodes.Success, ResultCodes.Error);
            player.Wear = [.. request.Wear];
        }
        // From here on, another Register from this account is refused with code 1.
        call.Account.PlayerId = player.Id;
        return new() { UserId = player.Id, Name = name };
    }

    private static DateOnly ReadBirthday(RegisterRequest request)
    {
        var (year, month, day) = (request.BirthYear, request.BirthMonth, request.BirthDay);
        RefusalException.Unless(year is >= FirstBirthYear and <= LastBirthYear && month is >= 1 and <= 12, BadBirthday);
        // Needs the year and month checked first, as DaysInMonth throws on month 13. For 29
        // February 2023 it gives 28, so the day is refused with code 4.
        RefusalException.Unless(day >= 1 && day <= DateTime.DaysInMonth(year, month), BadBirthday);
        return new DateOnly(year, month, day);
    }
}
