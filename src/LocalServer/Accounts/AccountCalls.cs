namespace Wendra.LocalServer.Accounts;

/// <summary>Signing in and registering.</summary>
internal static class AccountCalls
{
    private const int AlreadyRegistered = 1;
    private const int BadBirthday = 4;
    private const int FirstBirthYear = 1900;
    private const int LastBirthYear = 2100;

    [Api("issue_uuid", Access.Anyone)]
    private static void IssueUuid(Call call) => call.Reply(new { uuid = Account.Issue(call.Db) });

    [Api("login", Access.Anyone)]
    private static void Login(Call call)
    {
        call.SignIn(Account.FromUuid(call.Db, call.Params.Text("uuid"))
            ?? throw new Refusal(ResultCode.UnknownInstallation));
        var player = call.FindPlayer();
        player?.LastLoginAt = call.Now;
        call.Reply(new { registered = player is not null, tutorial = player?.InTutorial ?? true, player?.Level });
    }

    [Api("check_name", Access.Account)]
    private static void CheckName(Call call) =>
        call.Reply(new { name = PlayerName.Checked(call.Db, call.Params.Text("name")) });

    [Api("get_initial_avatar", Access.Account)]
    private static void GetInitialAvatar(Call call)
    {
        StartingAvatar[] bySex = [StartingAvatar.Of(Sex.Man), StartingAvatar.Of(Sex.Woman)];
        call.Reply(new { items = bySex.Select(avatar => avatar.Items), equip = bySex.Select(avatar => avatar.Equip) });
    }

    [Api("register", Access.Account)]
    private static void Register(Call call)
    {
        Refusal.If(call.Account.PlayerId is not null, AlreadyRegistered);
        var name = PlayerName.Checked(call.Db, call.Params.Text("name"));
        var birthday = ReadBirthday(call.Params);
        var sex = call.Params.Enum<Sex>("sex");
        var wear = call.Params.Ints("avatar");
        Refusal.Unless(wear.All(StartingAvatar.Of(sex).Items.Contains), ResultCode.Error);

        var player = Registration.Register(call.World, name, sex, birthday);
        player.BirthPublic = call.Params.Int("bp") != 0;
        if (wear.Length > 0)
            player.Wear = [.. wear.Distinct()];
        call.Account.PlayerId = player.Id;
        call.Reply(new { user_id = player.Id, name });
    }

    private static DateOnly ReadBirthday(Parameters parameters)
    {
        var (year, month, day) = (parameters.Int("by"), parameters.Int("bm"), parameters.Int("bd"));
        Refusal.Unless(year is >= FirstBirthYear and <= LastBirthYear && month is >= 1 and <= 12, BadBirthday);
        Refusal.Unless(day >= 1 && day <= DateTime.DaysInMonth(year, month), BadBirthday);
        return new DateOnly(year, month, day);
    }
}
