using Wendra.Protocol;
using Wendra.Protocol.Accounts;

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

    /// <summary>
    /// Unlike a newcomer, a player may take a name that somebody else has; but not one that shows as their own does,
    /// which would change nothing that anybody sees.
    /// </summary>
    [Api]
    private static CallAnswer ChangeName(Call call, ChangeNameRequest request)
    {
        var name = PlayerName.Fit(request.Name);
        RefusalException.If(TypedText.AsShown(name) == call.Player.ShownName, SameName);
        call.Player.Name = name;
        return new();
    }

    /// <summary>A player who never chose has every kind on; the look keeps no row for them.</summary>
    [Api]
    private static NotificationsAnswer Notifications(Call call, NotificationsRequest request) => new()
    {
        KindsOff = string.Join(',', call.Db.FindOrBlank(new NotificationChoice { PlayerId = call.Player.Id }).KindsOff),
    };

    [Api]
    private static CallAnswer SetNotifications(Call call, SetNotificationsRequest request)
    {
        call.Db.FindOrAdd(new NotificationChoice { PlayerId = call.Player.Id }).KindsOff =
            [.. request.KindsOff.Distinct().Order()];
        return new();
    }
}
