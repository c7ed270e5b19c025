using System.Globalization;
using System.Text;
using SeaFishing.Engine.Animation;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

/// <summary>The panel on which a new player chooses a name: an entry page, then a welcome page.</summary>
public sealed class CreateNicknameUI : Behaviour
{
    private const int ShortestName = 3;
    private const int LongestName = 16;
    private const float SlideSeconds = 0.5f;

    private static readonly Rgba _redColor = new(1f, 0.4f, 0.4f);
    private static readonly Rgba _greenColor = new(0f, 0.8f, 0f);

    private Vector3 _welcomeRestPosition;

    public enum eStateType
    {
        First,
        Second,
        End,
    }

    /// <summary>Null outside the sign-in scene.</summary>
    public static CreateNicknameUI? INSTANCE => EngineLoop.Current.Registry.Find<CreateNicknameUI>();

    public required Button _nextButton { get; init; }

    public required Animator _nextButtonAni { get; init; }

    /// <summary>The entry page.</summary>
    public required Transform _createNicknameObject { get; init; }

    /// <summary>Where the entry page slides to.</summary>
    public required Transform _createNicknameObjectRightPos { get; init; }

    public required Transform _welcomeObject { get; init; }

    /// <summary>Where the welcome page slides to.</summary>
    public required Transform _zeroPos { get; init; }

    public required UiText _stateText { get; init; }

    public required UiText _userNicknameText { get; init; }

    public required InputField _nicknameInput { get; init; }

    /// <summary>The name now in the field has passed the check.</summary>
    public bool _isAllow { get; private set; }

    public eStateType _currentState { get; private set; }

    /// <summary>Names are held and stored in lower case.</summary>
    public string _name => _nicknameInput.Value.ToLowerInvariant();

    /// <summary>Whether an answer about this name is still of interest.</summary>
    public bool Holds(string name) => _currentState == eStateType.First && _name == name;

    public void ClickExistButton()
    {
        if (_isAllow)
            return;

        if (App.IsEditor)
            TheNameIsAvailable();
        else if (FaultOf(_name) is { } fault)
            Refuse(fault);
        else
            StartRoutine(DBManager.INSTANCE.ExistNickname(_name));
    }

    public void TheNameIsAvailable()
    {
        (_stateText.Color, _stateText.Text) = (_greenColor, "사용 가능한 이름입니다.");
        Allow(true);
    }

    public void TheNameAlreadyExists() => Refuse("이미 다른 유저의 이름입니다.");

    public void InputFieldUpdate()
    {
        if (!_isAllow)
            return;

        _stateText.Text = "";
        Allow(false);
    }

    public void InputFieldEndEdit() => _nicknameInput.Value = _name;

    public void ClickNextButton()
    {
        if (!_isAllow)
            return;

        _nextButton.Interactable = false;
        if (_currentState == eStateType.First)
        {
            Welcome();
        }
        else if (_currentState == eStateType.Second)
        {
            _currentState = eStateType.End;
            GameObject.SetActive(false);
            DBManager.INSTANCE.SaveNewUserData();
        }
    }

    /// <summary>Back to the entry page: the name could not be reserved after all.</summary>
    public void Reopen(bool nameIsTaken)
    {
        _currentState = eStateType.First;
        _createNicknameObject.LocalPosition = _createNicknameObject.LocalPosition with { X = _zeroPos.LocalPosition.X };
        _welcomeObject.LocalPosition = _welcomeRestPosition;
        _nextButton.Interactable = _nicknameInput.Interactable = true;
        GameObject.SetActive(true);
        if (nameIsTaken)
            TheNameAlreadyExists();
        else
            Refuse("이름을 저장하지 못했어요. 다시 확인해 주세요.");
    }

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        _welcomeRestPosition = _welcomeObject.LocalPosition;
    }

    /// <summary>
    /// Why a name cannot be looked up, or null when it can. Beyond its length, a name must look like no other name and be
    /// drawn on every player's screen, so that two players never stand under what reads as one name.
    /// </summary>
    private static string? FaultOf(string name)
    {
        if (name.Length is < ShortestName or > LongestName)
            return "이름이 너무 짧거나 길어요!";
        if (char.IsWhiteSpace(name[0]) || char.IsWhiteSpace(name[^1]))
            return "이름의 앞뒤에는 빈칸을 둘 수 없어요!";
        if (name.EnumerateRunes().Any(IsInvisible))
            return "이름에 보이지 않는 문자는 쓸 수 없어요!";
        if (!DbKey.IsValid(name))
            return $"이름에 {string.Join(' ', DbKey.ForbiddenCharacters.ToCharArray())} 같은 문자는 쓸 수 없어요!";
        if (!name.EnumerateRunes().All(KoreanFont.CanDraw))
            return "이름에는 한글, 영문, 숫자와 자판의 기호만 쓸 수 있어요!";
        return null;
    }

    /// <summary>A character that takes no visible place of its own, or looks like a plain space but is none.</summary>
    private static bool IsInvisible(Rune character) =>
        (Rune.IsWhiteSpace(character) && character.Value != ' ')
        || character.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF)
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private void Allow(bool isAllow)
    {
        _isAllow = isAllow;
        _nextButtonAni.SetBool("IsOn", isAllow);
    }

    private void Refuse(string reason)
    {
        (_stateText.Color, _stateText.Text) = (_redColor, reason);
        Allow(false);
        _nicknameInput.Focus();
    }

    private void Welcome()
    {
        // An edit while the page slides away would withdraw the allowance, and leave the welcome page with a dead button.
        _nicknameInput.Interactable = false;
        DBManager.INSTANCE.GetUserData()._nickname = _name;
        _userNicknameText.Text = $"<color=darkblue>{_name}</color> 님!";
        Tween.MoveLocalX(_createNicknameObject, _createNicknameObjectRightPos.LocalPosition.X, SlideSeconds);
        Tween.MoveLocalX(_welcomeObject, _zeroPos.LocalPosition.X, SlideSeconds);
        StartRoutine(DelayTable.Standard.MakeDelay(2, () => (_nextButton.Interactable, _currentState) = (true, eStateType.Second)));
    }
}
