using Wendra.Game.Farm.Arrival;

namespace Wendra.Game.Friend.Marriage;

/// <summary>A scene from which a married player can apply for a divorce; the last window goes back to it.</summary>
public interface IDivorceHost
{
    /// <summary>The root's object, which the pop-ups hang under.</summary>
    SceneObject Owner { get; }

    /// <summary>Shows again what the application lay over, once the last window is declined.</summary>
    void OnDivorceDeclined();

    /// <summary>Leaves once the application has been answered, refused or not.</summary>
    void AfterDivorceApplied();
}

/// <summary>
/// The divorce pop-ups of one scene: the application with its last word, and the two countdowns of a divorce that
/// is pending. <see cref="OnDivorce"/> is the one way in, which picks among them by the player's record.
/// </summary>
public sealed class FriendDivorces(IDivorceHost host)
{
    public IDivorceHost Host => host;

    public DivorceApply DivorceApply => field ??= GuiScreen.Instantiate(host.Owner, new DivorceApply(this));

    public DivorceConfirm DivorceConfirm => field ??= GuiScreen.Instantiate(host.Owner, new DivorceConfirm(this));

    public DivorceApplyConfirm DivorceApplyConfirm =>
        field ??= GuiScreen.Instantiate(host.Owner, new DivorceApplyConfirm());

    public DivorceInviteRequest DivorceInviteRequest =>
        field ??= GuiScreen.Instantiate(host.Owner, new DivorceInviteRequest());

    /// <summary>
    /// Opens the application when no divorce is pending, else the countdown of the spouse who applied or of the one
    /// who is asked. <paramref name="onClosed"/> runs when the first window is closed without going on,
    /// <paramref name="onRefused"/> when the server refused to withdraw or accept the divorce.
    /// </summary>
    public void OnDivorce(Action onClosed, Action onRefused)
    {
        SoundPlayer.PlaySE("tap");
        var user = Player;
        if (string.IsNullOrEmpty(user.DivorcedAt))
            DivorceApply.Show(onClosed);
        else if (user.DivorceUserId == user.Id)
            DivorceApplyConfirm.Show(user.DivorcedAt, onClosed, onRefused);
        else
            DivorceInviteRequest.Show(user.DivorcedAt, onClosed, onRefused);
    }

    /// <summary>The way back to the profile, which leads on to the friend screen that it was reached from.</summary>
    public static void ToProfile()
    {
        GameData.Navigation.HomeKind = HomeKind.Profile;
        GameData.Navigation.ProfileKind = GameData.Navigation.FriendKind.Profile();
        SceneChanges.ChangeScene(SceneName.MyHome);
    }
}
