using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The coupon window of the options, and the notice that tells its result.
internal static partial class OptionsPanel
{
    // Longer than any code an operator would hand out, and far below what a key may hold.
    private const int CouponLimit = 64;

    private static readonly Vector2 CouponCardSize = new(1060f, 560f);

    /// <summary>Built after the options, so that both lie over them.</summary>
    private static Coupon CouponWindows(GameObject screen)
    {
        PanelFrame entry = PanelFrame.Build(screen, "Coupon window", CouponCardSize, "쿠폰 입력", close: () => { });
        InputField field = entry.Body.Rect("Coupon field", new(0f, -20f), new(860f, 110f)).InputField("쿠폰 번호를 입력하세요", 44f);
        field.CharacterLimit = CouponLimit;
        Confirm result = Confirm.Build(screen, "Coupon result", "", "확인", okName: "Coupon result OK button");
        return new Coupon(entry, field, result);
    }

    private static void WireCoupon(Coupon coupon, Option option, PanelStack stack)
    {
        Button ok = coupon.Entry.FooterButton("Coupon OK button", 0, 1, "확인", option.ClickCouponOKButton, Palette.Sunrise);
        ok.IsDefault = true;
        option._couponInputField.Submitted += option.ClickCouponOKButton;

        // The given cross sounds the exit and empties the field; the window closes with it.
        coupon.Entry.Close!.Clicked += () =>
        {
            option.ClickCouponXButton();
            stack.Close(coupon.Entry.Root, silent: true);
        };
        coupon.Result.Ok.Clicked += SceneKit.WithClick(() => stack.Close(coupon.Result.Root, silent: true));
        stack.Add(coupon.Entry.Root, defaultButton: ok, back: () =>
        {
            option.ClickCouponXButton();
            stack.Close(coupon.Entry.Root, silent: true);
        });
        stack.Add(coupon.Result.Root);
    }

    private sealed record Coupon(PanelFrame Entry, InputField Field, Confirm Result);
}
