namespace Wendra.Game.Home.Clothes;

// Leaving for another scene, saving, and what follows a save.
public sealed partial class MyHomeClothes
{
    private const string Saved = "着替えを保存しました";

    /// <summary>Where each way out leads, with what the next scene opens with.</summary>
    private static readonly Dictionary<SelectScene, Action> Ways = new()
    {
        [SelectScene.MyFarm] = Destinations.OwnFarm,
        [SelectScene.Friend] = () =>
        {
            GameData.Navigation.SelectUserId = Player.Id;
            Destinations.Friends();
        },
        [SelectScene.Gacha] = Destinations.Gacha,
        [SelectScene.Photo] = Destinations.Photo,
    };

    private void OnFarm() => Leave(SelectScene.MyFarm);

    private void OnFriend() => Leave(SelectScene.Friend);

    private void OnPhoto() => Leave(SelectScene.Photo);

    /// <summary>Leaves at once with the outfit unchanged, else asks first whether to save it.</summary>
    private void Leave(SelectScene scene)
    {
        StopGlides();
        SceneChanges.LoadScreenIndicator(true);
        if (!IsChanged)
        {
            Ways[scene]();
            return;
        }

        parentBase.MyClothesConfirm.Disp(scene, Ways[scene]);
    }

    /// <summary>Always asks; declining puts the entry outfit back.</summary>
    private void OnSave()
    {
        SceneChanges.LoadScreenIndicator(true);
        parentBase.MyClothesConfirm.Disp(SelectScene.None, RestoreEntryOutfit);
    }

    /// <summary>The confirmation is up, with the lesson's arrow of its own.</summary>
    private bool _isAsking;

    /// <summary>Hides the lesson's arrows while the confirmation asks.</summary>
    public void HideTutorialCursor()
    {
        _isAsking = true;
        Refresh();
    }

    /// <summary>Shows the lesson's arrows again as the save left them, once the confirmation is declined.</summary>
    public void TutorialCursorUpdate()
    {
        _isAsking = false;
        Refresh();
    }

    /// <summary>Called by the confirmation once the outfit is saved and stored.</summary>
    public void SetSaveClothesAfter(SelectScene sceneId)
    {
        if (GameData.Tutorial.TutorialKindId == TutorialQuestKind.Cloeth)
            IsTutorialSaved = true;
        TutorialCursorUpdate();
        SceneChanges.LoadScreenIndicator(true);
        parentBase.MyClothesConfirm.Hide();
        if (Ways.TryGetValue(sceneId, out var way))
        {
            if (sceneId == SelectScene.Friend)
                SetActive(false);
            way();
            return;
        }

        // The sets stay those of the outfit worn on entry until the screen is next loaded.
        SetInitWearAvatar(WearAvatar);
        Shell.RiseMessagePop(Saved);
        UserData.ItemIdx.ChangeSort(_listConf.sort, forceFlg: true);
        SetKindList();
        ResourceCheck();
    }

    /// <summary>Stops the lists where they stand.</summary>
    private void StopGlides()
    {
        _tabColumn?.Stop();
        _cells?.Stop();
    }

    /// <summary>The outfit beside the partner's, the husband on the left.</summary>
    private void OnMatchingBtn()
    {
        if (PartnerStatus is not { } partner || PartnerWearAvatar is not { } partnerWear)
            return;
        AvaPrevPopupPartner.SetInfo(partner, partnerWear);
        if (Part == CoupleRole.Husband)
            AvaPrevPopupCloth.LinkRight(AvaPrevPopupPartner);
        else
            AvaPrevPopupPartner.LinkRight(AvaPrevPopupCloth);
        AvaPrevPopupCloth.SetActiveState(true);
        AvaPrevPopupPartner.SetActiveState(true);
    }

    private void OnAvatarTap() => AvaPrevPopupCloth.ShowAlone();
}
