using Wendra.Game.Avatar.AvatarPreview;
using Wendra.Game.Board;
using Wendra.Game.Friend.Present;
using Wendra.Game.Interior;
using Wendra.Game.Menu;

namespace Wendra.Game.Living;

/// <summary>
/// The root of the couple's room: their room behind a chat between the two, and the couple log as a second screen.
/// It makes the room's screens and pop-ups hidden and opens the one that the way here asked for.
/// </summary>
public sealed class LivingBase : MenuScene, IPresentHost
{
    private const string RoomMusic = "nouenCouple";

    protected override string Music => RoomMusic;

    /// <summary>The couple's room, drawn behind the chat.</summary>
    public InteriorManager interiorManager => field ??= InteriorManager.Instantiate(InteriorScene.LivingChat);

    public LivingChat livingChat => field ??= GuiScreen.Instantiate(GUI, new LivingChat(this));

    public LivingChatListPop chatListPop => field ??= GuiScreen.Instantiate(GUI, new LivingChatListPop(this));

    public BBSReport chatReport => field ??= GuiScreen.Instantiate(GUI, new BBSReport());

    public LivingChatDelete chatDelete => field ??= GuiScreen.Instantiate(GUI, new LivingChatDelete(this));

    public LivingChatGoodPop chatGood => field ??= GuiScreen.Instantiate(Owner, new LivingChatGoodPop());

    public LivingChatFirstPop chatFirstPop => field ??= GuiScreen.Instantiate(GUI, new LivingChatFirstPop());

    public CoupleLog coupleLog => field ??= GuiScreen.Instantiate(GUI, new CoupleLog());

    public MarriageLevelUpPop marriageLevelUpPop => field ??= GuiScreen.Instantiate(GUI, new MarriageLevelUpPop());

    public FriendPresent friendPresent => field ??= GuiScreen.Instantiate(GUI, new FriendPresent(this));

    public FriendPresentConfirm friendPresentConfirm =>
        field ??= GuiScreen.Instantiate(Owner, new FriendPresentConfirm(this));

    public BBSDefineText bbsDefineText => field ??= GuiScreen.Instantiate(GUI, new BBSDefineText(this));

    public PresentIntervalSend presentIntervalSend => field ??= GuiScreen.Instantiate(Owner, new PresentIntervalSend());

    /// <summary>The two partners side by side, which a tap on either figure in the room opens.</summary>
    public PopupContestCouple avatarPreview => field ??= new PopupContestCouple();

    public string PresentBackButton => "button_153";

    /// <summary>Whether the room shown is the player's own couple's.</summary>
    public static bool IsOwnRoom => GameData.m_selectUserId == Player.id;

    /// <summary>Puts the present screen for the spouse in place of the chat.</summary>
    public void OpenPresent(UserStatus spouse)
    {
        livingChat.setActive(false);
        interiorManager.setActive(false);
        friendPresent.Open(spouse, FriendPresent.Phase.SetItem);
    }

    public void OnPresentBack() => BackToChat();

    public void OnPresentSent(bool refused) => BackToChat();

    public void OnItemsRefused() => CommonFunc.changeScene(SceneName.Living);

    protected override void OpenFirstScreen()
    {
        DebugLog.Info("LivingBase Start");

        // The offer to pay for a present is found by its name, so it must stand from the start.
        _ = presentIntervalSend;
        switch (GameData.m_livingKind)
        {
            case LivingKind.Log:
                coupleLog.setActive(true);
                coupleLog.ChangePhase(CoupleLog.Phase.SetList);
                break;
            case LivingKind.Chat:
                BackToChat();
                break;
        }
    }

    private void BackToChat()
    {
        friendPresent.setActive(false);
        livingChat.setActive(true);
        livingChat.ChangePhase(LivingChat.Phase.ChatLog);
    }
}
