using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Board;
using Wendra.Game.Friend.Present;
using Wendra.Game.Interior;

namespace Wendra.Game.Living;

/// <summary>
/// The root of the couple's room: their room behind a chat between the two, and the couple log as a second screen.
/// It makes the room's screens and pop-ups hidden and opens the one that the way here asked for.
/// </summary>
public sealed class LivingBase : PresentHostScene
{
    private const string RoomMusic = "nouenCouple";

    protected override string Music => RoomMusic;

    /// <summary>The couple's room, drawn behind the chat.</summary>
    public InteriorManager InteriorManager => field ??= InteriorManager.Instantiate(InteriorScene.LivingChat);

    public LivingChat LivingChat => field ??= GuiScreen.Instantiate(Gui, new LivingChat(this));

    public LivingChatListPopup ChatListPopup => field ??= GuiScreen.Instantiate(Gui, new LivingChatListPopup(this));

    public BoardReport ChatReport => field ??= GuiScreen.Instantiate(Gui, new BoardReport());

    public LivingChatDelete ChatDelete => field ??= GuiScreen.Instantiate(Gui, new LivingChatDelete(this));

    public LivingChatGoodPopup ChatGood => field ??= GuiScreen.Instantiate(Owner, new LivingChatGoodPopup());

    public LivingChatFirstPopup ChatFirstPopup => field ??= GuiScreen.Instantiate(Gui, new LivingChatFirstPopup());

    public CoupleLog CoupleLog => field ??= GuiScreen.Instantiate(Gui, new CoupleLog());

    public BoardDefineText BoardDefineText => field ??= GuiScreen.Instantiate(Gui, new BoardDefineText(this));

    /// <summary>The two partners side by side, which a tap on either figure in the room opens.</summary>
    public PopupContestCouple AvatarPreview => field ??= new PopupContestCouple();

    public override string PresentBackButton => "button_153";

    /// <summary>Whether the room shown is the player's own couple's.</summary>
    public static bool IsOwnRoom => GameData.Navigation.SelectUserId == Player.Id;

    /// <summary>Leaves the room for the couple's farm, which the chat and the log both lead to.</summary>
    public static void OpenCoupleFarm()
    {
        SceneChanges.LoadScreenIndicator(true);
        GameData.Navigation.SelectFarmType = FarmType.Couple;
        SceneChanges.ChangeScene(SceneName.MainFarm);
    }

    /// <summary>Puts the present screen for the spouse in place of the chat.</summary>
    public void OpenPresent(UserStatus spouse)
    {
        LivingChat.SetActive(false);
        InteriorManager.SetActive(false);
        FriendPresent.Open(spouse, FriendPresent.Phase.SetItem);
    }

    public override void OnPresentBack() => BackToChat();

    public override void OnPresentSent(bool refused) => BackToChat();

    /// <summary>The possessions did not come: the chat comes back over the room, which stays as it is.</summary>
    public override void OnItemsRefused()
    {
        GameData.Navigation.FriendKind = FriendKind.FriendList;
        BackToChat();
    }

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("LivingBase Start");

        // The offer to pay for a present is found by its name, so it must stand from the start.
        _ = PresentIntervalSend;
        switch (GameData.Navigation.LivingKind)
        {
            case LivingKind.Log:
                CoupleLog.SetActive(true);
                CoupleLog.ChangePhase(CoupleLog.Phase.SetList);
                break;
            case LivingKind.Chat:
                BackToChat();
                break;
        }
    }

    private void BackToChat()
    {
        FriendPresent.SetActive(false);
        LivingChat.SetActive(true);
        LivingChat.ChangePhase(LivingChat.Phase.ChatLog);
    }
}
