using Wendra.Game.Interior;

namespace Wendra.Game.Board.Own;

// The owner's room, which the thread view stands in front of; on the own board its controls take the screen.
public sealed partial class OwnBoardReply
{
    private InteriorManager Room => parentBase.InteriorManager;

    private void ShowRoom()
    {
        Room.SetActive(false);
        Room.SetActive(true);
        Room.SetInfo(_ouid == 0 ? Player.Id : _ouid);
        Room.ChangePhase(InteriorManager.Phase.Init);
        Room.SetButton(false);
        Room.SetGuiBoardFunc(new() { OnUpAsButton = _ => OnRoomBack() });
    }

    private void HideRoom() => Room.SetActive(false);

    /// <summary>Sets the thread aside for the room's own controls, whose board button brings it back.</summary>
    private void OnInterior()
    {
        _list?.Stop();
        parentBase.ShortMenu.Owner.SetActive(false);
        Owner.SetActive(false);
        Room.SetButton(true);
    }

    /// <summary>Edits left unsaved are dropped, and the thread comes back as it was left.</summary>
    private void OnRoomBack()
    {
        SoundPlayer.PlaySE("back");
        Room.PressBackButton();
        Room.SetButton(false);
        parentBase.ShortMenu.Owner.SetActive(true);
        Owner.SetActive(true);
    }
}
