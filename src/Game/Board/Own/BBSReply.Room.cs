namespace Wendra.Game.Board.Own;

// The owner's room, which the thread view stands in front of.
public sealed partial class BBSReply
{
    private void ShowRoom(SexEnum sex)
    {
    }

    private void HideRoom()
    {
    }

    private void OnInterior() => NotYet.Show();
}
