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
    /// A new installation's user id, which signs in to it and is kept only as a hash: the answer that tells it is not
    /// saved for a repeat, which issues another.
    /// </summary>
    [Api(Access.Anyone)]
    private static IssueIdAnswer IssueId(Call call, IssueIdRequest request)
    {
        call.DoNotSaveAnswer();
        return new() { Uuid = Account.Issue(call.Db) };
    }

    /// <summary>
    /// The answers that told a secret, a take-over code or a new user id, which the answers saved for a repeat held
    /// in the clear in older builds.
    /// </summary>
    [Hook]
    private static void ForgetToldSecrets(World world, ServerStarted _)
    {
        FormattableString told = $"""
            json_valid(answer) AND (json_type(answer, '$.uuid') = 'text'
              OR json_type(answer, '$.code') = 'text' AND json_type(answer, '$.expiry_dttm') IS NOT NULL)
            """;
        if (world.Db.Number(Conditions.Then($"SELECT COUNT(*) FROM answered_calls WHERE", told)) == 0)
            return;

        // The cleared bytes must not stay behind in the file's free space.
        world.Db.Execute($"PRAGMA secure_delete = ON");
        world.Db.Execute(Conditions.Then($"DELETE FROM answered_calls WHERE", told));
    }

    [Api(Access.Anyone)]
    private static LoginAnswer Login(Call call, LoginRequest request)
    {
        call.SignIn(Account.FromUuid(call.Db, request.Uuid)
            ?? throw new RefusalException(ResultCodes.UnknownInstallation));
        var player = call.FindPlayer();
        player?.LastLoginAt = call.Now;
        return new()
        {
            Registered = player is not null,
            InTutorial = player?.InTutorial ?? true,
            Level = player?.Level,
        };
    }

    [Api(Access.Account)]
    private static CheckNameAnswer CheckName(Call call, CheckNameRequest request) =>
        new() { Name = PlayerName.Checked(call.Db, request.Name) };

    [Api(Access.Account)]
    private static StartingAvatarsAnswer StartingAvatars(Call call, StartingAvatarsRequest request)
    {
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
        RefusalException.If(call.Account.PlayerId is not null, AlreadyRegistered);
        var name = PlayerName.Checked(call.Db, request.Name);
        var birthday = ReadBirthday(request);
        var sex = Parameters.Defined<Sex>(request.Sex);
        var wear = request.Wear;
        RefusalException.Unless(wear.All(StartingAvatar.Of(sex).Items.Contains), ResultCodes.Error);

        var player = Registration.Register(call.World, name, sex, birthday);
        player.BirthPublic = request.BirthdayPublic;
        if (wear.Count > 0)
            player.Wear = [.. wear.Distinct()];
        call.Account.PlayerId = player.Id;
        return new() { UserId = player.Id, Name = name };
    }

    private static DateOnly ReadBirthday(RegisterRequest request)
    {
        var (year, month, day) = (request.BirthYear, request.BirthMonth, request.BirthDay);
        RefusalException.Unless(year is >= FirstBirthYear and <= LastBirthYear && month is >= 1 and <= 12, BadBirthday);
        RefusalException.Unless(day >= 1 && day <= DateTime.DaysInMonth(year, month), BadBirthday);
        return new DateOnly(year, month, day);
    }
}
