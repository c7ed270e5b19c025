using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The coupon window of the options, and the window that tells its result.
internal static partial class OptionsPanel
{
    // Longer than any code an operator would hand out, and far below what a key may hold.
    private const int CouponLimit = 64;

    private static readonly Vector2 CouponCardSize = new(1060f, 560f);

    private static (GameObject Window, InputField Field, GameObject Result, UiText ResultText) CouponWindow(
        GameObject root, out GameObject card)
    {
        GameObject window = root.Stretch("Coupon window");
        window.SetActive(false);
        card = window.Dialog(CouponCardSize);
        card.Heading("쿠폰 입력");
        InputField field = card.Rect("Coupon field", new(0f, 20f), new(860f, 110f)).InputField("쿠폰 번호를 입력하세요", 44f);
        field.CharacterLimit = CouponLimit;

        GameObject result = root.Stretch("Coupon result");
        result.SetActive(false);
        GameObject resultCard = result.Dialog(CouponCardSize);
        resultCard.Heading("쿠폰");
        UiText text = resultCard.Rect("Message", new(0f, 30f), new(940f, 120f)).Label("", 46f, Theme.Ink);
        resultCard.Rect("Coupon result OK button", new(0f, 56f), new(360f, 108f), Anchor.Bottom)
            .Button("확인", SceneKit.WithClick(() => result.SetActive(false)), fontSize: 44f);
        return (window, field, result, text);
    }

    private static void WireCoupon(GameObject card, Option option)
    {
        card.Rect("Coupon OK button", new(0f, 56f), new(360f, 108f), Anchor.Bottom).Button("확인", option.ClickCouponOKButton, fontSize: 44f)
            .IsDefault = true;
        option._couponInputField.Submitted += option.ClickCouponOKButton;
        card.CloseButton(
            () =>
            {
                option.ClickCouponXButton();
                option._couponObject.SetActive(false);
            },
            "Coupon close button");
    }
}
