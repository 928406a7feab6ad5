namespace Wendra.Game.Home;

// The profile of the selected user, and its own pop-ups.
public sealed partial class myHomeBase
{
    /// <summary>Shows the profile of the selected user, loaded afresh.</summary>
    public void OpenProfile() => NotYet.Show();

    private void HideProfile()
    {
    }
}
