namespace Wendra.LocalServer.Accounts;

/// <summary>The kinds of notification that a player has switched off.</summary>
[Table("notification_choices")]
public sealed class NotificationChoice
{
    [Key]
    public int PlayerId { get; init; }

    public int[] KindsOff { get; set; } = [];
}

/// <summary>What a player changes in the settings.</summary>
internal static class PreferenceCalls
{
    private const int SameName = 3;

    /// <summary>Unlike a newcomer, a player may take a name that somebody else has.</summary>
    [Api("user.change_name")]
    private static void ChangeName(Call call)
    {
        var name = PlayerName.Fit(call.Params.Text("name"));
        Refusal.If(name == call.Player.Name, SameName);
        call.Player.Name = name;
    }

    [Api("user.get_notification")]
    private static void GetNotification(Call call) =>
        call.Reply(new { setting_ids = string.Join(',', ChoiceOf(call).KindsOff) });

    [Api("user.set_notification")]
    private static void SetNotification(Call call) =>
        ChoiceOf(call).KindsOff = [.. call.Params.Ints("ids").Distinct().Order()];

    private static NotificationChoice ChoiceOf(Call call) =>
        call.Db.FindOrAdd(new NotificationChoice { PlayerId = call.Player.Id });
}
