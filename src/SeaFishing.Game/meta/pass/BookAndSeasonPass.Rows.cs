/*
 * Paints the pass tab for one map. Each entry point turns its own map setting into a pass map,
 * does nothing when there is none, and otherwise hands over to DrawRows. That reads the quest
 * index, claim flags and pass ownership from the user record and sets marks, button looks and
 * captions row by row. It only displays: no flag, gold or database entry changes here, so it can
 * be repeated at will.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

// The thirty rows of the pass tab, drawn from the quest index, the claim flags and the pass.
public sealed partial class BookAndSeasonPass
{
    /// <summary>The rows of the map being played; the tutorial shows Jeongdongjin's.</summary>
    public void InitPassButtons()
    {
        if (BookMapOf(DataManager.INSTANCE._mapType) is { } map)
            DrawRows(map);
    }

    /// <summary>The rows of a lobby screen's own map.</summary>
    public void InitPassButtons_Lobby()
    {
        if (LobbyMap(_mapType_Lobby) is { } map)
            DrawRows(map);
    }

    /// <summary>
    /// TakeData must come first, because _userData is read without a null test right after it. The
    /// index splits the rows: with an index of 3, rows 0 to 2 are done, row 3 is current and the
    /// rest lie ahead.
    /// </summary>
    private void DrawRows(eMapType map)
    {
        TakeData();
        // TakeData keeps the first pass it builds, and in the lobby it builds none, so a pass for
        // another map is made here for this drawing only and not stored. The casts need eMapType
        // and ePassType to give a pass map the same number.
        Pass pass = _pass is not null && (int)_pass.Map == (int)map ? _pass : new Pass((ePassType)(int)map);
        UserData user = _userData!;
        int current = user.PassIndexOn(map);
        bool held = user.HavePassOn(map);
        MapProgress progress = user.ProgressOn(map);
        for (int i = 0; i < _questButtons.Count && i < pass._passInfo.Count; i++)
        {
            bool free = progress.FreeRewards.GetValueOrDefault(i), premium = progress.PremiumRewards.GetValueOrDefault(i);
            if (i < current)
            {
                Marks(i, done: true, now: false, ahead: false);
                SetLook(_freeButtons, i, free ? _grayButtonSprite : _greenButtonSprite, !free);
                // Blue and live only for a holder who has not claimed yet. ClickPremiumButton does
                // not test the pass itself, so this condition is what keeps the button dead for
                // everyone else.
                SetLook(_premiumButtons, i, premium || !held ? _grayButtonSprite : _blueButtonSprite, !premium && held);
            }
            else if (i == current)
            {
                Marks(i, done: false, now: true, ahead: false);
                SetLook(_freeButtons, i, _grayButtonSprite, interactable: false);
                SetLook(_premiumButtons, i, _grayButtonSprite, interactable: false);
            }
            else
            {
                // Ahead of the chain the cover takes the pointer; a button keeps its look unless its reward was taken already.
                Marks(i, done: false, now: false, ahead: true);
                if (free)
                    SetLook(_freeButtons, i, _grayButtonSprite, interactable: false);
                if (premium)
                    SetLook(_premiumButtons, i, _grayButtonSprite, interactable: false);
            }

            DrawRewards(i, pass, pass._passInfo[i]);
        }
    }

    /// <summary>
    /// Sets all three marks on each call, so nothing stays lit from an earlier drawing when a row
    /// moves from ahead to current to done.
    /// </summary>
    private void Marks(int row, bool done, bool now, bool ahead)
    {
        _check_green.ElementAtOrDefault(row)?.SetActive(done);
        _check_yellow.ElementAtOrDefault(row)?.SetActive(now);
        _panels.ElementAtOrDefault(row)?.Enabled = ahead;
    }

    private void DrawRewards(int row, Pass pass, PassInfo info)
    {
        if (_questButtons.ElementAtOrDefault(row) is { Children.Count: > 0 } line && line.Child(0).Get<UiText>() is { } caption)
            caption.Text = info._questContent;
        if (info._type == PassInfo.eFreeRewardType.Bait && _baitList?.ElementAtOrDefault(info._freeBaitDBNumber) is { } bait)
            Face(_freeButtons, row, bait.itemImage, BaitText(bait, info._freeBaitQuantity));
        else
            Face(_freeButtons, row, pass._goldSprite, Numbers.Text(info._freeGold) + "개");
        Face(_premiumButtons, row, pass._goldSprite, Numbers.Text(info._premiumGold) + "개");
    }

    /// <summary>
    /// Expects the picture as the button's first child and the text as its second; a button with
    /// fewer than two children is left as it is.
    /// </summary>
    private static void Face(IReadOnlyList<Button> buttons, int row, Sprite? picture, string text)
    {
        if (buttons.ElementAtOrDefault(row)?.GameObject is not { Children.Count: >= 2 } button)
            return;
        button.Child(0).Get<UiImage>()?.Sprite = picture;
        button.Child(1).Get<UiText>()?.Text = text;
    }
}
