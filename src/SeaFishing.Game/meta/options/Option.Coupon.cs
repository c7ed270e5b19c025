using System.Globalization;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Meta;

// The coupon window. A single-use code is taken out of the coupon node in one request, and only the game whose request took
// it pays the gold, so two presses, or two players, racing for one code are paid once. The two event codes stay in the node;
// the player's record remembers who used them.
public sealed partial class Option
{
    public const int CouponNone = 0;
    public const int CouponGranted = 1;
    public const int CouponInvalid = 2;
    public const int CouponAlreadyUsed = 3;

    private Routine? _couponRoutine;

    public required GameObject _couponObject { get; init; }

    public required InputField _couponInputField { get; init; }

    public required GameObject _couponResultUI { get; init; }

    public required UiText _couponResultText { get; init; }

    /// <summary>0 while the answer is awaited, then 1 gold granted, 2 invalid code, 3 already received.</summary>
    public int _couponResultInt { get; private set; }

    /// <summary>The gold granted, as text; empty when none.</summary>
    public string _getGold { get; private set; } = "";

    public void ClickCouponButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _couponObject.SetActive(true);
    }

    public void ClickCouponXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _couponInputField.Value = "";
    }

    public void ClickCouponOKButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);

        // Exactly as typed: codes are told apart by letter case, and a blank is part of a code.
        string code = _couponInputField.Value;
        (_couponResultInt, _getGold) = (CouponNone, "");
        if (DbKey.FaultOf(code) is not null)
            _couponResultInt = CouponInvalid;
        else if (code == _morvelCouponString || code == _vadirCouponString)
            DBManager.INSTANCE.ReadCoupon(_couponString, code, coupon => AnswerEventCoupon(code, coupon));
        else
            TakeSingleUseCoupon(code);

        // One routine waits for the answer: one left waiting by a failed lookup gives way to this one.
        _couponRoutine?.Stop();
        _couponRoutine = StartRoutine(ShowCouponResult());
    }

    /// <summary>The gold a stored value grants, if it is a whole number that the balance can take; null if the code is no good.</summary>
    private static long? GoldOf(object? stored, int balance) =>
        DbValue.WholeNumberOf(stored) is { } gold && gold >= 0 && gold <= int.MaxValue - (long)balance ? gold : null;

    private void TakeSingleUseCoupon(string code)
    {
        int balance = DBManager.INSTANCE.GetUserData()._gold;
        DBManager.INSTANCE.TakeCoupon(_couponString, code, int.MaxValue - (long)balance, coupon =>
        {
            // Taken exactly when the value passed the same test in the store, against the balance of the time of asking.
            if (GoldOf(coupon.Value, balance) is not { } gold)
            {
                Refuse(CouponInvalid);
                return;
            }

            UserData user = DBManager.INSTANCE.GetUserData();
            Grant(user, gold);
            DBManager.INSTANCE.UpdateFirebase(new() { ["/_gold/"] = user._gold });
        });
    }

    private void AnswerEventCoupon(string code, Snapshot coupon)
    {
        UserData user = DBManager.INSTANCE.GetUserData();
        bool isMorvel = code == _morvelCouponString;
        if (GoldOf(coupon.Value, user._gold) is not { } gold)
        {
            Refuse(CouponInvalid);
        }
        else if (isMorvel ? user._isGetMorvelCoupon : user._isGetVAdirCoupon)
        {
            Refuse(CouponAlreadyUsed);
        }
        else
        {
            if (isMorvel)
                user._isGetMorvelCoupon = true;
            else
                user._isGetVAdirCoupon = true;
            Grant(user, gold);
            DBManager.INSTANCE.UpdateFirebase(new()
            {
                ["/_gold/"] = user._gold,
                [isMorvel ? nameof(user._isGetMorvelCoupon) : nameof(user._isGetVAdirCoupon)] = true,
            });
        }
    }

    private void Grant(UserData user, long gold)
    {
        // The balance can only have grown since the code was taken; the gold is not lost to an overflow all the same.
        user._gold = (int)Math.Min(user._gold + gold, int.MaxValue);
        _getGold = gold.ToString(CultureInfo.InvariantCulture);
        _couponResultInt = CouponGranted;
    }

    /// <summary>
    /// A press that came to nothing does not hide the gold that an earlier press of the same wait has brought: the player
    /// who pressed twice was paid, and is told so.
    /// </summary>
    private void Refuse(int result)
    {
        if (_couponResultInt != CouponGranted)
            _couponResultInt = result;
    }

    private IEnumerator<Wait> ShowCouponResult()
    {
        while (_couponResultInt <= CouponNone)
            yield return Wait.NextFrame;

        _couponObject.SetActive(false);
        _couponResultUI.SetActive(true);
        _couponResultText.Text = _couponResultInt switch
        {
            CouponGranted => $"{_getGold}골드를 획득합니다.",
            CouponAlreadyUsed => "이미 보상을 받았습니다.",
            _ => "잘못된 쿠폰 번호입니다.",
        };
        _couponInputField.Value = "";
        (_couponResultInt, _getGold) = (CouponNone, "");
    }
}
