using Wendra.Game.Interior;

namespace Wendra.Game.Board.Own;

// The owner's room, which the thread view stands in front of; on the own board its controls take the screen.
public sealed partial class BBSReply
{
    private InteriorManager Room => parentBase.interiorManager;

    private void ShowRoom(SexEnum sex)
    {
        Room.setActive(false);
        Room.setActive(true);
        Room.setInfo(m_ouid == 0 ? Player.id : m_ouid, sex, editFlag: IsOwnBoard);
        Room.ChangePhase(InteriorManager.Phase.Init);
        Room.setBtn(false);
        Room.setGUIBBSFunc(new() { onUpAsButton = _ => OnRoomBack() });
    }

    private void HideRoom() => Room.setActive(false);

    /// <summary>Sets the thread aside for the room's own controls, whose board button brings it back.</summary>
    private void OnInterior()
    {
        list?.Stop();
        parentBase.shortMenu.Owner.SetActive(false);
        Owner.SetActive(false);
        Room.setBtn(true);
    }

    /// <summary>Edits left unsaved are dropped, and the thread comes back as it was left.</summary>
    private void OnRoomBack()
    {
        SoundPlayer.playSE("back");
        Room.setEndBtn();
        Room.setBtn(false);
        parentBase.shortMenu.Owner.SetActive(true);
        Owner.SetActive(true);
    }
}
