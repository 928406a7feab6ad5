/*
 * Shows the terms as a web page and keeps the next button untouchable until consent is given. The
 * consent lives in ParentBase.HasAgreed and not in the panel; a tap on the mark flips it, and the
 * binding in InitView sets both buttons' looks from it.
 */
using Wendra.Game.Gui.Web;

namespace Wendra.Game.Title.Entry;

/// <summary>The terms of use, which must be agreed to before the registration goes on.</summary>
public sealed class UserEntryAgreement(UserEntryBase entry) : UserEntryPanel(entry, PlainBackdrop)
{
    private static readonly Vector2 FrameSize = new(0.65535f, 0.97291f);
    private static readonly Rect PageArea = new(0.2136f, 0.204f, 0.5747f, 0.7055f);

    protected override UserEntryPanel Next => ParentBase.UserEntryInputName;

    protected override void InitView(GuiView view)
    {
        var frame = view.Over(view.Frame("window_008", view.Size * FrameSize, Place.Center));
        var page = WebViewBase.Instantiate(PageArea, view.Root);
        // The start of the title, each figure without padding, keeps a cached page from outliving a run.
        var started = DateText.Figures(GameData.Server.StartTime);
        page.Load($"http{ServerEnvironment.BaseUrl}html/userAgreement.html?tm={started}", isAddress: true);
        page.SetActive(true);

        view.Button(AgreementBack, (0, 1), "tap", OnBack, Anchor.UpperLeft);
        var nextButton = NextButton(view, "tap", () => MoveTo(Next));
        var consentText = frame.Text("利用規約に同意する", 52, (0.5, 0.1));
        var consentButton = frame.Over(consentText)
            .Picture(Pictures.Looks("parts_156"), (0, 0.5), Anchor.MiddleRight).OnTap("tap", OnConsent);
        view.Bind(() =>
        {
            var agreed = ParentBase.HasAgreed;
            nextButton.Touchable = agreed;
            nextButton.ChangeTexture(agreed ? Gui3DTextureBase.NormalLook : Gui3DTextureBase.DisabledLook);
            consentButton.ChangeTexture(agreed ? 1 : 0);
        });

        // A local function, so that it can reach page and switch it off before leaving for the
        // title.
        void OnBack()
        {
            page.SetActive(false);
            Destinations.Title();
        }
    }

    /// <summary>
    /// A second tap takes the consent back, which locks the next button again.
    /// </summary>
    private void OnConsent()
    {
        ParentBase.HasAgreed = !ParentBase.HasAgreed;
        Refresh();
    }
}
