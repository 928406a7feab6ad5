/*
 * Shows both avatars in the clothes that the shared entry holds for them, with a button for each.
 * A tap stores the choice in that entry and goes straight on to the birthday panel, so there is no
 * separate next button.
 */
using Wendra.Game.Avatar;

namespace Wendra.Game.Title.Entry;

/// <summary>A man and a woman in their starting clothes, of whom the player picks one.</summary>
public sealed class UserEntrySexSelect(UserEntryBase entry) : UserEntryPanel(entry, ChoiceBackdrop)
{
    private const float AvatarScale = 0.5f;

    protected override UserEntryPanel Next => ParentBase.UserEntryBirthday;

    protected override void InitView(GuiView view)
    {
        AvatarEdit.Instantiate(view, ParentBase.UserWearMan, (0.28, 0.13), AvatarScale);
        AvatarEdit.Instantiate(view, ParentBase.UserWearWom, (0.73, 0.13), AvatarScale);

        // From here on the view is a nearer one, so the heading and buttons lie over the avatars.
        view = view.Nearer();
        view.Over(view.Picture(HeadingPlate, (0.5, 0.9))).Text("性別を選んでね", 56, Place.Center);
        BackButton(view, SexBack, ParentBase.UserEntryInputName);
        view.Button(ManLook, (0.27, 0.1), "ok", () => OnButton(Gender.Man));
        view.Button(WomanLook, (0.735, 0.1), "ok", () => OnButton(Gender.Woman));
    }

    private void OnButton(Gender sex)
    {
        ParentBase.UserSex = sex;
        MoveTo(Next);
    }
}
