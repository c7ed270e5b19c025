using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

// The coupon node, which every player shares. Answers come on the update thread; a failed request is logged and not answered.
public sealed partial class DBManager
{
    /// <summary>Reads a code's gold once, leaving the code where it is.</summary>
    public void ReadCoupon(string node, string code, Action<Snapshot> answered) => CouponNode(node, code).Read(Answer(answered));

    /// <summary>
    /// Takes a single-use code out of the node if it holds a whole number of gold up to <paramref name="most"/>, and answers with
    /// what the code held. The offline build removes nothing and only reads it.
    /// </summary>
    public void TakeCoupon(string node, string code, long most, Action<Snapshot> answered)
    {
        if (WritableRecord is null)
            ReadCoupon(node, code, answered);
        else
            CouponNode(node, code).TakeWholeNumber(most, Answer(answered));
    }

    private DbReference CouponNode(string node, string code) => database.Child(node).ChildKey(code);
}
