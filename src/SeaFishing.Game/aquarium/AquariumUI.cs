/*
 * Drives the aquarium scene from the tank list to the inside of a tank and back. The tank number
 * chosen by ClickAquariumButton is the state the rest leans on: entering, leaving, the species
 * slots and the fish panel read it, and -1 means no choice. Entering swaps the list's objects for
 * the tank's and hands the tank's fish to AquariumManager, which shows them and handles the
 * camera; leaving swaps them back. OnCreate must run first, since it links the panels and collects
 * the slots.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>The aquarium scene's controller: the tank list, entering and leaving a tank, its species slots, and buying a tank.</summary>
public sealed class AquariumUI : Behaviour
{
    /// <summary>
    /// On means the panel is raised, Off lowered. AquariumManager also reads this state to ignore
    /// single touches near the bottom of the screen.
    /// </summary>
    public enum eFishSlotType
    {
        On,
        Off,
    }

    /// <summary>Seconds that the species slot panel takes to slide, and that its toggle stays closed.</summary>
    private const float SlideTime = 0.5f;

    public Rgba _translucenceColor = new(1f, 1f, 1f, 0.5f);
    public UserData? _userData;
    /// <summary>
    /// Ownership as of the last redraw. Selecting and entering a tank ask the user data afresh
    /// instead of reading this list.
    /// </summary>
    public List<bool> _aquariumState = [];
    /// <summary>
    /// The selected tank, or -1 for none. Leaving a tank does not clear it, so the list comes back
    /// with the same tank selected.
    /// </summary>
    public int _currentAquariumNumber = -1;
    public eFishSlotType _currentFishSlotState = eFishSlotType.On;
    public Sprite? _originBG;
    public AquariumFishSlot[] _fishSlot = [];
    public FishInfoUI? _fishInfoUI;

    public AquariumManager? _aquariumManamger;
    public AquariumEffectManager? _aquariumEffectManager;
    public UiText? _goldText;
    public UiText? _pearlText;
    public UiImage? _BG;
    public Sprite[] _bgSprites = [];
    public Button?[] _aquariumButtons = new Button?[UserData.AquariumCount];
    public UiText?[] _fishCountTexts = new UiText?[UserData.AquariumCount];
    public Button? _enterButton;
    public GameObject? _topBarObject;
    public GameObject? _aquariumButtonsObject;
    public GameObject? _slotParent;
    public GameObject? _fishSlotUIObject;
    public GameObject? _exitButton;
    public Button? _updownButton;
    public Transform? _updownButtonTransform;
    public Vector3 _downPos;
    public Vector3 _upPos;
    public GameObject? _fishInfoUIObject;
    public GameObject? _positionResetButtonObject;
    public BuyAquariumUI? _buyAquariumUI;

    /// <summary>
    /// Fetches the user data on first use, so a method called before OnCreate still finds it.
    /// </summary>
    private UserData User => _userData ??= DBManager.INSTANCE.GetUserData();

    /// <summary>The picture of a tank, for the background and the buy-tank popups.</summary>
    public Sprite? PictureOf(int aquariumNumber) => _bgSprites.ElementAtOrDefault(aquariumNumber);

    /// <summary>Redraws the tank buttons: an owned tank shows its mark and how many fish it holds, one not owned its price tag.</summary>
    public void CheckAquariumPossessState()
    {
        _aquariumState = User.GetAquariumPossessState();
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            GameObject? button = _aquariumButtons[i]?.GameObject;
            bool owned = _aquariumState[i];
            // Only switches a button on; the button of a tank not owned keeps the state it had.
            if (owned)
                _aquariumButtons[i]?.Interactable = true;
            // Child 0 is the owned mark and child 1 the price tag, so a button with fewer than two
            // children is skipped.
            if (button is { Children.Count: >= 2 })
            {
                button.Child(0).SetActive(owned);
                button.Child(1).SetActive(!owned);
            }

            if (!owned)
                continue;
            // Sums over the species: lists of 3 and 2 fish show 5.
            int count = 0;
            foreach (List<stFishInfo> kept in User.SelectAquariumDictionary(i).Values)
                count += kept.Count;
            _fishCountTexts[i]?.Text = Numbers.Text(count);
        }
    }

    public void ClickAquariumButton(int n)
    {
        AudioManager.PlayOneShot(eEffectSoundType.profileArrow);
        // A second press on the selected tank clears the selection. The other buttons were already
        // dimmed when it was selected, so only this one is tinted.
        if (n == _currentAquariumNumber)
        {
            _currentAquariumNumber = -1;
            Tint(n, _translucenceColor);
            SetEnter(enabled: false);
            _BG?.Sprite = _originBG;
            return;
        }

        _currentAquariumNumber = n;
        // A tank not owned can still be selected and previewed, but the enter button stays closed
        // for it.
        SetEnter(User.GetAquariumPossessState()[n]);
        for (int i = 0; i < UserData.AquariumCount; i++)
            Tint(i, i == n ? Rgba.White : _translucenceColor);
        _BG?.Sprite = PictureOf(n);
    }

    public void ClickEnterButton()
    {
        int n = _currentAquariumNumber;
        // The sign is tested first, so -1 never becomes an index into the ownership list.
        if (n < 0 || !User.GetAquariumPossessState()[n] || _aquariumManamger is not { } manager)
            return;

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        // The tanks' tracks must follow firstAquarium in tank order: tank 2 plays firstAquarium +
        // 2.
        AudioManager.INSTANCE.PlayBGM(eBGMType.firstAquarium + n, isBeginning: true);
        _aquariumEffectManager?._bgEffect?.SetActive(false);
        if (PassQuest.IsCurrentAnywhere(User, AquariumManager.EntryQuest))
            PassQuest.ReportCommon(AquariumManager.EntryQuest);
        manager.ResetCamera();
        // Lets the manager's frame step turn and zoom the view from touches.
        manager._run = true;
        _enterButton?.GameObject.SetActive(false);
        _topBarObject?.SetActive(false);
        _aquariumButtonsObject?.SetActive(false);
        _positionResetButtonObject?.SetActive(true);
        _exitButton?.SetActive(true);
        _fishSlotUIObject?.SetActive(true);
        manager.EnterAquarium(n, User.SelectAquariumDictionary(n));
        FishSlotUpdate();
    }

    public void ClickExitButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        _aquariumEffectManager?._bgEffect?.SetActive(true);
        AudioManager.INSTANCE.PlayBGM(eBGMType.lobbyscene, isBeginning: true);
        _aquariumManamger?.ExitAquarium(_currentAquariumNumber);
        _positionResetButtonObject?.SetActive(false);
        _exitButton?.SetActive(false);
        _fishSlotUIObject?.SetActive(false);
        _enterButton?.GameObject.SetActive(true);
        _topBarObject?.SetActive(true);
        _aquariumButtonsObject?.SetActive(true);
        _aquariumManamger?._run = false;
    }

    /// <summary>Fills a slot for every species that the tank on view holds, in the record's order.</summary>
    public void FishSlotUpdate()
    {
        int slot = 0;
        if (_currentAquariumNumber >= 0)
        {
            foreach (List<stFishInfo> kept in User.SelectAquariumDictionary(_currentAquariumNumber).Values)
            {
                // Empty species lists must be skipped, because InitFishSlot reads the first fish.
                // Species beyond the last slot are not shown.
                if (kept.Count > 0 && slot < _fishSlot.Length)
                    _fishSlot[slot++].InitFishSlot(this, kept);
            }
        }

        // Goes on from the first unused slot: with 3 species, slots 3 and up are switched off.
        for (; slot < _fishSlot.Length; slot++)
            _fishSlot[slot].OffSlot();
    }

    public void ClickAquariumFishSlot(List<stFishInfo> list)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _fishInfoUI?.OnFishInfoSlot(list, _currentAquariumNumber);
        _fishInfoUIObject?.SetActive(true);
    }

    /// <summary>Slides the species slot panel down or up; its toggle stays closed while it slides.</summary>
    public void ClickUpDownButton()
    {
        bool lower = _currentFishSlotState == eFishSlotType.On;
        AudioManager.PlayOneShot(lower ? eEffectSoundType.exit : eEffectSoundType.mainClick);
        // The state changes at the press, not at the end of the slide, so touch handling follows
        // the new position at once.
        _currentFishSlotState = lower ? eFishSlotType.Off : eFishSlotType.On;
        if (_fishSlotUIObject?.Transform is { } panel)
        {
            // Only the height is taken from the target; the panel keeps its own X and Z.
            float height = (lower ? _downPos : _upPos).Y;
            Tween.MoveLocal(panel, panel.LocalPosition with { Y = height }, SlideTime);
        }

        // Prevents a second press from starting an opposite slide while this one runs.
        _updownButton?.Interactable = false;

        // Deliberately game time, as the slide itself.
        CallAfter(SlideTime, () => _updownButton?.Interactable = true);
        if (_updownButtonTransform?.GameObject is { Children.Count: >= 2 } toggle)
        {
            toggle.Child(0).SetActive(lower);
            toggle.Child(1).SetActive(!lower);
        }
    }

    public void ClickBuyAquariumButton(int number)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        // Only tanks 1 and 2 can open the popup; the number is checked before it indexes the
        // prices.
        if (number is 1 or 2 && TankPurchase.Prices[number] is { } cost)
            _buyAquariumUI?.Init(cost, number, PictureOf(number), User, this);
    }

    public void UpdateMoney()
    {
        _goldText?.Text = Numbers.Money(User._gold);
        _pearlText?.Text = Numbers.Money(User._pearl);
    }

    /// <summary>The reset button inside a tank: the view as it was at entry, and the school scattered.</summary>
    public void ClickPositionResetButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.aquariumRenewal);
        _aquariumManamger?.ResetCamera();
        _aquariumManamger?.ResetFishPosition();
    }

    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        DataManager.INSTANCE._mapType = eMapType.lobby;
        Scenes.Open(SceneNames.Lobby);
    }

    protected override void OnCreate()
    {
        _userData = DBManager.INSTANCE.GetUserData();
        UpdateMoney();
        _aquariumState = User.GetAquariumPossessState();
        // Must be read before any selection replaces the background, since deselecting restores
        // this sprite.
        _originBG = _BG?.Sprite;
        SetEnter(enabled: false);
        // The link is set before InitSlot, so the panel can already reach this controller there.
        _fishInfoUI?._aquariumUI = this;
        _fishInfoUI?.InitSlot();
        _aquariumManamger?._aquariumUI = this;
        CheckAquariumPossessState();
        if (_slotParent is not null)
        {
            // Slots follow the order of the parent's children. Without a parent the array stays as
            // it is, empty by default, and FishSlotUpdate then has nothing to fill.
            _fishSlot = new AquariumFishSlot[_slotParent.Children.Count];
            for (int i = 0; i < _fishSlot.Length; i++)
                _fishSlot[i] = _slotParent.Child(i).Get<AquariumFishSlot>();
        }
    }

    private void SetEnter(bool enabled)
    {
        _enterButton?.Interactable = enabled;
        // The tint goes to the image on the button's first child, not on the button itself.
        if (_enterButton?.GameObject is { Children.Count: > 0 } enter && enter.Child(0).Find<UiImage>() is { } picture)
            picture.Color = enabled ? Rgba.White : _translucenceColor;
    }

    private void Tint(int n, Rgba color)
    {
        if (_aquariumButtons[n]?.GameObject.Find<UiImage>() is { } image)
            image.Color = color;
    }
}
